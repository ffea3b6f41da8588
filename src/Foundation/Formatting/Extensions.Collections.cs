using System.Diagnostics.CodeAnalysis;
using Velmora.Foundation.Hosting;

namespace Velmora.Foundation.Formatting;

public static partial class Extensions
{
    private const string EMPTY_LIST = "List is empty";

    public static bool IsNotEmpty<T>([NotNullWhen(true)] this IReadOnlyCollection<T>? collection) =>
        collection is { Count: not 0 };

    public static bool ContainsAll<T>(this T[] array1, T[] array2) => array2.All(array1.AsEnumerable().Contains);

    /// <summary>Swaps the first occurrences of two elements. Both must be present.</summary>
    public static void Swap<T>(this IList<T> list, T a, T b) => swapAt(list, list.IndexOf(a), list.IndexOf(b));

    public static List<T> RemoveNullObjectsFromList<T>(this List<T> list)
    {
        list.RemoveAll(element => element is null);
        return list;
    }

    public static void ClearArray<T>(this T[,] array) => Array.Clear(array);

    /// <summary>The elements row by row.</summary>
    public static List<T> TwoDArrayToList<T>(this T[,] array) => [.. array.Cast<T>()];

    /// <summary>Fills the rows in turn. The list must fit.</summary>
    public static T[,] ListTo2DArray<T>(this IReadOnlyList<T> list, int width, int height)
    {
        var array = new T[height, width];
        for (var i = 0; i < list.Count; i++)
        {
            array[i / width, i % width] = list[i];
        }

        return array;
    }

    /// <summary>The last element; an empty sequence is logged and gives the default value.</summary>
    /// <remarks>Not an extension method, which would make every call of the query of that name ambiguous.</remarks>
    public static T? Last<T>(IEnumerable<T> sequence) => choose(sequence, count => count - 1);

    private static void swapAt<T>(IList<T> list, int a, int b) => (list[a], list[b]) = (list[b], list[a]);

    private static T? choose<T>(IEnumerable<T> sequence, Func<int, int> indexForCount, string whenEmpty = EMPTY_LIST)
    {
        var elements = sequence as IReadOnlyList<T> ?? [.. sequence];
        if (elements.Count > 0)
        {
            return elements[indexForCount(elements.Count)];
        }

        Log.Info(whenEmpty);
        return default;
    }
}
