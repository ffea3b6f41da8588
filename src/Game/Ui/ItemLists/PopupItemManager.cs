namespace Velmora.Game.Ui.ItemLists;

/// <summary>Makes a single item at the place of <paramref name="item1"/> and routes its actions.</summary>
public class PopupItemManager<TItem>(Func<TItem> template, Widget item1) : Component
    where TItem : PopupItem
{
    /// <summary>Makes an item. One made earlier stays, so <paramref name="deleteHandler"/> is never called.</summary>
    /// <param name="actions">The handlers, by action number.</param>
    public void UpdateItem(
        PopupItemData data,
        Action<TItem>? createHandler,
        Action<TItem>? deleteHandler,
        params Action<TItem>?[] actions)
    {
        var item = template();
        new ItemPlace(item1).Put(item, Vector2.Zero, 0, data);
        ItemPlace.Connect(item, createHandler, actions);
    }
}
