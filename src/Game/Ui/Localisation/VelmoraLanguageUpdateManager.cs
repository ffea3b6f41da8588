/*
 * Supplies the stored choice of language when the scene starts and, on the U key, passes the next
 * one to the base class, which reloads the table and stores the choice.
 */
using Velmora.Engine.Input;

namespace Velmora.Game.Ui.Localisation;

/// <summary>The game's languages. The U key switches between English and Russian.</summary>
public sealed class VelmoraLanguageUpdateManager : MultiLanguageUpdateManager
{
    protected override ILibraryCreator LibraryCreator { get; } = new VelmoraLibraryCreator();

    /// <summary>
    /// Any language other than English, such as German, switches to English.
    /// </summary>
    public void UpdateLanguage() => UpdateLanguage(
        MultiLanguageManager.Language == SystemLanguage.English ? SystemLanguage.Russian : SystemLanguage.English);

    protected override void GetCurrentLanguage(ILibraryCreator creator, Action<SystemLanguage> callback) =>
        callback(StoredLanguage);

    protected override void OnUpdate()
    {
        if (Stage.Current.Input.WasPressed(Key.U))
        {
            UpdateLanguage();
        }
    }
}
