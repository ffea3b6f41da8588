/*
 * Supplies the example's texts to the language manager and moves on by one language per press of
 * U, logging the language that results.
 */
using Velmora.Engine.Input;
using Velmora.Engine.Scene;
using Velmora.Foundation.Hosting;
using Velmora.Game.Ui.Localisation;

namespace Velmora.Workbench.Examples.Languages;

/// <summary>Steps through every language number with the U key.</summary>
internal sealed class LanguageUpdateManagerExample : MultiLanguageUpdateManager
{
    private const int LAST_LANGUAGE = 41;

    protected override ILibraryCreator LibraryCreator { get; } = new LibraryCreatorExample();

    /// <summary>
    /// Calls back at once with the stored language, with no lookup to wait for.
    /// </summary>
    protected override void GetCurrentLanguage(ILibraryCreator creator, Action<SystemLanguage> callback) =>
        callback(StoredLanguage);

    protected override void OnUpdate()
    {
        if (Stage.Current.Input.WasPressed(Key.U))
        {
            var current = MultiLanguageManager.Language;
            // 40 goes on to 41, and 41 wraps round to 0.
            UpdateLanguage((int)current < LAST_LANGUAGE ? current + 1 : 0);
            Log.Info(MultiLanguageManager.Language.ToString());
        }
    }
}
