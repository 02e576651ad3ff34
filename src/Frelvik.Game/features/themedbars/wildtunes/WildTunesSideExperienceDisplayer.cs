using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.ThemedBars.WildTunes;

/// <summary>
/// The machine-screen side of the wild-tunes bar, a component of the composite machine's scene:
/// keys fly from the main machine to the lock, an explorer walks the bar's path lighting torches,
/// full bars open the fill screen, and a stage change closes the temple gates, reveals (or lets the
/// player pick) what comes next, lays the machines out behind them and opens them again, or plays
/// the tile bonus. Every win is handed back once with its record's coins. Its scene pieces are set
/// by the machine's template; without the template the wins end at once with their coins (logged).
/// Main thread only.
/// </summary>
public sealed partial class WildTunesSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    /// <summary>The template the machine's content gives when its scene has no wild-tunes display.</summary>
    public const string TEMPLATE = "WildTunesTemple";

    /// <summary>What the gates open on.</summary>
    public enum eWildTunesDoorStates
    {
        REGULAR = 0,
        TWO_MACHINES = 1,
        FOUR_MACHINES = 2,
        PICKING_REGULAR = 3,
        PICKING_MULTIPLIER = 4,
    }

    // Path
    public SceneObject? pathPosA, pathPosB, pathPosC, pathPosD, pathPosE, pathPosF, pathPosG, pathPosZ, pathPosFinal;
    public SceneObject? Lara;
    public SpriteAnimation? LaraAnimator;
    public ParticleSystem? torchOne, torchTwo, glowOne, glowTwo;
    public SceneObject? barObject;
    public Renderable? barBackgroundA, barBackgroundB, barBackgroundC;
    public SceneObject? barCompleteScreen;

    // Keys
    public SceneObject? keyParticleObject, centerOfScreenObject, keyHolder, lockWrapper;

    // Gates
    public SceneObject? leftGate, rightGate, background;
    public ParticleSystem? smokeScreenOne, smokeScreenTwo;
    public SpriteView? bonusSymbol;
    public string? twoMachinesSymbol, fourMachinesSymbol, pickingBonusSymbol, multiplierBonusSymbol;

    // Pick
    public SceneObject? randomChoiceScreen;
    public List<UiButton> buttons { get; } = [];
    public List<Renderable> buttonsSprites { get; } = [];
    public List<SpriteView> bonusesSprites { get; } = [];

    // Layout
    public SceneObject? singleReelSystemBG, singleReelSystemFG, dualReelSystemBG, dualReelSystemFG, quadReelSystemBG, quadReelSystemFG;
    public List<SceneObject> reelSystems { get; } = [];
    public SceneObject? singleMachinePositioniningObject, dualUpperPositioningObject, dualLowerPositioningObject;
    public SceneObject? quadUpperLeftPositioningObject, quadUpperRightPositioningObject, quadLowerLeftPositioningObject, quadLowerRightPositioningObject;
    public SceneObject? bonusPrefab;

    // Tooltip
    public Renderable? tooltip;
    public UiButton? barButton;

    // Sounds, by name
    public string? stageCompleteVocal, regularBarCompleteSound, finalBarCompleteSound, gateCloseSound, gateOpenSound, torchLightSound, torchLightVocal;
    public string? bonusSymbolRevealSound, symbolCollectSound, lockShakeSound, seeTheGoldVocal, bonusVocal, twoMachinesVocal, fourMachinesVocal;

    private Motion? toolTipChain;
    private bool missingLogged;

    public int chosenButton { get; private set; } = -1;

    public bool waitingChoice { get; private set; }

    public int previousCollectedAmount { get; private set; }

    public Action<long>? onDisplayComplete { get; private set; }

    public Routine? activeBarRoutine { get; private set; }

    public Routine? backToIdleRoutine { get; private set; }

    public bool shouldReturnToIdle { get; private set; }

    public bool shouldDisableStopSpinVal { get; private set; }

    /// <summary>The composite machine's settings (its tag names the spin sounds).</summary>
    public MachineSettings? settings { get; set; }

    /// <summary>The scene pieces came from a template: without them a win ends at once with its coins.</summary>
    public bool hasScene { get; set; }

    public Action<SceneObject, Action<Frelvik.Game.UI.Screens.Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin => false;

    public bool shouldDisableStopSpin => shouldDisableStopSpinVal;

    /// <summary>
    /// The displayer of the composite machine (and of each of its inner machines, which share it):
    /// the one among the machine's children, else the one of the machine's template, else a bare one
    /// whose wins end at once with their coins (logged with the machine and the template's name).
    /// </summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (context.Pack.machine is not { } machine)
        {
            // No machine scene to find the temple in: a bare displayer, its wins ending at once with their coins.
            return new WildTunesSideExperienceDisplayer { settings = context.Settings };
        }

        var displayer = machine.GetInChildren<WildTunesSideExperienceDisplayer>(includeInactive: true)
            ?? TemplateSideExperience.PlaceController<WildTunesSideExperienceDisplayer>(
                machine, context.Settings, TEMPLATE, "wild-tunes display", "its wins end at once with their coins")
            ?? machine.Add(new WildTunesSideExperienceDisplayer());
        if (context.Settings.MACHINE_TYPE == MachineType.COMPOSITE || displayer.settings is null)
        {
            displayer.settings = context.Settings;
        }

        if (displayer.hasScene && displayer.reelSystems.Count == 0)
        {
            displayer.reelSystems.AddRange(machine.GetAllInChildren<IDScript>(includeInactive: true).OrderBy(m => m.itemIdentifier).Select(m => m.Object));
            displayer.Layout(eWildTunesDoorStates.REGULAR);
        }

        return displayer;
    }

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.WILD_TUNES_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        onDisplayComplete = onWinEnd;
        if (!hasScene || !IsAlive)
        {
            if (!missingLogged && hasSideExperienceToDisplay(win))
            {
                missingLogged = true;
                var message = $"{settings?.machineTag}: no \"{TEMPLATE}\" scene for the wild-tunes bar; its wins end at once with their coins";
                if (IsAlive)
                {
                    TemplateSideExperience.Error(Object.Engine, message);
                }
                else
                {
                    LogManager.sharedManager.LogError(message);
                }
            }

            onWinEnd(win is WildTunesSideExperienceWin tunes && tunes.getSideWinType() == SIDE_WIN_TYPE.WILD_TUNES_WIN ? HandedBack(tunes) : 0);
            return;
        }

        StartRoutine(displayRoutine(win));
    }

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult)
    {
        if (toolTipChain is not null && tooltip is not null)
        {
            Engine.Tweens().StopAll(tooltip);
            toolTipChain = tooltip.Fade(0.3f, 0f).Play();
        }
    }

    public void DisplayInitialState(ResultSet spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        if (spinResult.GetSideExperiencesResultData().OfType<WildTunesCompositeSideExperienceResultData>().FirstOrDefault() is not { } record)
        {
            return;
        }

        onBarClick();
        previousCollectedAmount = record.barCurrentFill;
        ShowLayers(record.numberOfFills, instant: true);
        if (record.barCurrentFill < WildTunesCompositeSideExperience.REQUIRED_NUMBER_OF_SYMBOLS && Lara is not null)
        {
            Lara.LocalPosition = PathPlace(record.barCurrentFill, record.numberOfFills);
            if (record.barCurrentFill >= 16)
            {
                torchOne?.Play();
            }

            if (record.barCurrentFill >= 32)
            {
                torchTwo?.Play();
                LaraAnimator?.Play("idle");
            }
        }
    }

    public void DisplayInitialState(CompositeSpinResult compResultSet)
    {
    }

    /// <summary>Shows the tooltip for 7 seconds, fading in and out over 0.3 seconds.</summary>
    public void onBarClick()
    {
        if (tooltip is null)
        {
            return;
        }

        Engine.Tweens().StopAll(tooltip);
        toolTipChain = tooltip.Fade(0.3f, 1f).Play();
        StartRoutine(HideTooltipLater());
    }

    private System.Collections.IEnumerator HideTooltipLater()
    {
        yield return Wait.Seconds(7.3);
        tooltip?.Fade(0.3f, 0f).Play();
    }

    /// <summary>A cover was picked: the covers stop taking clicks and the pick ends the wait.</summary>
    public void onChoiceMade(UiButton item)
    {
        buttons.ForEach(b => b.Enabled = false);
        chosenButton = buttons.IndexOf(item);
        waitingChoice = false;
    }

    /// <summary>The bar back at its start: torches out, layer A shown, the explorer at the first marker.</summary>
    public void resetBar()
    {
        torchOne?.Stop(true, true);
        torchTwo?.Stop(true, true);
        SetAlpha(barBackgroundA, 1f);
        SetAlpha(barBackgroundB, 0f);
        SetAlpha(barBackgroundC, 0f);
        if (Lara is not null && pathPosA is not null)
        {
            Lara.LocalPosition = Lara.LocalPosition with { X = pathPosA.LocalPosition.X };
        }
    }

    public void OnMachineExit()
    {
    }

    protected override void OnCreated()
    {
        barButton?.Clicked += OnBarButton;
        foreach (var button in buttons)
        {
            button.Clicked += onChoiceMade;
        }
    }

    protected override void OnDestroyed()
    {
        barButton?.Clicked -= OnBarButton;
        foreach (var button in buttons)
        {
            button.Clicked -= onChoiceMade;
        }

        if (tooltip is not null)
        {
            Engine.Tweens().StopAll(tooltip);
        }
    }

    private void OnBarButton(UiButton _) => onBarClick();

    // The coins a win hands back: its last wild-tunes record's, 0 without one.
    private static long HandedBack(WildTunesSideExperienceWin win) =>
        win.winPos == SideExperienceWinPosition.AFTER_LINE_DISPLAY
            ? win.SideExperienceResultData?.OfType<WildTunesCompositeSideExperienceResultData>().LastOrDefault()?.additionalWinValue ?? 0
            : 0;

    private static void SetAlpha(Renderable? renderable, float alpha)
    {
        if (renderable is not null)
        {
            renderable.Tint = Color.White with { A = alpha };
        }
    }

    private static void PlaySound(string? name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            SoundManager.instance?.playEffect(name);
        }
    }
}
