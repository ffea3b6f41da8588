/*
 * Builds a bottom sheet with a title, a subject, a notice and two buttons, which pass yes or no to
 * the base class's Answer. Each update derives the dimming and the sheet's height from Age.
 */
namespace Velmora.Game.Ui.Sheets;

/// <summary>A question that rises from the bottom edge, to be confirmed or cancelled.</summary>
public abstract class QuestionSheet : ServiceSheet
{
    private const float RISE_SECONDS = 0.25f;
    private const float OVERHANG = 30;

    private readonly Box dimmer = new(Palette.Dimmer) { Opacity = 0 };
    private readonly Widget sheet;

    protected QuestionSheet(string titleKey, Widget subject, string noticeKey, string confirmKey, Action<bool> onChosen)
        : base(onChosen)
    {
        ConfirmButton = Kit.Button(Tone.Confirm, confirmKey).Does(() => Answer(true));
        CancelButton = Kit.Button(Tone.Neutral, "cancel").Does(() => Answer(false));
        var content = new Column(gap: 16)
        {
            Kit.Strong(26).Keyed(titleKey),
            Kit.Well(subject).Padded(14),
            Kit.Body(17).Keyed(noticeKey),
            new Row(gap: 12) { CancelButton.Growing(), ConfirmButton.Growing() },
        };
        Add(dimmer);
        sheet = Add(Kit.Panel(content).Padded(new Insets(28, 26, 28, 26 + OVERHANG)));
        // Keeps the sheet a full screen height down, out of sight, until the first update places
        // it.
        sheet.Anchored(Anchor.BottomEdge, 0, -Screen.HEIGHT);
    }

    public KitButton ConfirmButton { get; }

    public KitButton CancelButton { get; }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        dimmer.Opacity = Ease.OutCubic(Math.Min(1, Age / RISE_SECONDS));
        // The opacity doubles as the progress of the rise: a sheet 400 high goes from -400 to -30,
        // where the extra bottom padding of 30 stays below the edge.
        sheet.Y = float.Lerp(-sheet.Size.Y, -OVERHANG, dimmer.Opacity);
    }
}
