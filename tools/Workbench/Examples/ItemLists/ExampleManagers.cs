/*
 * Closes the game's generic item managers over the two example items, each with a factory that
 * makes a new item per call.
 */
using Velmora.Engine.Widgets;
using Velmora.Game.Ui.ItemLists;

namespace Velmora.Workbench.Examples.ItemLists;

internal sealed class PopupItemListManagerExample(Widget item1, Widget item2, Widget? item3)
    : PopupItemListManager<PopupItemExample1>(() => new PopupItemExample1(), item1, item2, item3);

internal sealed class PopupItemManagerExample(Widget item1)
    : PopupItemManager<PopupItemExample2>(() => new PopupItemExample2(), item1);
