/*
 * Tests and builds strings through stateless helpers that work independently of one another.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velmora.Foundation.Formatting;

public static partial class Extensions
{
    /// <summary>
    /// Can be called on null; a false result also tells the compiler that the text is not null.
    /// </summary>
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    /// <param name="text">Must not be empty.</param>
    public static string ToUpperFirstLetter(this string text) => char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>One line for each element.</summary>
    public static string PrintCollection<T>(this IEnumerable<T> collection) =>
        string.Concat(collection.Select(element => element is null ? "Null\n" : $"{element}\n"));

    /// <summary>One line for each entry.</summary>
    public static string PrintDictionary<TKey, TValue>(this IEnumerable<KeyValuePair<TKey, TValue>> dictionary) =>
        string.Concat(dictionary.Select(entry => $"Key: {entry.Key}  --  Value: {entry.Value}\n"));

    /// <summary>
    /// The url must not already hold a query, since "?" is always added: "items" with count 20 and
    /// page 3 gives "items?page=3&amp;size=20".
    /// </summary>
    public static string MakePageableUrl(this string url, int count, int page) =>
        FormattableString.Invariant($"{url}?page={page}&size={count}");

    /// <summary>
    /// Leaves out the namespace; a generic type shows its number of type parameters, not the
    /// arguments.
    /// </summary>
    public static string NameOf(this Type type) => type.Name;
}
