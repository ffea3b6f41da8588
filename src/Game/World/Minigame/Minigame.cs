using Velmora.Economy.Save;
using Velmora.Online.Analytics;

namespace Velmora.Game.World.Minigame;

/// <summary>How a round ended. <paramref name="OnStateChangeAction"/> runs when its result popup closes.</summary>
public sealed record State(bool Won, double Coins, Action? OnStateChangeAction);

/// <summary>One round of the rocket game: what is at stake, when it starts and how it ends.</summary>
public sealed class Minigame(double maxAmount, double minAmount)
{
    public event Action<State>? OnStateChanged;

    public event Action? ShouldStart;

    public double MaxAmount => maxAmount;

    public double MinAmout => minAmount;

    public void Start()
    {
        AnalyticsUtil.instance.SendEvent("mini_game_started");
        ShouldStart?.Invoke();
    }

    public void Finish(State state)
    {
        AnalyticsUtil.instance.SendEvent("mini_game_over", "amount_won", AmountText.Format(state.Coins));
        OnStateChanged?.Invoke(state);
    }
}
