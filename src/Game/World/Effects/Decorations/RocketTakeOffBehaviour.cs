using Velmora.Economy.Ports;
using Velmora.Game.World.Audio;

namespace Velmora.Game.World.Effects.Decorations;

/// <summary>Plays the rocket's roar a moment into its take-off, unless the rocket is gone by then.</summary>
public sealed class RocketTakeOffBehaviour : IStateBehaviour
{
    private const double DELAY_SECONDS = 1.2;

    public void OnStateEnter(Animator animator) =>
        animator.After(DELAY_SECONDS, static () => AudioManager.Instance.PlaySound(SoundsType.Rocket));
}
