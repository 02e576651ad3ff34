using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Machines.Ports;

/// <summary>The machine stage's ways up to the app and the services around the machines; without an installed one the calls are recorded and do nothing.</summary>
public static class MachinePorts
{
    public static ServiceSlot<IMachineApp> App { get; } = new("MachinePorts.App");

    public static ServiceSlot<IMachineNeighbours> Neighbours { get; } = new("MachinePorts.Neighbours");

    public static ServiceSlot<IMachineStore> Store { get; } = new("MachinePorts.Store");

    /// <summary>The lobby's unlock bookkeeping and screens; unset, a level-up announces no machine (logged).</summary>
    public static ServiceSlot<IMachineStageUnlocks> StageUnlocks { get; } = new("MachinePorts.StageUnlocks");

    /// <summary>The settings and contact-us screens; unset, the machine's settings and contact presses are recorded.</summary>
    public static ServiceSlot<IMachineSettingsScreens> SettingsScreens { get; } = new("MachinePorts.SettingsScreens");

    /// <summary>The no-more-coins offer, the collect bonuses and the premium-currency refill.</summary>
    public static ServiceSlot<IMachineOffers> Offers { get; } = new("MachinePorts.Offers");

    /// <summary>The promotion screens and their actions.</summary>
    public static ServiceSlot<IMachinePromotions> Promotions { get; } = new("MachinePorts.Promotions");

    /// <summary>The gifts and the inbox.</summary>
    public static ServiceSlot<IMachineGifts> Gifts { get; } = new("MachinePorts.Gifts");

    /// <summary>The machine room, the player cards and Facebook.</summary>
    public static ServiceSlot<IMachineSocial> Social { get; } = new("MachinePorts.Social");

    /// <summary>The daily missions, the lock boxes and the stage opener.</summary>
    public static ServiceSlot<IMachineMissions> Missions { get; } = new("MachinePorts.Missions");

    /// <summary>The collectors hub's bet-multiplier ladder; unset, the HUD shows no ladder and spins feed none.</summary>
    public static ServiceSlot<IMachineRewards> Rewards { get; } = new("MachinePorts.Rewards");

    /// <summary>The testers' debug spin services and menu; installed only by a build run with the debug tools.</summary>
    public static ServiceSlot<IMachineDebugTools> DebugTools { get; } = new("MachinePorts.DebugTools");

    /// <summary>The installed neighbours, or the recorder.</summary>
    public static IMachineNeighbours NeighboursOrRecorder => Neighbours.ValueOrNull ?? RecordingNeighbours.Instance;
}

// stub: records the calls; a run installs the forwarder to the real services
internal sealed class RecordingNeighbours : IMachineNeighbours
{
    public static readonly RecordingNeighbours Instance = new();

    public void getVideoAdInfoForUser(Action<bool, long, long> callback) => StubCalls.Record("Machine.getVideoAdInfoForUser");

    public void showPromotion(string placement) => StubCalls.Record($"Machine.showPromotion({placement})");

    public void ShowInterstitial(string placement) => StubCalls.Record($"Machine.ShowInterstitial({placement})");

    public void startTransition() => StubCalls.Record("Machine.startTransition");

    public void endTransition() => StubCalls.Record("Machine.endTransition");

    public void PauseShowingSlidingOffers() => StubCalls.Record("Machine.PauseShowingSlidingOffers");

    public void ContinueShowingSlidingOffers() => StubCalls.Record("Machine.ContinueShowingSlidingOffers");

    public void LogRatingEvent(eRateUsEvents rateEvent) => StubCalls.Record($"Machine.LogRatingEvent({rateEvent})");

    public void SendRoomEvent(string machineTag, string eventName) => StubCalls.Record($"Machine.SendRoomEvent({eventName})");
}
