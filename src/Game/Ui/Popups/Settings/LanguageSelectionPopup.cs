/*
 * Builds one row for each entry of LanguageData.All and keeps a single row checked. A row switches
 * the language and checks itself, then its event brings control here to uncheck the others.
 */
namespace Velmora.Game.Ui.Popups.Settings;

/// <summary>The list of languages. Closing it brings the settings menu back.</summary>
public sealed class LanguageSelectionPopup : ClosablePopup
{
    private readonly Column elementsParent = new(gap: 6);

    public IEnumerable<LanguageElement> Elements => elementsParent.FindAll<LanguageElement>();

    public override void Init(BasePopupData? data)
    {
        foreach (var language in LanguageData.All)
        {
            var element = elementsParent.Add(new LanguageElement());
            element.Init(language.Language);
            element.OnClicked += onElementClicked;
        }
    }

    /// <summary>
    /// Calls ClosePopup for the closing itself, then opens a new settings menu, so every path
    /// through Close leads back there.
    /// </summary>
    public override void Close()
    {
        ClosePopup();
        PopupService.ShowPopup<MainMenuPopup>(new BasePopupData());
    }

    protected override Widget Build() => Dialog(Kit.Title("language"), elementsParent);

    private void onElementClicked(LanguageElement chosen)
    {
        // The chosen row is left out because it set its own mark just before raising the event.
        foreach (var element in Elements.Where(element => element != chosen))
        {
            element.HideCheckMark();
        }
    }
}
