using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Economy.Services;
using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Popups.Bosses;
using Velmora.Game.World.Audio;

namespace Velmora.Game.World.Planet.Bosses;

/// <summary>The badge of a department's boss. Its origin is between the boss's feet.</summary>
public abstract class ManagerView : Node
{
    private PopupService popupService = null!;

    protected Manager? Manager { get; private set; }

    public virtual void Init(Manager? manager)
    {
        (Manager, Active, Position) = (manager, true, Vector2.Zero);
        if (manager is null)
        {
            Log.Error("A boss's badge was given no boss.");
            return;
        }

        manager.OnStateChange += OnStateChanged;
    }

    /// <summary>Shows the phase that the boss is in.</summary>
    public void SetState()
    {
        if (Manager is not null)
        {
            OnStateChanged(Manager.ManagerState);
        }
    }

    /// <summary>Stops following the boss.</summary>
    public virtual void RessetOnDestroy() => Manager?.OnStateChange -= OnStateChanged;

    /// <summary>Starts a mega boss's ability. The standard boss has none, and offers its place instead.</summary>
    public void ActivateManager()
    {
        if (Manager is { ConfigId: ManagerService.STANDARD_MANAGER_ID })
        {
            popupService.ShowPopup<AssignMegaBossPopup>(new AssignMegaBossPopupData(Manager.Department!));
        }
        else if (Manager is { IsActive: false })
        {
            AudioManager.Instance.PlaySound(SoundsType.BossAbility);
            Manager.Activate();
        }
    }

    protected abstract void OnStateChanged(Manager.State state);

    protected override void OnDestroyed() => RessetOnDestroy();

    [Inject]
    private void construct(PopupService popupService) => this.popupService = popupService;
}

/// <summary>A badge that takes its looks from the bosses' art tables.</summary>
public abstract class SimpleMinerManagerView : ManagerView
{
    protected ManagersArtConfig ArtConfig { get; private set; } = null!;

    /// <summary>Dresses the badge, and shows the phase that the boss is in.</summary>
    public abstract void SetArt(string assetsId);

    /// <summary>Shows or hides the activate button, until the boss's next phase.</summary>
    public abstract void SetActivateButtonState(bool isShown);

    [Inject]
    private void inject(ManagersArtConfig artConfig) => ArtConfig = artConfig;
}
