using Velmora.Engine.Widgets;
using Velmora.Game.Ui.Localisation;

namespace Velmora.Workbench.Examples.Languages;

/// <summary>Makes a label offer the other language: English while it is Russian, and Russian otherwise.</summary>
internal sealed class TestML(Label label) : LanguageTest
{
    protected override void OnStart() => OnLibraryUpdate();

    protected override void OnLibraryUpdate() =>
        label.Text = MultiLanguageManager.Language == SystemLanguage.Russian ? "EN" : "RU";
}
