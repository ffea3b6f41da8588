namespace Velmora.Economy.Model;

/// <summary>The player's wallet, and the progress that belongs to no single planet.</summary>
public sealed class UserData
{
    private readonly List<int> unlockedAreaIds = [];
    private double coins;
    private double gold;

    /// <summary>Raised by every write, even of the same amount.</summary>
    public event DoubleValueChangeDelegate? OnUserCoinChange;

    /// <summary>Raised only by a change.</summary>
    public event DoubleValueChangeDelegate? OnUserGoldChange;

    public event Action<int>? OnNewAreaAdded;

    public event Action? OnBoostUpdated;

    /// <summary>The coins, which stop at the largest amount: an infinite wallet could not be saved.</summary>
    public double Coins
    {
        get => coins;
        set
        {
            value = Math.Min(value, double.MaxValue);
            OnUserCoinChange?.Invoke(coins, value);
            coins = value;
        }
    }

    /// <inheritdoc cref="Coins"/>
    public double Gold
    {
        get => gold;
        set
        {
            value = Math.Min(value, double.MaxValue);
            if (value != gold)
            {
                OnUserGoldChange?.Invoke(gold, value);
                gold = value;
            }
        }
    }

    public Inventory Inventory { get; set; } = new();

    /// <summary>
    /// The boosts that act on every planet; never pruned. Planets hold on to the list they were built with.
    /// </summary>
    public List<Boost> SharedActiveBoosts { get; set; } = [];

    /// <summary>The owned planets, in the order in which they were acquired.</summary>
    public IReadOnlyList<int> UnlockedAreaIds => unlockedAreaIds;

    /// <summary>The planet to open at the start.</summary>
    public int CurrentAreaId { get; set; }

    public void AddNewArea(int areaId)
    {
        if (!unlockedAreaIds.Contains(areaId))
        {
            unlockedAreaIds.Add(areaId);
            OnNewAreaAdded?.Invoke(areaId);
        }
    }

    /// <summary>Shares a boost that the caller has activated.</summary>
    public void AddBoost(Boost boost)
    {
        SharedActiveBoosts.Add(boost);
        OnBoostUpdated?.Invoke();
    }

    /// <summary>Empties everything but the current planet without a word, and drops every subscriber.</summary>
    public void ResetAllData()
    {
        coins = 0;
        gold = 0;
        SharedActiveBoosts.Clear();
        Inventory.Boosts.Clear();
        unlockedAreaIds.Clear();
        OnUserCoinChange = null;
        OnUserGoldChange = null;
        OnNewAreaAdded = null;
        OnBoostUpdated = null;
    }
}
