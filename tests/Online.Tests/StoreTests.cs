using Microsoft.Extensions.DependencyInjection;
using Velmora.Economy.Ports;
using Velmora.Online.StoreCatalogue;
using Velmora.TestHost.Faults;

namespace Velmora.Online.Tests;

public sealed class StoreTests : OnlineRig
{
    private readonly List<string> outcomes = [];

    [Fact]
    public void TheShopGetsTheCatalogueOnceWhenTheStoreComesInReach()
    {
        Faults.IsOnline = false;
        openStore();
        Assert.Empty(Catalogues);

        Faults.IsOnline = true;
        Host.Run(1);

        var (gold, welcome, x2Cash) = Assert.Single(Catalogues);
        Assert.Equal([300, 800, 1700, 3600, 9500, 20000], gold.Select(pack => pack.Gold));
        Assert.Equal(new IAPConfig("welcome_offer3", 2500, 4.99, "USD", IsConsumable: false), welcome);
        Assert.Equal(("2x_cash3", 0), (x2Cash!.Id, x2Cash.Gold));
    }

    [Fact]
    public void AnotherStoresCatalogueIsSortedInItsOwnOrder()
    {
        var store = new EagerStore("800_gold2", "welcome_offer3", "unknown", "welcome_offer4", "300_gold2");
        Override = services => services.AddSingleton<IStore>(store);

        openStore();
        buy("unknown");

        var (gold, welcome, x2Cash) = Assert.Single(Catalogues);
        Assert.Equal([800, 0, 300], gold.Select(pack => pack.Gold));
        Assert.Equal(("welcome_offer4", null), (welcome?.Id, x2Cash));
        Assert.Equal(["complete"], outcomes);
    }

    [Theory]
    [InlineData("300_gold2", true, Fault.None, true, "complete")]
    [InlineData("300_gold2", true, Fault.Late, true, "complete")]
    [InlineData("300_gold2", false, Fault.None, true, "UserCancelled")]
    [InlineData("300_gold2", true, Fault.None, false, "PurchasingUnavailable")]
    [InlineData("300_gold2", null, Fault.Fail, true, "PurchasingUnavailable")]
    [InlineData("welcome_offer4", null, Fault.None, true, "ProductUnavailable")]
    public void APurchaseEndsExactlyOnce(string product, bool? confirms, Fault fault, bool staysOnline, string expected)
    {
        openStore();
        Faults.Store.Fault = fault;

        buy(product);
        Host.Run(60);
        Faults.IsOnline = staysOnline;
        if (confirms is { } choice)
        {
            Player.Choose(choice);
            Player.Choose(true);
        }

        Host.Run(3);
        Assert.Equal([expected], outcomes);
    }

    [Fact]
    public void NeitherAStalledNorADoubledRequestSpoilsAPurchase()
    {
        openStore();
        Faults.Store.Fault = Fault.Stall;
        buy("300_gold2");
        Faults.Store.Fault = Fault.None;

        buy("300_gold2");
        buy("300_gold2");
        Host.Run(1);
        Player.Choose(true);

        Assert.Equal(["ExistingPurchasePending", "complete"], outcomes);
    }

    private void openStore()
    {
        Get<IAPService>();
        Host.Run(1);
    }

    private void buy(string product) =>
        Get<IAPService>().Buy(product, () => outcomes.Add("complete"), reason => outcomes.Add(reason.ToString()));

    private sealed class EagerStore(params string[] ids) : IStore
    {
        public IReadOnlyList<StoreProduct> Catalogue { get; } =
            [.. ids.Select(id => new StoreProduct(id, 1, "EUR", true))];

        public void Buy(string productId, Action<PurchaseFailure?> onDone)
        {
            onDone(null);
            onDone(null);
        }
    }
}
