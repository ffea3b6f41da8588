/*
 * Carries data between the dialog and its items: the PopupItemData records hold what Init shows,
 * and the PopupItemActionData records what an item hands to MakeAction and a callback reads back
 * by type.
 */
using Velmora.Game.Ui.ItemLists;

namespace Velmora.Workbench.Examples.ItemLists;

internal sealed record PopupItemDataExample(string Name, int Id) : PopupItemData;

internal sealed record PopupItemDataExample2(string NameV) : PopupItemData;

internal sealed record PopupItemActionDataExample1(float Slider1Value, float Slider2Value) : PopupItemActionData
{
    /// <summary>
    /// The invariant culture keeps the point in decimals: "slider1Value: 0.75, slider2Value: 0.25".
    /// </summary>
    public override string ToString() =>
        FormattableString.Invariant($"slider1Value: {Slider1Value}, slider2Value: {Slider2Value}");
}

internal sealed record PopupItemActionDataExample2(string InputText) : PopupItemActionData
{
    public override string ToString() => $"inputText: {InputText}";
}

internal sealed record PopupItemActionDataExample3(int Coins) : PopupItemActionData;

internal sealed record PopupItemActionDataExample4(float SliderForce) : PopupItemActionData;

internal sealed record PopupItemActionDataExample5(string InputText1) : PopupItemActionData;
