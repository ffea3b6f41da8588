using System.Globalization;

namespace Velmora.Game.Ui.Localisation;

/// <summary>The usual ways to ask <see cref="MultiLanguageManager"/> for a text.</summary>
public static class Words
{
    public const string NOT_FOUND = "Not found";

    public static string Get(string key) => MultiLanguageManager.GetWord(key, NOT_FOUND);

    /// <summary>For names from the configuration, which are their own key and their own fallback.</summary>
    public static string Name(string key) => MultiLanguageManager.GetWord(key, key);

    /// <summary>The text of the key with its placeholders filled in.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.CurrentCulture, Get(key), values);

    /// <summary>In plain decimal digits.</summary>
    public static string ToText(this int number) => number.ToString(CultureInfo.InvariantCulture);
}
