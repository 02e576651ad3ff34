using System.Collections;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.UI.Timers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Rewards;

/// <summary>
/// One timed collect (the regular one or the coin store's) on an object of its own under the
/// provider: from its start it reports its state at once and then every second ("Collect" while it
/// can be taken, else the countdown "H:mm:ss"), makes the next date one interval ahead and computes
/// the amount for a level, the progressive bonus of every N-th regular collect included. Now is the
/// server's (<see cref="ServerClock"/>), in the device's local time as the player record keeps its
/// dates. The tick is a routine of this component and stops with it. Loop thread only.
/// </summary>
public sealed class CollectComponent : Component
{
    /// <summary>The stored key of the progressive count (no request tag).</summary>
    public const string PROGRESSIVE_BONUS_TAG = "progressive_bonus";

    public const float TICK_SECONDS = 1f;

    private static bool loggedBadInterval;

    /// <summary>The provider's forwarding handler: the new label and whether the collect can be taken.</summary>
    public Action<string, bool>? onCollectChange { get; set; }

    /// <summary>When the next collect is allowed, in the device's local time.</summary>
    public DateTime nextCollectDate { get; private set; }

    public eCollectComponentType componentType { get; set; }

    /// <summary>The index of the progressive reward drawn last (the older economy's values mode).</summary>
    public int currentProgressiveCollectWinIndex { get; private set; }

    /// <summary>Hours between two collects of this type, from the remote settings; a missing or bad value gives the built-in one (logged).</summary>
    public float Interval
    {
        get
        {
            var coinStore = componentType == eCollectComponentType.COIN_STORE_COLLECT;
            var fallback = coinStore ? CollectRules.DEFAULT_COIN_STORE_INTERVAL_HOURS : CollectRules.DEFAULT_INTERVAL_HOURS;
            if (AppSettingsManager.Slot.ValueOrNull is not { } settings)
            {
                return fallback;
            }

            var hours = coinStore ? settings.HourlyCoinStoreBonusCollectInterval : settings.HourlyBonusCollectInterval;
            if (CollectRules.IsInterval(hours))
            {
                return hours;
            }

            if (!loggedBadInterval)
            {
                loggedBadInterval = true;
                LogManager.sharedManager.LogError("collect: the settings give an interval of " + hours + " hours; " + fallback + " hours are used");
            }

            return fallback;
        }
    }

    private static IGameConfig? Config => GameConfig.data;

    private static int Required => Config?.NUM_OF_COLLECT_REQUIRED_FOR_BONUS ?? 0;

    /// <summary>True when the collect can be taken now.</summary>
    public bool canCollect() => CollectRules.CanCollect(nextCollectDate - ServerClock.LocalNow(), Interval);

    /// <summary>Reports the state: ("Collect", true) when ready, else (the countdown, false).</summary>
    public void updateCollect()
    {
        if (canCollect())
        {
            onCollectChange?.Invoke(CollectRules.COLLECT_LABEL, true);
            return;
        }

        onCollectChange?.Invoke(CollectRules.Label(nextCollectDate - ServerClock.LocalNow()), false);
    }

    /// <summary>Now plus one interval, to the nearest whole minute.</summary>
    public DateTime makeNextCollectDate() => ServerClock.LocalNow() + CollectRules.NextCollectOffset(Interval);

    /// <summary>Keeps <paramref name="date"/> as the next collect date and reports the state at once.</summary>
    public void setNextCollectDate(DateTime date)
    {
        nextCollectDate = date;
        updateCollect();
    }

    /// <summary>The coins of a collect at <paramref name="level"/>, with the progressive bonus when its count is reached.</summary>
    public long getCollectBonus(int level)
    {
        var config = Config;
        if (config is not { HAS_COLLECT_COMPONENT_BONUS: true })
        {
            return getCollectBonus(level, componentType);
        }

        var progression = getCollectProgression();
        var completes = progression == Required;
        var settings = AppSettingsManager.Slot.ValueOrNull;
        if (config.IS_2020_ECONOMY && settings != null)
        {
            if (!completes)
            {
                return settings.GetHourlyCollectRewardAmount(level, false, true);
            }

            var wheel = settings.GetHourlyWheelRewards(level, true);
            return wheel.Count == 0 ? settings.GetHourlyCollectRewardAmount(level, true, true) : wheel[Engine.Random.Next(0, wheel.Count)];
        }

        if (config.COLLECT_COMPONENT_BONUS_IS_MULTIPLIER)
        {
            if (!completes)
            {
                return getCollectBonus(level, componentType);
            }

            resetProgressiveCollect();
            return CollectRules.MultipliedBonus(getCollectBonus(level, componentType), settings?.ProgressiveCollectBonusMultiplier ?? config.COLLECT_COMPONENT_BONUS_MULTIPLIER);
        }

        var values = settings?.ProgressiveCollectBonusRewardsValues;
        if (!completes || settings == null || values is not { Count: > 0 })
        {
            return getCollectBonus(level, componentType);
        }

        currentProgressiveCollectWinIndex = Engine.Random.Next(0, values.Count);
        return CollectRules.ProgressiveValueBonus(settings.getProgressiveCollectMultiplier(level), values[currentProgressiveCollectWinIndex]);
    }

    /// <summary>The base amount of a collect of <paramref name="type"/> at <paramref name="level"/> (also the Yaltor daily bonus's formula).</summary>
    public static long getCollectBonus(int level, eCollectComponentType type)
    {
        if (Config?.useDurmastCasinoLevelCalculations == true)
        {
            return CollectRules.DurmastAmount(level);
        }

        var settings = AppSettingsManager.Slot.ValueOrNull;
        return type == eCollectComponentType.COIN_STORE_COLLECT
            ? CollectRules.LinearAmount(level, settings?.HourlyCoinStoreBaseAmountValue ?? 500, settings?.HourlyCoinStoreLevelRise ?? 20)
            : CollectRules.LinearAmount(level, settings?.HourlyBonusBaseAmountValue ?? 500, settings?.HourlyBonusLevelRise ?? 20);
    }

    /// <summary>
    /// The stored progressive count with the progressive bonus on, else 0. A count outside 0 to N
    /// (a run stopped between the count and its reset) reads as 0, logged: the wheel fills again
    /// rather than never again.
    /// </summary>
    public int getCollectProgression()
    {
        if (Config is not { HAS_COLLECT_COMPONENT_BONUS: true } || !PlayerPreferencesWriter.HasStore || !PlayerPreferencesWriter.TryGetInt(PROGRESSIVE_BONUS_TAG, out var count))
        {
            return 0;
        }

        if (count < 0 || (Required > 0 && count > Required))
        {
            LogManager.sharedManager.LogError("collect: the stored progressive count " + count + " is outside 0 to " + Required + "; it counts from 0");
            return 0;
        }

        return count;
    }

    /// <summary>Stores the count plus one.</summary>
    public void setNewCollectProgression() => Store(getCollectProgression() + 1);

    /// <summary>Stores <paramref name="progression"/>; the drawn index is first kept within the count.</summary>
    public void setCollectProgression(int progression)
    {
        currentProgressiveCollectWinIndex = Math.Min(currentProgressiveCollectWinIndex, Required);
        Store(progression);
    }

    /// <summary>Stores 0.</summary>
    public void resetProgressiveCollect() => Store(0);

    protected override void OnStart() => StartRoutine(Tick());

    private static void Store(int count)
    {
        if (PlayerPreferencesWriter.HasStore)
        {
            PlayerPreferencesWriter.SetInt(PROGRESSIVE_BONUS_TAG, count);
        }
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            updateCollect();
            yield return Wait.SecondsUnscaled(TICK_SECONDS);
        }
    }
}
