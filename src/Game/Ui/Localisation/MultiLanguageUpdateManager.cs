using Velmora.Foundation.Storage;

namespace Velmora.Game.Ui.Localisation;

/// <summary>Chooses the language when the scene starts, and changes it on request.</summary>
public abstract class MultiLanguageUpdateManager : Component
{
    public const string LANGUAGE_KEY = "SystemLanguage";

    private Action<SystemLanguage, ILibraryCreator>? update;

    /// <summary>The one in the scene.</summary>
    public static MultiLanguageUpdateManager UpdateManager => field is { IsDestroyed: false }
        ? field
        : field = Stage.Current.Root.FindAll<MultiLanguageUpdateManager>().First();

    protected abstract ILibraryCreator LibraryCreator { get; }

    /// <summary>The player's choice, or English.</summary>
    protected static SystemLanguage StoredLanguage =>
        (SystemLanguage)Preferences.GetInt(LANGUAGE_KEY, (int)SystemLanguage.English);

    /// <summary>Reloads the table, refreshes every label and remembers the choice.</summary>
    public void UpdateLanguage(SystemLanguage language)
    {
        update?.Invoke(language, LibraryCreator);
        Preferences.SetInt(LANGUAGE_KEY, (int)language);
    }

    protected abstract void GetCurrentLanguage(ILibraryCreator creator, Action<SystemLanguage> callback);

    protected override void OnCreated() => GetCurrentLanguage(LibraryCreator, language =>
    {
        _ = new MultiLanguageManager(language, LibraryCreator, out update);
        Log.Info(language.ToString());
    });
}
