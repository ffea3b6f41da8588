namespace Velmora.Game.Ui.Localisation;

/// <summary>Keeps a label on the text of a key. A table that lacks the key leaves the label as it was.</summary>
public sealed class LanguageEditor : Component
{
    private readonly Label label;

    public LanguageEditor(Label label, string key)
    {
        (this.label, Key) = (label, key);
        label.Text = Words.Name(key);
    }

    public string Key { get; }

    public string GetCurrentWord() => label.Text;

    public void SetLanguage() => label.Text = MultiLanguageManager.GetWord(Key, GetCurrentWord());

    protected override void OnEnabled()
    {
        MultiLanguageManager.OnLibraryUpdate += SetLanguage;
        SetLanguage();
    }

    protected override void OnDisabled() => MultiLanguageManager.OnLibraryUpdate -= SetLanguage;
}
