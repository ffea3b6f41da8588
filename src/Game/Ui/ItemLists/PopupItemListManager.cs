namespace Velmora.Game.Ui.ItemLists;

/// <summary>
/// Lays items out in a grid and routes their actions. The grid is marked by placeholders, which share a parent and an
/// anchor and are removed on first use.
/// </summary>
/// <param name="item1">The first cell.</param>
/// <param name="item2">The cell below it.</param>
/// <param name="item3">The cell beside it, if there are columns.</param>
public class PopupItemListManager<TItem>(Func<TItem> template, Widget item1, Widget item2, Widget? item3 = null)
    : Component
    where TItem : PopupItem
{
    private readonly List<TItem> popups = [];
    private ItemPlace? firstCell;
    private Vector2 deltaX;
    private Vector2 deltaY;

    /// <summary>The number of columns; at least 1.</summary>
    public int XCount { get; set => field = Math.Max(1, value); } = 1;

    public IReadOnlyList<TItem> Popups => popups;

    /// <summary>Replaces the items with one for each record, row after row.</summary>
    /// <param name="actions">The handlers, by action number.</param>
    public void UpdateItemsList(
        IReadOnlyList<PopupItemData> datas,
        Action<TItem>? createHandler,
        Action<TItem>? deleteHandler,
        params Action<TItem>?[] actions)
    {
        firstCell ??= init();
        foreach (var item in popups)
        {
            deleteHandler?.Invoke(item);
            item.Destroy();
        }

        popups.Clear();
        for (var index = 0; index < datas.Count; index++)
        {
            var (row, column) = Math.DivRem(index, XCount);
            var item = template();
            firstCell.Put(item, (row * deltaY) + (column * deltaX), index, datas[index]);
            popups.Add(item);
            ItemPlace.Connect(item, createHandler, actions);
        }
    }

    private ItemPlace init()
    {
        var place = new ItemPlace(item1);
        deltaY = item2.Position - item1.Position;
        deltaX = (item3 ?? item1).Position - item1.Position;
        item1.Destroy();
        item2.Destroy();
        item3?.Destroy();
        return place;
    }
}
