/*
 * Implements the command that generates sounds, music and clips and writes them to the content
 * folder. Run looks up each requested family and calls its action, which ends in save.
 */
using Velmora.Game.Ui;
using Velmora.Sandbox;
using Velmora.Workbench.Media.Clips;
using Velmora.Workbench.Media.Files;

namespace Velmora.Workbench.Media;

internal sealed class MediaVerb : IVerb
{
    /// <summary>
    /// The keys are both the accepted words and the usage text, so a new family needs only an entry
    /// here.
    /// </summary>
    private static readonly Dictionary<string, Action> families = new()
    {
        ["sounds"] = makeSounds,
        ["music"] = () => save("Audio/Music/Theme.ogg", VorbisWriter.EncodeLoop(Theme.Compose())),
        ["clips"] = makeClips,
    };

    public string Usage => $"media [{string.Join('|', families.Keys)}]";

    public string Summary => "Synthesise the game's media into the content folder, the same every time.";

    public int Run(Arguments arguments)
    {
        // Without words, all families are made. Names are checked one at a time, so those before
        // an unknown one have already been written when the exception comes.
        foreach (var name in arguments.Words.Count > 0 ? arguments.Words : [.. families.Keys])
        {
            var make = families.GetValueOrDefault(name) ?? throw new UsageException($"Unknown media: {name}.");
            make();
        }

        return 0;
    }

    private static void makeSounds()
    {
        SoundEffect[] effects = [.. InterfaceSounds.All(), .. MineSounds.All(), .. RocketSounds.All()];
        foreach (var (kind, decibels, track) in effects)
        {
            save($"Audio/Sounds/{kind}.wav", WavWriter.Encode(track.Master(decibels, channels: 1)));
        }
    }

    private static void makeClips()
    {
        save($"Video/{StreamVideo.INTRO}", Film.Shoot<IntroFilm>());
        save($"Video/{StreamVideo.NEWPLANET}", Film.Shoot<NewPlanetFilm>());
    }

    /// <summary>
    /// Creates missing folders and overwrites an existing file. The size shown is rounded down to
    /// whole KB.
    /// </summary>
    private static void save(string path, byte[] bytes)
    {
        var file = Path.Combine(Repository.ContentFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        Console.WriteLine($"{path,-44}{bytes.Length / 1024,6} KB");
    }
}
