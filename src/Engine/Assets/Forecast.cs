using Velmora.Foundation.Hosting;

namespace Velmora.Engine.Assets;

/// <summary>The art that is about to be needed and is too large to rasterise within a frame.</summary>
public sealed class Forecast
{
    private readonly HashSet<(Sprite Sprite, float Scale)> expected = [];
    private Task work = Task.CompletedTask;

    /// <param name="scale">How many times its natural size it will be drawn.</param>
    public void Expect(Sprite sprite, float scale = 1) => expected.Add((sprite, scale));

    /// <summary>Rasterises what is expected on another thread. For hosts that draw, once a frame.</summary>
    /// <returns>The work that this call has begun, if any.</returns>
    public Task? Prepare(float density) => expected.Count > 0 && work.IsCompleted ? work = start(density) : null;

    private Task start(float density)
    {
        var batch = expected.ToArray();
        expected.Clear();
        return ArtThread.Run(() => Array.ForEach(batch, it => Log.Guard(() => it.Sprite.Prepare(density * it.Scale))));
    }
}
