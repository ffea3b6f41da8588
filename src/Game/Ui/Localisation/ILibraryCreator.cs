namespace Velmora.Game.Ui.Localisation;

/// <summary>Turns a language into its table of key to text.</summary>
public interface ILibraryCreator
{
    void Create(SystemLanguage language, Action<IReadOnlyDictionary<string, string>> callback);
}

public static class MultiLanguageLibrary
{
    public static void Load(
        SystemLanguage language, ILibraryCreator creator, Action<IReadOnlyDictionary<string, string>> callback) =>
        creator.Create(language, callback);
}
