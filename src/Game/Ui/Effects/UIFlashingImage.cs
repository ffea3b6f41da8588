/*
 * Blends an image between its default colour and a signal colour along a sine wave. Flash picks
 * the colour and starts a routine that repaints the image once a frame, then puts the default
 * colour back. One flag, set and cleared by the routine, keeps a second one from starting
 * meanwhile.
 */
using System.Collections;

namespace Velmora.Game.Ui.Effects;

/// <summary>Flashes an image a few times in a colour that tells good, great or bad.</summary>
public sealed class UIFlashingImage(Image image) : Component
{
    private bool isFlashing;

    public enum BlinkType
    {
        Good,
        Great,
        Bad,
    }

    public int NumberOfFlashes { get; set; } = 3;

    /// <summary>Seconds for all the flashes together.</summary>
    public float FlashingDuration { get; set; } = 1;

    public Color DefaultColor { get; set; } = Color.Blue;

    public Color GoodColor { get; set; } = Color.Green;

    public Color GreatColor { get; set; } = Color.Yellow;

    public Color BadColor { get; set; } = Color.Red;

    /// <summary>Ignored while the image is flashing.</summary>
    public void Flash(BlinkType type)
    {
        // A duration of zero or less starts nothing.
        if (!isFlashing && FlashingDuration > 0)
        {
            StartRoutine(flash(GetColorForBlinkType(type)));
        }
    }

    /// <summary>
    /// A value outside the enum gives the default colour, so the flash would not be visible.
    /// </summary>
    public Color GetColorForBlinkType(BlinkType type) => type switch
    {
        BlinkType.Good => GoodColor,
        BlinkType.Great => GreatColor,
        BlinkType.Bad => BadColor,
        _ => DefaultColor,
    };

    private IEnumerator flash(Color target)
    {
        isFlashing = true;
        for (var time = 0f; time < FlashingDuration;)
        {
            // One full sine cycle per flash: with 3 flashes in 1 second the first peak comes after
            // a twelfth of a second.
            var wave = MathF.Sin(time / FlashingDuration * MathF.Tau * NumberOfFlashes);
            image.Color = Color.Lerp(DefaultColor, target, wave);
            time += GameTime.Delta;
            yield return null;
        }

        (image.Color, isFlashing) = (DefaultColor, false);
    }
}
