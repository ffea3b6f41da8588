/*
 * Exercises the list manager with bare widgets and a recording item type, to pin down where items
 * are placed and in which order its callbacks run. The items and the callbacks made by note write
 * to one shared log, so their relative order can be compared.
 */
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.Game.Ui.ItemLists;
using Velmora.TestHost;

namespace Velmora.Game.Tests.ItemLists;

public sealed class PopupItemListTests : SandboxStage
{
    private readonly List<string> calls = [];
    private readonly PopupItemListManager<Item> list;

    /// <summary>
    /// The placeholders mark the first cell, the next row and the next column, which gives steps of
    /// 2 down and 3 across. With three columns the fourth item lands at 1,3; with 0 columns
    /// everything stays in one column.
    /// </summary>
    public PopupItemListTests() => list = new PopupItemListManager<Item>(
        () => new Item(calls),
        Ui.Add(new Widget().At(1, 1)),
        Ui.Add(new Widget().At(1, 3)),
        Ui.Add(new Widget().At(4, 1)));

    [Theory]
    [InlineData(3, "1,1 4,1 7,1 1,3")]
    [InlineData(0, "1,1 1,3 1,5 1,7")]
    public void ItemsFillTheGridThatThePlaceholdersMarkedEvenWhenRebuiltLater(int columns, string places)
    {
        list.XCount = columns;
        list.UpdateItemsList(records(2), null, null);
        Step();
        list.UpdateItemsList(records(4), null, null);
        Step();

        // Exactly four places means that the placeholders and the two earlier items are gone.
        Assert.Equal(places, string.Join(' ', Ui.Children.Select(item => $"{item.X},{item.Y}")));
    }

    [Fact]
    public void OldItemsGoBeforeNewOnesComeAndActionsAreStoredBeforeTheyAreRouted()
    {
        list.UpdateItemsList(records(2), null, null);
        calls.Clear();

        list.UpdateItemsList(records(1), note("create"), note("delete"), null, note("handle"));
        foreach (var action in new[] { 0, 1, 2 })
        {
            list.Popups[0].MakeAction(action, new PopupItemActionData());
        }

        // The number after "handle" is the item's index, not the action. Action 1 reaches the
        // handler, after being saved; 0 and 2 are saved and go no further.
        Assert.Equal(["delete 0", "delete 1", "create 0", "get 0", "save 0", "save 1", "handle 0", "save 2"], calls);
    }

    private static PopupItemData[] records(int count) => [.. Enumerable.Repeat(new PopupItemData(), count)];

    private Action<Item> note(string what) => item => calls.Add($"{what} {item.Index}");

    private sealed class Item(List<string> calls) : PopupItem
    {
        public override void Get() => calls.Add($"get {Index}");

        public override void SaveAction(int action) => calls.Add($"save {action}");
    }
}
