using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.AppExtensions;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Rewards;

/// <summary>
/// The locally timed collects, an extension beside the app root next to its local-notification
/// provider. When it starts it makes one <see cref="CollectComponent"/> per collect the build has
/// (the regular one, the coin store's) from the player's stored dates, and forwards their state to
/// its own events and to the root's (through the kernel's app hook), where the lobby hears it. A
/// collect credits its amount, counts the event and stores the next date in one player commit, then
/// schedules the reminders and reports. Loop thread only.
/// </summary>
public sealed partial class LegacyCollectProvider : CollectAppEnvironmentExtension
{
    public const string REGULAR_OBJECT = "collectComponent";
    public const string COIN_STORE_OBJECT = "coinStoreCollectComponent";
    public const string COLLECT_EVENT = "HOURLY_COLLECT";
    public const string COIN_STORE_COLLECT_EVENT = "HOURLY_COIN_STORE_COLLECT";

    /// <summary>The regular collect, or none when the build has none (or before the start).</summary>
    public CollectComponent? collect { get; private set; }

    /// <summary>The coin store's collect, or none.</summary>
    public CollectComponent? coinStoreCollect { get; private set; }

    public Player? player { get; private set; }

    /// <summary>The local-notification provider on the same object, or none (logged at creation).</summary>
    public LocalNotificationsEnvrionmentExtension? localNotifications { get; private set; }

    private static IGameConfig? Config => GameConfig.data;

    public override void SetPlayer(Player player) => this.player = player;

    public override bool canCollect() => collect?.canCollect() ?? false;

    public override long getCollectAmountForLevel(int level) => collect?.getCollectBonus(level) ?? 0;

    public override int getCollectProgression() => collect?.getCollectProgression() ?? 0;

    public override void setNewCollectProgression() => collect?.setNewCollectProgression();

    public override void setCollectProgression(int progression) => collect?.setCollectProgression(progression);

    public override void resetProgressiveCollect() => collect?.resetProgressiveCollect();

    public override int getProgressiveCollectWinIndex() => collect?.currentProgressiveCollectWinIndex ?? 0;

    public override bool isProgressiveCollectCompleted() => collect != null && collect.getCollectProgression() == (Config?.NUM_OF_COLLECT_REQUIRED_FOR_BONUS ?? 0);

    public override bool canCollectCoinStoreBonus() => coinStoreCollect?.canCollect() ?? false;

    public override long getCollectCoinStoreAmount() => coinStoreCollect is { } store && player != null ? store.getCollectBonus(player.getLevel()) : 0;

    public override void initiateCollectUpdate() => collect?.updateCollect();

    public override void initiateCoinStoreCollectUpdate() => coinStoreCollect?.updateCollect();

    /// <summary>
    /// Takes the regular collect: its amount for the player's level, credited with the event counter
    /// and the next date in one commit (a run stopped in between pays neither or all), the
    /// countdown shown at once, the reminders scheduled and "HOURLY_COLLECT" reported.
    /// </summary>
    public override long Collect()
    {
        LogManager.sharedManager.Log("LegacyCollectProvider - Collect");
        if (collect is not { } component || player is not { } owner)
        {
            LogManager.sharedManager.LogError("LegacyCollectProvider - no collect or no player; nothing is credited");
            return 0;
        }

        long amount = 0;
        if (!Commit(owner, () =>
        {
            amount = component.getCollectBonus(owner.getLevel());
            owner.addBalance(amount);
            owner.increaseEventCounter();
            owner.setNextCollectDate(component.makeNextCollectDate());
        }))
        {
            return 0;
        }

        component.setNextCollectDate(owner.getNextCollectDate());
        scheduleAllCollectNotifications();
        Report(owner, COLLECT_EVENT, amount, component.getCollectProgression());
        return amount;
    }

    /// <summary>
    /// Takes the coin store's collect: its amount credited with the event counter, the taken mark
    /// and the next date in one commit, the countdown shown at once, its reminder scheduled and
    /// "HOURLY_COIN_STORE_COLLECT" reported.
    /// </summary>
    public override long CollectCoinStoreBonus()
    {
        LogManager.sharedManager.Log("LegacyCollectProvider - CollectCoinStoreBonus");
        if (coinStoreCollect is not { } component || player is not { } owner)
        {
            LogManager.sharedManager.LogError("LegacyCollectProvider - no coin store collect or no player; nothing is credited");
            return 0;
        }

        long amount = 0;
        if (!Commit(owner, () =>
        {
            amount = component.getCollectBonus(owner.getLevel());
            owner.addBalance(amount);
            owner.increaseEventCounter();
            if (!owner.hasTakenCoinStoreBonus)
            {
                owner.hasTakenCoinStoreBonus = true;
            }

            owner.setNextCollectCoinStoreDate(component.makeNextCollectDate());
        }))
        {
            return 0;
        }

        component.setNextCollectDate(owner.getNextCoinStoreCollectDate());
        scheduleCoinStoreCollectNotifications();
        Report(owner, COIN_STORE_COLLECT_EVENT, amount, null);
        return amount;
    }

    protected override void OnCreated()
    {
        instance = this;
        localNotifications = Object.Get<LocalNotificationsEnvrionmentExtension>();
        if (localNotifications is null)
        {
            LogManager.sharedManager.LogError("could not find local notification extension");
        }
    }

    protected override void OnStart()
    {
        var config = Config;
        if (config?.HAS_COLLECT_COMPONENT == true)
        {
            collect = Make(REGULAR_OBJECT, eCollectComponentType.REGULAR_COLLECT, OnCollectStateChanged, player?.getNextCollectDate());
        }

        if (config?.HAS_COIN_STORE_COLLECT_COMPONENT == true)
        {
            coinStoreCollect = Make(COIN_STORE_OBJECT, eCollectComponentType.COIN_STORE_COLLECT, OnCoinStoreStateChanged, player?.getNextCoinStoreCollectDate());
        }
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Slot.ValueOrNull, this))
        {
            Slot.Reset();
        }
    }

    private CollectComponent Make(string name, eCollectComponentType type, Action<string, bool> forward, DateTime? next)
    {
        var holder = new SceneObject(name, Object);
        var component = holder.Add(new CollectComponent { componentType = type, onCollectChange = forward });
        component.setNextCollectDate(next ?? ServerClockNow());
        return component;
    }

    private static DateTime ServerClockNow() => UI.Timers.ServerClock.LocalNow();

    private void OnCollectStateChanged(string label, bool canCollectNow)
    {
        if (Config?.HAS_COLLECT_COMPONENT != true)
        {
            return;
        }

        RaiseCollectChange(label, canCollectNow);
        root?.OnCollectChange(label, canCollectNow);
    }

    private void OnCoinStoreStateChanged(string label, bool canCollectNow)
    {
        if (Config?.HAS_COIN_STORE_COLLECT_COMPONENT != true)
        {
            return;
        }

        RaiseCoinStoreCollectChange(label, canCollectNow);
        root?.OnCoinStoreCollectChange(label, canCollectNow);
    }

    // One commit of the collect's writes; refused, nothing of it is kept (the record reads back the
    // stored state), the collect stays available and the caller is told 0 coins were credited.
    private static bool Commit(Player owner, Action work)
    {
        try
        {
            PlayerCommit.Run(owner, work);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            LogManager.sharedManager.LogError("LegacyCollectProvider - the collect could not be stored, nothing is credited: " + e.Message);
            return false;
        }
    }

    private static void Report(Player owner, string eventName, long amount, int? progression)
    {
        var parameters = new List<KeyValuePair<string, string?>> { new("collectamount", amount.ToString(CultureInfo.InvariantCulture)) };
        if (progression is { } count)
        {
            parameters.Add(new("progressive_value", count.ToString(CultureInfo.InvariantCulture)));
        }

        GameAnalytics.Reporter?.reportEvent(eventName, Reporter.makeStandardReportWithParameters(owner, parameters));
    }
}
