/*
 * Gives the series one way to start a game, take a picture and check its text. Take saves the
 * picture, notes which popup is open and tests each visible label; TakePopup wraps it with opening
 * and closing. Flaws and seen popups pile up across games, and ShotsVerb reads both after the last
 * series.
 */
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.Game.Ui.Localisation;
using Velmora.Game.Ui.Popups;
using Velmora.TestHost;

namespace Velmora.Workbench.Shots;

/// <summary>Starts games in the chosen language, photographs them and proofreads what they show.</summary>
internal sealed class Studio(string folder, SystemLanguage language, float density)
{
    public List<string> Flaws { get; } = [];

    public HashSet<Type> PopupsSeen { get; } = [];

    /// <summary>
    /// The language is applied last, so it wins over one set in the given options.
    /// </summary>
    public TestGame Start(SavedGame? save, GameOptions? options = null) =>
        TestGame.Start(save, (options ?? new GameOptions()) with { Language = language });

    public void Take(TestGame game, string name)
    {
        game.SavePicture(Path.Combine(folder, name + ".png"), density);
        Console.WriteLine(name);
        if (game.Popups.CurrentPopup is { } popup)
        {
            PopupsSeen.Add(popup.GetType());
        }

        // A label that is only partly on the screen still counts; inactive ones and those wholly
        // outside are skipped.
        var shown = game.Stage.Root.FindAll<Label>()
            .Where(label => label.IsActiveInScene && label.ScreenBounds.Overlaps(Screen.Bounds));
        foreach (var label in shown)
        {
            if (flawOf(label) is { } flaw)
            {
                Flaws.Add($"{name}: \"{label.Text}\" {flaw}");
            }
        }
    }

    /// <summary>Opens a popup, photographs it and closes it again.</summary>
    public void TakePopup<T>(TestGame game, string name, BasePopupData? data = null)
        where T : BasePopup
    {
        game.Popups.ShowPopup<T>(data);
        game.Popup<T>();
        game.Run(0.3);
        Take(game, name);
        // Waits for the closing to finish, so the next picture does not catch this popup on its
        // way out.
        var closing = game.Popups.ClosePopup();
        game.RunUntil(() => closing.IsDone);
    }

    /// <summary>
    /// The first match wins, so a label gets at most one flaw: one with the not-found text that
    /// also overflows is reported as having no text.
    /// </summary>
    private static string? flawOf(Label label) =>
        label.Text.Contains(Words.NOT_FOUND, StringComparison.Ordinal) ? "has no text"
        : label.Get<LanguageEditor>() is { } bound && !MultiLanguageManager.HasWord(bound.Key) ? "is a raw key"
        : label.IsOverflowing ? "does not fit"
        : null;
}
