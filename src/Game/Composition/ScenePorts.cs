using Velmora.Economy.Ports;
using Velmora.Game.World.Audio;

namespace Velmora.Game.Composition;

/// <summary>Lets the services, which outlive a scene, reach whichever scene is running.</summary>
internal sealed class ScenePorts : ISounds, IWords, ISceneLoader
{
    public void Play(SoundsType sound) => AudioManager.Instance.PlaySound(sound);

    public string GetWord(string key, string fallback) => MultiLanguageManager.GetWord(key, fallback);

    public void ReloadFirstScene() => Stage.Current.ReloadScene();
}
