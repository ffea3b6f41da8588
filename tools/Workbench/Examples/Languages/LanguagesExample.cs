/*
 * Shows keyed labels in a dialog and switches language through the same key press that a user
 * would make. The manager added to the root reacts to U, and the labels' texts are logged at both
 * ends.
 */
using Velmora.Engine.Input;
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.Foundation.Hosting;
using Velmora.Game.Ui.Controls;
using Velmora.Game.Ui.Localisation;
using Velmora.TestHost;

namespace Velmora.Workbench.Examples.Languages;

/// <summary>Presses U until the language is Russian, and logs what the labels say before and after.</summary>
internal sealed class LanguagesExample() : Example("languages")
{
    protected override void Play(TestGame game)
    {
        game.Stage.Root.With(new LanguageUpdateManagerExample()).With(new LanguageTest());
        // Named here because the plate shows this label while TestML rewrites its text.
        var other = Kit.Outlined();
        var texts = new Column(gap: 12)
        {
            new Image("Portraits/astronaut"),
            Kit.Strong(28, Palette.Gold).Keyed("Hello"),
            Kit.Body().Keyed("Thisisajusttest"),
            Kit.Quiet(16).Keyed("Bye"),
            Kit.Plate(Tone.Navigate, other.With(new TestML(other))).Sized(96, Kit.BUTTON_HEIGHT),
        };
        Present(game, Kit.Dialog(texts, Kit.Title().Saying("LANGUAGES")).Anchored(Anchor.Center));

        logTexts();
        // Ends because the presses wrap round through all the numbers. If Russian is already set,
        // no key is pressed.
        while (MultiLanguageManager.Language != SystemLanguage.Russian)
        {
            game.Press(Key.U);
        }

        logTexts();

        // Searches the column only, so the dialog's title is not logged.
        void logTexts() => Log.Info(string.Join(" | ", texts.FindAll<Label>().Select(label => label.Text)));
    }
}
