/*
 * Checks the collections that show other collections without copying them. `JoinedCollection`
 * strings several sources together, and `DictionaryContainer` files values under a type. The tests
 * take a view first and change the contents afterwards, so a copy would be found out.
 */
using Velmora.Foundation.Collections;
using Velmora.Foundation.Events;

namespace Velmora.Foundation.Tests;

public sealed class CollectionTests
{
    [Fact]
    public void AJoinedViewIsLiveAndInJoinOrder()
    {
        List<int> list = [1];
        var joined = new JoinedCollection<int>();
        joined.Join(list);
        joined.Join([]);
        joined.Join(new Queue<int>([3, 4]));
        joined.Join(new Queue<int>([5]));
        joined.Join(list);
        // The list was joined twice, so the late 2 shows up in both places, and `Count` is 2 + 0 +
        // 2 + 1 + 2 = 7.
        list.Add(2);
        Assert.Equal([1, 2, 3, 4, 5, 1, 2], joined);
        Assert.Equal(7, joined.Count);
    }

    [Fact]
    public void LoopingOverJoinedListsAndRaisingEventsAllocatesNothing()
    {
        var joined = new JoinedCollection<int>();
        joined.Join(new List<int> { 1, 2 });
        joined.Join(new List<int> { 3 });
        var (sum, heard) = (0, new EngineEvent1<int>());
        heard.AddListener(item => sum += item);
        heard.AddListener(item => sum += item);

        // A first pass takes the one-time costs, so that the second can be held to 0 bytes. Two
        // listeners add 1 + 2 + 3 in both passes, hence 2 x 2 x 6 = 24.
        bytesAllocatedByAPass();
        Assert.Equal((0, 24), (bytesAllocatedByAPass(), sum));

        long bytesAllocatedByAPass()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var item in joined)
            {
                heard.Invoke(item);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void AKeyedListIsLiveAndRemovalTakesTheFirstOccurrenceOnly()
    {
        var container = new DictionaryContainer<string>();
        var pairs = container.Enumerable;
        // Both views are taken while the container is still empty.
        var held = container.Get<int>();
        container.Add<int>("x");
        container.Add<bool>("x");
        Assert.Equal(["x"], held);

        container.Remove("x");
        // The value was filed under int first, so that entry goes and the one under bool stays.
        Assert.Equal([KeyValuePair.Create(typeof(bool), "x")], pairs);
    }
}
