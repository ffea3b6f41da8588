/*
 * Asks a question with two buttons and hands the answer to the caller as a bool. Init copies the
 * texts from the data, and both buttons lead to answer, which invokes the callback.
 * PopupFlowService.ask shows the intended use: its callback closes the popup first and then acts
 * on the answer.
 */
namespace Velmora.Game.Ui.Popups.Dialogs;

/// <summary>The texts are shown as they are. <paramref name="OnSelectedYesNo"/> gets true for the OK button.</summary>
public sealed record YesNoPopupData(
    string Description, string OkButtonName, string NoButtonName, Action<bool>? OnSelectedYesNo) : BasePopupData;

/// <summary>Asks one question. The caller closes it from its answer callback.</summary>
public sealed class YesNoPopup : BasePopup
{
    private readonly Label descriptionText = Kit.Body(20);
    private YesNoPopupData? data;

    public KitButton OkButton { get; } = Kit.Button(Tone.Confirm);

    public KitButton NoButton { get; } = Kit.Button(Tone.Neutral);

    public override void Init(BasePopupData? data)
    {
        this.data = (YesNoPopupData)data!;
        descriptionText.Text = this.data.Description;
        OkButton.Text = this.data.OkButtonName;
        NoButton.Text = this.data.NoButtonName;
    }

    protected override Widget Build() => Kit.Dialog(
        new Column(gap: 20)
        {
            Kit.Portrait("astronaut-ask"),
            descriptionText,
            new Row(gap: 12)
            {
                NoButton.Does(() => answer(false)).Growing(),
                OkButton.Does(() => answer(true)).Growing(),
            },
        });

    private void answer(bool isYes)
    {
        // Locked before the callback runs, so that a second press while the popup hides can't
        // answer again. Nothing here unlocks them.
        OkButton.Interactable = NoButton.Interactable = false;
        data?.OnSelectedYesNo?.Invoke(isYes);
    }
}
