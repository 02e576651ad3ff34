using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Rewards.DailyBonus;

/// <summary>
/// The Yaltor skin's daily bonus, on its "DailyBonusScreen": at setup it decides the whole reward
/// (a prize drawn by weight, the consecutive-days bonus and the Facebook friends bonus, shares of an
/// average prize tied to the player's level) and hands it to its screen. The friends bonus follows the
/// Facebook state until the reward screen opens; what that screen shows is what the win callback
/// gets, once, to shoot and credit. Loop thread only.
/// </summary>
public sealed class YaltorDailyBonusWheel : Component
{
    public const string TEMPLATE = "DailyBonusScreen";
    public const string REWARD_SCREEN = "YaltorDailyBonusRewardScreen";
    public const float LOGIN_CHECK_SECONDS = 0.05f;

    private Action<long>? m_OnFBConnectDone;
    private Action<long, Vector3?>? m_OnDailyBonusWin;
    private Routine? loginWatcher;
    private bool paid;

    public YaltorDailyBonusGUI? m_YaltorDailyBonusGUI { get; set; }

    /// <summary>The built-in prizes, in wheel order.</summary>
    public List<DailyBonusItem> m_DailyBonusPrizes { get; set; } = [];

    public float m_timeOutTrashold { get; set; } = 2.5f;

    public IPlayer? m_Player { get; private set; }

    public int m_Level { get; private set; }

    public YaltorDailyBonusCalculationComponent? m_CalculationComponent { get; private set; }

    /// <summary>The settings the setup chose.</summary>
    public YaltorDailyBonusSettings? Settings { get; private set; }

    /// <summary>The prizes' amounts in wheel order.</summary>
    public IReadOnlyList<long> Prizes { get; private set; } = [];

    public DailyBonusItem? m_Reward { get; private set; }

    public long m_ConsecutiveDaysBonus { get; private set; }

    public int m_NumberOfFBFriends { get; private set; }

    public long m_FBFriendsBonus { get; private set; }

    public long m_TotalReward { get; private set; }

    public bool m_LoggedInStatus { get; private set; }

    /// <summary>The amount the win callback was given; 0 before the collect.</summary>
    public long PaidAmount { get; private set; }

    /// <summary>The regular legacy collect's base amount at <paramref name="level"/>: the Durmast steps when the build uses them, else 500 + 20 per level above 1.</summary>
    public static long RegularCollectBonus(int level)
    {
        if (GameConfig.data?.useDurmastCasinoLevelCalculations == true)
        {
            var step = level < 90 ? 50L : level < 210 ? 100L : level < 240 ? 150L : level < 300 ? 200L : 300L;
            return (step * (Math.Max(0, level) / 5) * 10) + 1400;
        }

        return 500L + (20L * (Math.Max(1, level) - 1));
    }

    /// <summary>
    /// Decides the reward and sets the screen up: settings, prizes, the drawn prize, the days bonus,
    /// the friends bonus for the present Facebook state, and the 2.5 s watch on that state.
    /// </summary>
    public void SetupBonus(IPlayer player, Action<long>? onFBConnectDone, Action<long, Vector3?>? onDailyBonusWin)
    {
        m_Player = player ?? throw new ArgumentNullException(nameof(player));
        m_Level = player.getLevel();
        m_OnFBConnectDone = onFBConnectDone;
        m_OnDailyBonusWin = onDailyBonusWin;
        var segments = m_YaltorDailyBonusGUI?.m_YaltorDailyBonusWheelDisplayer?.m_PrizeTexts.Count is > 0 and var count ? count : YaltorDailyBonusWheelDisplayer.SEGMENTS;
        Settings = YaltorDailyBonusSettings.Choose(AppSettingsManager.Slot.ValueOrNull?.DailyBonusData, player.getDailyBonusData(), m_DailyBonusPrizes, segments);
        if (Settings.DailyBonusItems.Count == 0)
        {
            // A wheel whose content holds no prizes still pays the average prize's spin share.
            LogManager.sharedManager.LogError("Yaltor daily bonus: the wheel has no built-in prizes; one prize of the average is used");
            Settings.DailyBonusItems.Add(new DailyBonusItem());
        }

        m_CalculationComponent = new YaltorDailyBonusCalculationComponent(Settings, m_Level, RegularCollectBonus(m_Level));
        var days = player.getConcurrentDaysPlayed();
        Prizes = m_CalculationComponent.buildPrizesRewardsArray(Settings.DailyBonusItems);
        m_Reward = YaltorDailyBonusCalculationComponent.getRandomDailyBonusItem(Settings.DailyBonusItems, Engine.Random);
        m_YaltorDailyBonusGUI?.SetupScreen(days, Prizes, m_Reward.PrizeIndex, Connect, Invite, Win);
        m_ConsecutiveDaysBonus = m_CalculationComponent.calculateDaysBonus(days);
        m_YaltorDailyBonusGUI?.m_ConsecutivwDaysBonus = m_ConsecutiveDaysBonus;
        m_LoggedInStatus = FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true;
        handleLogInStatus(m_LoggedInStatus);
        loginWatcher?.Stop();
        loginWatcher = StartRoutine(WatchLogin());
    }

    /// <summary>The prize plus the days and friends bonuses.</summary>
    public long calculateTotalReward() => (m_Reward?.PrizeAmount ?? 0) + m_ConsecutiveDaysBonus + m_FBFriendsBonus;

    /// <summary>Applies a Facebook state: logged in asks for the details and counts the stored friends; logged out counts none.</summary>
    public void handleLogInStatus(bool loggedIn)
    {
        if (loggedIn)
        {
            if (FacebookManager.Slot.ValueOrNull is { } facebook && m_Player is { } player)
            {
                facebook.getFacebookDetails(player, OnFacebookDetails, OnNoConnection);
            }

            m_NumberOfFBFriends = FriendsOf(m_Player);
        }
        else
        {
            m_NumberOfFBFriends = 0;
        }

        m_YaltorDailyBonusGUI?.SetNoFBConnection(!loggedIn);
        UpdateFriendsBonus();
    }

    /// <summary>The Facebook details reply: its "friends"' "data" count becomes the stored friends count and the bonus follows.</summary>
    public void OnFacebookDetails(string? text)
    {
        m_YaltorDailyBonusGUI?.SetNoInternetConnection(false);
        m_YaltorDailyBonusGUI?.SetNoFBConnection(false);
        if (JsonTree.Parse(text, out _) is not JsonObject reply || reply.ReadObject("friends") is not { } friends)
        {
            return;
        }

        if (friends.ReadArray("data") is { } data)
        {
            m_NumberOfFBFriends = data.Count;
            SetFriends(m_Player, data.Count);
        }

        UpdateFriendsBonus();
    }

    private void OnNoConnection() => m_YaltorDailyBonusGUI?.SetNoInternetConnection(true);

    private void UpdateFriendsBonus()
    {
        m_FBFriendsBonus = m_CalculationComponent?.calculateFBFriendsBonus(m_NumberOfFBFriends) ?? 0;
        m_TotalReward = calculateTotalReward();
        if (m_YaltorDailyBonusGUI is { } gui)
        {
            gui.m_FBFriendsBonus = m_FBFriendsBonus;
            gui.TotalReward = m_TotalReward;
        }
    }

    private IEnumerator WatchLogin()
    {
        for (var checks = 0; LOGIN_CHECK_SECONDS * checks < m_timeOutTrashold; checks++)
        {
            var now = FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true;
            if (now != m_LoggedInStatus)
            {
                m_LoggedInStatus = now;
                handleLogInStatus(now);
                yield break;
            }

            yield return Wait.Seconds(LOGIN_CHECK_SECONDS);
        }
    }

    private void Connect(Action? done)
    {
        if (FacebookManager.Slot.ValueOrNull is not { } facebook || facebook.isLoggedIn())
        {
            return;
        }

        facebook.login(null, ["user_friends", "email"], () =>
        {
            m_OnFBConnectDone?.Invoke(0);
            m_LoggedInStatus = true;
            handleLogInStatus(true);
            done?.Invoke();
            GameAnalytics.Reporter?.reportEventWithStandardParameters("DAILY_BONUS_FB_CONNECT");
        }, reason =>
        {
            if (reason?.Contains("cancel", StringComparison.OrdinalIgnoreCase) != true)
            {
                m_YaltorDailyBonusGUI?.SetNoInternetConnection(true);
            }
        }, false);
    }

    // There is no Facebook app request on this platform: the invite is recorded and goes nowhere.
    private void Invite(Action? done)
    {
        if (FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true)
        {
            StubCalls.Record("FacebookManager.sendAppRequests");
        }
    }

    // The reward screen's collect: reported, and the total it showed handed on, once.
    private void Win(Vector3? position, long shownTotal)
    {
        if (paid)
        {
            return;
        }

        paid = true;
        PaidAmount = shownTotal;
        GameAnalytics.Reporter?.reportEventWithStandardParameters("DAILY_BONUS_WIN",
        [
            new("spin_bonus", (m_Reward?.PrizeAmount ?? 0).ToString(CultureInfo.InvariantCulture)),
            new("consecutive_days", (m_Player?.getConcurrentDaysPlayed() ?? 0).ToString(CultureInfo.InvariantCulture)),
            new("days_bonus", m_ConsecutiveDaysBonus.ToString(CultureInfo.InvariantCulture)),
            new("friends_bonus", m_FBFriendsBonus.ToString(CultureInfo.InvariantCulture)),
            new("facebook_friends_count", FriendsOf(m_Player).ToString(CultureInfo.InvariantCulture)),
            new("win_amount", shownTotal.ToString(CultureInfo.InvariantCulture)),
        ]);
        m_OnDailyBonusWin?.Invoke(shownTotal, position);
    }

    private static int FriendsOf(IPlayer? player) => Unsealed(player)?.getNumberOfFacebookFriends() ?? 0;

    private static void SetFriends(IPlayer? player, int count) => Unsealed(player)?.setNumberOfFacebookFriends(count);

    private static Player? Unsealed(IPlayer? player) => player as Player ?? (player as SealedPlayer)?.Wrapped as Player;
}
