/*
 * Builds the HUD in stages and takes it apart again. OnCreated finds labels and components,
 * setMachineSettings builds what depends on the machine, and OnStart, through OnFirstActive, inits
 * the spin button and wires the presses. The settings may arrive before or after the start, so the
 * win box waits for both. Click and PressDown record each handler they attach, and OnDestroyed
 * walks those records to detach them.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Hud.FreeSpins;
using Frelvik.Game.Machines.Hud.JackpotTab;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Hud;

/// <summary>
/// The HUD's set-up: what it takes when created, the machine-dependent parts built from the
/// settings, the wiring when it first becomes active (the start phase after it was created, so
/// the stage has set the initial speed and subscribed) and the unwiring when destroyed.
/// </summary>
public partial class MachineGUI
{
    /// <summary>
    /// Each handler is a new lambda, and removing it from the event takes that same delegate, so it
    /// is stored beside its button.
    /// </summary>
    private readonly List<(UiButton Button, Action<UiButton> Handler)> clicks = [];
    private readonly List<(HitButton Button, EventHandler Handler)> pressDowns = [];
    private bool hasStarted;
    private bool winBoxInitialized;

    /// <summary>Keeps the settings and builds the machine-dependent parts; the stage calls it once, before subscribing.</summary>
    public void setMachineSettings(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        machineSettings = settings;
        var tag = settings.machineTag ?? string.Empty;
        // The custom counter needs both the machine's flag and a template that loads; otherwise
        // the plain container below is used.
        if (settings.data.hasCustomFreeSpinsContainer && ResourceManager.Slot.ValueOrNull?.LoadPrefab(FREE_SPINS_CONTAINER_TEMPLATE, tag) is { } template)
        {
            var container = Engine.Instantiate(template, Object);
            freeSpinsContainerScript = container.Components.OfType<IFreeSpinsContainer>().FirstOrDefault() ?? container.GetInChildren<IFreeSpinsContainer>(includeInactive: true);
            if (freeSpinsContainerScript is null)
            {
                Engine.Log.Error($"The template {FREE_SPINS_CONTAINER_TEMPLATE} of {tag} has no free-spins counter.");
            }
            else
            {
                freeSpinsContainerScript.setPosition(getSpinButtonPosition());
                freeSpinsContainerScript.setHasMultiplierDuringFreeSpins(settings.SCATTER_CONFIGURATION.freespinsLineWinMultiplier);
                setFreeSpins(0, false, false);
            }
        }

        // Fills the gap only: no flag, no template or a template without a counter all end here,
        // so freeSpinsContainerScript is set from this line on.
        freeSpinsContainerScript ??= new FreeSpinsContainer(freeSpinsContainer, SparkelsOnFreeSpinsContainer, freeSpinsAmount);
        // Takes effect only when the HUD has already started; otherwise the call in OnFirstActive
        // does the work.
        InitializeWinBox();
        if (PaysWays)
        {
            setWays(settings.getNumberOfWays());
        }
        else if (PaysMatches)
        {
            showMinimumMatch(settings.getMinimumMatch());
        }

        // A machine that never offers a gamble shows no gamble button.
        gambleButton?.Object.SetActive(settings.ENABLE_GAMBLE);
        var jackpots = settings.JACKPOT_CONFIGURATION;
        // The bar is only ever switched off here: a machine with a jackpot still loses it when
        // forceHideJackpot is set.
        if (!jackpots.hasJackpot || jackpots.forceHideJackpot)
        {
            jackpotBar?.SetActive(false);
        }

        SetUpProgressivePanel(settings);
        SetUpQuickHitPanel(settings);

        if (settings.CURRENCY_TYPE == CurrencyType.PREMIUM_COINS)
        {
            // The coin boxes go only when a premium box can take their place, so a skin without
            // one still shows its bet.
            if (PremiumBetAmountBox is not null)
            {
                TotalBetAmountBox?.SetActive(false);
                BetAmountBox?.SetActive(false);
                PremiumBetAmountBox.SetActive(true);
            }

            if (premiumTotalBetLabelObject is not null)
            {
                // Bet text written through this field now lands in the premium label. OnCreated
                // sets the same field to the standard label, so it has to run before this.
                betLabelText = premiumTotalBetLabelObject.GetInChildren<TextLabel>(includeInactive: true);
            }

            // OnFirstActive wires the buttons these fields hold at that moment: with the settings
            // in by then, betUpPress and betDownPress hang on the premium buttons.
            betUpButton = premiumBetUpButton;
            betDownButton = premiumBetDownButton;
        }
    }

    /// <summary>
    /// Only stores the speed; OnFirstActive hands it to the spin button's Init, so it has to be set
    /// before the start to count there.
    /// </summary>
    public void setInitialSpinSpeed(Presentation.Animation.SPIN_SPEED_SETTINGS speed) => m_InitialSpinSpeed = speed;

    protected override void OnCreated()
    {
        LogMissingRequired();
        AdjustSpinButton();
        winBoxComponent = winBoxComponentObject?.Components.OfType<IMachineGUIWinBoxComponent>().FirstOrDefault();
        jackpotBarExtension = jackpotBar?.Components.OfType<IJackpotBarExtension>().FirstOrDefault();
        // Inactive children are searched too, so a label on a part hidden at creation is still
        // found; a missing object leaves its label null.
        moreGamesButtonText = moreGamesButton?.Object.GetInChildren<TextLabel>(includeInactive: true);
        m_messageLabel = m_messageLabelObject?.GetInChildren<TextLabel>(includeInactive: true);
        m_TotalBetLabel = m_TotalBetLabelObject?.GetInChildren<TextLabel>(includeInactive: true);
        totalBetLabelText = totalBetLabelObject?.GetInChildren<TextLabel>(includeInactive: true);
        betLabelText = betLabelObject?.GetInChildren<TextLabel>(includeInactive: true);
        winLabelText = winLabelObject?.GetInChildren<TextLabel>(includeInactive: true);
        balanceLabelText = balanceLabelObject?.GetInChildren<TextLabel>(includeInactive: true);
        premiumBalanceLabelText = premiumBalanceLabelObject?.GetInChildren<TextLabel>(includeInactive: true);
        scoreLabelText = scoreLabelObject?.GetInChildren<TextLabel>(includeInactive: true);
        jackpotLabelText = jackpotLabelObject?.GetInChildren<TextLabel>(includeInactive: true);
        levelLabelText = levelLabelObject?.GetInChildren<TextLabel>(includeInactive: true);
        machinePremiumCurrencyGUI = Object.Get<MachinePremiumCurrencyGUI>();
        if (balanceLabelText is not null)
        {
            guiBalanceComponent = GUIBalanceComponent.Create(balanceLabelText, Object, false);
        }

        if (premiumBalanceLabelText is not null)
        {
            guiPremiumBalanceComponent = GUIBalanceComponent.Create(premiumBalanceLabelText, Object, disableBalanceOnZero);
        }

        m_levelProgressBar = Object.GetInChildren<ILevelProgressDisplay>(includeInactive: true);
        // A progress display of the skin's own takes precedence; guiLevelComponent is built only
        // when there is none.
        if (m_levelProgressBar is null)
        {
            guiLevelComponent = new GUILevelComponent(scoreProgressBar, levelLabelText, scoreLabelText);
        }

        CreatePanels();
    }

    protected override void OnStart() => OnFirstActive();

    /// <summary>The set-up run when the HUD first becomes active: the spin button, the click handlers and the win display.</summary>
    protected virtual void OnFirstActive()
    {
        initSpinButton(m_InitialSpinSpeed);
        Click(reelsSpinButton, onReelsSpinPressed);
        Click(moreGamesButton, MoreGamesPressed);
        Click(openStoreButton, OpenStorePressed);
        Click(openPremiumStoreButton, OpenPremiumStore);
        // Relies on CreateMenu having run in OnCreated. Wiring the button regardless would raise
        // onSettingsPressed on a press that belongs to the menu.
        if (!SettingsButtonIsMenus)
        {
            Click(settingsButton, SettingsPressed);
        }

        Click(payTableButton, payTableButtonPressed);
        // Attached without Click, so it is in neither list and OnDestroyed removes it by name.
        gambleButton?.onClick += OnGambleClicked;
        // Nothing is won when the HUD opens: the gamble button also looks off until a spin end offers a win.
        DisableGambleButton();
        PressDown(menuButton, MenuPressed);
        PressDown(FBButton, FBPressed);
        Click(betUpButton, betUpPress);
        Click(betDownButton, betDownPress);
        Click(linesUp, linesUpPressed);
        Click(linesDown, linesDownPressed);
        Click(btn_lines, buttonLinesPressed);
        Click(maxBetButton, maxBetPress);
        if (machineSettings?.SHOULD_SPIN_ON_MAX_BET_PRESSED == true)
        {
            // A second handler on the same button. Event handlers run in the order they were
            // added, so the max bet is asked for before the spin; maxBetToggleButton gets no spin.
            Click(maxBetButton, onReelsSpinPressed);
        }

        Click(maxBetToggleButton, maxBetPress);
        Click(m_MoreCoinsButton, MoreCoinsPressed);
        WirePanelsOnFirstActive();
        // Has to come before InitializeWinBox, which returns while this is false.
        hasStarted = true;
        if (winBoxComponent is not null)
        {
            InitializeWinBox();
        }
        else
        {
            winLabelText?.Text = "0";
        }

        previousWinAmount = 0;
    }

    // The win box takes the settings and the win text once both the settings are in and the HUD
    // has started, whichever comes last (the stage may hand the settings over after the start).
    private void InitializeWinBox()
    {
        // With the settings first, the call from setMachineSettings stops at hasStarted and the
        // one from OnFirstActive goes through; with the start first it is the other way round. The
        // flag keeps later calls from resetting the win text.
        if (winBoxInitialized || !hasStarted || winBoxComponent is null || machineSettings is null)
        {
            return;
        }

        winBoxInitialized = true;
        winBoxComponent.initializeWinBoxComponent(machineSettings);
        winBoxComponent.setWinTextComponent(winLabelText);
        winBoxComponent.setInitialWinLabelText();
    }

    /// <summary>Inits the spin button with the speed and listens to its spin, hold, stop and speed requests.</summary>
    protected virtual void initSpinButton(Presentation.Animation.SPIN_SPEED_SETTINGS speed)
    {
        if (spinButton is null)
        {
            return;
        }

        // Init comes before the subscriptions, so an event raised inside it does not reach the
        // HUD's handlers.
        spinButton.Init(speed);
        spinButton.onSpin += SpinPressed;
        spinButton.onAutoSpin += RaiseAutoSpin;
        spinButton.stopAutoSpin += RaiseAutoSpinStopped;
        spinButton.spinSpeedChanged += SpinSpeedChanged;
    }

    protected override void OnDestroyed()
    {
        // StopAll below is given the HUD, while the glow and the strip run on the sprite, the
        // label and its parent; these two are therefore ended through their own fields.
        destroyHighlightTween();
        m_currentTweenChain?.CompleteNow();
        Engine.Tweens().StopAll(this);
        foreach (var (button, handler) in clicks)
        {
            button.Clicked -= handler;
        }

        foreach (var (button, handler) in pressDowns)
        {
            button.OnClick -= handler;
        }

        clicks.Clear();
        pressDowns.Clear();
        UnwirePanels();
        // A HUD destroyed before its start never attached these handlers; removing an absent
        // handler from an event does nothing, so hasStarted need not be checked.
        gambleButton?.onClick -= OnGambleClicked;
        if (spinButton is not null)
        {
            spinButton.onSpin -= SpinPressed;
            spinButton.onAutoSpin -= RaiseAutoSpin;
            spinButton.stopAutoSpin -= RaiseAutoSpinStopped;
            spinButton.spinSpeedChanged -= SpinSpeedChanged;
        }
    }

    private void Click(UiButton? button, Action action)
    {
        // A skin may leave a button out: it is skipped and nothing is recorded for it.
        if (button is null)
        {
            return;
        }

        Action<UiButton> handler = _ => action();
        button.Clicked += handler;
        clicks.Add((button, handler));
    }

    // Buttons that act on press-down go through a HitButton (made when the content has none).
    private void PressDown(UiButton? button, Action action)
    {
        if (button is null)
        {
            return;
        }

        var hit = button.Object.Get<HitButton>() ?? button.Object.Add<HitButton>();
        EventHandler handler = (_, _) => action();
        hit.OnClick += handler;
        pressDowns.Add((hit, handler));
    }

    private void AdjustSpinButton()
    {
        // Without the adjuster switched on, a spin button and a sprite in it to measure, the
        // button keeps its place.
        if (!spinButtonAdjuster.usesAdjuster || spinButton is null || spinButton.Object.GetInChildren<SpriteView>(includeInactive: true) is not { } sprite)
        {
            return;
        }

        var right = Tools.GetScreenRightXValue();
        // Half the drawn width in world units; Abs keeps it positive for a sprite mirrored by a
        // negative scale.
        var halfWidth = sprite.Size.X * Math.Abs(sprite.Object.LossyScale.X) / 2f;
        var at = spinButton.Object.Position;
        // Moves the button only when the gap to the screen's right edge is wide enough. With the
        // edge at 960, a half width of 100 and a buffer of 20, a button at 700 has a gap of 260,
        // more than 120, and goes to 860 at a ratio of 1, its sprite touching the edge; one at 850
        // has a gap of 110 and stays.
        if (right - at.X > halfWidth + spinButtonAdjuster.bufferValue)
        {
            spinButton.Object.Position = at with { X = right - (halfWidth * spinButtonAdjuster.buttonRatioToAdjustBy) };
        }
    }

    /// <summary>
    /// Reports the missing parts in one error and lets the HUD go on, as the set-up tests these
    /// fields for null where it uses them.
    /// </summary>
    private void LogMissingRequired()
    {
        (string Name, object? Value)[] required =
        [
            (nameof(spinButton), spinButton), (nameof(reelsSpinButton), reelsSpinButton), (nameof(moreGamesButton), moreGamesButton),
            (nameof(betUpButton), betUpButton), (nameof(betDownButton), betDownButton), (nameof(winLabelObject), winLabelObject),
            (nameof(balanceLabelObject), balanceLabelObject), (nameof(jackpotBar), jackpotBar),
        ];
        var missing = required.Where(r => r.Value is null).Select(r => r.Name).ToList();
        if (missing.Count > 0)
        {
            Engine.Log.Error($"The HUD '{Name}' is missing {string.Join(", ", missing)}; those parts stay off.");
        }
    }
}
