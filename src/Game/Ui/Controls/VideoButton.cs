namespace Velmora.Game.Ui.Controls;

/// <summary>A button that leads to a video, and is grey while there is none to show.</summary>
public class VideoButton : KitButton
{
    /// <param name="key">The key of its text; without one, set <see cref="KitButton.Text"/>.</param>
    public VideoButton(string? key = null)
        : base(Tone.Gold, "video")
    {
        Height = Kit.BUTTON_HEIGHT;
        if (key is not null)
        {
            Label.Keyed(key);
        }
    }

    /// <summary>While false it is grey even with a video ready.</summary>
    public bool IsOffered
    {
        get;
        set
        {
            field = value;
            Interactable &= value;
        }
    } = true;

    protected sealed override void OnEnabled() => Refresh();

    protected sealed override void OnUpdate() => Refresh();

    protected virtual void Refresh() => Interactable = RewardedVideo.IsAvailable && IsOffered;
}
