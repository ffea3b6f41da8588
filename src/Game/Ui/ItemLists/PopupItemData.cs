namespace Velmora.Game.Ui.ItemLists;

/// <summary>What an item shows. Each kind of item derives its own.</summary>
public record PopupItemData;
