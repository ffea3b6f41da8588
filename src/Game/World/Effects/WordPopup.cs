/*
 * Plays one pop-in animation on a single label that is used again for each word. PlayText sets the
 * text and colours, then starts a tween that hands pose the share of the time gone; pose reads the
 * three curves at that share. The tween is also the busy flag: a word that comes while it runs is
 * dropped, not queued.
 */
using System.Globalization;
using Velmora.Engine.Text;

namespace Velmora.Game.World.Effects;

/// <summary>Shows one word at a time, which bounces in and floats away, in the colours of good news or bad.</summary>
public sealed class WordPopup : Node
{
    private const float SECONDS = 1.2f;

    /// <summary>
    /// Keys are (share, value): of 1.2 seconds, the word swells to 1.2 times its size by 0.18 s and
    /// settles at about 0.34 s.
    /// </summary>
    private static readonly Curve size = new((0, 0), (0.15f, 1.2f), (0.28f, 1));
    private static readonly Curve opacity = new((0.7f, 1), (1, 0));
    private static readonly Curve height = new((0.6f, 0), (1, 0.4f));

    private Tween? animation;

    public WordPopup() => Add(LabelObj);

    public Label LabelObj { get; } = new(new TextStyle(40) { Outline = Palette.Ink }) { Opacity = 0 };

    public CornerColors GoodColors { get; set; } = new(
        Color.FromBytes(39, 200, 84),
        Color.FromBytes(143, 255, 100),
        Color.FromBytes(228, 135, 7),
        Color.FromBytes(228, 135, 7));

    public CornerColors BadColors { get; set; } = new(
        Color.FromBytes(241, 44, 42),
        Color.FromBytes(200, 44, 42),
        Color.FromBytes(228, 100, 7),
        Color.FromBytes(228, 100, 7));

    public bool IsPlaying => animation?.IsRunning == true;

    /// <summary>Refused, with a warning, while another word is showing.</summary>
    public void PlayText(string newText, bool negative)
    {
        if (IsPlaying)
        {
            Log.Warning(
                $"Word popup is already playing text: {LabelObj.Text}"
                + " - please wait for the animation to finish before playing another one!");
            return;
        }

        LabelObj.Text = newText.ToUpper(CultureInfo.InvariantCulture);
        LabelObj.Style = LabelObj.Style with { Corners = negative ? BadColors : GoodColors };
        // Linear, so that the share is plain elapsed time and the curves alone shape the motion.
        animation = this.Animate(SECONDS, pose).Eased(Ease.Linear);
    }

    private void pose(float share) =>
        LabelObj.At(0, height.Evaluate(share)).Scaled(size.Evaluate(share)).Opacity = opacity.Evaluate(share);
}
