using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Duel;

/// <summary>
/// Runs a three-minute duel on the duel machine's screen: the setting-up screen while the rival's
/// picture is asked for, a count of three, the clock, the rival's spins played back at their drawn
/// pauses, the two bars with the marker line and the leader's lit frame, the win or lose screen with
/// its coins (credited once) and the rematch. It stands over the HUD's back button, so leaving during
/// the duel asks first; an app pause or a lost connection freezes the match, and the rival catches up
/// afterwards. It ends every win it is handed at once, with 0.
/// </summary>
public sealed partial class PVPSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    public const string TEMPLATE = "PVPSideExperienceDisplayer";
    public const string PVP_REQUEST = "getRandomPlayerForPvp.php";
    public const float MATCH_SECONDS = 180f;
    public const long START_SCORE = 100;

    public SceneObject? settingUpScreen { get; set; }

    public SceneObject? loseScreen { get; set; }

    public SceneObject? winScreen { get; set; }

    public SceneObject? forfietScreen { get; set; }

    public TextLabel? clock { get; set; }

    /// <summary>The player's and the rival's bar fills, clipped from the bottom to their shares.</summary>
    public ClippedFill? playerBarProgress { get; set; }

    public ClippedFill? botBarProgress { get; set; }

    public SpriteView? userPicture { get; set; }

    public SpriteView? oponentPicture { get; set; }

    public SpriteView? winScreenPic { get; set; }

    public SpriteView? loseScreenPic { get; set; }

    public List<SceneObject> dots { get; set; } = [];

    public Renderable? numberOne { get; set; }

    public Renderable? numberTwo { get; set; }

    public Renderable? numberThree { get; set; }

    public Renderable? numberSpin { get; set; }

    public SceneObject? particleLine { get; set; }

    public SceneObject? particleTopAnchor { get; set; }

    public SceneObject? particleBottomAnchor { get; set; }

    public UiButton? backToLobbyButtonLose { get; set; }

    public UiButton? backToLobbyButtonWin { get; set; }

    public UiButton? rematchButtonWin { get; set; }

    public UiButton? rematchButtonLose { get; set; }

    public UiButton? backToLobbyButtonForfiet { get; set; }

    public UiButton? cancelForfiet { get; set; }

    public UiButton? backButtonBlocker { get; set; }

    public UiButton? botClicker { get; set; }

    public TextLabel? winScreenWinBox { get; set; }

    public TextLabel? loseScreenWinBox { get; set; }

    public Renderable? playerFrame { get; set; }

    public Renderable? botFrame { get; set; }

    /// <summary>A rival spin winning this many bets per line or more shows the big-win sign.</summary>
    public long bigWinThreshold { get; set; } = 50;

    public SceneObject? bigWinItem { get; set; }

    public SoundClip? winScreenSound { get; set; }

    public SoundClip? fireChangeSound { get; set; }

    public SoundClip? countSound { get; set; }

    public SoundClip? goSound { get; set; }

    // ---- match state ----

    public List<long>? wins { get; private set; }

    public List<int>? times { get; private set; }

    public int timesCounter { get; private set; }

    public bool isMatchActive { get; private set; }

    public long playerScore { get; private set; } = START_SCORE;

    public long botScore { get; private set; } = START_SCORE;

    public long playerReward { get; private set; }

    public float timeLeft { get; private set; }

    public IPlayer? m_Player { get; private set; }

    public float particleAnchorsDiff { get; private set; }

    public Action<long>? onMatchEnded { get; private set; }

    public Func<PVPSideExperienceResultData>? dataFunction { get; private set; }

    public DateTime? lastPauseTime { get; private set; }

    public bool isCatchingUpAfterPause { get; private set; }

    public bool waitingForPlayerToComeBack { get; private set; }

    public bool isWaitingForRetryClick { get; private set; }

    public string currentBotType { get; private set; } = "easy";

    public string challenge_id { get; private set; } = "0";

    public bool isDuringSpinOrFreeSpins { get; private set; }

    public bool clockIsWaitingForEndOfSpins { get; private set; }

    public int currentLead { get; private set; } = -1;

    public int previousLead { get; private set; } = -1;

    public bool isBigWinShowing { get; private set; }

    public bool hasPlayerImage { get; private set; }

    public bool hasOponentImage { get; private set; }

    /// <summary>Seconds the last freeze lasted.</summary>
    public float timePassed { get; private set; }

    /// <summary>The coins of the last finished match, as its result screen shows them; credited once.</summary>
    public long lastMatchCoins { get; private set; }

    /// <summary>The result screen of the last finished match is up with its buttons.</summary>
    public bool resultButtonsShown { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin => false;

    public bool shouldDisableStopSpin => false;

    /// <summary>The HUD's back button and auto-spin, as the display stands over them.</summary>
    public IMachineBackControls? hud { get; set; }

    /// <summary>The machine's tag, for the no-connection procedure and the log.</summary>
    public string machineTag { get; set; } = string.Empty;

    public IAnalytics? analytics { get; set; }

    private float topVal = 0.5f;
    private float botVal = 0.5f;
    private long sum;
    private long previousSum;
    private bool bound;
    private bool blocksInput;
    private int requestsSent;

    /// <summary>The duel display the machine's scene carries, else one from the machine's template under the machine, else a bare one (logged).</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var tag = context.Settings.machineTag ?? string.Empty;
        var parent = context.Pack.machine ?? new SceneObject("Duel");
        var found = parent.GetInChildren<PVPSideExperienceDisplayer>(includeInactive: true)
            ?? (parent.Engine.Templates.Get(TEMPLATE, tag) is { } template
                ? parent.Engine.Instantiate(template, parent).GetInChildren<PVPSideExperienceDisplayer>(includeInactive: true)
                : null);
        if (found is null)
        {
            LogManager.sharedManager.LogError($"{tag}: the machine's scene carries no duel display (template \"{TEMPLATE}\"); the duel cannot be played");
            found = parent.Add(new PVPSideExperienceDisplayer());
        }

        found.machineTag = tag;
        found.hud = context.Pack.hud as IMachineBackControls;
        if (context.Pack.player is { } player)
        {
            found.setup(player);
        }

        found.Bind();
        return found;
    }

    public void setup(IPlayer player) => m_Player = player;

    public bool hasSideExperienceToDisplay(IWin win) => true;

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        if (win is PVPSideExperienceWin duel && duel.getWinType() == WIN_TYPE.SIDE_EXPERIENCE && duel.getSideWinType() == SIDE_WIN_TYPE.PVP_WIN)
        {
            playerScore += duel.playerAddition;
            playerReward += duel.rewardAddition;
        }

        onWinEnd?.Invoke(0);
    }

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult) => isDuringSpinOrFreeSpins = true;

    public void DisplaySideExperienceOnSpinEnd()
    {
        isDuringSpinOrFreeSpins = false;
        if (clockIsWaitingForEndOfSpins)
        {
            stopAutoSpinIfOn();
        }
    }

    public void DisplayInitialState(ResultSet spinResult)
    {
        if (spinResult?.GetSideExperiencesResultData().FirstOrDefault(r => r?.type == SideExperienceDataType.PVP_DATA) is not PVPSideExperienceResultData data)
        {
            return;
        }

        Bind();
        BlockInput();
        settingUpScreen?.SetActive(true);
        StartRoutine(startSettingUpAnimation());
        onMatchEnded = data.onMatchEnd;
        dataFunction = data.onCreateMatchFunction;
        currentBotType = data.botType;
        challenge_id = data.challengeID;
        setupInitialData(data);
    }

    public void DisplayInitialState(CompositeSpinResult compResultSet)
    {
    }

    /// <summary>The back key stands where a tap on the cover over the back button stands: it asks whether to leave, except during a spin.</summary>
    public bool handleBackKey()
    {
        onBackButtonBlockerPress();
        return true;
    }

    protected override void OnCreated() => Bind();

    protected override void OnDestroyed()
    {
        if (DuelPorts.App.ValueOrNull is { } app)
        {
            app.onRetryClickedWithInternetBck -= onRetryInternetBack;
            app.OnInternetConnectionStateChanged -= onInternetChange;
        }

        // A display left while it holds the screen gives the input back.
        EnableInput();
        Engine.Tweens().StopAll(this);
    }

    // Wires the buttons and the app's events, places the cover over the back button, dims both
    // frames and centres the marker line; once, when the component is first made or first used.
    private void Bind()
    {
        if (bound)
        {
            return;
        }

        bound = true;
        if (DuelPorts.App.ValueOrNull is { } app)
        {
            app.onRetryClickedWithInternetBck += onRetryInternetBack;
            app.OnInternetConnectionStateChanged += onInternetChange;
        }

        Click(backToLobbyButtonForfiet, onForfietLeavePress);
        Click(backToLobbyButtonLose, () => onLobbyPress(false));
        Click(backToLobbyButtonWin, () => onLobbyPress(true));
        Click(backButtonBlocker, onBackButtonBlockerPress);
        Click(cancelForfiet, onForfietStayPress);
        Click(botClicker, onBotClickerPress);
        Click(rematchButtonWin, () => onRematchPress(true));
        Click(rematchButtonLose, () => onRematchPress(false));
        PlaceBlocker();
        SetAlpha(playerFrame, 0f);
        SetAlpha(botFrame, 0f);
        if (particleTopAnchor is { } top && particleBottomAnchor is { } bottom)
        {
            particleAnchorsDiff = top.Position.Y - bottom.Position.Y;
        }

        MoveMarker(0.5f);
        LoadPlayerPicture();
    }

    private void PlaceBlocker()
    {
        if (backButtonBlocker is { } blocker && hud?.MoreGamesButtonObject is { } back)
        {
            var at = back.Position;
            blocker.Object.Position = new Vector3(at.X, at.Y, at.Z - 10f);
        }
    }

    private static void Click(UiButton? button, Action handler)
    {
        if (button is not null)
        {
            button.Clicked += _ => handler();
        }
    }

    private static void SetAlpha(Renderable? target, float alpha)
    {
        if (target is not null)
        {
            target.Tint = Color.White.WithAlpha(alpha);
        }
    }

    private void BlockInput()
    {
        if (!blocksInput && ScreenManager.Exists)
        {
            ScreenManager.sharedManager.blockInput();
            blocksInput = true;
        }
    }

    private void EnableInput()
    {
        if (blocksInput && ScreenManager.Exists)
        {
            ScreenManager.sharedManager.enableInput();
        }

        blocksInput = false;
    }
}
