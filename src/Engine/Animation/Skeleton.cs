/*
 * Reads a rig's JSON into bones with rest-pose data and clips made of curves, then evaluates one
 * bone at a time. Load caches a skeleton per content folder and name. The constructor must read
 * the bones first, because the parent order, the bounds and the row count of the clips' tables
 * come from them. Sample works from its arguments and this loaded data, so playback time is the
 * caller's to keep.
 */
using System.Numerics;
using System.Text.Json;
using Velmora.Engine.Assets;
using Velmora.Engine.Drawing;
using Velmora.Engine.Scene;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;

namespace Velmora.Engine.Animation;

/// <summary>
/// The bones and clips of a <see cref="Rig"/>, read from its folder's <c>rig.json</c>. All parts are drawn on one
/// sheet, each file's view box cropped to its part, so that together they form the rest pose.
/// </summary>
internal sealed class Skeleton
{
    /// <summary>
    /// A channel's position here is the second index into a clip's tracks, and Sample uses those
    /// positions as plain numbers, so both must change together.
    /// </summary>
    private static readonly string[] channels = ["x", "y", "rotation", "scaleX", "scaleY", "opacity"];
    private static readonly Dictionary<(string Content, string Name), Skeleton> loaded = [];

    private readonly Dictionary<string, Clip> clips;

    private Skeleton(string folder, RigFile file)
    {
        var names = Array.ConvertAll(file.Bones, bone => bone.Name);
        var origin = onSheet(file.Origin);
        Bones = Array.ConvertAll(file.Bones, bone => readBone(bone, folder, names, origin));
        // A root counts as generation 1 and its child as 2, so parents [1, -1, 0] give the order
        // 1, 0, 2. Equal generations keep drawing order. Parents must not form a loop, as the
        // recursion ends only at a root.
        ParentsFirst = [.. Enumerable.Range(0, Bones.Length).OrderBy(generationOf)];
        // Parts invisible at rest don't count. At least one visible part is required, because
        // Aggregate throws on an empty sequence.
        Bounds = Bones.Where(bone => bone is { Part: not null, Opacity: > 0 })
            .Select(bone => bone.Area)
            .Aggregate((all, area) => all.Union(area))
            .Transformed(Matrix3x2.CreateScale(1 / Node.PIXELS_PER_UNIT));
        clips = file.Clips.ToDictionary(entry => entry.Key, entry => readClip(entry.Key, entry.Value, names));
    }

    /// <summary>In drawing order, back to front.</summary>
    public Bone[] Bones { get; }

    public int[] ParentsFirst { get; }

    /// <summary>Of the rest pose, in world units.</summary>
    public Rect Bounds { get; }

    public static Skeleton Load(string name)
    {
        var key = (Ambient.Current.ContentFolder, name);
        if (!loaded.TryGetValue(key, out var skeleton))
        {
            var json = Resources.LoadText($"Art/Rigs/{name}/rig")
                ?? throw new FileNotFoundException($"There is no rig {name}.");
            // Stored only once construction has succeeded, so a failed load is tried again on the
            // next call.
            loaded[key] = skeleton =
                new Skeleton($"Rigs/{name}", JsonSerializer.Deserialize<RigFile>(json, JsonSerializerOptions.Web)!);
        }

        return skeleton;
    }

    public Clip GetClip(string name) =>
        clips.GetValueOrDefault(name) ?? throw new ArgumentException($"The rig has no clip {name}.", nameof(name));

    public BonePose Sample(int bone, Clip? clip, double time)
    {
        // Every clip wraps around: 5 seconds into a 2-second clip is 2.5 laps, a share of 0.5.
        var share = clip is null ? 0 : (float)(time / clip.Duration % 1);
        return new BonePose(
            new Vector2(channel(0, 0), channel(1, 0)),
            channel(2, 0),
            new Vector2(channel(3, 1), channel(4, 1)),
            channel(5, Bones[bone].Opacity));

        // A track's value replaces the rest value and isn't combined with it, so keyed opacity
        // overrides the bone's own.
        float channel(int index, float atRest) => clip?.Tracks[bone, index]?.Evaluate(share) ?? atRest;
    }

    private static Vector2 onSheet(float[] point) => new(point[0], -point[1]);

    private static Bone readBone(BoneEntry bone, string folder, string[] names, Vector2 origin)
    {
        var part = bone.Part is null ? null : Sprite.Load($"{folder}/{bone.Part}");
        // Flips y and measures from the origin: pivot [120, 150] with origin [100, 200] becomes
        // (20, 50). Without a pivot the bone turns about the origin itself.
        var pivot = bone.Pivot is null ? Vector2.Zero : onSheet(bone.Pivot) - origin;
        var parent = bone.Parent is null ? -1 : indexOf(names, bone.Parent);
        return new Bone(parent, pivot, part, part?.ViewBox.Moved(-origin) ?? default, bone.Opacity);
    }

    private static Clip readClip(string name, ClipEntry clip, string[] bones)
    {
        var tracks = new Curve?[bones.Length, channels.Length];
        foreach (var (track, keys) in clip.Tracks)
        {
            // Tracks are keyed as bone.channel, so a bone name containing a dot would not be
            // found.
            var target = track.Split('.');
            // Bare values are spread evenly: five keys fall at 0, 0.25, 0.5, 0.75 and 1, and a
            // single key at 0. A pair gives its own share of the clip, not seconds, before its
            // value.
            var evenStep = 1f / Math.Max(1, keys.Length - 1);
            tracks[indexOf(bones, target[0]), indexOf(channels, target[1])] = new Curve(
            [
                .. keys.Select((key, index) => key.ValueKind == JsonValueKind.Array
                    ? (key[0].GetSingle(), key[1].GetSingle())
                    : (index * evenStep, key.GetSingle())),
            ])
            {
                IsLinear = clip.Linear?.Contains(track) == true,
            };
        }

        return new Clip(name, clip.Duration, tracks);
    }

    /// <summary>
    /// Throws instead of returning -1, which as a parent would mean a root.
    /// </summary>
    private static int indexOf(string[] names, string name) => Array.IndexOf(names, name) is >= 0 and var index
        ? index
        : throw new InvalidDataException($"The rig refers to {name}, which it doesn't have.");

    private int generationOf(int bone) => bone < 0 ? 0 : 1 + generationOf(Bones[bone].Parent);

    internal sealed record Bone(int Parent, Vector2 Pivot, Sprite? Part, Rect Area, float Opacity);

    internal sealed record Clip(string Name, float Duration, Curve?[,] Tracks);

    private sealed record RigFile(float[] Origin, BoneEntry[] Bones, Dictionary<string, ClipEntry> Clips);

    private sealed record BoneEntry(string Name, string? Parent, string? Part, float[]? Pivot, float Opacity = 1);

    private sealed record ClipEntry(float Duration, Dictionary<string, JsonElement[]> Tracks, string[]? Linear);
}
