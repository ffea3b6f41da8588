/*
 * Builds a column of buttons that call the cross-promotion module, with a label for errors beneath
 * them. Two of the buttons are toggles that rely on what the module's show and hide calls return,
 * and only they write to the label. The others call the module and ignore any outcome.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Scene;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Foundation.Hosting;
using Velmora.Game.Ui.Controls;
using Velmora.Online.CrossPromo;

namespace Velmora.Workbench.Examples.CrossPromo;

/// <summary>A button for everything that the cross-promotion module can do.</summary>
internal sealed class ExampleScene : Column
{
    private const float DURATION = 0.2f;
    private const string HINT = "\nIs ID set? Is HCP not in test mode? Is an internet connection available?";

    // Given for a canvas 1920 high.
    private static readonly Vector2 cardOffset = new Vector2(-450, -300) * Screen.HEIGHT / 1920;

    public ExampleScene()
        : base(gap: 10)
    {
        addToggle(
            "Single", () => Module.ShowSingleGame(DURATION, cardOffset, 5), () => Module.HideSingleGame(DURATION));
        addToggle(
            "Drawer", () => Module.ShowDrawer(DURATION, useButtonStroke: true), () => Module.HideDrawer(DURATION));
        addButton("MORE GAMES").Does(() => Module.ShowMoreGames(DURATION));
        addButton("FULL SCREEN").Does(() => Module.ShowFullscreenPromo(force: true));
        addButton("RANDOM COLOURS").Does(setRandomColors);
        addButton("RANDOM FONT").Does(setRandomFont);
        Add(ErrorText);
    }

    /// <summary>
    /// Initialised before the constructor's body runs, which is why it can be added there as the
    /// last child.
    /// </summary>
    public Label ErrorText { get; } = Kit.Body(15);

    private static HalvexCrossPromo Module => HalvexCrossPromo.Instance;

    protected override void OnCreated() => Stage.Current.TargetFrameRate = 60;

    private static void setRandomColors()
    {
        // Five colours are drawn once, each from 0 to 0xFFFFFF, and held in an array so that every
        // view gets the same set.
        Color[] colors = [.. Enumerable.Range(0, 5).Select(_ => Color.Hex(Rng.Index(0x1000000)))];
        foreach (var view in Enum.GetValues<ViewType>())
        {
            Module.SetColorConfiguration(view, colors[0], colors[1], colors[2], colors[3], colors[4]);
        }
    }

    private static void setRandomFont()
    {
        var fonts = Enum.GetValues<Weight>();
        var font = fonts[Rng.Index(fonts.Length)];
        Array.ForEach(Enum.GetValues<ViewType>(), view => Module.SetCustomFont(view, font));
    }

    private KitButton addButton(string text) =>
        Add(new KitButton(Tone.Navigate) { Text = text }.High(Kit.BUTTON_HEIGHT));

    private void addToggle(string view, Func<bool> show, Func<bool> hide)
    {
        var name = view.ToUpperInvariant();
        var button = addButton($"SHOW {name}");
        button.Does(() =>
        {
            // Hiding comes first because its result tells whether the view was up. First press:
            // hide gives false, show gives true, and the button reads HIDE. Second press: hide
            // gives true, show is skipped, and it reads SHOW again. If both give false, the label
            // explains.
            var wasShown = hide();
            var isShown = !wasShown && show();
            button.Text = $"{(isShown ? "HIDE" : "SHOW")} {name}";
            ErrorText.Text = wasShown || isShown ? "" : $"{view} not shown. {HINT}";
        });
    }
}
