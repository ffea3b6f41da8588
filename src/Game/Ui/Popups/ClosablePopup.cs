namespace Velmora.Game.Ui.Popups;

/// <summary>A popup with a close button on its corner, which does the same as the back key.</summary>
public abstract class ClosablePopup : BasePopup
{
    protected ClosablePopup()
    {
        baseClosePopup = Close;
        CloseButton.Does(Close);
    }

    public KitButton CloseButton { get; } = Kit.IconButton("close");

    public virtual void Close() => ClosePopup();

    /// <inheritdoc cref="Kit.Dialog"/>
    protected Widget Dialog(Label? title, Widget content) => Kit.Dialog(content, title, CloseButton);
}
