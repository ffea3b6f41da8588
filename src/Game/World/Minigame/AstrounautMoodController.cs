/*
 * Shows a mood as a pair, an emoji above the figure and the animation clip that goes with it, both
 * switched in one call.
 */
namespace Velmora.Game.World.Minigame;

public enum MoodType
{
    Happy,
    Wave,
    Idle,
    Angry,
}

/// <summary>The astronaut who watches the launch.</summary>
public sealed class AstrounautMoodController : Node
{
    private readonly Rig figure = new("Astronaut", "Idle");
    private readonly SpriteRenderer emoji = new() { Pivot = new Vector2(0.5f, 0), Y = 0.76f };

    public AstrounautMoodController() => this.With(figure, emoji);

    /// <summary>
    /// Matches the clip that the figure is created with; the emoji gets its picture only from the
    /// first SetastronautMood.
    /// </summary>
    public MoodType Mood { get; private set; } = MoodType.Idle;

    public void SetastronautMood(MoodType mood)
    {
        // Idle has no arm of its own, so a mood added to the enum without one here would look idle
        // too.
        var (picture, clip) = mood switch
        {
            MoodType.Happy => ("happy", "Happy"),
            MoodType.Wave => ("wave", "Waving"),
            MoodType.Angry => ("angry", "Angry"),
            _ => ("idle", "Idle"),
        };
        Mood = mood;
        emoji.Sprite = Sprite.Load($"Emoji/{picture}");
        figure.Play(clip);
    }
}
