namespace Velmora.Economy.Model;

/// <summary>
/// How coins change hands between departments. A stop is timed by the stock on arrival, but the coins move at its end,
/// by the stock as it is then.
/// </summary>
internal static class CoinFlow
{
    public static void StartCollecting(Lifter lifter, Mine mine, double jobTime)
    {
        var capacity = lifter.JobSuccessCoins;
        var carried = lifter.GetCollectedCoins();
        var take = carried + mine.Coins > capacity ? capacity - carried : mine.Coins;
        var time = take / (capacity / jobTime);
        if (double.IsNaN(time) || Math.Abs(time) < float.Epsilon)
        {
            time = Lifter.EMPTY_STOP_TIME;
        }

        mine.OnLiftComeToMine(lifter, time, take);
        lifter.SetCoinCollectionData(time, take);
    }

    /// <summary>A lifter whose capacity has shrunk below its load leaves the excess in the shaft.</summary>
    public static void Collect(Lifter lifter, Mine mine)
    {
        mine.OnLiftGoneFromMain(lifter);
        var stock = mine.Coins;
        var take = Math.Min(stock, lifter.JobSuccessCoins - lifter.GetCollectedCoins());
        lifter.AddCoins(take);
        mine.Coins = stock - take;
    }

    public static void StartLoading(Loader loader, Lift lift)
    {
        var take = Math.Min(loader.JobSuccessCoins, lift.Coins);
        var time = (float)(take / loader.LoadingSpeed);
        loader.SetLoadingData(time, take);
        lift.OnWarehouseLoaderStartLoading(time, take);
    }

    public static void Load(Loader loader, Lift lift)
    {
        var capacity = loader.JobSuccessCoins;
        if (lift.Coins >= capacity)
        {
            lift.Coins -= capacity;
            loader.AddCollectedCoins(capacity);
        }
        else
        {
            loader.AddCollectedCoins(lift.Coins);
            lift.Coins = 0;
        }
    }
}
