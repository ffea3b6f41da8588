/*
 * A list row pairs a language's flag and own name with a checkmark for the current language. Init
 * fills the row, a tap goes through choose to switch the language, and OnClicked lets the list
 * clear the other rows, since a row knows nothing of its neighbours.
 */
namespace Velmora.Game.Ui.Popups.Settings;

/// <summary>One row of the language list. Tapping it switches the game to its language.</summary>
public sealed class LanguageElement : KitButton
{
    private readonly Image flag = new Image().Sized(46, 34);
    private readonly Image checkmark = Kit.Icon("check");

    public LanguageElement()
        : base(Tone.Neutral)
    {
        Height = 58;
        Label.Growing().Style = Label.Style with { Align = Align.Start };
        Caption.Insert(0, flag.Spaced(new Insets(2, 0, 8, 0)));
        Caption.Add(checkmark);
        this.Does(choose);
    }

    public event Action<LanguageElement>? OnClicked;

    public SystemLanguage Language { get; private set; }

    public bool IsChecked
    {
        get => checkmark.Active;
        // The mark's visibility is the only stored state, and the tone is set with it so that the
        // two can't disagree.
        private set => (checkmark.Active, Tone) = (value, value ? Tone.Navigate : Tone.Neutral);
    }

    public void Init(SystemLanguage language)
    {
        var data = LanguageData.All.FirstOrDefault(known => known.Language == language);
        Language = language;
        // A language missing from LanguageData.All gives a row with no name and no flag instead of
        // an exception.
        Text = data?.LanguageText ?? "";
        flag.Sprite = data is null ? null : Sprite.Load(data.FlagImage);
        IsChecked = language == MultiLanguageManager.Language;
    }

    public void HideCheckMark() => IsChecked = false;

    private void choose()
    {
        // A tap on the current language does nothing, so OnClicked means a real change.
        if (Language != MultiLanguageManager.Language)
        {
            MultiLanguageUpdateManager.UpdateManager.UpdateLanguage(Language);
            IsChecked = true;
            OnClicked?.Invoke(this);
        }
    }
}
