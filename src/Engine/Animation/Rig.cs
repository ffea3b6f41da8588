/*
 * Plays skeletal clips without a per-frame update, by working out the clip's time from the game
 * clock on demand. Play and TimeScale move the reference point, clipTimeAtMark at mark, from which
 * ClipTime counts on. Draw samples the bones at that time, mixes in the former clip just after a
 * change, and chains the matrices from parent to child before painting.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Scene;
using Velmora.Foundation.Hosting;

namespace Velmora.Engine.Animation;

/// <summary>A cut-out figure that loops one of its named clips. It is posed only when it is drawn.</summary>
public sealed class Rig : Node
{
    private const float BLEND_SECONDS = 0.12f;

    private readonly Skeleton skeleton;
    private Skeleton.Clip? clip;
    private Skeleton.Clip? formerClip;
    private double formerTime;
    private double clipTimeAtMark;
    private double mark;
    private double changeTime = double.NegativeInfinity;

    /// <param name="name">The folder below <c>Art/Rigs</c>.</param>
    public Rig(string name, string? clip = null)
    {
        skeleton = Skeleton.Load(name);
        if (clip is not null)
        {
            Play(clip);
            // Play has just begun a blend; a start infinitely long ago makes its share 1, so the
            // first clip shows at once.
            changeTime = double.NegativeInfinity;
        }
    }

    public string? ClipName => clip?.Name;

    /// <summary>How fast the clip runs; 0 freezes the pose.</summary>
    public float TimeScale
    {
        get;
        set
        {
            (clipTimeAtMark, mark) = (ClipTime, GameTime.Now);
            // Changed only after the time so far is banked at the old speed: 2 seconds at speed 1,
            // then 1 at speed 3, give 5, not 9.
            field = float.IsFinite(value) ? value : 0;
        }
    } = 1;

    public override Rect? Bounds => skeleton.Bounds;

    private double ClipTime => clipTimeAtMark + ((GameTime.Now - mark) * TimeScale);

    /// <summary>Blends into a clip. The one that is playing just goes on.</summary>
    public void Play(string name)
    {
        if (name != ClipName)
        {
            (formerClip, formerTime) = (clip, ClipTime);
            (clip, clipTimeAtMark) = (skeleton.GetClip(name), 0);
            mark = changeTime = GameTime.Now;
        }
    }

    protected override void Draw(Painter painter)
    {
        if (!painter.CanSee(skeleton.Bounds.Grown(skeleton.Bounds.Height)))
        {
            return;
        }

        var bones = skeleton.Bones;
        Span<(Matrix3x2 Matrix, float Opacity)> posed = stackalloc (Matrix3x2, float)[bones.Length];
        var root = (Matrix: Matrix3x2.CreateScale(1 / PIXELS_PER_UNIT) * painter.Matrix, Opacity: 1f);
        var blend = (float)Math.Min(1, (GameTime.Now - changeTime) / BLEND_SECONDS);
        // A bone builds on its parent's finished entry, hence the order; nested opacities of 0.5
        // and 0.5 give 0.25.
        foreach (var index in skeleton.ParentsFirst)
        {
            var pose = skeleton.Sample(index, clip, ClipTime);
            // The former clip stands still at the time it was left; 0.03 seconds after the change
            // the new one counts a quarter.
            pose = blend < 1 ? BonePose.Lerp(skeleton.Sample(index, formerClip, formerTime), pose, blend) : pose;
            var parent = bones[index].Parent < 0 ? root : posed[bones[index].Parent];
            posed[index] = (pose.Around(bones[index].Pivot) * parent.Matrix, pose.Opacity * parent.Opacity);
        }

        var matrix = painter.Matrix;
        for (var index = 0; index < bones.Length; index++)
        {
            if (bones[index].Part is { } part)
            {
                painter.Matrix = posed[index].Matrix;
                painter.DrawSprite(part, bones[index].Area, new Brush(Color.White.Faded(posed[index].Opacity)));
            }
        }

        painter.Matrix = matrix;
    }
}
