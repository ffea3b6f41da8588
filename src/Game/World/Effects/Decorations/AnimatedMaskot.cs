/*
 * Builds an animator with one state for idling and one for each emotion, which plays a clip of the
 * rig for a set time and then falls back to idling.
 */
namespace Velmora.Game.World.Effects.Decorations;

/// <summary>The astronaut as a mascot: he acts out an emotion for a moment and goes back to idling.</summary>
public sealed class AnimatedMaskot : Node
{
    private const string IDLE = "Idle";

    private readonly Rig figure = new("Astronaut", IDLE);

    public AnimatedMaskot()
    {
        this.With(figure).With(Controller);
        Controller.State(new AnimationClip(IDLE, 0, _ => figure.Play(IDLE)));
        // Clip names belong to the rig and do not match the emotions: Happy plays Waving, and
        // VeryHappy plays Happy.
        addEmotion(Emotion.Sad, "Tired", 2.8f);
        addEmotion(Emotion.Happy, "Waving", 2.8f);
        addEmotion(Emotion.VeryHappy, "Happy", 2.7f);
        addEmotion(Emotion.Desperate, "Angry", 2.7f);
    }

    public enum Emotion
    {
        Sad,
        Happy,
        VeryHappy,
        Desperate,
    }

    public Animator Controller { get; } = new();

    public void TriggerEmotionAnimation(Emotion emotion) => Controller.SetTrigger(emotion.ToString());

    private void addEmotion(Emotion emotion, string clip, float seconds)
    {
        // The enum member's name serves as both state and trigger, which is how
        // TriggerEmotionAnimation finds the state.
        var name = emotion.ToString();
        Controller.State(new AnimationClip(name, seconds, _ => figure.Play(clip)))
            .When(name, true, null, name)
            .Then(name, IDLE);
    }
}
