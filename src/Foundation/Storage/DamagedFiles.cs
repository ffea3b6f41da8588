using System.Globalization;
using Velmora.Foundation.Hosting;

namespace Velmora.Foundation.Storage;

/// <summary>Keeps unusable files out of the game's way, for whoever may want to rescue them.</summary>
public static class DamagedFiles
{
    public const string FOLDER = "damaged";

    /// <summary>Whether a file of that name has ever been set aside.</summary>
    public static bool Holds(string name)
    {
        var folder = Path.Combine(Ambient.Current.DataFolder, FOLDER);
        return Directory.Exists(folder) && Directory.EnumerateFiles(folder, $"{name}.*").Any();
    }

    /// <summary>
    /// Moves the file into the data folder's <c>damaged/</c>, under a name that replaces nothing, and logs it.
    /// </summary>
    public static void SetAside(string path, string reason)
    {
        var folder = Path.Combine(Ambient.Current.DataFolder, FOLDER);
        var name = Path.GetFileName(path);
        var stamp = Clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = Enumerable.Range(1, int.MaxValue - 1)
            .Select(copy => Path.Combine(folder, $"{name}.{stamp}-{copy}"))
            .First(candidate => !File.Exists(candidate));
        try
        {
            Directory.CreateDirectory(folder);
            File.Move(path, target);
            Log.Error($"{name} is damaged and was moved to {FOLDER}/{Path.GetFileName(target)}: {reason}");
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Log.Error($"{name} is damaged ({reason}) and could not be moved: {exception.Message}");
        }
    }
}
