namespace Velmora.Economy.Ports;

/// <summary>
/// The resources that ship with the game and that only higher layers can decode: sounds, templates, art.
/// </summary>
public interface IResourceLibrary
{
    /// <summary>The resource of that kind at a resource path, or null.</summary>
    T? Load<T>(string path)
        where T : class;
}
