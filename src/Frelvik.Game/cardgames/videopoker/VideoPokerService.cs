using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>
/// The video poker stage, one class for both variants: the stage name ("jacksorbetter" or
/// "duceswild") picks the deck and the pay table. Five card slots, the DEAL / DRAW / TAKE WIN
/// button, double up, the bet buttons, balance, level and caption. The rules and the player's money
/// are <see cref="VideoPokerRound"/>'s (every credit is committed when it is decided); this class
/// animates them, owns the shown balance (counted up at TAKE WIN), the level-up, the store and the
/// exit. Its timings are routines of its own, so they end with the stage. Main thread only.
/// </summary>
public sealed partial class VideoPokerService : AbstractStage
{
    public const string JACKS_OR_BETTER = "jacksorbetter";
    public const string DUCES_WILD = "duceswild";
    public const int HAND_SIZE = 5;
    public const string NO_MORE_COINS_TEXT = "Oops... Not enough coins for this bet. Connect to the internet to shop in the coin store or wait for your FREE BONUS to recharge.";
    public const string TAP_DEAL = "TAP DEAL TO PLAY";
    public const string TAP_DEAL_AGAIN = "TAP DEAL TO PLAY AGAIN";
    public const string CHOOSE_HOLD = "CHOOSE THE CARDS YOU WISH TO HOLD";
    public const string CHOOSE_HIGHER = "CHOOSE A HIGHER CARD";
    public const string POKER_RESULT_EVENT = "POKER_RESULT";
    public const string DOUBLE_UP_EVENT = "DOUBLE_UP";
    public const string LEVEL_UP_EVENT = "LEVEL_UP";
    public const string SPIN_ID = "spin_id";

    private Player? player;
    private VideoPokerRound? round;

    /// <summary>The stage's name and resource tag (a template value).</summary>
    public string m_stageName { get; set; } = JACKS_OR_BETTER;

    /// <summary>Every bet option is multiplied by it (a template value).</summary>
    public long m_betFactor { get; set; } = 1;

    public List<VideoPokerCardController> m_cards { get; set; } = [];

    public VideoPokerButtonController? drawButton { get; set; }

    public VideoPokerButtonController? m_doubleUpButton { get; set; }

    public VideoPokerButtonController? m_betPlusButton { get; set; }

    public VideoPokerButtonController? m_betMinusButton { get; set; }

    public VideoPokerButtonController? m_moreCoinsButton { get; set; }

    public VideoPokerButtonController? m_homeButton { get; set; }

    public VideoPokerButtonController? m_payTableButon { get; set; }

    /// <summary>Opens the table's settings screen.</summary>
    public VideoPokerButtonController? m_settingsButton { get; set; }

    /// <summary>Where a build with the testers' tools keeps the maker of the table's royal-flush button.</summary>
    public static ServiceSlot<IVideoPokerDebugTools> DebugTools { get; } = new("VideoPokerService.DebugTools");

    /// <summary>The testers' button that flips <see cref="m_DebugRoyalFlush"/>; made only by the debug tools.</summary>
    public VideoPokerButtonController? m_DebugRoyalFlushButton { get; set; }

    /// <summary>While set, a draw with no card held deals the hearts royal flush.</summary>
    public bool m_DebugRoyalFlush => round?.DebugRoyalFlush ?? false;

    public TextLabel? m_userLog { get; set; }

    public TextLabel? m_betText { get; set; }

    public TextLabel? m_balanceText { get; set; }

    public SceneObject? m_winAmountLabel { get; set; }

    public TextLabel? m_winLabelText { get; set; }

    public TextLabel? m_winAmountText { get; set; }

    public SceneObject? m_scoreProgressBar { get; set; }

    public TextLabel? m_levelLabel { get; set; }

    public SceneObject? m_dealer { get; set; }

    public string? m_cardSlideSound { get; set; }

    public string? m_doubleUpWinSound { get; set; }

    public string? m_doubleUpLoseSound { get; set; }

    public eVideoPokerThemes m_theme { get; private set; }

    /// <summary>The rules and money of the table; null until the stage is created.</summary>
    public VideoPokerRound? Round => round;

    /// <summary>The main deck and the double-up deck (a test stacks them to deal chosen cards).</summary>
    public VideoPokerDeck? m_deck { get; private set; }

    public VideoPokerDeck? m_doubleUpDeck { get; private set; }

    public eStatesDrawButton m_drawButtonState => round?.State ?? eStatesDrawButton.DEAL;

    /// <summary>The balance the table shows (counted up at TAKE WIN, not at the evaluation).</summary>
    public long m_displayedBalance { get; private set; }

    /// <summary>True while a deal, draw, gather or double-up animation runs; the main button does nothing meanwhile.</summary>
    public bool IsBusy { get; private set; }

    public string m_spinId { get; private set; } = string.Empty;

    public override void setPlayer(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        this.player = player;
        round?.LoadBets(player);
        m_displayedBalance = player.getBalance();
        // The app clears the shared parameters as it opens a stage, after the stage was made.
        NewSpinId();
        RefreshAll();
    }

    public override string getStageName() => m_stageName;

    /// <summary>The settings button: the table's settings screen over it.</summary>
    public void onSettingsClick()
    {
        if (player != null && !IsBusy)
        {
            VideoPokerSettings.Create(m_stageName, player.getDeviceId(), Object, player);
        }
    }

    /// <summary>The back key leaves for the previous lobby, as the home button does.</summary>
    public override bool OnBackButtonPress()
    {
        ExitStage();
        return true;
    }

    protected override void OnCreated()
    {
        switch (m_stageName)
        {
            case DUCES_WILD:
                m_theme = eVideoPokerThemes.DUCES_WILD;
                m_deck = new DucesWildDeck(Engine.Random);
                break;
            case JACKS_OR_BETTER:
                m_theme = eVideoPokerThemes.JACKS_OR_BETTER;
                m_deck = new JacksOrBetterDeck(Engine.Random);
                break;
            default:
                LogManager.sharedManager.LogError($"video poker: unknown stage name '{m_stageName}'; jacks or better is played");
                m_theme = eVideoPokerThemes.JACKS_OR_BETTER;
                m_deck = new JacksOrBetterDeck(Engine.Random);
                break;
        }

        m_doubleUpDeck = new JacksOrBetterDeck(Engine.Random);
        round = new VideoPokerRound(m_theme, m_deck, m_doubleUpDeck, m_betFactor);
        for (var i = 0; i < m_cards.Count; i++)
        {
            m_cards[i].m_index = i;
            m_cards[i].registerToNotifyHold(onCardHold);
            m_cards[i].setDoubleUp(false);
        }

        Hook(drawButton, onDrawPressed);
        Hook(m_doubleUpButton, onDoubleUp);
        Hook(m_betPlusButton, onPlusButtonClick);
        Hook(m_betMinusButton, onMinusButtonClick);
        Hook(m_moreCoinsButton, pressCoinStore);
        Hook(m_homeButton, ExitStage);
        Hook(m_payTableButon, onPayTableClick);
        Hook(m_settingsButton, onSettingsClick);
        m_DebugRoyalFlushButton ??= DebugTools.ValueOrNull?.CreateRoyalFlushButton(this);
        Hook(m_DebugRoyalFlushButton, onDebugRoyalFlush);
        drawButton?.setText("DEAL");
        m_userLog?.Text = TAP_DEAL;
        m_doubleUpButton?.Object.SetActive(false);
        HideWinLabel();
    }

    protected override void OnDestroyed()
    {
        foreach (var card in m_cards)
        {
            card.unregisterToNotifyHold(onCardHold);
            card.unregisterToNotifyDoubleUp(onCardDoubleUp);
        }

        foreach (var (button, action) in hooked)
        {
            button.Clicked -= action;
        }

        hooked.Clear();
    }

    private readonly List<(UiButton Button, Action<UiButton> Action)> hooked = [];

    /// <summary>The debug button: flips the royal-flush switch.</summary>
    public void onDebugRoyalFlush()
    {
        if (round != null)
        {
            round.DebugRoyalFlush = !round.DebugRoyalFlush;
        }
    }

    private void Hook(VideoPokerButtonController? controller, Action action)
    {
        if (controller?.m_button is not { } button)
        {
            return;
        }

        Action<UiButton> handler = _ => action();
        button.Clicked += handler;
        hooked.Add((button, handler));
    }

    private void NewSpinId()
    {
        m_spinId = Engine.Random.NextGuid().ToString("D");
        AnalyticsManager.Slot.ValueOrNull?.setSharedParameter(SPIN_ID, m_spinId);
    }

    private void RefreshAll()
    {
        m_balanceText?.Text = Tools.getNumericFormatString(m_displayedBalance);
        RefreshLevel();
        RefreshBet();
        checkBetState();
    }

    private static void Report(string tag, params (string Key, string? Value)[] parameters) =>
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(tag, [.. parameters.Select(p => new KeyValuePair<string, string?>(p.Key, p.Value))]);
}
