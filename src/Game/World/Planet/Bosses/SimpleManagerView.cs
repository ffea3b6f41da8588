/*
 * Turns the state of a boss into what hangs beside it: a button to activate it while idle, a
 * countdown while it works or rests. A view has to be given its boss through Init and its pictures
 * through SetArt, where the derived views look up their art and pass it to Dress. After that the
 * boss's ticks drive the text, and OnStateChanged switches the nodes, until RessetOnDestroy lets
 * go of the boss.
 */
using System.Globalization;
using Velmora.Economy.Model;
using Velmora.Game.World.Buttons;
using Velmora.Game.World.Planet.Motion;
using Velmora.Game.World.Planet.Scenery;

namespace Velmora.Game.World.Planet.Bosses;

/// <summary>A badge with an activate button while the boss is ready, and a countdown while it works or rests.</summary>
public class SimpleManagerView : SimpleMinerManagerView
{
    private const float RESTING_FADE = 0.3f;

    /// <summary>
    /// Starts at -1, which no countdown reaches, so that the first tick writes its text even when
    /// it reports 0 seconds.
    /// </summary>
    private int secondsShown = -1;

    /// <summary>The places are measured from the boss's feet.</summary>
    public SimpleManagerView(Vector2 buttonPlace, Vector2 timePlace)
    {
        ActivateButton = new Button2D(new SpriteRenderer { Size = Sheet.Size(40, 40) });
        ActivateButton.onClick.AddListener(ActivateManager);
        this.With(
            Bobbing.Hovering(0.015f, period: 1.7).With(ActivateButton).At(buttonPlace),
            ActivateTime.With(ActivateTimeText).At(timePlace));
    }

    public Button2D ActivateButton { get; }

    public SpriteRenderer ActivateTime { get; } = new() { IsCrisp = true };

    public Label ActivateTimeText { get; } = Kit.Strong(13);

    /// <summary>Shown while the boss works.</summary>
    public Node? Siren { get; private set; }

    public override void SetArt(string assetsId)
    {
    }

    public override void SetActivateButtonState(bool isShown) => ActivateButton.Active = isShown;

    public override void Init(Manager? manager)
    {
        base.Init(manager);
        manager?.OnManagerTick += UpdateTimer;
    }

    public override void RessetOnDestroy()
    {
        base.RessetOnDestroy();
        Manager?.OnManagerTick -= UpdateTimer;
    }

    protected override void OnStateChanged(Manager.State state)
    {
        Siren?.Active = state == Manager.State.Working;
        ActivateButton.Active = state == Manager.State.Idle;
        ActivateTime.Active = state != Manager.State.Idle;
        // Resting moves both colors three tenths of the way to clear, so the countdown looks
        // dimmer than at work, where the fade is 0.
        var fade = state == Manager.State.Relaxing ? RESTING_FADE : 0;
        ActivateTime.Color = Color.Lerp(Color.White, Color.Clear, fade);
        ActivateTimeText.Color = Color.Lerp(Color.Yellow, Color.Clear, fade);
    }

    protected void Dress(SimpleMainManagerArtConfig art, Node? siren)
    {
        ActivateButton.SetSprite(art.ActivateButtonSprite);
        ActivateTime.Sprite = art.ActivateTimeSprite;
        // The siren is stored before SetState, so that applying the state already finds the new
        // node to show or hide.
        Siren = siren;
        SetState();
    }

    private void UpdateTimer(double seconds)
    {
        // Ticks within one second leave the label alone. 65.9 and 65.2 both truncate to 65, which
        // is written once, as "01:05".
        if (secondsShown != (int)seconds)
        {
            secondsShown = (int)seconds;
            ActivateTimeText.SetNumber(
                secondsShown,
                static whole => TimeSpan.FromSeconds(whole).ToString(@"mm\:ss", CultureInfo.InvariantCulture));
        }
    }
}
