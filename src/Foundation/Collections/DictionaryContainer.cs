namespace Velmora.Foundation.Collections;

/// <summary>Items kept in one list per type key.</summary>
public sealed class DictionaryContainer<TItem>
{
    private readonly Dictionary<Type, List<TItem>> dictionary = [];

    /// <summary>A live sequence of every item with its key, list after list.</summary>
    public IEnumerable<KeyValuePair<Type, TItem>> Enumerable =>
        dictionary.SelectMany(entry => entry.Value, (entry, item) => KeyValuePair.Create(entry.Key, item));

    /// <summary>The live list under <paramref name="type"/>: it also shows what is added later.</summary>
    public IReadOnlyList<TItem> Get(Type type) => listOf(type);

    /// <inheritdoc cref="Get(Type)"/>
    public IReadOnlyList<TItem> Get<TKey>() => listOf(typeof(TKey));

    public void Add(Type type, TItem item) => listOf(type).Add(item);

    public void Add<TKey>(TItem item) => listOf(typeof(TKey)).Add(item);

    /// <summary>Removes one occurrence, from the first list that holds the item.</summary>
    public void Remove(TItem item) => dictionary.Values.FirstOrDefault(list => list.Contains(item))?.Remove(item);

    private List<TItem> listOf(Type type) => dictionary.TryGetValue(type, out var list) ? list : dictionary[type] = [];
}
