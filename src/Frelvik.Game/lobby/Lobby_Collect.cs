using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Collect;
using Frelvik.Game.Rewards;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.Lobbies;

public partial class Lobby
{
    /// <summary>Seconds the shown balance counts up after a plain collect.</summary>
    public const float COLLECT_COUNT_SECONDS = 2f;

    /// <summary>Seconds the shown balance counts up after the collect-bonus wheel closes.</summary>
    public const float COLLECT_BONUS_COUNT_SECONDS = 3f;

    /// <summary>The hourly-bonus mission's notification waits for the collect's count-up.</summary>
    public const float HOURLY_MISSION_NOTIFICATION_DELAY = 2.5f;

    /// <summary>The lucky-wheel mission's notification waits for the wheel's count-up.</summary>
    public const float LUCKY_WHEEL_MISSION_NOTIFICATION_DELAY = 3.5f;

    /// <summary>
    /// The hourly collect: the collect extension credits the coins; the collect that completes the
    /// progress wheel queues the collect-bonus wheel, which shows the amount already credited, and
    /// the shown balance counts up when it closes; any other collect counts it up at once.
    /// </summary>
    public void collectPressed()
    {
        var collect = CollectAppEnvironmentExtension.instance;
        if (!collect.canCollect())
        {
            return;
        }

        var collectAmount = collect.Collect();
        var config = GameConfig.data;
        if (config is { HAS_COLLECT_COMPONENT_BONUS: true, COLLECT_COMPONENT_BONUS_IS_MULTIPLIER: false } && collect.isProgressiveCollectCompleted())
        {
            collect.resetProgressiveCollect();
            QueueCollectBonusWheel(collectAmount);
            return;
        }

        collectProcess(COLLECT_COUNT_SECONDS);
        m_DailyMissionsManager?.UpdateProgressToCollectHourlyBonusMission(HOURLY_MISSION_NOTIFICATION_DELAY);
        if (lobbyStageSettings?.hasBonusCollectIndication == true && !hasSeenCollectIndication())
        {
            lobbyGUI?.destroyBonusCollectIndiciation();
        }
    }

    /// <summary>Plays the collect sound, counts the shown balance up to the player's over <paramref name="duration"/> seconds and shoots the coins.</summary>
    public void collectProcess(float duration)
    {
        SoundManager.Slot.ValueOrNull?.playEffect(ToolkitSounds.COLLECT, lobbyTag);
        if (lobbyGUI == null || player == null)
        {
            return;
        }

        lobbyGUI.setBalance(player.getBalance(), duration);
        try
        {
            lobbyGUI.shootCoinsAnimation();
        }
        catch (NotImplementedException e)
        {
            // A skin without the plain coin shoot still shows the new balance.
            LogManager.sharedManager.LogError("collect: " + e.Message);
        }
    }

    // The wheel's amount is already credited: a missing template or wheel only skips the show.
    private void QueueCollectBonusWheel(long collectAmount)
    {
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(DurmastSlotsCollectBonus.TEMPLATE, lobbyTag);
        if (template == null)
        {
            LogManager.sharedManager.LogError("collect: no " + DurmastSlotsCollectBonus.TEMPLATE + " template; the " + collectAmount + " coins are credited without the wheel");
            collectProcess(COLLECT_BONUS_COUNT_SECONDS);
            return;
        }

        addPauseLauncherWithPrefab(template, screen =>
        {
            if (screen.Object.Get<DurmastSlotsCollectBonus>() is not { } wheel)
            {
                LogManager.sharedManager.LogError("collect: " + DurmastSlotsCollectBonus.TEMPLATE + " carries no wheel; the " + collectAmount + " coins are credited without it");
                collectProcess(COLLECT_BONUS_COUNT_SECONDS);
                return;
            }

            wheel.LobbyBackgroundMusic = LobbyMusic;
            wheel.onScreenClose += () =>
            {
                collectProcess(COLLECT_BONUS_COUNT_SECONDS);
                m_DailyMissionsManager?.UpdateProgressToSpinLuckyWheelMission(LUCKY_WHEEL_MISSION_NOTIFICATION_DELAY);
            };
            wheel.runCollectBonusScreen(collectAmount, player?.getLevel() ?? 1);
        });
    }
}
