namespace Velmora.Game.Ui.ItemLists;

/// <summary>Where a placeholder stood, remembered so that items can be put there after it is gone.</summary>
internal sealed class ItemPlace(Widget placeholder)
{
    private readonly Node parent = placeholder.Parent ?? throw new ArgumentException("A placeholder needs a parent.");
    private readonly Anchor anchor = placeholder.Anchor;
    private readonly Vector2 position = placeholder.Position;
    private readonly float rotation = placeholder.Rotation;

    /// <summary>Puts a new item here, moved by <paramref name="offset"/>, and initialises it.</summary>
    public void Put(PopupItem item, Vector2 offset, int index, PopupItemData data)
    {
        (item.Anchor, item.Position, item.Rotation) = (anchor, position + offset, rotation);
        parent.Add(item).Init(index, data);
        item.Active = true;
    }

    /// <summary>Introduces an item to its handlers, and has it load its values.</summary>
    public static void Connect<TItem>(TItem item, Action<TItem>? createHandler, Action<TItem>?[] actions)
        where TItem : PopupItem
    {
        createHandler?.Invoke(item);
        item.On += action => actions.ElementAtOrDefault(action)?.Invoke(item);
        item.Get();
    }
}
