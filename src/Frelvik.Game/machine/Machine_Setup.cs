/*
 * Builds a playable machine from its stage object, or turns it away with a reason. Creation finds
 * the full settings and the HUD. The first activation runs SetUp, which makes the spin service,
 * the view, the wiring, the HUD's numbers and the opening grid in that order, since each step
 * reads fields filled by earlier ones. A problem in either phase ends in Refuse, and OnStart then
 * lets go of the wiring and heads for the lobby. The player must be handed over before that first
 * activation.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Cascade.Service;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines;

public sealed partial class Machine
{
    public const string REFUSED_DIALOG_NAME = "Machine Unavailable";
    public const string REFUSED_DIALOG_TEXT = "This machine cannot be opened right now. Please try another one.";

    /// <summary>Why the machine could not be set up; null while it can be (or was).</summary>
    public string? refusal { get; private set; }

    /// <summary>True once the first activation built the machine.</summary>
    public bool isSetUp { get; private set; }

    /// <summary>
    /// Set right after the symbol sprites are baked, and so also true when the view then refuses
    /// the machine: the sprites exist by that point.
    /// </summary>
    private bool bakedSymbolArt;

    // A machine whose parts its caller hands over (tests of its win road) builds nothing itself.
    internal bool isAssembledByCaller;

    /// <summary>
    /// Only keeps the reference; SetUp reads it at the first activation and throws when it is still
    /// null.
    /// </summary>
    public override void setPlayer(Player player) => this.player = player;

    public override string getStageName() => machineTag;

    /// <summary>True when the player has spun at least once in the game (score or level moved off their start).</summary>
    public bool isPlayerPerformAnySpin() =>
        player is { } p && (p.getScore() != GameData.INITIAL_SCORE || p.getLevel() != GameData.INITIAL_LEVEL);

    // The machine's definition and its HUD, when the component is created.
    protected override void OnCreated()
    {
        if (isAssembledByCaller)
        {
            return;
        }

        // The settings on the stage object serve only to give the tag; the full settings made from
        // the template for that tag replace them below.
        machineSettings = Object.Get<MachineSettings>();
        var tag = machineSettings?.machineTag;
        if (string.IsNullOrEmpty(tag))
        {
            Refuse("its stage object carries no machine settings with a tag");
            return;
        }

        var full = Engine.Templates.Instantiate(MachineSettings.PREFAB_NAME, tag, Object)?.Get<MachineSettings>();
        if (full is null)
        {
            Refuse($"there is no \"{MachineSettings.PREFAB_NAME}\" with machine settings for it");
            return;
        }

        machineSettings = full;
        // The HUD is looked for in order: one already assigned, one among the children (inactive
        // ones too), the HUD prefab, then the "Menu" template when the settings ask for it. The
        // template is tried only when there is no prefab, so a prefab without a MachineGUI ends in
        // the refusal below.
        machineGUI ??= Object.GetInChildren<MachineGUI>(includeInactive: true);
        if (machineGUI is null && machineGUIPrefab is not null)
        {
            machineGUI = Engine.Instantiate(machineGUIPrefab, Object).Get<MachineGUI>();
        }
        else if (machineGUI is null && full.data.useMenuPrefab)
        {
            machineGUI = Engine.Templates.Instantiate("Menu", tag, Object)?.Get<MachineGUI>();
        }

        if (machineGUI is null)
        {
            Refuse("its HUD has no MachineGUI");
            return;
        }

        DisableQuickSpinWhenAsked();
    }

    // The first activation: the engine, the view, the wiring and the opening grid.
    protected override void OnStart()
    {
        if (isAssembledByCaller)
        {
            return;
        }

        if (refusal is null)
        {
            // These exception types, and those derived from them, become a refusal, so broken
            // content or a missing player sends the visitor back to the lobby. An exception of
            // another type passes through.
            try
            {
                SetUp();
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or KeyNotFoundException or NullReferenceException or IndexOutOfRangeException)
            {
                Refuse("its set-up failed: " + e.Message);
            }
        }

        if (refusal is not null)
        {
            // What was wired before the refusal is let go of: a refused stage hears nothing.
            Unwire();
            LeaveRefused();
        }
    }

    /// <summary>
    /// Keeps the first reason and logs each one. It does not stop the caller, which has to return
    /// by itself, and it does not leave the stage: a refusal during creation is acted on only when
    /// OnStart runs. The log names the machine by its tag, or by the object's name when there is no
    /// tag.
    /// </summary>
    private void Refuse(string reason)
    {
        refusal ??= reason;
        var tag = machineSettings?.machineTag ?? Object.Name;
        Log.LogError($"Machine '{tag}' cannot be set up: {reason}");
    }

    // The player is told, and the stage goes back to the lobby.
    private void LeaveRefused()
    {
        // Without a dialog manager the alert is skipped, and the way back to the lobby is still
        // taken.
        DialogManager.Slot.ValueOrNull?.displayAlert(REFUSED_DIALOG_NAME, REFUSED_DIALOG_TEXT, "OK", string.Empty, AlertType.GENERAL, null);
        if (MachinePorts.App.ValueOrNull is { } app && !string.IsNullOrEmpty(app.LoginLobbyName))
        {
            app.ReplaceStage(app.LoginLobbyName);
            return;
        }

        Log.LogError("Machine: no app to leave for the lobby; the refused machine stays closed");
    }

    private static LogManager Log => LogManager.sharedManager;

    /// <summary>
    /// Needs both the settings and the HUD: OnCreated calls it after finding them, and SetUp runs
    /// only when creation refused nothing.
    /// </summary>
    private void DisableQuickSpinWhenAsked()
    {
        if (machineSettings!.data.shouldDisableQuickSpin)
        {
            machineGUI!.disableQuickSpin(machineSettings.data.shouldDisableSpinButtonMovementOnQuickSpinDisabled);
        }
    }

    /// <summary>
    /// Relies on OnCreated having set machineSettings and machineGUI. It fails in two ways, by
    /// throwing, which OnStart turns into a refusal, or by calling Refuse and returning early; in
    /// both cases the steps not yet reached are left undone.
    /// </summary>
    private void SetUp()
    {
        var settings = machineSettings!;
        var gui = machineGUI!;
        var tag = settings.machineTag ?? string.Empty;
        if (player is null)
        {
            throw new InvalidOperationException("no player was handed to the stage");
        }

        // A stage with no requirements, or with a required balance of zero, is not a high-roller
        // machine.
        isHighRoller = GameConfig.data?.getStageRequirements(tag) is { requiredBalance: > 0 };
        MachinePorts.NeighboursOrRecorder.getVideoAdInfoForUser((show, coins, premium) => (videoShouldShow, videoCoins, videoPremiumCoins) = (show, coins, premium));
        WireApp();
        DisableQuickSpinWhenAsked();
        player.loadQuickHitData(tag, settings.QuickHitJackpotStartingValues());
        if (settings.data.hasMachineOpenSound)
        {
            StartRoutine(PlayMachineIntroSoundRoutine());
        }

        // Without game configuration the comparison is false, so the machine's own minimum bet
        // applies. A trail challenge may still replace either value below.
        minimumBetForMachine = GameConfig.data?.useDurmastCasinoLevelCalculations == true
            ? LevelComponent.getMinimumBetByLevel(player.getLevel())
            : settings.MINIMUM_BET;
        // Only ever turns the flag on: a trail context set earlier stays, whatever the stage data
        // is. It has to be settled before it is copied to machineData and to the displayers' pack.
        isTrailContext |= stageData?.getStageDataType() == eStageDataType.CHALLENGE_DATA;
        if (stageData is IChallengeStageData { HasMinimumBet: true } challenge && !player.getBalanceTierSystemState())
        {
            // A trail challenge may ask a minimum bet of its own while the balance tiers are off.
            minimumBetForMachine = challenge.MinimumBet;
        }

        Log.Log("Machine Start");
        LoadSelectableBonuses(tag);
        SoundManager.Slot.ValueOrNull?.LoadSpinSound(tag, PickSpinSound());
        machineData = new MachineData(tag, GameConfig.Required, Engine.Log);
        SetUpFixedJackpot();
        // The stage data and the trail flag are put in place before the spin service is created,
        // because the service is handed both the settings and machineData.
        settings.data.instanceStageData.stageData = stageData;
        machineData.isTrailContext = isTrailContext;
        spinService = CreateSpinService(settings, machineData);
        machineDimensions = settings.MACHINE_TABLE_DIMENSIONS;
        // Comes before the view is created, so that reels added from the template are already
        // under the stage object the view is built on.
        PlaceReelsWhenMissing(settings, tag);
        // The symbols' sprites are baked for this visit and freed when the stage goes.
        MachineSymbolArt.Build(settings);
        bakedSymbolArt = true;
        machineView = settings.MACHINE_TYPE == MachineType.COMPOSITE ? CompositeMachineView.Create(settings, Object) : MachineView.Create(settings, Object, 0);
        // The service made above is dropped so that none is left without a view; the refusal then
        // makes OnStart unwire and leave.
        if (machineView is null)
        {
            spinService = null;
            Refuse("its machine view refused it");
            return;
        }

        if (settings.MACHINE_TYPE == MachineType.CLASSIC)
        {
            spinService.lineNumberScoreFactor = 25;
        }

        lineSystem = new LineSystem();
        spinService.setPlayer(player);
        CreateBalanceTier();
        // A premium machine takes the player's last premium index as it is; an ordinary one passes
        // the last index through the clamp first.
        currentBetIndex = IsPremiumMachine ? player.getLastPremiumBetIndex() : ClampSetUpBetIndex(player.getLastBetIndex());
        isStopSpinEnabled = settings.ENABLE_STOP_SPIN;
        WireView();
        // When quick spin is disabled, neither the machine's speed nor the HUD's initial speed is
        // set here, and the player's quick spin choice is not read.
        if (!settings.data.shouldDisableQuickSpin)
        {
            e_spinSpeed = player.quickSpinSelected ? Presentation.Animation.SPIN_SPEED_SETTINGS.QUICK : Presentation.Animation.SPIN_SPEED_SETTINGS.DEFAULT;
            gui.m_InitialSpinSpeed = e_spinSpeed;
        }

        gui.setMachineSettings(settings);
        WireHud();
        SetUpJackpotDisplays();
        SetUpQuickHitJackpots();
        SetUpProgressiveJackpotPanel();
        gui.setBalanceImmediate(player.getBalance());
        gui.setPremiumBalanceImmediate(player.getPremiumBalance());
        gui.machinePremiumCurrencyGUI?.setPremiumRefreshBalance(player.getPremiumRefreshBalance());
        gui.setScore(player.getScore(), player.getLevel(), false);
        gui.setLevel(player.getLevel());
        f_isLineControlEnabled = settings.ENABLE_LINE_CONTROL;
        m_nActiveLines = settings.NUMBER_OF_LINES;
        if (GameConfig.data?.HAS_LOBBY == true)
        {
            gui.setMoreGamesButtonText("BACK");
        }

        refreshGUILineInfo();
        updateLineButtonsState();
        refreshGUIBetInfo();
        updateBetButtonsState();
        debugMenu ??= MachinePorts.DebugTools.ValueOrNull?.CreateMenu(this);
        var dimensions = machineDimensions!;
        // An ordinary machine opens on this grid. A composite one uses it only when its service
        // returns no grids, and the composite path needs both the view and the service to be
        // composite.
        var initial = spinService.getResultSet(dimensions.numOfColumns, dimensions.numOfRows);
        if (machineView is CompositeMachineView composite && spinService is CompositeSpinService compositeService)
        {
            // The displayers open on the main sub-machine's grid, which carries the composite features' stored progress.
            initial = ShowCompositeOpening(composite, compositeService) ?? initial;
        }
        else
        {
            // The side-experience data goes into the grid before the view reads it, and the same
            // grid later reaches the displayers.
            spinService.addInitialSideExperienceData(initial);
            machineView.handleInitialData(initial);
            machineView.showSymbols(initial.actualSymbolsArray);
        }

        ShouldAutoRaiseBet = settings.SHOULD_AUTO_RAISE_BET;
        MachinePorts.NeighboursOrRecorder.endTransition();
        CreateGainAnimations(settings, gui, tag);
        // Has to follow the bet index, the stop-spin flag, the HUD and the view, which it passes
        // on with the opening grid.
        InitialiseDisplayers(initial);
        foreach (var placement in new[] { "Deal Button", "Enter Machine Slider", "Enter Machine" })
        {
            MachinePorts.NeighboursOrRecorder.showPromotion(placement);
        }

        Log.Log("Finished Machine Load");
        // The player is marked as soon as the notice is queued, not when it is shown, so later
        // visits do not queue it again.
        if (IsPremiumMachine && !player.seenPremiumCoinsMachineIndication)
        {
            addPauseLauncher(PremiumCoinMachineIndicationScript.TEMPLATE_NAME, null);
            player.seenPremiumCoinsMachineIndication = true;
        }

        StartBalanceTier();
        // From here on GiftFreeSpins accepts gifts; before this it ignores them.
        isSetUp = true;
        StartTutorial();
        StartHub();
    }

    // Every sub-machine shows its own opening grid; the view starts from the engine's active sub-machines. Answers the main sub-machine's grid.
    private static SpinEngine.Results.ResultSet? ShowCompositeOpening(CompositeMachineView view, CompositeSpinService service)
    {
        // The stored side-experience data is added to the grids before the view receives them, as
        // in the ordinary opening. With no grids the answer is null and the caller keeps its plain
        // grid.
        var grids = service.getCompositeResultSet();
        service.addInitialSideExperienceData(grids);
        view.handleInitialCompositeData(grids);
        view.showCompositeSymbols(grids);
        view.onActiveMachinesChange(service.activeMachinesIDs);
        return grids.resultSets.Count > 0 ? grids.resultSets[0] : null;
    }

    /// <summary>A gift of free spins at a bet: they show a frame later and spin one after another, neither checking nor debiting the balance.</summary>
    public void GiftFreeSpins(int freeSpins, long bet)
    {
        if (!isSetUp || freeSpins < 1)
        {
            return;
        }

        // Replaces the count instead of adding to it, so a second gift drops what was left of the
        // first.
        giftedFreeSpins = freeSpins;
        // The gift names a bet amount while the machine works with a bet index, so the amount is
        // converted before the HUD's bet is refreshed.
        currentBetIndex = LevelComponent.getMinimumIndexbyAmount(bet);
        refreshGUIBetInfo();
        StartRoutine(performFirstGiftSpin());
    }

    // A stage whose content carries no reels gets the machine's reels template, fitted between the HUD's bars.
    private void PlaceReelsWhenMissing(MachineSettings settings, string tag)
    {
        // Inactive reels count as present, so a stage that hides its own reels does not get a
        // second set.
        if (Object.GetAllInChildren<Reel>(includeInactive: true).Count > 0 || !Engine.Templates.Contains(ReelTemplates.REELS_TEMPLATE, tag))
        {
            return;
        }

        var stand = new SceneObject("Stand", Object) { LocalPosition = new Vector3(0f, -40f, 0f), LocalScale = new Vector3(ReelsScale(settings)) };
        Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, tag, stand);
    }

    // The reels' window with its frame and title fits 1800 × 680 world units, between the HUD's jackpot bar and its bottom bar.
    private static float ReelsScale(MachineSettings settings)
    {
        // The tighter side decides, and reels are never enlarged. A cabinet of 2000 × 800 gives
        // 0.9 and 0.85, so the scale is 0.85; one of 1200 × 600 gives 1.5 and about 1.13, so it
        // stays at 1.
        var cabinet = ReelTemplates.CabinetSize(settings);
        return MathF.Min(1f, MathF.Min(1800f / cabinet.X, 680f / cabinet.Y));
    }

    // The testers' debug service of the machine's kind when the build installs the debug tools.
    private ISpinService CreateSpinService(MachineSettings settings, MachineData data) =>
        MachinePorts.DebugTools.ValueOrNull?.CreateSpinService(settings, data, Engine.Random, Engine.Log) ?? CreateOrdinarySpinService(settings, data);

    /// <summary>
    /// Classic machines, like other types not named here, get the plain service. The composite case
    /// must match the choice of view in SetUp, or the composite opening is skipped.
    /// </summary>
    private ISpinService CreateOrdinarySpinService(MachineSettings settings, MachineData data) => settings.MACHINE_TYPE switch
    {
        MachineType.CASCADE => new CascadingSpinService(settings, data, Engine.Random, Engine.Log),
        MachineType.COMPOSITE => new CompositeSpinService(settings, data, Engine.Random, Engine.Log),
        _ => new SpinService(settings, data, Engine.Random, Engine.Log),
    };

    private string PickSpinSound()
    {
        // An empty list falls back to the shared name "spin_sound".
        var sounds = machineSettings!.data.RandomSpinSounds;
        return sounds.Count == 0 ? "spin_sound" : sounds[Engine.Random.Next(0, sounds.Count)];
    }

    /// <summary>
    /// Each animation is made only when its effect is switched on, so both fields can stay unset.
    /// The HUD positions are read now, once.
    /// </summary>
    private void CreateGainAnimations(MachineSettings settings, MachineGUI gui, string tag)
    {
        if (settings.SpecialEffects.hasExperienceGainAnimation)
        {
            gainAnimation = new StarsExperienceGainAnimation(gui.getSpinButtonPosition(), gui.getLevelStarTransform(), tag);
        }

        if (settings.SpecialEffects.showLineWinAmount)
        {
            lineWinGainAnimation = new LineWinGainAnimator(gui.getWinTextPosition(), tag);
        }
    }

    private void InitialiseDisplayers(SpinEngine.Results.ResultSet initial)
    {
        // The bet, its index and the flags are copied as they stand now, while possibleBets is
        // passed as a method, so the displayers can ask for the current list later.
        var pack = new Features.Framework.SideExperienceDisplayersManager.sideExperienceDisplayersDataPack
        {
            machine = Object,
            isTrailcontext = isTrailContext,
            background = Background,
            bet = getBet(),
            currentBetIndex = currentBetIndex,
            isPlayerPerformAnySpin = isPlayerPerformAnySpin(),
            isStopSpinEnabled = isStopSpinEnabled,
            player = player,
            hud = machineGUI,
            possibleBets = getPossibleBetsForMachine,
            stageData = stageData,
            onDisplayerAddScreenToLauncher = (template, action) => addPauseLauncher(template.Name, action),
            leaveAfterChallenge = LeaveAfterChallenge,
        };
        sideExperienceManager.initialize(machineView!, machineSettings!, pack);
        // The extra displayers join after initialize and before the initial state is shown, so
        // that the opening grid reaches them too.
        foreach (var displayer in additionalSideExperiencesToAdd)
        {
            sideExperienceManager.addStageData(displayer);
        }

        sideExperienceManager.displayInitialState(initial);
    }
}
