using Velmora.Economy.Ports;

namespace Velmora.Game.World.Audio;

/// <summary>Gives the button that it rides on a sound.</summary>
public sealed class UiSoundButton(SoundsType sound = SoundsType.UiGenericClick) : Component
{
    protected override void OnStart() =>
        ((Button)Node).OnClick.AddListener(() => AudioManager.Instance.PlaySound(sound));
}
