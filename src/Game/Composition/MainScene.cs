using Velmora.Game.Flow;
using Velmora.Game.Ui;
using Velmora.Game.Ui.CrossPromo;
using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Tutorial;
using Velmora.Game.World.Audio;
using Velmora.Game.World.Cameras;
using Velmora.Game.World.Effects;
using Velmora.Game.World.Map;

namespace Velmora.Game.Composition;

/// <summary>The game's one scene.</summary>
public sealed class MainScene : Node
{
    // Built piece by piece on entering the scene, so that texts and sounds are there for whatever follows them.
    protected override void OnCreated()
    {
        Add(new VelmoraLanguageUpdateManager());
        Add(new AudioManager());
        Add(new BurstPools());
        var popupManager = Add(new PopupManager());
        Add(new CrossPromoCanvas());
        var cameraManager = Add(new CameraManager());
        var uiManager = Add(new UiManager());
        var map = Add(new MapController());
        var ftueManager = Add(new FtueManager(uiManager, popupManager));
        Add(new GameManager(uiManager, cameraManager, map, ftueManager));
    }
}
