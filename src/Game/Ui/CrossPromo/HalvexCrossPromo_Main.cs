/*
 * Runs the promotion drawer, whose window slides in at a corner and whose tray folds in and out.
 * Setup places the window, fills the games and starts a short delay, after which OnUpdate folds
 * the tray out. Two timers and a press flag, all handled in OnUpdate, then decide when it folds in
 * again. The base class drives the slide through Pose.
 */
using Velmora.Online.CrossPromo;

namespace Velmora.Game.Ui.CrossPromo;

/// <summary>The drawer: it slides in at a corner and folds out to show up to two games.</summary>
public sealed class HalvexCrossPromo_Main : PromoView, IDrawerView
{
    private const float SHORTEST_SLIDE = 0.01f;
    private const float FOLD_OUT_DELAY = 0.3f;
    private const float OPEN_BY_ITSELF_SECONDS = 5;
    private const float OPEN_ON_REQUEST_SECONDS = 10;

    /// <summary>
    /// Seconds until the tray folds in by itself.
    /// </summary>
    private float foldOutTimer;
    /// <summary>
    /// Above zero just between Setup and the first folding out.
    /// </summary>
    private float foldOutStartDelay;
    /// <summary>
    /// Marks a tap that the drawer has handled itself, so that OnUpdate does not take its release
    /// for a tap elsewhere.
    /// </summary>
    private bool buttonPressed;

    public HalvexCrossPromo_Main()
    {
        // Games gets this view while Window is still unset, so its constructor may store the
        // reference but not use it.
        Games = new HalvexCrossPromo_Main_Games(this);
        Window = Add(new MainWindow(Games));
        Window.Place(position);
        Window.FoldOutButton.Does(OnClickFoldOut);
    }

    public HalvexCrossPromo_Main_Games Games { get; }

    public MainWindow Window { get; }

    /// <summary>The corner at which it next appears.</summary>
    public Position position { get; set; } = CrossPromo.Position.bottomLeft;

    public Widget? overrideMenuRect { get; set; }

    public bool MainCrossPromoIsActive => IsActive;

    public void ShowDrawer(float duration) => BeginTransition(isShowing: true, Math.Max(duration, SHORTEST_SLIDE));

    public void HideDrawer(float duration)
    {
        BeginTransition(isShowing: false, Math.Max(duration, SHORTEST_SLIDE));
        Module.Raise(Module.crosspromo_drawer_closed, "CrossPromo_Drawer_Closed");
    }

    public void Setup(IReadOnlyList<PromoGameData> games, bool notificationActive, bool useButtonStroke)
    {
        // A changed position takes effect here, not when it is set.
        Window.Place(position);
        (Window.notification.Active, Window.stroke.Active) = (notificationActive, useButtonStroke);
        foldOutStartDelay = FOLD_OUT_DELAY;
        Games.Show(games);
        Module.Raise(Module.crosspromo_drawer_Shown, games.Count, "CrossPromo_Drawer_Shown");
    }

    /// <summary>
    /// Toggles the tray, so a tap on a game or on the list button folds an open one in.
    /// </summary>
    public void OnClickFoldOut() =>
        (foldOutTimer, Window.IsFoldedOut, buttonPressed) = (OPEN_ON_REQUEST_SECONDS, !Window.IsFoldedOut, true);

    public void OnClickedGame() => OnClickFoldOut();

    public void OnClickMoreGames()
    {
        Window.notification.Active = false;
        OnClickFoldOut();
    }

    protected override void OnUpdate()
    {
        // The timer is set after OnClickFoldOut, which would otherwise leave it at 10 seconds
        // instead of 5.
        if (foldOutStartDelay > 0 && (foldOutStartDelay -= GameTime.UnscaledDelta) <= 0)
        {
            OnClickFoldOut();
            foldOutTimer = OPEN_BY_ITSELF_SECONDS;
        }

        base.OnUpdate();
        foldOutTimer -= GameTime.UnscaledDelta;
        // Folds in when time is up or when a tap ends without having pressed one of the drawer's
        // buttons.
        if (foldOutTimer <= 0 || (Stage.Current.Input.WasReleased && !buttonPressed))
        {
            (foldOutTimer, Window.IsFoldedOut) = (0, false);
        }

        buttonPressed = false;
    }

    protected override void Pose(float presence)
    {
        var (share, height) = (Ease.InOutSine(presence), Window.Size.Y);
        // With a height of 100 at the top, presence 0 gives Y 200, presence 0.5 gives 100 and
        // presence 1 gives 0; at the bottom the sign is reversed.
        Window.Y = 2 * (1 - share) * (Window.IsAtTop ? height : -height);
        if (overrideMenuRect is { Margin: var margin } host)
        {
            // The host widget gives way by up to the window's height on the drawer's side, and its
            // other margins stay as they are.
            var push = share * height;
            host.Margin = Window.IsAtTop ? margin with { Top = push } : margin with { Bottom = push };
        }
    }

    protected override void Deactivate()
    {
        base.Deactivate();
        Games.StopVideos();
    }
}
