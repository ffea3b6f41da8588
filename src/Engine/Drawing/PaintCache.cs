namespace Velmora.Engine.Drawing;

/// <summary>Keeps the parts of paints that every frame would otherwise make anew. It empties when it is full.</summary>
internal sealed class PaintCache<TKey, TPart>(Func<TKey, TPart> make) : IDisposable
    where TKey : notnull
    where TPart : IDisposable
{
    private const int CAPACITY = 256;

    private readonly Dictionary<TKey, TPart> parts = [];

    public TPart this[TKey key]
    {
        get
        {
            if (!parts.TryGetValue(key, out var part))
            {
                if (parts.Count == CAPACITY)
                {
                    Dispose();
                }

                parts[key] = part = make(key);
            }

            return part;
        }
    }

    public void Dispose()
    {
        foreach (var part in parts.Values)
        {
            part.Dispose();
        }

        parts.Clear();
    }
}
