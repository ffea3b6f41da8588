using System.Globalization;
using Velmora.Foundation.Hosting;

namespace Velmora.Foundation.Storage;

/// <summary>Keeps unusable files out of the game's way, for whoever may want to rescue them.</summary>
public static class DamagedFiles
{
    public const string FOLDER = "damaged";

    private static string Folder => Path.Combine(Ambient.Current.DataFolder, FOLDER);

    /// <summary>Whether the data folder's file of that name has ever been set aside.</summary>
    public static bool Holds(string name) =>
        hasFile(Folder, $"{name}.*") || hasFile(Ambient.Current.DataFolder, $"{name}.{FOLDER}.*");

    /// <summary>
    /// Moves the file into the data folder's <c>damaged/</c>, or failing that renames it where it is, under a name that
    /// replaces nothing, and logs it. A file that won't move at all is not written over until it does.
    /// </summary>
    public static void SetAside(string path, string reason)
    {
        var name = Path.GetFileName(path);
        var besideItself = freePath($"{path}.{FOLDER}");
        var failure = "";
        foreach (var target in new[] { freePath(Path.Combine(Folder, name)), besideItself })
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                if (Directory.Exists(path))
                {
                    Directory.Move(path, target);
                }
                else
                {
                    File.Move(path, target);
                }

                Ambient.Current.StuckFiles.TryRemove(path, out _);
                var place = Path.GetRelativePath(Ambient.Current.DataFolder, target);
                Log.Error($"{name} is damaged and was moved to {place}: {reason}");
                return;
            }
            catch (Exception exception) when (AtomicFile.IsFileError(exception))
            {
                failure = exception.Message;
            }
        }

        Ambient.Current.StuckFiles[path] = besideItself;
        Log.Error($"{name} is damaged ({reason}) and could not be moved: {failure}");
    }

    /// <summary>
    /// If the file is a damaged one that would not move, tries again, and throws the disk's error if it still won't.
    /// </summary>
    internal static void ClearTheWay(string? path)
    {
        var stuck = Ambient.CurrentOrNone?.StuckFiles;
        if (path is null || stuck is null || !stuck.TryGetValue(path, out var target))
        {
            return;
        }

        if (File.Exists(path))
        {
            File.Move(path, target);
        }

        stuck.TryRemove(path, out _);
    }

    private static string freePath(string stem)
    {
        var stamp = Clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        return Enumerable.Range(1, int.MaxValue - 1)
            .Select(copy => $"{stem}.{stamp}-{copy}")
            .First(candidate => !File.Exists(candidate));
    }

    private static bool hasFile(string folder, string pattern)
    {
        try
        {
            return Directory.Exists(folder) && Directory.EnumerateFiles(folder, pattern).Any();
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            return false;
        }
    }
}
