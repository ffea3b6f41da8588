namespace Velmora.Game.Ui.Popups.Settings;

/// <summary>A language as the list shows it: under its own name for itself, beside its flag.</summary>
public sealed record LanguageData(SystemLanguage Language, string LanguageText, string FlagImage)
{
    public static IReadOnlyList<LanguageData> All { get; } =
    [
        new(SystemLanguage.English, "English", "Flags/en"),
        new(SystemLanguage.German, "Deutsch", "Flags/de"),
        new(SystemLanguage.Spanish, "Español", "Flags/es"),
        new(SystemLanguage.French, "Français", "Flags/fr"),
        new(SystemLanguage.Italian, "Italiano", "Flags/it"),
        new(SystemLanguage.Portuguese, "Português", "Flags/pt"),
        new(SystemLanguage.Russian, "Русский", "Flags/ru"),
    ];
}
