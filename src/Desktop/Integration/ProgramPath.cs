namespace Velmora.Desktop.Integration;

internal static class ProgramPath
{
    /// <summary>The full path of a program, or null where it isn't installed.</summary>
    /// <param name="searchPath">The folders to look in, in the form of the PATH variable.</param>
    /// <remarks>Started by its bare name, a file in the working directory would be preferred to the real one.</remarks>
    public static string? Find(string? searchPath, string name) => searchPath?.Split(Path.PathSeparator)
        .Where(Path.IsPathFullyQualified)
        .Select(folder => Path.Combine(folder, name))
        .FirstOrDefault(File.Exists);
}
