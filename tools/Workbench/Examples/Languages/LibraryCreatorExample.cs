using Velmora.Game.Ui.Localisation;

namespace Velmora.Workbench.Examples.Languages;

/// <summary>Three texts, in Russian for Russian and in English for every other language.</summary>
internal sealed class LibraryCreatorExample : ILibraryCreator
{
    public void Create(SystemLanguage language, Action<IReadOnlyDictionary<string, string>> callback)
    {
        var isRussian = language == SystemLanguage.Russian;
        callback(new Dictionary<string, string>
        {
            ["Hello"] = isRussian ? "Привет" : "Hello",
            ["Thisisajusttest"] = isRussian ? "Это просто проверка" : "This is just a test",
            ["Bye"] = isRussian ? "Пока" : "Bye",
        });
    }
}
