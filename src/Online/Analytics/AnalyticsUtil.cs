/*
 * Turns what the player does into events for the analytics collector, the attribution service and
 * the social network. SendEvent tidies the name, builds the parameters and hands over to
 * SendEventParam, which passes them to the collector only if isReady is set. Attribution events do
 * not look at isReady, so a tutorial step or a purchase can reach attribution while its analytics
 * event is dropped.
 */
using System.Collections.ObjectModel;
using System.Globalization;
using Velmora.Economy.Ports;
using Velmora.Foundation.Hosting;

namespace Velmora.Online.Analytics;

/// <summary>
/// The one place through which the game reports what the player does. Analytics events sent before the service is
/// ready are dropped, not queued.
/// </summary>
public sealed partial class AnalyticsUtil : IAnalytics
{
    public const string VERSION = "2.0";

    private const string PLATFORM = "android";

    public void SendEvent(
        string name,
        string? param = null,
        string? val = null,
        string? param2 = null,
        string? val2 = null)
    {
        if (!isReady)
        {
            return;
        }

        // For the log only, with the nulls left out: an ad click at "shop" reads "Send Event
        // ad_clicked and ad_placement and shop".
        string?[] parts = [$"Send Event {name}", param, val, param2, val2];
        Log.Info(string.Join(" and ", parts.Where(part => part is not null)));
        // "Level Up" is sent as "level_up". Without param the list is empty, even if param2 is
        // given; a parameter whose value is null is still sent.
        SendEventParam(
            name.ToLowerInvariant().Replace(' ', '_'),
            param is null ? [] : param2 is null ? [new(param, val)] : [new(param, val), new(param2, val2)]);
    }

    /// <summary>Sends the name and the parameters exactly as they are given.</summary>
    public void SendEventParam(string name, IReadOnlyList<EventParameter> parameters)
    {
        if (isReady)
        {
            analytics.LogEvent(name, parameters);
        }
    }

    public void SendLaunchAnalytics() =>
        SendEventParam("app_launch", [new("app_version", VERSION), new("platform", PLATFORM)]);

    public void StartTutorial()
    {
        SendEvent("tutorial_start");
        attribute("af_app_install");
        attribute("af_tutorial_start");
    }

    public void CompleteTutorial()
    {
        SendEvent("tutorial_complete");
        attribute("af_tutorial_complete");
        // The social event is left out, not kept for later, if the service is not initialised; the
        // two events above have gone out by then.
        if (social.IsInitialized)
        {
            social.LogAppEvent("fb_mobile_tutorial_completion", new Dictionary<string, object>
            {
                ["fb_content_id"] = "tutorial_step_11",
                ["fb_description"] = "Last step in the tutorial",
                ["fb_success"] = "1",
            });
        }
    }

    public void StartPurchasingEvent(string item, float amount, string currency) =>
        SendEventParam("iap_click", purchaseParameters(item, amount, currency));

    /// <summary>
    /// Reports one purchase to three services, each with its own keys. The social network gets the
    /// amount as a number, the other two as text, and the quantity is fixed at 1.
    /// </summary>
    public void PurchaseEvent(string item, float amount, string currency)
    {
        SendEventParam("iap_purchase", purchaseParameters(item, amount, currency));
        social.LogPurchase(amount, currency, new Dictionary<string, object> { ["mygame_packagename"] = item });
        attribution.SendEvent("af_purchase", new Dictionary<string, string>
        {
            ["af_currency"] = currency,
            ["af_revenue"] = text(amount),
            ["af_quantity"] = "1",
            ["af_content_type"] = item,
        });
    }

    public void AdViewed(string placement)
    {
        SendEvent("ad_on_screen", "ad_placement", placement);
        attribute("af_ad_view");
    }

    public void AdClicked(string placement)
    {
        SendEvent("ad_clicked", "ad_placement", placement);
        attribute("af_ad_click");
    }

    public void MoreGamesClicked() => SendEvent("crosspromo_moregames_clicked");

    public void MoreGamesClosed() => SendEvent("crosspromo_moregames_closed");

    public void MoreGamesRequested() => SendEvent("crosspromo_moregames_requested");

    public void MoreGamesShown() => SendEvent("crosspromo_moregames_shown");

    /// <summary>
    /// Shared by iap_click and iap_purchase, so that both carry the same four keys.
    /// </summary>
    private static EventParameter[] purchaseParameters(string item, float amount, string currency) =>
        [new("iap_bundle_id", item), new("platform", PLATFORM), new("currency", currency), new("amount", text(amount))];

    /// <summary>
    /// The invariant culture keeps the decimal point: 4.99 is "4.99" even where the device's
    /// language would write "4,99".
    /// </summary>
    private static string text(float amount) => amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Sends an attribution event that has a name but no values.
    /// </summary>
    private void attribute(string name) => attribution.SendEvent(name, ReadOnlyDictionary<string, string>.Empty);
}
