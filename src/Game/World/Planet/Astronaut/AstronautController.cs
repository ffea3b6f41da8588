/*
 * Works out the astronaut's mood from the planet's rates and shows it as an emoji and a clip.
 * SetAstronautMood runs at the start and whenever AreaView updates its alerts; it goes through
 * checkAstronautMood to showEmoji, then plays one of that mood's clips at random.
 * SetAstronautHappy skips the check and cheers when the warehouse's coins change. The area must
 * have been injected before a mood is worked out.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Game.World.Planet.Motion;
using Velmora.Game.World.Planet.Scenery;
using static Velmora.Economy.Services.TotalExtractionService;

namespace Velmora.Game.World.Planet.Astronaut;

/// <summary>The astronaut, whose mood tells at a glance how well the planet runs.</summary>
public sealed class AstronautController : Node
{
    /// <summary>
    /// Looked up by the number of the mood, so the rows must keep the order of AstronautState. The
    /// value infected has no row and would be out of range.
    /// </summary>
    private readonly AstronautStateConfig[] astronautStates =
    [
        new(AstronautState.Happy, Sprite.Load("Emoji/happy"), "Idle", "Waving"),
        new(AstronautState.Excited, Sprite.Load("Emoji/excited"), "Waving Flag"),
        new(AstronautState.Angry, Sprite.Load("Emoji/angry"), "Angry", "Angry2"),
        new(AstronautState.Sad, Sprite.Load("Emoji/sad"), "Angry", "Tired"),
    ];

    private GameConfig gameConfig = null!;
    private Area area = null!;

    public AstronautController() =>
        this.With(SkeletonAnimation, Bobbing.Hovering(0.02f, period: 2).With(Emoji).Placed(0, -76));

    public Rig SkeletonAnimation { get; } = new("Astronaut", "Idle");

    public AstronautEmoji Emoji { get; } = new();

    /// <summary>What the emoji shows.</summary>
    public AstronautState Mood { get; private set; }

    public void SetAstronautMood()
    {
        var clips = showEmoji(checkAstronautMood()).Clips;
        SkeletonAnimation.Play(clips[Rng.Index(clips.Length)]);
    }

    /// <summary>Cheers, until the mood is next worked out.</summary>
    public void SetAstronautHappy()
    {
        // Sets Mood as well, so until the next check it tells of the cheer and not of the planet's
        // state.
        showEmoji(AstronautState.Happy);
        SkeletonAnimation.Play("Happy");
    }

    protected override void OnStart() => SetAstronautMood();

    [Inject]
    private void inject(GameConfig gameConfig, AreaService areaService) =>
        (this.gameConfig, area) = (gameConfig, areaService.RequireCurrentArea());

    private AstronautStateConfig showEmoji(AstronautState mood)
    {
        var looks = astronautStates[(int)mood];
        Mood = looks.State;
        Emoji.EmojiButton.SetSprite(looks.Sprite);
        return looks;
    }

    /// <summary>
    /// The first complaint wins, from the pad back to the shafts. Pad 80 and lift 100 give Angry;
    /// pad 100, lift 80 and shafts 90 give Sad. Equal rates are no complaint.
    /// </summary>
    private AstronautState checkAstronautMood()
    {
        var padRate = CalculateWarehouseRawTotalExtraction(area.Warehouse.CurrentConfig, area.Warehouse.Distance);
        // The lift's distance is that of one shaft times their number, so each new shaft lowers
        // this rate unless the lift improves.
        var liftRate = CalculateLiftRawTotalExtraction(area.Lift.CurrentConfig, area.Lift.Distance * area.Mines.Count);
        if (padRate < liftRate)
        {
            return AstronautState.Angry;
        }

        // A single shaft that isn't autonomous is enough for Sad, however good the rates are.
        return area.Mines.Any(mine => !mine.Autonomous) || liftRate < CalculateAllMineRawTotalExtraction(area.Mines)
            ? AstronautState.Sad
            : checkIfAstronautMoodIsHappy();
    }

    private AstronautState checkIfAstronautMoodIsHappy()
    {
        // Excited asks for the top level of the shafts only; lift and warehouse just have to be
        // autonomous.
        var topLevel = gameConfig.GetDepartmentMaxLevel<MineConfig>(area.Id);
        return area.Lift.Autonomous && area.Warehouse.Autonomous && area.Mines.All(mine => mine.Level >= topLevel)
            ? AstronautState.Excited
            : AstronautState.Happy;
    }
}
