using Velmora.Economy.Config;
using Velmora.Economy.Services;
using Velmora.Foundation.Settings;
using Velmora.Game.Ui.Popups.Boosts;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.Ui.Popups.Store;

namespace Velmora.Game.Ui.Popups;

/// <summary>Chains the popups that belong together: the store, what follows a purchase, and rating the game.</summary>
public sealed class PopupFlowService(
    ShopService shopService,
    PopupService popupService,
    GameConfig gameConfig,
    AreaService areaService,
    ILinkOpener linkOpener)
{
    private const string NEED_MORE_GOLD = "need-more-gold";
    private const string DO_YOU_LIKE_GAME = "do-you-like-game";
    private const string YES = "yes";
    private const string NO = "no";
    private const string WE_ARE_SORRY = "we-are-sorry";
    private const string CANCEL = "cancel";
    private const string SUPPORT = "support";
    private const string WILL_YOU_RATE = "will-you-rate";

    /// <summary>Opens the store.</summary>
    /// <param name="startFromGold">Whether it opens on the gold tab, or else on the boosts tab.</param>
    /// <param name="showBoostActivate">
    /// Whether a boost bought in it is offered for activation. With no planet open it never is.
    /// </param>
    public void ShowBuyGoldPopup(bool startFromGold, bool showBoostActivate) => popupService.ShowPopup<StorePopup>(
        new StorePopupData(shopService.BuyGold, boostId => onBuyBoost(boostId, showBoostActivate), onBuyIdleCashBoost)
        {
            StartFromGold = startFromGold,
        });

    /// <summary>Says that the gold is short, and goes on to the store's gold tab however that is closed.</summary>
    public void ShowNeedMoreGoldPopup(bool showBoostActivate) => popupService.ShowPopup<CantAffordPopup>(
        new CantAffordPopupData(NEED_MORE_GOLD)
        {
            OnClose = () => ShowBuyGoldPopup(startFromGold: true, showBoostActivate),
        });

    public void ShowMultipleBoostActivatePopup(int boostId) => popupService.ShowPopup<MultipleBoostActivatePopup>(
        new MultipleBoostActivatePopupData(gameConfig.BoostConfigs.Require(boostId)));

    /// <summary>Offers to activate the boost, and goes back to the store whatever the answer.</summary>
    public void ShowBoostActivatedPopup(int boostId) => popupService.ShowPopup<BoostActivatedPopup>(
        new BoostActivatedPopupData(gameConfig.BoostConfigs.Require(boostId))
        {
            OnClose = () => ShowBuyGoldPopup(startFromGold: false, showBoostActivate: true),
        });

    /// <summary>Asks for a rating or offers support. A question that leads only to unset links is left out.</summary>
    /// <returns>Whether a question was asked; none is while both links are unset.</returns>
    public bool StartRateUsPopupFlow()
    {
        var (listing, support) = (UtilConstants.GOOGLE_PLAY_URL, UtilConstants.BRIS_CONTACT_SUPPORT);
        if (listing.IsNullOrEmpty() && support.IsNullOrEmpty())
        {
            return false;
        }

        ask(DO_YOU_LIKE_GAME, YES, NO, isLiked =>
        {
            if (isLiked)
            {
                offerLink(listing, WILL_YOU_RATE, YES, NO);
            }
            else
            {
                offerLink(support, WE_ARE_SORRY, SUPPORT, CANCEL);
            }
        });
        return true;
    }

    private void onBuyBoost(int boostId, bool showBoostActivate)
    {
        closeStore();
        if (!shopService.BuyBoost(boostId))
        {
            showCantAffordPopup();
        }
        else if (showBoostActivate && areaService.CurrentArea is not null)
        {
            ShowBoostActivatedPopup(boostId);
        }
    }

    private void onBuyIdleCashBoost(int configId)
    {
        closeStore();
        if (!shopService.BuyIdleCashBoost(configId, out var coins))
        {
            showCantAffordPopup();
            return;
        }

        popupService.ShowPopup<InfoPopup>(new InfoPopupData
        {
            IsMultiplierHolderActive = false,
            Title = Words.Get("congrats"),
            Picture = "Portraits/astronaut-cheer",
            Description = Words.Format("coins-added", coins.FormatNumber()),
        });
    }

    // A video's answer can come after the store has gone, when another popup may be showing.
    private void closeStore() => (popupService.CurrentPopup as StorePopup)?.Close();

    private void showCantAffordPopup() => popupService.ShowPopup<CantAffordPopup>(
        new CantAffordPopupData(NEED_MORE_GOLD, () => ShowBuyGoldPopup(startFromGold: true, showBoostActivate: true)));

    private void offerLink(string link, string questionKey, string yesKey, string noKey)
    {
        if (link.IsNullOrEmpty())
        {
            return;
        }

        ask(questionKey, yesKey, noKey, isYes =>
        {
            if (isYes)
            {
                linkOpener.Open(link);
            }
        });
    }

    private void ask(string questionKey, string yesKey, string noKey, Action<bool> onAnswer) =>
        popupService.ShowPopup<YesNoPopup>(
            new YesNoPopupData(Words.Get(questionKey), Words.Get(yesKey), Words.Get(noKey), isYes =>
            {
                popupService.ClosePopup();
                onAnswer(isYes);
            }));
}
