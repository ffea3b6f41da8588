/*
 * Lays out the list and the single item on one sheet and logs what they report. The constructor
 * makes the cells and hands them to the managers, and OnStart then gives the managers their data
 * and callbacks. Each callback asks its item for the current action, by the record type that the
 * item passed to MakeAction.
 */
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.Foundation.Hosting;
using Velmora.Game.Ui.Controls;

namespace Velmora.Workbench.Examples.ItemLists;

/// <summary>A dialog with a list of items and a single one, which logs every action.</summary>
internal sealed class TestPopupItemListManager : Widget
{
    private static readonly PopupItemDataExample[] datas =
        [new("Miner", 10), new("Lifter", 20), new("Loader", 30), new("Drill", 40)];

    private static readonly PopupItemDataExample2 data2 = new("Astronaut");

    private readonly PopupItemListManagerExample popupItemListManager;
    private readonly PopupItemManagerExample popupItemManager;

    public TestPopupItemListManager()
    {
        var sheet = new Widget().High(496);
        // The three cells give the first place, the one below it and the one beside it: steps of
        // 197 down and 200 across, which leaves 8 between cards 192 wide. With XCount at 2, four
        // entries make two rows.
        popupItemListManager = new PopupItemListManagerExample(cell(0, 0), cell(0, -197), cell(200, 0)) { XCount = 2 };
        // Two rows take 2 * 197 = 394, so 398 puts the single item just below them.
        popupItemManager = new PopupItemManagerExample(cell(0, -398));
        Add(Kit.Dialog(sheet, Kit.Title().Saying("ITEM LISTS")).Anchored(Anchor.Center));
        this.With(popupItemListManager).With(popupItemManager);

        Widget cell(float x, float y) => sheet.Add(new Widget().Anchored(Anchor.TopLeft, x, y));
    }

    protected override void OnStart()
    {
        // The callbacks stand in the order of the item's action numbers: 0 for the button, 1 for
        // the text.
        popupItemListManager.UpdateItemsList(datas, null, null, onButtonClicked, onInputEnded);
        popupItemManager.UpdateItem(data2, null, null, onCoinsChanged, onForceChanged, onInputsChanged);
    }

    private static void onButtonClicked(PopupItemExample1 item)
    {
        // The type must match the action's record, as the result is used without a null check.
        var action = item.GetCurrentAction<PopupItemActionDataExample1>()!;
        Log.Info("Button clicked");
        Log.Info($"id: {item.Index}");
        Log.Info($"ObjName: {item.ObjName}");
        Log.Info($"ObjId: {item.ObjId}");
        Log.Info($"Data: {action}");
        // Logs "1PopupItemActionDataExample1", so renaming the record changes the log.
        Log.Info($"1{action.GetType().Name}");
    }

    private static void onInputEnded(PopupItemExample1 item)
    {
        var action = item.GetCurrentAction<PopupItemActionDataExample2>()!;
        Log.Info("input field");
        Log.Info($"Data: {action}");
        Log.Info($"2{action.GetType().Name}");
    }

    private static void onCoinsChanged(PopupItemExample2 item) =>
        Log.Info($"OnCoinsChanged: {item.GetCurrentAction<PopupItemActionDataExample3>()!.Coins}");

    private static void onForceChanged(PopupItemExample2 item) => Log.Info(FormattableString.Invariant(
        $"OnForceChanged: {item.GetCurrentAction<PopupItemActionDataExample4>()!.SliderForce}"));

    private static void onInputsChanged(PopupItemExample2 item) =>
        Log.Info($"OnInputsChanged :{item.GetCurrentAction<PopupItemActionDataExample5>()!.InputText1}");
}
