using Frelvik.Game.Features.Framework;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines;

/// <summary>
/// The stage of one slot machine: it builds the machine from its settings, takes bets, runs each
/// spin through the spin engine, hands the result to the machine view, turns each win record into
/// its screen or sequence and returns to the lobby on exit. It is the one place where the HUD, the
/// spin engine and the spin presentation are wired together. Main thread only.
/// </summary>
public sealed partial class Machine : AbstractStage
{
    /// <summary>The sound of coins credited on the machine (gifts, purchases, promotion rewards).</summary>
    public const string COLLECT_SOUND = "collect_sound";

    public const string FLYING_SACK_PAUSE_KEY = "FLYING_SACK_PAUSE_KEY";
    public const string FIVE_OK_A_KIND_PAUSE_KEY = "FIVE_OK_A_KIND_PAUSE_KEY";

    public static readonly string NO_MORE_COINS_TEXT =
        "Oops... Not enough coins for this bet. Connect to the internet to shop in the coin store or wait for your FREE BONUS to recharge.";

    public static readonly string NO_MORE_DIAMONDS_TEXT = "Oops... Not enough diamonds for this bet. Connect to the internet to shop in the store.";

    // The machine's engine, presentation and definition, built at set-up.
    public ISpinService? spinService;
    public IMachineView? machineView;
    public MachineSettings? machineSettings;
    public MachineData? machineData;
    public SPIN_SPEED_SETTINGS e_spinSpeed;
    public LineSystem? lineSystem;
    public int m_nActiveLines;
    public bool f_isLineControlEnabled;
    public Player? player;

    // Set on the scene (content) or created at set-up.
    public IMachineDebugMenu? debugMenu;
    public MachineGUI? machineGUI;
    public SceneObject? machineGUIPrefab;
    public SceneObject? Background;

    // The spin state.
    public int currentBetIndex;
    public bool isDuringSpin;
    public bool isStopSpinPressed;
    public bool isStopSpinEnabled;
    public long currentWinAmount;
    public bool isShowingBonus;
    public BonusWin? currentBonusWin;
    public bool canCalculateTierSystem = true;
    public bool isAutoSpinOn;
    public long minimumBetForMachine;
    public bool ShouldAutoRaiseBet;
    public int giftedFreeSpins;
    public bool isTrailContext;
    public bool shouldUpdateOnBalanceTierChange;
    public bool didTierUp;

    // Jackpot rise counters: [0] fixed jackpot, bronze and the jackpot component; [1] silver; [2] gold.
    public readonly float[] jackpotTickCounter = new float[3];
    public float jackpotPeekCounter;

    public readonly Queue<ScreenLauncher> pauseScreenLaunchers = new();
    public readonly SideExperienceDisplayersManager sideExperienceManager = new();
    public readonly List<ISideExperienceDisplayer> additionalSideExperiencesToAdd = [];
    public MachineTableDimensions? machineDimensions;
    public IExperienceGainAnimation? gainAnimation;
    public ILineWinGainAnimation? lineWinGainAnimation;
    public IBalanceTierComponent? balanceTierComponent;
    public bool isHighRoller;

    // The rewarded-video offer of this player, asked for at set-up.
    public bool videoShouldShow;
    public long videoCoins;
    public long videoPremiumCoins;

    // The fixed jackpot's rise, peek and share, and the progressive pots' rise and reset.
    public JackpotTicker? jackpotTicker;
    public ProgressiveJackpotTicker? progressiveJackpots;

    // The win and bonus screens.
    public bool m_IsDisplayingSmallPopUp;
    public DateTime bonusStartTime;
    public SceneObject? m_BonusSelectionObject;

    /// <summary>The machine's tag (its settings' <c>machineTag</c>); empty before set-up.</summary>
    public string machineTag => machineSettings?.machineTag ?? string.Empty;
}
