using Velmora.Engine.Scene;
using Velmora.Game.Ui.Localisation;

namespace Velmora.Workbench.Examples.Languages;

/// <summary>
/// The least that a listener needs: it is subscribed to language changes for as long as it is enabled.
/// </summary>
internal class LanguageTest : Component
{
    protected virtual void OnLibraryUpdate()
    {
    }

    protected override void OnEnabled() => MultiLanguageManager.OnLibraryUpdate += OnLibraryUpdate;

    protected override void OnDisabled() => MultiLanguageManager.OnLibraryUpdate -= OnLibraryUpdate;
}
