using System.Runtime.CompilerServices;
using Velmora.Foundation.Hosting;

namespace Velmora.Foundation.Formatting;

public static partial class Extensions
{
    public static float NextFloat(this Random random) => (float)random.NextDouble();

    public static float NextFloat(this Random random, float minValue, float maxValue) =>
        (float)(minValue + ((maxValue - minValue) * random.NextDouble()));

    /// <summary>Shuffles the list in place.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var n = list.Count; n > 1; n--)
        {
            swapAt(list, n - 1, Rng.Index(n));
        }
    }

    /// <summary>Draws at least one element, and at most all of them, without replacement.</summary>
    public static List<T> GetRandomElements<T>(this IEnumerable<T> source, int count)
    {
        List<T> remaining = [.. source];
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, remaining.Count);
        return [.. Enumerable.Range(0, count).Select(_ => remaining.PopRandom()!)];
    }

    /// <summary>Any one element; an empty sequence is logged and gives the default value.</summary>
    public static T? PickRandom<T>(this IEnumerable<T> sequence) => choose(sequence, Rng.Index);

    /// <inheritdoc cref="PickRandom{T}(IEnumerable{T})"/>
    public static T? PickRandom<T>(this IEnumerable<T> sequence, Random random) => choose(sequence, random.Next);

    /// <summary>One element, as likely as its weight says; the last one when no weight claims the draw.</summary>
    public static T? PickRandom<T>(this IEnumerable<T> sequence, IReadOnlyList<float> probabilityValues) =>
        sequence.PickRandom(Rng.Shared, probabilityValues);

    /// <inheritdoc cref="PickRandom{T}(IEnumerable{T}, IReadOnlyList{float})"/>
    public static T? PickRandom<T>(
        this IEnumerable<T> sequence, Random random, IReadOnlyList<float> probabilityValues) =>
        choose(sequence, count => weightedIndex(random, probabilityValues, count));

    /// <summary>
    /// Any one of the arguments. A lone collection counts as a sequence to pick from, not as a value.
    /// </summary>
    [OverloadResolutionPriority(-1)]
    public static T? PickRandom<T>(params T[] values) => choose(values, Rng.Index, "Please enter at least one value");

    /// <summary>Removes any one element and returns it; an empty list is logged and gives the default value.</summary>
    public static T? PopRandom<T>(this IList<T> list)
    {
        if (list.Count == 0)
        {
            Log.Info(EMPTY_LIST);
            return default;
        }

        var index = Rng.Index(list.Count);
        var element = list[index];
        list.RemoveAt(index);
        return element;
    }

    private static int weightedIndex(Random random, IReadOnlyList<float> weights, int count)
    {
        var draw = random.NextFloat(0, weights.Sum());
        var sum = 0f;
        for (var i = 0; i < Math.Min(weights.Count, count); i++)
        {
            sum += weights[i];
            if (sum > draw)
            {
                return i;
            }
        }

        return count - 1;
    }
}
