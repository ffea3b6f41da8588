using Velmora.Economy.Services;

namespace Velmora.Game.Ui;

/// <summary>Says on screen, for as long as it is true, that the game can't be saved.</summary>
public sealed class SaveWarning : Widget
{
    private readonly Widget line = new Box(Palette.Loss.Faded(0.92f), radius: 14) { Padding = (14, 6) }
        .With(Kit.Body(15).Keyed("save-failing")).Wide(440).Hidden();

    private ResourceService resources = null!;

    public SaveWarning() => Add(line);

    protected override void OnUpdate() => line.Active = resources.HasFailedWrites;

    [Inject]
    private void inject(ResourceService resources) => this.resources = resources;
}
