namespace Velmora.Game.Ui.Controls;

/// <summary>Pictures by text key.</summary>
public sealed class SpriteDictionary(params (string Key, string Path)[] entries)
{
    /// <summary>The planets' portraits, by planet id.</summary>
    public static SpriteDictionary Planets { get; } = inFolder("Planets", "0", "1", "2", "3", "4");

    /// <summary>The boosts' pictures, by their assets id.</summary>
    public static SpriteDictionary Boosts { get; } =
        inFolder("Boosts", "x2", "x5", "x10", "x2-forever", "x5-forever", "x10-forever");

    /// <summary>The idle-cash offers' pictures, by their assets id.</summary>
    public static SpriteDictionary IdleOffers { get; } = inFolder("Store", "idle-1", "idle-2", "idle-3", "idle-4");

    public IEnumerable<string> Keys => entries.Select(entry => entry.Key);

    /// <summary>The picture of the first entry with that key, or null.</summary>
    public Sprite? GetSpriteById(string id) =>
        Array.Find(entries, entry => entry.Key == id).Path is { } path ? Sprite.Load(path) : null;

    public Sprite? GetSpriteById(int id) => GetSpriteById(id.ToText());

    private static SpriteDictionary inFolder(string folder, params string[] keys) =>
        new(Array.ConvertAll(keys, key => (key, $"{folder}/{key}")));
}
