namespace Velmora.Game.Ui.ItemLists;

/// <summary>What the player did to an item. Each kind of action derives its own.</summary>
public record PopupItemActionData;
