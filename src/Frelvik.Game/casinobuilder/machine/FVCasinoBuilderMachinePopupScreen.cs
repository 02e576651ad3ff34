using System.Drawing;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using static Frelvik.Game.CasinoBuilder.Machines.CasinoBuilderDiamondConfiguarion;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>
/// The builder popup on the machine (template <see cref="PREFAB_NAME"/>): the four colours' task bars
/// with task number and progress, an info page and a close button; under the testers' tools a toggle
/// that raises the diamond chance. After a completing diamond it plays the completion: the colour's
/// bar fills, the premium-coin screen opens, and once that is closed the bar empties to the next
/// task; closing the popup then ends the machine's diamond win, once, with 0. A colour whose chain
/// is done shows a full bar. Main thread.
/// </summary>
public sealed class FVCasinoBuilderMachinePopupScreen : Component
{
    public const string PREFAB_NAME = "FVCasinoBuilderMachinePopup";
    public const string COMPLETE_TEXT = "COMPLETE";

    private float barValue;
    private bool completionEnded;
    private bool bound;

    public UiButton? infoButton { get; set; }

    public UiButton? infoCloseButton { get; set; }

    public UiButton? closeButton { get; set; }

    public SceneObject? casinoBuilderGraphicObject { get; set; }

    public SceneObject? infoScreenObject { get; set; }

    /// <summary>The testers' toggle of the diamond chance; shown only while the testers' tools are installed.</summary>
    public UiButton? debugButton { get; set; }

    public TextLabel? debugText { get; set; }

    public SpriteView? redBar { get; set; }

    public SpriteView? blueBar { get; set; }

    public SpriteView? greenBar { get; set; }

    public SpriteView? yellowBar { get; set; }

    public TextLabel? redTask { get; set; }

    public TextLabel? blueTask { get; set; }

    public TextLabel? greenTask { get; set; }

    public TextLabel? yellowTask { get; set; }

    public TextLabel? redText { get; set; }

    public TextLabel? blueText { get; set; }

    public TextLabel? greenText { get; set; }

    public TextLabel? yellowText { get; set; }

    /// <summary>The premium-coin screen's template name.</summary>
    public string diamondScreen { get; set; } = FVCasinoBuilderChallengeWinScreen.PREFAB_NAME;

    /// <summary>The popup plays a completion and must report its end when closed.</summary>
    public bool onCompletedAnimationWinEnd { get; private set; }

    /// <summary>The numbers given to <see cref="setupScreen"/>.</summary>
    public FVCasinoBuilderSpinData state { get; private set; } = new();

    public SpriteView? barToUse { get; private set; }

    public TextLabel? textToUse { get; private set; }

    public TextLabel? goalText { get; private set; }

    public int newTarget { get; private set; }

    public int newProgress { get; private set; }

    public int newTaskNumber { get; private set; }

    /// <summary>The completed colour's gem number: 1 blue, 2 green, 3 red, 4 yellow.</summary>
    public int _winningNum { get; private set; }

    /// <summary>The machine's win-end callback of a completion.</summary>
    public Action<long>? onCompletion { get; private set; }

    /// <summary>The premium-coin screen a completion opened; none before.</summary>
    public FVCasinoBuilderChallengeWinScreen? winScreen { get; private set; }

    /// <summary>The fill of the selected bar; setting it clips that bar.</summary>
    public float BarValue
    {
        get => barValue;
        set
        {
            barValue = value;
            barToUse?.Clip = new RectangleF(0f, 0f, Math.Clamp(value, 0f, 1f), 1f);
        }
    }

    protected override void OnCreated()
    {
        Bind();
        Report("CASINO_QUEST_OPENED");
    }

    protected override void OnDestroyed()
    {
        infoButton?.Clicked -= OnInfoClicked;
        infoCloseButton?.Clicked -= OnInfoCloseClicked;
        closeButton?.Clicked -= OnCloseClicked;
        debugButton?.Clicked -= OnDebugClicked;
    }

    /// <summary>Shows a state: each colour's bar at progress ÷ target (full once its chain is done), its task number and "progress/target".</summary>
    public void setupScreen(FVCasinoBuilderSpinData numbers)
    {
        ArgumentNullException.ThrowIfNull(numbers);
        Bind();
        state = numbers;
        foreach (var colour in CasinoBuilderMachineArt.RowOrder)
        {
            var (progress, target, task) = numbers.Of(colour);
            Bar(colour)?.Clip = new RectangleF(0f, 0f, Fill(progress, target), 1f);
            Task(colour)?.Text = TaskText(task, target);
            Progress(colour)?.Text = ProgressText(progress, target);
        }
    }

    /// <summary>
    /// Plays the completion of the colour of <paramref name="winningGemNumber"/> (call after
    /// <see cref="setupScreen"/> with the state after the win): its bar fills from the old progress
    /// in 1 s with input held, the premium-coin screen opens, and after it the bar empties in 2 s to
    /// the new task. Closing the popup afterwards calls <paramref name="onComplete"/> once with 0.
    /// </summary>
    public void runWinAnimation(Action<long> onComplete, int winningGemNumber, int oldTaskNumber, int oldProgress, int oldTarget)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Bind();
        onCompletion = onComplete;
        if (ScreenManager.Exists)
        {
            ScreenManager.sharedManager.blockInput();
        }

        onCompletedAnimationWinEnd = true;
        _winningNum = winningGemNumber;
        if (Select(winningGemNumber) is { } colour)
        {
            (newProgress, newTarget, newTaskNumber) = state.Of(colour);
            goalText?.Text = oldTarget + "/" + oldTarget;
        }

        BarValue = oldTarget > 0 ? oldProgress / (float)oldTarget : 0f;
        textToUse?.Text = TaskText(oldTaskNumber, oldTarget);
        var from = BarValue;
        StartRoutine(Sequence());

        System.Collections.IEnumerator Sequence()
        {
            yield return TimedSteps.Over(Engine, 1f, Ease.QuadOut, t => BarValue = from + ((1f - from) * t));
            runEndSequence();
        }
    }

    /// <summary>The fill reached its end: the premium-coin screen opens and input comes back; without its template the completion ends here (logged).</summary>
    public void runEndSequence()
    {
        var screen = Engine.Templates.Instantiate(diamondScreen)?.Get<FVCasinoBuilderChallengeWinScreen>();
        if (ScreenManager.Exists)
        {
            ScreenManager.sharedManager.enableInput();
        }

        if (screen is null)
        {
            LogManager.sharedManager.LogError("Casino builder - template " + diamondScreen + " is missing or has no premium-coin screen; the task's completion ends without it");
            onDiamondScreenClosed();
            return;
        }

        winScreen = screen;
        screen.onClose += onDiamondScreenClosed;
    }

    /// <summary>The premium-coin screen closed: the bar empties in 2 s and shows the colour's next task.</summary>
    public void onDiamondScreenClosed()
    {
        Report("CASINO_QUEST_PREMIUM_COIN_COLLECT");
        if (!Object.IsAlive)
        {
            return;
        }

        StartRoutine(Sequence());

        System.Collections.IEnumerator Sequence()
        {
            yield return TimedSteps.Over(Engine, 2f, Ease.QuadInOut, t => BarValue = 1f - t);
            if (Select(_winningNum) is not null)
            {
                BarValue = Fill(newProgress, newTarget);
                textToUse?.Text = TaskText(newTaskNumber, newTarget);
                goalText?.Text = ProgressText(newProgress, newTarget);
            }
        }
    }

    public void onInfo()
    {
        Report("CASINO_QUEST_INFO_OPENED");
        casinoBuilderGraphicObject?.SetActive(false);
        infoScreenObject?.SetActive(true);
    }

    public void onInfoClose()
    {
        infoScreenObject?.SetActive(false);
        casinoBuilderGraphicObject?.SetActive(true);
    }

    /// <summary>Closes the popup; after a completion the machine's diamond win ends with 0 (once).</summary>
    public void onClose()
    {
        Report("CASINO_QUEST_CLOSED");
        if (Object.Get<Screen>() is { } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }

        if (onCompletedAnimationWinEnd && !completionEnded)
        {
            completionEnded = true;
            onCompletion?.Invoke(0);
        }
    }

    /// <summary>The testers' toggle: on raises the diamond chance to 50 %, off puts it back.</summary>
    public void OnDebugToggle(bool on)
    {
        setDebug(on);
        debugText?.Text = DebugLabel(on);
    }

    /// <summary>The toggle's caption for its state.</summary>
    public static string DebugLabel(bool on) => on ? "QA 50% ON" : "QA 50% OFF";

    private static float Fill(int progress, int target) => target > 0 ? progress / (float)target : 1f;

    private static string TaskText(int task, int target) => target > 0 ? "TASK " + task : "ALL DONE";

    private static string ProgressText(int progress, int target) => target > 0 ? progress + "/" + target : COMPLETE_TEXT;

    // Gem numbers: 1 blue, 2 green, 3 red, 4 yellow; another number keeps the previous selection.
    private eCasinoBuilderDiamondTypes? Select(int gemNumber)
    {
        eCasinoBuilderDiamondTypes? colour = gemNumber switch
        {
            1 => eCasinoBuilderDiamondTypes.BLUE,
            2 => eCasinoBuilderDiamondTypes.GREEN,
            3 => eCasinoBuilderDiamondTypes.RED,
            4 => eCasinoBuilderDiamondTypes.YELLOW,
            _ => null,
        };
        if (colour is { } picked)
        {
            barToUse = Bar(picked);
            textToUse = Task(picked);
            goalText = Progress(picked);
        }

        return colour;
    }

    private SpriteView? Bar(eCasinoBuilderDiamondTypes colour) => colour switch
    {
        eCasinoBuilderDiamondTypes.RED => redBar,
        eCasinoBuilderDiamondTypes.BLUE => blueBar,
        eCasinoBuilderDiamondTypes.GREEN => greenBar,
        _ => yellowBar,
    };

    private TextLabel? Task(eCasinoBuilderDiamondTypes colour) => colour switch
    {
        eCasinoBuilderDiamondTypes.RED => redTask,
        eCasinoBuilderDiamondTypes.BLUE => blueTask,
        eCasinoBuilderDiamondTypes.GREEN => greenTask,
        _ => yellowTask,
    };

    private TextLabel? Progress(eCasinoBuilderDiamondTypes colour) => colour switch
    {
        eCasinoBuilderDiamondTypes.RED => redText,
        eCasinoBuilderDiamondTypes.BLUE => blueText,
        eCasinoBuilderDiamondTypes.GREEN => greenText,
        _ => yellowText,
    };

    private void Bind()
    {
        if (bound)
        {
            return;
        }

        bound = true;
        infoButton?.Clicked += OnInfoClicked;
        infoCloseButton?.Clicked += OnInfoCloseClicked;
        closeButton?.Clicked += OnCloseClicked;
        debugButton?.Clicked += OnDebugClicked;
        debugButton?.Object.SetActive(Frelvik.Game.Machines.Ports.MachinePorts.DebugTools.IsInstalled);
        debugText?.Text = DebugLabel(isDebugOn);
        infoScreenObject?.SetActive(false);
    }

    private void OnInfoClicked(UiButton button) => onInfo();

    private void OnInfoCloseClicked(UiButton button) => onInfoClose();

    private void OnCloseClicked(UiButton button) => onClose();

    private void OnDebugClicked(UiButton button) => OnDebugToggle(!isDebugOn);

    private static void Report(string eventTag) => GameAnalytics.Reporter?.reportEventWithStandardParameters(eventTag);
}
