namespace Velmora.Game.Ui.Popups.Dialogs;

/// <summary>The texts are shown as they are, but for a description given by its key.</summary>
public sealed record InfoPopupData : BasePopupData
{
    public static InfoPopupData NoConnection => new()
    {
        IsMultiplierHolderActive = false,
        Picture = "Portraits/robot-offline",
        Description = Words.Get("connection-error-message"),
    };

    /// <summary>The number on the badge; 0 for none.</summary>
    public int Multiplier { get; init; }

    /// <summary>Whether the astronaut brings the message, in place of a title.</summary>
    public bool IsCommonPopup { get; init; }

    public bool IsMultiplierHolderActive { get; init; } = true;

    public string Description { get; init; } = "";

    /// <summary>When given, the description is this key's text in the language of the moment.</summary>
    public string? DescriptionKey { get; init; }

    public string Title { get; init; } = "";

    /// <summary>The art over the text of a message that has neither badge nor astronaut.</summary>
    public string? Picture { get; init; }

    public static InfoPopupData PermanentBoost(int multiplier) =>
        new() { Multiplier = multiplier, Description = Words.Format("infinity-boost", multiplier) };
}

/// <summary>Brings one message. Only its OK button closes it.</summary>
public sealed class InfoPopup : BasePopup
{
    private readonly Label title = Kit.Strong(32, Palette.Gold);
    private readonly Label multiplierNumberText = Kit.Outlined(34);
    private readonly Label multiplierText = Kit.Body(20);
    private readonly Widget astronautHolder = Kit.Showcase(Kit.Portrait("astronaut-cheer"));
    private readonly Image picture = new Image().High(130);
    private readonly Widget multiplierHolder;
    private InfoPopupData? info;

    public InfoPopup()
    {
        multiplierHolder = Kit.Showcase(new Column { new Image("Boosts/x2-forever").High(110), multiplierNumberText });
        this.FollowLanguage(showDescription);
    }

    public KitButton OkButton { get; } = Kit.Button(Tone.Confirm, "ok");

    public override void Init(BasePopupData? data)
    {
        var info = this.info = (InfoPopupData)data!;
        astronautHolder.Active = info.IsCommonPopup;
        multiplierHolder.Active = info.IsMultiplierHolderActive;
        multiplierNumberText.Text = info.Multiplier == 0 ? "" : $"x{info.Multiplier}";
        title.Active = info is { Multiplier: 0, IsCommonPopup: false, Title.Length: > 0 };
        title.Text = info.Title;
        picture.Sprite = info.Picture is null ? null : Sprite.Load(info.Picture);
        picture.Active = picture.Sprite is not null;
        showDescription();
    }

    protected override Widget Build() => Kit.Dialog(
        new Column(gap: 20)
        {
            title,
            picture,
            astronautHolder,
            multiplierHolder,
            multiplierText,
            OkButton.Does(ClosePopup).Wide(200),
        });

    private void showDescription() =>
        multiplierText.Text = info?.DescriptionKey is { } key ? Words.Get(key) : info?.Description ?? "";
}
