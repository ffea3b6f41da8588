using System.Collections;
using Velmora.Economy.Services;

namespace Velmora.Game.Ui;

/// <summary>
/// Says on screen, for as long as it is true, that the game can't be saved, and writes what is waiting again every few
/// seconds until it lands.
/// </summary>
public sealed class SaveWarning : Widget
{
    private const double RETRY_SECONDS = 5;

    private readonly Widget line = new Box(Palette.Loss.Faded(0.92f), radius: 14) { Padding = (14, 6) }
        .With(Kit.Body(15).Keyed("save-failing")).Wide(440).Hidden();

    private ResourceService resources = null!;

    public SaveWarning() => Add(line);

    protected override void OnStart() => StartRoutine(retry());

    protected override void OnUpdate() => line.Active = resources.HasFailedWrites;

    private IEnumerator retry()
    {
        while (true)
        {
            yield return Wait.UnscaledSeconds(RETRY_SECONDS);
            if (resources.HasFailedWrites)
            {
                resources.RetryFailedWrites();
            }
        }
    }

    [Inject]
    private void inject(ResourceService resources) => this.resources = resources;
}
