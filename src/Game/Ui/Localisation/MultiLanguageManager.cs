namespace Velmora.Game.Ui.Localisation;

/// <summary>The current language and its texts.</summary>
public sealed class MultiLanguageManager
{
    /// <summary>Loads the first table.</summary>
    /// <param name="update">The only way to change the language afterwards.</param>
    public MultiLanguageManager(
        SystemLanguage language, ILibraryCreator creator, out Action<SystemLanguage, ILibraryCreator> update)
    {
        Ambient.Current.OnShutdown(() => (Language, Library, OnLibraryUpdate) = (default, null, null));
        update = libraryUpdate;
        update(language, creator);
    }

    public static event Action? OnLibraryUpdate;

    public static SystemLanguage Language { get; private set; }

    /// <summary>Null before the first load.</summary>
    public static IReadOnlyDictionary<string, string>? Library { get; private set; }

    public static string GetWord(string key, string fallback) => Library?.GetValueOrDefault(key) ?? fallback;

    public static bool HasWord(string key) => Library?.ContainsKey(key) == true;

    private void libraryUpdate(SystemLanguage language, ILibraryCreator creator)
    {
        MultiLanguageLibrary.Load(language, creator, library => (Language, Library) = (language, library));
        OnLibraryUpdate?.Invoke();
    }
}
