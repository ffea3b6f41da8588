namespace Velmora.Game.Ui.Popups.Dialogs;

/// <param name="CantAffordText">The key of the message.</param>
/// <param name="OnOkClicked">Runs after the OK button has closed the popup, but not after the close button.</param>
public sealed record CantAffordPopupData(string? CantAffordText, Action? OnOkClicked = null) : BasePopupData;

/// <summary>Tells the player that something costs more than they have.</summary>
public sealed class CantAffordPopup : ClosablePopup
{
    private readonly Label cantAffordText = Kit.Body(20).Saying(Words.Get("cant-afford"));
    private Action? onOkClicked;

    public KitButton OkButton { get; } = Kit.Button(Tone.Confirm, "ok");

    public override void Init(BasePopupData? data)
    {
        var refusal = data as CantAffordPopupData ?? throw new ArgumentException("Wrong popup data was inserted");
        onOkClicked = refusal.OnOkClicked;
        if (!string.IsNullOrEmpty(refusal.CantAffordText))
        {
            cantAffordText.Text = Words.Name(refusal.CantAffordText);
        }
    }

    protected override Widget Build() => Dialog(
        Kit.Title("oops"),
        new Column(gap: 20)
        {
            Kit.Portrait("astronaut-sad"),
            cantAffordText,
            OkButton.Does(confirm).Wide(200),
        });

    private void confirm()
    {
        ClosePopup();
        onOkClicked?.Invoke();
    }
}
