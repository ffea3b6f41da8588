using Velmora.Foundation.Hosting;

namespace Velmora.Foundation.Storage;

/// <summary>
/// What ships with the game, by resource path: relative to the content folder, with forward slashes and no extension.
/// </summary>
public static class Resources
{
    /// <summary>
    /// The file behind <paramref name="path"/> with the first of the extensions that exists, or null.
    /// </summary>
    public static string? Find(string path, params ReadOnlySpan<string> extensions)
    {
        foreach (var extension in extensions)
        {
            var file = Path.Combine(Ambient.Current.ContentFolder, path + extension);
            if (File.Exists(file))
            {
                return file;
            }
        }

        return null;
    }

    /// <summary>The text of a table or JSON resource, or null when there is none.</summary>
    public static string? LoadText(string path) =>
        Find(path, ".csv", ".json") is { } file ? File.ReadAllText(file) : null;
}
