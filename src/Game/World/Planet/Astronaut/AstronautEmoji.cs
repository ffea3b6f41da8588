using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Popups.Income;
using Velmora.Game.World.Buttons;
using Velmora.Game.World.Planet.Scenery;

namespace Velmora.Game.World.Planet.Astronaut;

/// <summary>The bubble over the astronaut. A tap on it opens the statistics, which explain the mood.</summary>
public sealed class AstronautEmoji : Node
{
    public AstronautEmoji()
    {
        var bubble = new SpriteRenderer { Size = Sheet.Size(36, 40), Pivot = Pivots.Bottom };
        EmojiButton = Add(new Button2D(bubble, Sheet.Size(48, 52)));
    }

    public Button2D EmojiButton { get; }

    [Inject]
    private void inject(PopupService popupService) =>
        EmojiButton.onClick.AddListener(() => popupService.ShowPopup<TotalExtractionPopup>());
}
