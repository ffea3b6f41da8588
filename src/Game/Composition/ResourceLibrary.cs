/*
 * Loads audio clips from their path and looks everything else up among the registered templates,
 * while the extensions put together the paths that callers would otherwise have to spell out.
 */
using Velmora.Economy.Ports;
using Velmora.Economy.Services;
using Velmora.Engine.Audio;
using Velmora.Game.Ui.Popups;

namespace Velmora.Game.Composition;

/// <summary>Sounds and scene templates by resource path.</summary>
internal sealed class ResourceLibrary(Templates templates) : IResourceLibrary
{
    /// <summary>
    /// Both casts use "as", so a template that isn't a T gives null and not an exception.
    /// </summary>
    public T? Load<T>(string path)
        where T : class => typeof(T) == typeof(AudioClip) ? AudioClip.Load(path) as T : templates.Find(path) as T;
}

/// <summary>The resources that the economy, which has no scene, can't name.</summary>
public static class SceneResources
{
    extension(ResourceService resources)
    {
        public AudioClip? LoadSound(string name) => resources.loadAudioClip("Sounds/" + name);

        public AudioClip? LoadMusic(string name) => resources.loadAudioClip("Music/" + name);

        public Func<Node>? LoadPopup<T>()
            where T : BasePopup => resources.LoadFromResources<Func<Node>>(SceneTemplates.PopupPath(typeof(T)));

        // LoadMusic("Theme") ends up asking for "Audio/Music/Theme".
        private AudioClip? loadAudioClip(string path) => resources.LoadFromResources<AudioClip>("Audio/" + path);
    }
}
