namespace Velmora.Game.Ui.Popups.Settings;

public static class AppVersion
{
    public static string Number { get; } = typeof(AppVersion).Assembly.GetName().Version!.ToString(fieldCount: 3);

    /// <summary>The number behind the word for it, in the current language.</summary>
    public static string Line => $"{MultiLanguageManager.GetWord("version", "Version")} {Number}";
}
