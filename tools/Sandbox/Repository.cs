/*
 * Finds the checkout by climbing from the folder of the running binaries to the first one that
 * holds Velmora.slnx. The search runs once, and running out of parents throws.
 */
namespace Velmora.Sandbox;

/// <summary>The checkout that the running test or tool was built in.</summary>
public static class Repository
{
    public static string Root { get; } = findRoot();

    public static string ContentFolder => Path.Combine(Root, "content");

    private static string findRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Velmora.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("Not running inside the repository.");
        }

        return folder.FullName;
    }
}
