using System.Drawing;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>
/// The casino builder on the machine screen, in the HUD's casino slot (<see cref="MachineGUI.casinoUIManager"/>):
/// the builder icon with the bet bar under it, which shows how high the bet stands among the bets
/// the player may use here ((position + 1) ÷ count) and fades after <see cref="FADE_SECONDS"/> left
/// alone; a spin's diamond flies from the reels to the icon (<see cref="FVCasinoBuilderGemScript"/>),
/// and a diamond that completed a task opens the builder popup, which holds the spin's win sequence
/// until it is closed. Tapping the icon between spins opens the popup to look. Main thread; its
/// routines stop with the machine.
/// </summary>
public sealed partial class FVCasinoBuilderSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    public const string OBJECT_NAME = "CasinoBuilderUI";

    /// <summary>Seconds the bar stays after the last bet change before it fades.</summary>
    public const float FADE_SECONDS = 4f;

    /// <summary>Seconds into the flight at which the icon's burst plays and its pulse starts.</summary>
    public const float ICON_PARTICLE_SECONDS = 3.4f;

    public const float ICON_PULSE_SECONDS = 3.7f;

    private float barValue;
    private Routine? barRoutine;
    private Routine? fadeRoutine;

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin => false;

    public bool shouldDisableStopSpin => false;

    /// <summary>The popup's template name.</summary>
    public string casinoScreen { get; set; } = FVCasinoBuilderMachinePopupScreen.PREFAB_NAME;

    /// <summary>The flying gem's template name.</summary>
    public string gemPrefab { get; set; } = FVCasinoBuilderGemScript.PREFAB_NAME;

    public UiButton? casinoIconButton { get; set; }

    /// <summary>Where the gem flies to.</summary>
    public SceneObject? casinoGemFlyPositionObject { get; set; }

    /// <summary>The bar's fill; its parent is the bar group that fades.</summary>
    public SpriteView? barFillClippedSprite { get; set; }

    /// <summary>Plays while the bar is full and the icon shows.</summary>
    public ParticleSystem? diamondParticle { get; set; }

    /// <summary>Plays on the icon as a gem arrives.</summary>
    public ParticleSystem? diamondScaleParticle { get; set; }

    /// <summary>Where the gem pops up (the machine's middle); the displayer's parent when none.</summary>
    public SceneObject? gemParent { get; set; }

    public IPlayer? player { get; private set; }

    public MachineSettings? settings { get; private set; }

    /// <summary>The machine whose bet the bar follows; without one the bet buttons are counted.</summary>
    public Machine? machine { get; set; }

    public int currentBetIndex { get; private set; }

    /// <summary>The task state last shown.</summary>
    public FVCasinoBuilderSpinData shown { get; private set; } = new();

    /// <summary>Seconds until the bar group fades out.</summary>
    public float fadeClock { get; private set; } = FADE_SECONDS;

    public bool isVisible { get; private set; }

    public bool isFading { get; private set; }

    /// <summary>The bar's fill (0 … 1 and over); setting it clips the bar and plays the full-bar sparkle.</summary>
    public float BarValue
    {
        get => barValue;
        set
        {
            barValue = value;
            barFillClippedSprite?.Clip = new RectangleF(0f, 0f, Math.Clamp(value, 0f, 1f), 1f);
            if (value >= 1f && casinoIconButton is { } icon && icon.Object.ActiveInHierarchy && diamondParticle is { IsPlaying: false } sparkle)
            {
                sparkle.Play();
            }
            else if (value < 1f && diamondParticle is { IsPlaying: true } running)
            {
                running.Stop();
            }
        }
    }

    /// <summary>The HUD's builder display of the machine of <paramref name="context"/>, made in its casino slot (one per HUD: a composite machine's views share it).</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var machine = context.Pack.machine?.Get<Machine>();
        var gui = machine?.machineGUI ?? context.Pack.hud as MachineGUI;
        if (gui?.casinoUIManager?.Get<FVCasinoBuilderSideExperienceDisplayer>() is { IsAlive: true } made)
        {
            return made;
        }

        var host = gui?.Object ?? context.Pack.machine ?? new SceneObject("CasinoBuilderHost");
        var displayer = CasinoBuilderMachineTemplates.BuildHud(host);
        displayer.machine = machine;
        displayer.gemParent = host;
        gui?.casinoUIManager = displayer.Object;
        CasinoMachinePanelTemplates.DressMachine(gui);
        displayer.setInitialParams(context.Pack.player, context.Pack.currentBetIndex, context.Settings);
        return displayer;
    }

    public void setInitialParams(IPlayer? player, int betIndex, MachineSettings machineSettings)
    {
        this.player = player;
        currentBetIndex = betIndex;
        settings = machineSettings;
    }

    protected override void OnCreated() => casinoIconButton?.Clicked += OnIconClicked;

    protected override void OnStart()
    {
        isVisible = true;
        fadeClock = FADE_SECONDS;
    }

    protected override void OnUpdate()
    {
        if (!isVisible || isFading)
        {
            return;
        }

        fadeClock -= Engine.Time.DeltaTime;
        if (fadeClock <= 0f)
        {
            isFading = true;
            FadeBar(0f, 0.2f, () =>
            {
                isVisible = false;
                isFading = false;
                fadeClock = FADE_SECONDS;
            });
        }
    }

    protected override void OnDestroyed() => casinoIconButton?.Clicked -= OnIconClicked;

    public void DisplayInitialState(ResultSet spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        foreach (var record in spinResult.GetSideExperiencesResultData().OfType<FVCasinoBuilderSpinData>())
        {
            shown = Copy(record);
            if (record.lifeTimePremium < CasinoBuilderDiamondConfiguarion.maximumPremiumPossible)
            {
                FadeBar(1f, 0.2f, null);
            }
            else
            {
                casinoIconButton?.Object.SetActive(false);
                FadeBar(0f, 0.01f, null);
            }
        }

        setBarValues(false);
    }

    public void DisplayInitialState(CompositeSpinResult compResultSet)
    {
        ArgumentNullException.ThrowIfNull(compResultSet);
        if (compResultSet.serviceToResultDict.OrderBy(r => r.Key).Select(r => r.Value).FirstOrDefault() is { } first)
        {
            DisplayInitialState(first.resultSet);
        }
    }

    public bool hasSideExperienceToDisplay(IWin win) =>
        win is ISideExperienceWin side && win.getWinType() == WIN_TYPE.SIDE_EXPERIENCE && side.getSideWinType() == SIDE_WIN_TYPE.CASINO_BUILDER_WIN_TYPE;

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (win is FVCasinoBuilderSideExperienceWin diamond)
        {
            StartRoutine(compareDataToExistingAndAnimateWinIfNeeded(diamond.casinoWinData, new WinEndOnce(onWinEnd)));
        }
    }

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult) => casinoIconButton?.Enabled = false;

    public void DisplaySideExperienceOnSpinEnd() => casinoIconButton?.Enabled = true;

    public void onBetUpPressed()
    {
        currentBetIndex = machine?.currentBetIndex ?? currentBetIndex + 1;
        onBetChange();
    }

    public void onBetDownPressed()
    {
        currentBetIndex = machine?.currentBetIndex ?? currentBetIndex - 1;
        onBetChange();
    }

    public void onMaxBetPressed()
    {
        var unlocked = UnlockedIndices();
        currentBetIndex = machine?.currentBetIndex ?? (unlocked.Count > 0 ? unlocked[^1] : currentBetIndex);
        onBetChange();
    }

    /// <summary>(p + 1) ÷ n: n the bet indices unlocked for the player's level at the machine's minimum bet, p the current index's place among them (the index itself when it is none of them).</summary>
    public float calculateBarPercentage()
    {
        var unlocked = UnlockedIndices();
        if (unlocked.Count == 0)
        {
            return 0f;
        }

        var place = unlocked.IndexOf(currentBetIndex);
        var p = place >= 0 ? place : currentBetIndex;
        return (p + 1) / (float)unlocked.Count;
    }

    /// <summary>Shows the bar's fill: at once, or in 0.5 s with the bar group brought back (or kept) in view.</summary>
    public void setBarValues(bool isAnimated)
    {
        var fill = calculateBarPercentage();
        if (!isAnimated)
        {
            barRoutine?.Stop();
            BarValue = fill;
            return;
        }

        barRoutine?.Stop();
        if (isVisible && !isFading)
        {
            fadeClock = FADE_SECONDS;
        }
        else
        {
            fadeInBar();
        }

        var from = BarValue;
        barRoutine = StartRoutine(TimedSteps.Over(Engine, 0.5f, Ease.QuadOut, t => BarValue = from + ((fill - from) * t)));
    }

    /// <summary>The bar group fades in over 0.3 s and stays for <see cref="FADE_SECONDS"/>.</summary>
    public void fadeInBar()
    {
        isFading = false;
        FadeBar(1f, 0.3f, null);
        isVisible = true;
        fadeClock = FADE_SECONDS;
    }

    private void onBetChange() => setBarValues(casinoIconButton is { } icon && icon.Object.ActiveSelf);

    private List<int> UnlockedIndices() =>
        LevelComponent.getBetIndicesUnlockedForLevel(player?.getLevel() ?? 1, settings?.MINIMUM_BET ?? 0);

    private void OnIconClicked(UiButton button)
    {
        if (Engine.Templates.Instantiate(casinoScreen)?.Get<FVCasinoBuilderMachinePopupScreen>() is { } popup)
        {
            popup.setupScreen(shown);
        }
        else
        {
            LogManager.sharedManager.LogError("Casino builder - template " + casinoScreen + " is missing or has no popup; the icon opens nothing");
        }
    }

    private void FadeBar(float alpha, float seconds, Action? done)
    {
        var group = barFillClippedSprite?.Object.Parent;
        fadeRoutine?.Stop();
        if (group is null)
        {
            done?.Invoke();
            return;
        }

        var pictures = group.GetAllInChildren<SpriteView>(includeInactive: true);
        var from = pictures.Count > 0 ? pictures[0].Tint.A : 1f;
        fadeRoutine = StartRoutine(Fade());

        System.Collections.IEnumerator Fade()
        {
            yield return TimedSteps.Over(Engine, seconds, Ease.Linear, t =>
            {
                foreach (var picture in pictures)
                {
                    picture.Tint = picture.Tint.WithAlpha(from + ((alpha - from) * t));
                }
            });
            done?.Invoke();
        }
    }

    private static FVCasinoBuilderSpinData Copy(FVCasinoBuilderSpinData record) => new()
    {
        redProgress = record.redProgress,
        redTarget = record.redTarget,
        redTask = record.redTask,
        blueProgress = record.blueProgress,
        blueTarget = record.blueTarget,
        blueTask = record.blueTask,
        greenProgress = record.greenProgress,
        greenTarget = record.greenTarget,
        greenTask = record.greenTask,
        yellowProgress = record.yellowProgress,
        yellowTarget = record.yellowTarget,
        yellowTask = record.yellowTask,
        lifeTimePremium = record.lifeTimePremium,
        casinoDiamondWon = record.casinoDiamondWon,
    };
}
