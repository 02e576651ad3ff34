using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Lobbies;

public partial class Lobby
{
    public const string DAILY_BONUS_SCREEN = "DailyBonusScreen";
    public const string DAILY_BONUS_REQUEST_TAG = "fv_shared_collector";

    /// <summary>
    /// The classic daily bonus: "DailyBonusScreen" from the lobby's bundle, queued, while the lobby
    /// has a daily bonus manager that lets it show here; a machine press cancels it while it waits.
    /// </summary>
    public void showDailyBonus()
    {
        if (!mayShowDailyBonus())
        {
            return;
        }

        queueDailyBonusScreen(lobbyTag, setupSkinDailyBonus);
    }

    /// <summary>
    /// The local path's screen as the skin made it: a Yaltor prize wheel decides its reward and hands
    /// back the total its reward screen showed, which is credited here in one commit and shot from the
    /// collect button; a seven-day screen receives the rewards ladder of the player's level and credits itself.
    /// </summary>
    private void setupSkinDailyBonus(Screen created)
    {
        if (player is not { } owner)
        {
            return;
        }

        if (created.Object.Get<Rewards.DailyBonus.YaltorDailyBonusWheel>() is { } wheel)
        {
            wheel.SetupBonus(owner, _ => FacebookManager.Slot.ValueOrNull?.reportFBLogin(owner, "daily_bonus"), (coins, position) =>
            {
                PlayerCommit.Run(owner, () => owner.addBalance(coins));
                if (m_GUIExtension is { } effects && position is { } from && coins > 0)
                {
                    StartRoutine(effects.runCoinShootAnimation(coins, from, null, GIFT_SHOOT_START_LIFETIME, GIFT_SHOOT_FORCE_FIELD_DRAG));
                }
            });
            return;
        }

        if (created.Object.Get<Rewards.DailyBonus.IDailyBonusScreen>() is { } screen)
        {
            screen.Init(new Rewards.DailyBonus.DailyBonusData(lobbyGUI, owner, DailyBonusManager.CalculateRewards(owner.getLevel()),
                m_ConcurrentDaysPlayed, m_dailyBonusManager?.RewardMultiplier ?? 1f));
        }
    }

    /// <summary>The collectors' daily bonus is ready: its screen is queued with the multiplier rows (with a manager on its stage only).</summary>
    private void onDisplayDailyBonusScreen()
    {
        if (!mayShowDailyBonus() || m_dailyBonusManager is not { } manager)
        {
            return;
        }

        queueDailyBonusScreen(DAILY_BONUS_REQUEST_TAG, created =>
        {
            created.Object.SetParent(Object, false);
            if (created.Object.Get<CollectorsDailyBonusScreen>() is not { } screen)
            {
                LogManager.sharedManager.LogError("daily bonus: the screen has no " + nameof(CollectorsDailyBonusScreen) + "; it shows no rows");
                return;
            }

            manager.InitDailyBonusScreen(screen, new Dictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData>
            {
                [eCollectorsDailyBonusMultiplierType.BET] = getDailyBonusBetMultiplierData(),
                [eCollectorsDailyBonusMultiplierType.LOYALTY] = getDailyBonusLoyaltyMultiplierData(),
                [eCollectorsDailyBonusMultiplierType.MAGIC_WAND] = getMagicWandMultiplierData(),
            });
        });
    }

    /// <summary>The bet row: the collectors' multipliers, the reached one's index (0, the first, when none is equal: a -1 would name no option) and the progress.</summary>
    public static CollectorsDailyBonusMultiplierData getDailyBonusBetMultiplierData()
    {
        var bet = CollectorsManager.GetCurrentBetMultiplier();
        return new CollectorsDailyBonusMultiplierData(bet.CurrentProgress, Math.Max(0, bet.MultiplierList.IndexOf(bet.Multiplier)), [.. bet.MultiplierList]);
    }

    /// <summary>
    /// The loyalty row: every tier's daily-bonus multiplier in tier order, at the current tier's index;
    /// with the program off (no current tier) the same options at index 0, the first tier's.
    /// </summary>
    public CollectorsDailyBonusMultiplierData getDailyBonusLoyaltyMultiplierData()
    {
        var loyalty = LoyaltyManager.Instance;
        IReadOnlyList<LoyaltyTierData> tiers = loyalty?.GetAllTiersData() is { Count: > 0 } known ? known : GameConfig.data?.LOYALTY_CONFIG.Tiers ?? [];
        var options = tiers.Select(t => t.DailyBonusMultiplier).ToList();
        if (options.Count == 0)
        {
            options.Add(1f);
        }

        var index = (m_currentLoyaltyTier ?? loyalty?.GetCurrentTier())?.Index ?? 0;
        return new CollectorsDailyBonusMultiplierData(0f, Math.Clamp(index, 0, options.Count - 1), options);
    }

    /// <summary>The magic-wand row: one option, 0.</summary>
    public static CollectorsDailyBonusMultiplierData getMagicWandMultiplierData() => new(0f, 0, [0f]);

    /// <summary>
    /// The daily bonus was collected (and credited by its manager): it counts for the missions and
    /// as a gold wand for the lock boxes, and the collectors hub and the bar's multiplier start over.
    /// </summary>
    private void onCollectDailyBonus()
    {
        m_DailyMissionsManager?.UpdateProgressToCollectDailyBonusMission();
        m_LockBoxesManager?.UpdateProgressToCollectGoldWandForLockedBox();
        CollectorsManager.OnDailyBonusClaimed();
        lobbyGUI?.ResetCollectorsBetMultiplier(CollectorsManager.GetCurrentBetMultiplier());
    }

    /// <summary>A new loyalty tier: kept, shown on the GUI, and its tier-up screen shown.</summary>
    private void onLoyaltyTierChanged(LoyaltyTierData tier)
    {
        m_currentLoyaltyTier = tier;
        lobbyGUI?.OnLoyaltyTierChanged(tier);
        LoyaltyManager.Instance?.DisplayTierUpScreen(null);
    }

    /// <summary>
    /// The collect state changed. With the first-session wheel grant, the first change of an
    /// installation sets the progress one collect short of the wheel (stored, so once); then the GUI shows the state.
    /// </summary>
    private void collectChange(string newCollectString, bool canCollect)
    {
        if (GameConfig.data is { SHOULD_GRANT_HOURLY_WHEEL_BONUS_ON_FIRST_SESSION: true } config
            && PlayerPreferencesWriter.HasStore
            && !PlayerPreferencesWriter.HasKey(ALREADY_GRANTED_HOURLY_WHEEL_BONUS_ON_FIRST_SESSION))
        {
            PlayerPreferencesWriter.SetBool(ALREADY_GRANTED_HOURLY_WHEEL_BONUS_ON_FIRST_SESSION, true);
            CollectAppEnvironmentExtension.instance.setCollectProgression(Math.Max(0, config.NUM_OF_COLLECT_REQUIRED_FOR_BONUS - 1));
        }

        try
        {
            lobbyGUI?.setCollectState(canCollect, newCollectString ?? string.Empty);
        }
        catch (NotImplementedException e)
        {
            LogManager.sharedManager.LogError("collect: " + e.Message);
        }
    }

    /// <summary>The collectors hub's hourly bonus was claimed: it counts for the missions.</summary>
    private void onCollectorsManagerHourly()
    {
        LogManager.sharedManager.Log("collectors: hourly bonus claimed");
        m_DailyMissionsManager?.UpdateProgressToCollectHourlyBonusMission(HOURLY_MISSION_NOTIFICATION_DELAY);
    }

    private bool mayShowDailyBonus()
    {
        if (m_dailyBonusManager is not { } manager)
        {
            LogManager.sharedManager.Log("daily bonus: no daily bonus manager in this lobby; no screen");
            return false;
        }

        if (!manager.CanDisplayDailyBonusSreen())
        {
            LogManager.sharedManager.Log("daily bonus: the manager's stage is " + manager.RelatedStageName + ", not this one; no screen");
            return false;
        }

        return true;
    }

    private void queueDailyBonusScreen(string requestTag, Action<Screen>? setup)
    {
        if (!m_screenLaunchersToRemoveOnTransitionFromLobby.Contains(DAILY_BONUS_SCREEN))
        {
            m_screenLaunchersToRemoveOnTransitionFromLobby.Add(DAILY_BONUS_SCREEN);
        }

        addPauseLauncher(DAILY_BONUS_SCREEN, setup, requestTag);
    }
}
