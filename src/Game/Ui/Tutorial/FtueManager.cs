using System.Collections;
using Microsoft.Extensions.DependencyInjection;
using Velmora.Foundation.Executions;
using Velmora.Foundation.Storage;
using Velmora.Game.Flow;
using Velmora.Game.Ui.Popups;

namespace Velmora.Game.Ui.Tutorial;

/// <summary>
/// Runs the tutorial's steps in order and remembers how far it has come. Any step can begin again from its start:
/// after the game was closed, and whenever something gets between the player and what the step points at.
/// </summary>
public sealed class FtueManager : Canvas
{
    public const string ftueKey = "FTUE_state";

    private const int DISABLED = 1000;

    private readonly UiManager uiManager;
    private readonly PopupManager popupManager;
    private (int StepIndex, TutorialStep Routine)[] steps = [];
    private Func<FTUEReferances> newReferences = null!;

    public FtueManager(UiManager uiManager, PopupManager popupManager)
        : base(DrawOrder.TUTORIAL)
    {
        (this.uiManager, this.popupManager) = (uiManager, popupManager);
        FtuePopup = new FtuePopup(PointerHand, HighlightManager, Sights);
        this.With(HighlightManager, PointerHand, FtuePopup);
    }

    public static FtueManager? Instance { get; private set; }

    /// <summary>True until the tutorial has finished or is found to be switched off.</summary>
    public static bool IsFTUEActive { get; private set; }

    /// <summary>The index of the next step.</summary>
    public int ftueState { get; private set; }

    public bool DisableFTUEForDebugging { get; init; }

    public HighlightManager HighlightManager { get; } = new();

    public PointerHand PointerHand { get; } = new();

    public FtuePopup FtuePopup { get; }

    /// <summary>What the player sees: on the open popup, or else on the screen and the planet.</summary>
    public List<Sight> Sights()
    {
        var popup = popupManager.FindAll<BasePopup>().LastOrDefault(static popup => popup.IsActiveInScene);
        return Tutorial.Sights.Of(popup ?? (Node)Stage.Current.Root, this);
    }

    /// <summary>Switches the tutorial off for good, from its next start on.</summary>
    public static void ForceDisableFTUE() => Preferences.SetInt(ftueKey, DISABLED);

    public void StartFTUE(GameManager gameManager)
    {
        if (DisableFTUEForDebugging)
        {
            IsFTUEActive = false;
            return;
        }

        newReferences = () => ActivatorUtilities.CreateInstance<FTUEReferances>(
            Stage.Current.Services, this, gameManager, uiManager, popupManager);
        ftueState = Math.Max(0, Preferences.GetInt(ftueKey));
        steps = TutorialStepAttribute.GetMethods(typeof(FirstShaftSteps), typeof(GrowthSteps));
        NextState();
    }

    protected override void OnCreated() => (Instance, IsFTUEActive) = (this, true);

    protected override void OnDestroyed() => (Instance, IsFTUEActive) = (null, false);

    private void NextState()
    {
        Log.Info(ftueState.ToText());
        IsFTUEActive = ftueState < steps.Length;
        if (IsFTUEActive)
        {
            (new CoroutineExe(supervise(steps[ftueState].Routine)) > new ActionExe(afterStep)).Execute();
        }
    }

    private void afterStep()
    {
        FtuePopup.HidePopup();
        Preferences.SetInt(ftueKey, ++ftueState);
        NextState();
    }

    private IEnumerator supervise(TutorialStep step)
    {
        while (true)
        {
            var references = newReferences();
            var isDone = false;
            var attempt = StartRoutine(runToTheEnd());
            yield return Wait.While(() => attempt.IsRunning && !references.IsInterrupted);
            if (isDone)
            {
                yield break;
            }

            references.EndTutorialBlocking();
            FtuePopup.HidePopup();
            if (!attempt.IsRunning)
            {
                // It threw, and would again. The player is better off without this lesson.
                yield break;
            }

            attempt.Stop();
            yield return null;

            IEnumerator runToTheEnd()
            {
                yield return step(references);
                isDone = true;
            }
        }
    }
}
