using Velmora.Engine.Scene;
using Velmora.Foundation.Hosting;
using Velmora.TestHost;

namespace Velmora.Workbench.Examples.Gallery;

/// <summary>Every effect and decoration at once, run up to a moment at which each is at its best.</summary>
internal sealed class EffectsExample() : Example("effects")
{
    protected override void Play(TestGame game)
    {
        var camera = game.Stage.Root.Add(new OrthographicCamera().At(Showroom.Middle));
        var effects = new EffectShowroom();
        game.Stage.Root.Add(new CameraLayer(camera) { new DecorationShowroom(), effects });
        game.Run((2 * Showroom.CYCLE_SECONDS) + Showroom.PEAK_SECONDS);
        Log.Info($"Effects played: {effects.Plays}. Copies made for them: {effects.Copies}.");
    }
}
