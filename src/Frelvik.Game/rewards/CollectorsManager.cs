using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards.Collectors;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Rewards;

/// <summary>
/// The collectors hub as the rest of the game reaches it: the daily bonus, hourly collect and
/// instant gift, their rewards hub screen and the bet multiplier. <see cref="Init"/> (the root
/// object's start-up) creates the running <see cref="CollectorsHub"/> when the build's
/// <c>COLLECTORS_CONFIG</c> is enabled; with it off every call does nothing. Loop thread only.
/// </summary>
public static class CollectorsManager
{
    public const string OBJECT_NAME = "CollectorsManager";

    /// <summary>The running hub; empty while the collectors are off.</summary>
    public static readonly ServiceSlot<CollectorsHub> Slot = new("CollectorsManager.Instance");

    /// <summary>The hub's hourly bonus was claimed.</summary>
    public static event Action? onHourlyBonusClaimed;

    /// <summary>The running hub, or null.</summary>
    public static CollectorsHub? Instance => Slot.ValueOrNull is { IsAlive: true } hub ? hub : null;

    /// <summary>The coin-shoot effects of the screen the hub animates on.</summary>
    public static IGUIExtension? m_GUIExtension
    {
        get => Instance?.m_GUIExtension;
        set
        {
            if (Instance is { } hub)
            {
                hub.m_GUIExtension = value;
            }
        }
    }

    /// <summary>Where the hub screen opens (the lobby's stage object).</summary>
    public static SceneObject? ScreenParent
    {
        get => Instance?.ScreenParent;
        set
        {
            if (Instance is { } hub)
            {
                hub.ScreenParent = value;
            }
        }
    }

    /// <summary>Creates the hub for <paramref name="player"/> when the build's collectors configuration is enabled.</summary>
    public static void Init(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (GameConfig.data?.COLLECTORS_CONFIG is not { IsEnabled: true } config)
        {
            return;
        }

        Instance?.Object.Destroy();
        var hub = new SceneObject(OBJECT_NAME).Add<CollectorsHub>();
        Slot.Install(hub);
        hub.onHourlyBonusClaimed.Add(() => onHourlyBonusClaimed?.Invoke());
        hub.Init(player, config);
    }

    public static bool HasInstance() => Instance != null;

    /// <summary>The collectors configuration exists and is enabled, and the hub runs.</summary>
    public static bool IsEnabled() => Instance != null;

    /// <summary>Asks every collector for its reward (the lobby, each time it starts).</summary>
    public static void RequestRewards() => Instance?.RequestRewards();

    /// <summary>Opens the hub (the lobby's rewards button).</summary>
    public static void OnRewardsButtonClicked() => Instance?.OnRewardsButtonClicked();

    /// <summary>The current bet multiplier snapshot (a neutral one while the collectors are off).</summary>
    public static CollectorsBetMultiplierData GetCurrentBetMultiplier() =>
        Instance?.BetMultiplier?.CurretMultiplierData ?? new CollectorsBetMultiplierData();

    /// <summary>One counted spin of <paramref name="totalBet"/>; the snapshot after it.</summary>
    public static CollectorsBetMultiplierData OnBetMultiplierProgressChanged(long totalBet) =>
        Instance is { } hub ? hub.OnBetMultiplierProgressChanged(totalBet) : GetCurrentBetMultiplier();

    /// <summary>The bet multiplier reads its stored step and progress back.</summary>
    public static void ReadBackBetMultiplier() => Instance?.BetMultiplier?.ReadStored();

    /// <summary>The classic daily bonus was claimed: the bet multiplier starts over.</summary>
    public static void OnDailyBonusClaimed() => Instance?.OnDailyBonusClaimed();

    /// <summary>The lobby replaced its stage: the collectors count as unanswered again.</summary>
    public static void OnStageReplaced(string stageName) => Instance?.OnStageReplaced();

    internal static void RaiseHourlyBonusClaimed() => onHourlyBonusClaimed?.Invoke();
}
