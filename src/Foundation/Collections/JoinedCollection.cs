/*
 * Chains collections without copying their items, so counts and loops reflect what the members
 * hold at that time. The enumerator walks the members in turn: it reads lists by index and borrows
 * an enumerator from any other collection. Its member and position fields remember where the next
 * MoveNext resumes.
 */
using System.Collections;

namespace Velmora.Foundation.Collections;

/// <summary>
/// A live view of several collections as one, in the order joined. Looping over it allocates nothing as long as the
/// members are lists.
/// </summary>
public sealed class JoinedCollection<T> : IReadOnlyCollection<T>
{
    private readonly List<IReadOnlyCollection<T>> collections = [];

    public int Count
    {
        get
        {
            var count = 0;
            foreach (var collection in collections)
            {
                count += collection.Count;
            }

            return count;
        }
    }

    public void Join(IReadOnlyCollection<T> enumerable) => collections.Add(enumerable);

    /// <summary>
    /// A foreach over this type uses the struct directly; the interface versions below box it.
    /// </summary>
    public Enumerator GetEnumerator() => new(collections);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<T>
    {
        private readonly List<IReadOnlyCollection<T>> collections;
        private IEnumerator<T>? borrowed;
        private int member;
        private int position;

        internal Enumerator(List<IReadOnlyCollection<T>> collections) => this.collections = collections;

        public T Current { get; private set; } = default!;

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            // Returning from inside the loop skips the increment, so the next call stays on the
            // same member. Joining [a, b], [] and [c] gives a, b, then passes the empty list and
            // gives c.
            for (; member < collections.Count; member++, position = 0)
            {
                if (moveWithin(collections[member]))
                {
                    return true;
                }

                // Lets go of the finished member's enumerator; otherwise the next non-list member
                // would continue with it.
                Dispose();
            }

            return false;
        }

        public void Reset()
        {
            Dispose();
            member = position = 0;
        }

        public void Dispose()
        {
            borrowed?.Dispose();
            borrowed = null;
        }

        private bool moveWithin(IReadOnlyCollection<T> collection)
        {
            if (collection is IReadOnlyList<T> list)
            {
                // The count is read anew at each step, so items appended to the current list
                // during a loop are still reached.
                var hasItem = position < list.Count;
                Current = hasItem ? list[position++] : default!;
                return hasItem;
            }

            borrowed ??= collection.GetEnumerator();
            var hasNext = borrowed.MoveNext();
            Current = hasNext ? borrowed.Current : default!;
            return hasNext;
        }
    }
}
