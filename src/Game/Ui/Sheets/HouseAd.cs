/*
 * Plays an animated advert for a given number of seconds, with a bar and a countdown driven by the
 * unscaled Age of the base class. Lasting to the end answers yes and the close button answers no;
 * the base class passes on only the first answer.
 */
namespace Velmora.Game.Ui.Sheets;

/// <summary>The rewarded video: a short commercial for the player's own mine.</summary>
public sealed class HouseAd : ServiceSheet
{
    private readonly double seconds;
    private readonly Label countdown = Kit.Strong(16);
    private readonly Image fill = ProgressBar.Fill(Tone.Gold);

    public HouseAd(double seconds, Action<bool> onClosed)
        : base(onClosed)
    {
        this.seconds = seconds;
        var logo = new Poster("Brand/logo");
        logo.Animate(1.2f, t => logo.Scaled(1 + (0.05f * t))).Eased(Ease.InOutSine).Looping(backAndForth: true);
        var crew = new Node(
            new Rig("Miner", "mine").Scaled(2).At(-1.35f, 0),
            new Rig("Loader", "walk").Scaled(1.9f).At(1.4f, 0),
            new Rig("Astronaut", "Waving Flag").Scaled(2.3f));

        Add(new Image("Map/backdrop"));
        Add(new Poster("Planets/0").Sized(900, 900).Floating(Anchor.Center, 0, -470));
        Add(Kit.Showcase(logo, rays: 440).Anchored(Anchor.Center, 0, 210));
        Add(Kit.Outlined(28).Keyed("house-ad-slogan").Wide(440).Anchored(Anchor.Center, 0, 110));
        Add(crew.At(0, -160));
        Add(Kit.Pill(new Row(gap: 8) { Kit.Icon("video", 24), countdown }).High(40).Anchored(Anchor.TopLeft, 12, -14));
        Add(CloseButton.Does(() => Answer(false)).Anchored(Anchor.TopRight, -12, -10));
        Add(new ProgressBar(fill).Wide(400).Anchored(Anchor.Bottom, 0, 40));
        showProgress();
    }

    public KitButton CloseButton { get; } = Kit.IconButton("close");

    protected override void OnUpdate()
    {
        // The base goes first because it advances Age. If the back key answers no in the last
        // frame, the yes below finds no callback left.
        base.OnUpdate();
        showProgress();
        if (Age >= seconds)
        {
            Answer(true);
        }
    }

    private void showProgress()
    {
        fill.FillAmount = (float)(Age / seconds);
        // Rounding up keeps the label at 1 through the last second, and Max stops a late frame
        // from going below 0. With 15 seconds and an Age of 12.4 it shows 3.
        countdown.SetNumber(Math.Ceiling(Math.Max(0, seconds - Age)), static left => Words.Format("reward-in", left));
    }
}
