/*
 * Passes a click on as OnSelected without changing its own look; the owner calls SetState on each
 * tab to mark the chosen one.
 */
namespace Velmora.Game.Ui.Popups.Store;

/// <summary>One of the store's tabs.</summary>
public sealed class SwitchViewsButton : KitButton
{
    public SwitchViewsButton(string key, string icon)
        : base(Tone.Neutral, icon)
    {
        Label.Keyed(key);
        Height = 48;
        this.Does(() => OnSelected?.Invoke());
    }

    public event Action? OnSelected;

    public void SetState(bool isOn) =>
        (Tone, Label.Color) = isOn ? (Tone.Navigate, Color.White) : (Tone.Neutral, Palette.Quiet);
}
