using Frelvik.Game.Machines.Hud.JackpotTab;
using Frelvik.Game.Machines.Hud.Tiers;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Hud;

/// <summary>
/// The machine screen's heads-up display: shows bet, lines, total bet, win, balances, level and
/// jackpot, carries the spin, bet, line, max-bet, store, settings, pay-table, gamble and menu
/// buttons, and turns every press into one of its events for the machine stage. It holds no game
/// rules; the stage calls its display operations. Optional references may be missing (their part is
/// then off, silently); a missing required one is logged once when the HUD is created. Loop thread only.
/// </summary>
public partial class MachineGUI : Component
{
    public const string TOTAL_BET = "TOTAL BET";
    public const string MAX_BET = "MAX BET";
    public const string WAYS = "WAYS";
    public const string MATCH = "MATCH";
    public const string WIN_SPARKLES_RESOURCE = "Prefabs/Effect/SparkelsOnWin";
    public const string BET_UP_SPARKLES_RESOURCE = "Prefabs/Effect/SparkelsOnBetUp";
    public const string FREE_SPINS_CONTAINER_TEMPLATE = "FreeSpinsContainer";
    public const string HIGHLIGHT_COLOR = "_HLColor";

    // Settings (content).
    public bool m_HasNewBetHighLight { get; set; }

    public Color betButtonHighlightColor { get; set; } = new(0.8f, 0.8f, 0.8f, 0.2f);

    public SceneObject? m_MaxBetSelectedParticlePrefab { get; set; }

    public SceneObject? m_MaxBetSelectedTotalBetParticlePrefab { get; set; }

    public string? m_MaxBetSelectSound { get; set; }

    public bool disableBalanceOnZero { get; set; } = true;

    public SpinButtonAdjuster spinButtonAdjuster { get; set; } = new();

    public bool hasWinLabelSparkle { get; set; } = true;

    public bool disableReelButtonOnAutoSpin { get; set; }

    // Scene references (content).
    public SceneObject? m_TotalBetLabelObject { get; set; }

    public SpinButton? spinButton { get; set; }

    public GambleButton? gambleButton { get; set; }

    public UiButton? reelsSpinButton { get; set; }

    public UiButton? moreGamesButton { get; set; }

    public UiButton? openStoreButton { get; set; }

    public UiButton? openPremiumStoreButton { get; set; }

    public UiButton? settingsButton { get; set; }

    public UiButton? payTableButton { get; set; }

    public UiButton? menuButton { get; set; }

    public SceneObject? winLabelObject { get; set; }

    public SceneObject? balanceLabelObject { get; set; }

    public SceneObject? balanceCoinObject { get; set; }

    public SceneObject? premiumBalanceLabelObject { get; set; }

    public SceneObject? freeSpinsContainer { get; set; }

    public SceneObject? SparkelsOnFreeSpinsContainer { get; set; }

    public TextLabel? freeSpinsAmount { get; set; }

    public SceneObject? levelLabelObject { get; set; }

    public SceneObject? scoreLabelObject { get; set; }

    public ProgressBar? scoreProgressBar { get; set; }

    public SceneObject? jackpotBar { get; set; }

    public SceneObject? jackpotLabelObject { get; set; }

    public SceneObject? betLabelObject { get; set; }

    public SceneObject? totalBetLabelObject { get; set; }

    public SceneObject? premiumTotalBetLabelObject { get; set; }

    public UiButton? betUpButton { get; set; }

    public SpriteView? betUpButtonSprite { get; set; }

    public UiButton? betDownButton { get; set; }

    public UiButton? maxBetButton { get; set; }

    public UiButton? maxBetToggleButton { get; set; }

    public UiButton? FBButton { get; set; }

    public UiButton? premiumBetUpButton { get; set; }

    public UiButton? premiumBetDownButton { get; set; }

    public UiButton? linesUp { get; set; }

    public UiButton? linesDown { get; set; }

    public UiButton? btn_lines { get; set; }

    public TextLabel? LineLabel { get; set; }

    /// <summary>The caption over <see cref="LineLabel"/> ("LINES"; "WAYS" on a ways machine); may be absent.</summary>
    public TextLabel? m_LinesCaptionLabel { get; set; }

    public SceneObject? SparkelsOnBetUpObject { get; private set; }

    public SceneObject? backgroundImage { get; set; }

    public SceneObject? symbolsCollection { get; set; }

    public SceneObject? BetAmountBox { get; set; }

    public SceneObject? TotalBetAmountBox { get; set; }

    public SceneObject? PremiumBetAmountBox { get; set; }

    public UiButton? m_MoreCoinsButton { get; set; }

    public SceneObject? m_messageLabelObject { get; set; }

    public SceneObject? betLockObject { get; set; }

    public SceneObject? winBoxComponentObject { get; set; }

    public BalanceTierComponentUI? balanceTierComponentUI { get; set; }

    // Texts taken from their objects when the HUD is created.
    public TextLabel? m_TotalBetLabel { get; private set; }

    public TextLabel? winLabelText { get; private set; }

    public TextLabel? balanceLabelText { get; private set; }

    public TextLabel? premiumBalanceLabelText { get; private set; }

    public TextLabel? levelLabelText { get; private set; }

    public TextLabel? scoreLabelText { get; private set; }

    public TextLabel? jackpotLabelText { get; private set; }

    public TextLabel? betLabelText { get; private set; }

    public TextLabel? totalBetLabelText { get; private set; }

    public TextLabel? m_messageLabel { get; private set; }

    /// <summary>The ribbon the bottom-bar message runs on, shown only while it runs; may be absent.</summary>
    public SceneObject? m_messageRibbon { get; set; }

    public TextLabel? moreGamesButtonText { get; private set; }

    // Run-time state.
    public int m_lines { get; private set; }

    /// <summary>The ways shown on a ways machine.</summary>
    public long m_ways { get; private set; }

    private bool PaysWays => machineSettings?.CALCULATION_TYPE == CalculationType.WAYS;

    private bool PaysMatches => machineSettings?.CALCULATION_TYPE == CalculationType.MATCH_ANY;

    /// <summary>The shortest run a match-any machine pays, as the HUD shows it (0: its pay data gives none).</summary>
    public int m_minimumMatch { get; private set; }

    public bool m_isAnimated { get; private set; }

    public bool m_ShouldHighLightBetButton { get; private set; }

    public Tween? m_HighLightTweenOnBetUpButton { get; private set; }

    public bool canCollect { get; set; }

    public bool isInSpin { get; private set; }

    public bool isInAutoSpin { get; private set; }

    public bool isFirstSpin { get; private set; } = true;

    public long previousWinAmount { get; private set; }

    public MachineSettings? machineSettings { get; private set; }

    public GUILevelComponent? guiLevelComponent { get; private set; }

    public ILevelProgressDisplay? m_levelProgressBar { get; private set; }

    public GUIBalanceComponent? guiBalanceComponent { get; private set; }

    public GUIBalanceComponent? guiPremiumBalanceComponent { get; private set; }

    public IFreeSpinsContainer? freeSpinsContainerScript { get; private set; }

    public IMachineGUIWinBoxComponent? winBoxComponent { get; private set; }

    public IJackpotBarExtension? jackpotBarExtension { get; private set; }

    public MachinePremiumCurrencyGUI? machinePremiumCurrencyGUI { get; private set; }

    public SPIN_SPEED_SETTINGS m_InitialSpinSpeed { get; set; } = SPIN_SPEED_SETTINGS.DEFAULT;

    public bool betDownDefaultState { get; private set; }

    public bool betUpDefaultState { get; private set; } = true;

    public bool betUpLockedDefaultState { get; private set; }

    public SceneObject? m_ActiveMaxBetSelectedTotalBetParticle { get; private set; }

    public SceneObject? m_ActiveMaxBetSelectedParticle { get; private set; }

    public bool disableBetChanges { get; private set; }

    private TweenChain? m_currentTweenChain;
}
