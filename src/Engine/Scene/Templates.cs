/*
 * Maps resource paths to functions that build subtrees; registering a path again replaces its
 * function, and an unknown path finds null.
 */
namespace Velmora.Engine.Scene;

/// <summary>The recipes for subtrees, by resource path.</summary>
public sealed class Templates
{
    private readonly Dictionary<string, Func<Node>> recipes = [];

    public IEnumerable<string> Paths => recipes.Keys;

    public void Register(string path, Func<Node> build) => recipes[path] = build;

    public Func<Node>? Find(string path) => recipes.GetValueOrDefault(path);
}
