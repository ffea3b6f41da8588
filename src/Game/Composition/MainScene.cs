using Velmora.Game.Flow;
using Velmora.Game.Ui;
using Velmora.Game.Ui.Popups;
using Velmora.Game.World.Audio;
using Velmora.Game.World.Cameras;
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
        Add(new PopupManager());
        var cameraManager = Add(new CameraManager());
        var uiManager = Add(new UiManager());
        Add(new GameManager(uiManager, cameraManager, Add(new MapController())));
    }
}
