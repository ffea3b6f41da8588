/*
 * Keeps the scene in step with a department's model. Init stores the model, wires the buttons,
 * subscribes to the model's events and then replays what already exists through the same handlers
 * that later events use, so loaded and newly added workers or bosses are built alike. Derived
 * kinds supply the worker setup, the upgrade prices and the reaction to coins. Taps on the hire
 * and level buttons are passed on as events, while a tap on the move button starts the job
 * directly.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Foundation.Events;
using Velmora.Game.World.Planet.Bosses;
using Velmora.Game.World.Planet.Workers;

namespace Velmora.Game.World.Planet.Departments;

/// <summary>Binds the controls to a department, with a view for each worker and a badge for the boss.</summary>
public abstract class DepartmentController<TDepartment, TWorker, TRow, TWorkerView, TManagerView>(
    Func<TWorkerView> buildWorkerView,
    Func<TManagerView> buildManagerView) : DepartmentController
    where TDepartment : Department<TWorker, TRow>
    where TWorker : Worker
    where TRow : IDepartmentUpgrade
    where TWorkerView : WorkerView
    where TManagerView : SimpleMinerManagerView
{
    private readonly List<TWorkerView> workers = [];
    private UserData userData = null!;

    public event Action<TDepartment>? OnLevelUpButtonClicked;

    public event Action<DepartmentController, Department>? OnAddManagerButtonClicked;

    /// <summary>The first worker has come to rest.</summary>
    public EngineEvent OnReachedIdleState { get; } = new();

    public TDepartment Department { get; private set; } = null!;

    public IReadOnlyList<TWorkerView> Workers => workers;

    public TManagerView? ManagerView { get; private set; }

    public int Level => Department.Level;

    public bool HasManager => Department.Manager is not null;

    /// <summary>Whether the first worker is waiting for the player's tap.</summary>
    public bool IsWaitingForTap => !HasManager && workers is [{ CurrentState: Worker.State.Idle }, ..];

    protected DepartmentService DepartmentService { get; private set; } = null!;

    protected Node WorkersParent { get; } = [];

    protected Node ManagersParent { get; } = [];

    /// <summary>Call it once the controller is in the scene.</summary>
    public virtual void Init(TDepartment department, DepartmentService departmentService, UserData userData)
    {
        (Department, DepartmentService, this.userData) = (department, departmentService, userData);
        // Listeners and subscriptions are added without a check for earlier ones, so Init is meant
        // to run once for each controller.
        MoveButton.onClick.AddListener(onClick);
        AddManagerButton.onClick.AddListener(() => OnAddManagerButtonClicked?.Invoke(this, department));
        LevelUpButton.onClick.AddListener(() => OnLevelUpButtonClicked?.Invoke(department));
        this.FollowCoins(userData, onUserCoinChanged);
        this.FollowLanguage(writeLevel);
        follow(department);
        // Workers come before the boss, because the boss's handler silences the views that exist
        // and turns off the move button.
        foreach (var worker in department.Workers)
        {
            OnNewWorkerGenerated(worker);
        }

        if (department.Manager is { } manager)
        {
            OnNewManagerGenerated(manager);
        }

        // Has to follow the loop above, which creates the views. Only the first worker is
        // forwarded, the same one that IsWaitingForTap looks at.
        workers.FirstOrDefault()?.OnReachedIdleState += OnReachedIdleState.Invoke;
        showLevel();
    }

    /// <summary>
    /// Changes the model alone. The badge goes up in OnNewManagerGenerated, when the department
    /// raises its event.
    /// </summary>
    public virtual void AssignManager(Manager manager) => Department.SetManager(manager);

    protected abstract void OnNewWorkerGenerated(TWorker worker);

    protected abstract UpgradeConfig getUpgradeConfig(int level);

    protected abstract void onCoinChange(double oldValue, double newValue);

    protected virtual void OnDepartmentUpgrade()
    {
        showLevel();
        OnLevelChange.Invoke();
    }

    protected TWorkerView AddWorkerView()
    {
        var view = WorkersParent.Add(buildWorkerView());
        // Workers that join while a boss is posted start out silent, as the ones already there
        // were made when the boss came.
        view.ShouldTriggerSound = !HasManager;
        workers.Add(view);
        return view;
    }

    private void follow(TDepartment department)
    {
        department.OnDepartmentUpgrade += OnDepartmentUpgrade;
        department.OnDepartmentCoinChange += onCoinChange;
        department.OnNewWorkerGenerated += OnNewWorkerGenerated;
        department.OnNewManagerGenerated += OnNewManagerGenerated;
        department.OnManagerRemoved += OnManagerRemoved;
        // The department can outlive this node, and a handler left behind would go on changing
        // destroyed views.
        WhenDestroyed(() =>
        {
            department.OnDepartmentUpgrade -= OnDepartmentUpgrade;
            department.OnDepartmentCoinChange -= onCoinChange;
            department.OnNewWorkerGenerated -= OnNewWorkerGenerated;
            department.OnNewManagerGenerated -= OnNewManagerGenerated;
            department.OnManagerRemoved -= OnManagerRemoved;
        });
    }

    private void OnNewManagerGenerated(Manager manager)
    {
        workers.ForEach(static view => view.ShouldTriggerSound = false);
        // Clears away the badge of an earlier boss, so that a replacement doesn't leave two. It
        // also switches the move button and the hire marker on, which is why they are switched off
        // only after it.
        OnManagerRemoved();
        MoveButton.Active = ManagerHighlightRenderer.Active = false;
        HideWorkerHand();
        ManagerView = ManagersParent.Add(buildManagerView());
        // The boss is handed over before the art, because dressing the view ends with applying the
        // boss's state.
        ManagerView.Init(manager);
        ManagerView.SetArt(manager.Config.AssetsId);
        // Raised last, so that listeners find ManagerView set and dressed.
        RaiseManagerAdded();
    }

    // Without the move button, a department whose boss was posted elsewhere could never be started again.
    private void OnManagerRemoved()
    {
        // Lets go of the boss's events before the view is destroyed. With no view, as when the
        // first boss arrives, these calls do nothing and only the buttons are switched on.
        ManagerView?.RessetOnDestroy();
        ManagerView?.Destroy();
        ManagerView = null;
        MoveButton.Active = ManagerHighlightRenderer.Active = true;
    }

    private void onClick()
    {
        Department.StartJob();
        HideWorkerHand();
    }

    private void onUserCoinChanged(double oldValue, double newValue) => UpgradeContainer.SetCoins(newValue);

    private void showLevel()
    {
        writeLevel();
        UpgradeContainer.SetLevel(Level, Department.Config.MaxLevel, level => getUpgradeConfig(level).Price);
        // The hint gets the coins again after the level, since a new level brings a new price even
        // when the wallet hasn't changed.
        UpgradeContainer.SetCoins(userData.Coins);
    }

    /// <summary>
    /// Levels count from 0 in the model and from 1 on the button: level 0 reads as 1. Also runs
    /// when the language changes, as the word is part of the text.
    /// </summary>
    private void writeLevel() => LevelUpButton.Text = $"{Words.Get("level")}\n{(Level + 1).ToText()}";
}
