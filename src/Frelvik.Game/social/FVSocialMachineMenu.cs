using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Machines.Ports;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Social;

// stub: records what it is asked to show; the avatars, their likes and event bubbles come with the
// machine rooms of the social hub
/// <summary>The machine room's avatar menu beside the machine's HUD: the room's other players, the events of the room and their changes.</summary>
public sealed class FVSocialMachineMenu : Component, IMachineRoomMenu
{
    private readonly List<(string Type, string Data, double Time)> shown = [];

    /// <summary>The seated players shown, with whether each may be sent a like.</summary>
    public IReadOnlyList<(SocialPlayer Player, bool CanSendLike)> Players { get; private set; } = [];

    /// <summary>The events shown so far, with the scene time each was shown at.</summary>
    public IReadOnlyList<(string Type, string Data, double Time)> ShownEvents => shown;

    /// <summary>Shows the room's seats (empty ones null) with each seat's like flag.</summary>
    public void Construct(IReadOnlyList<SocialPlayer?> players, IReadOnlyList<bool> canSendLike)
    {
        ArgumentNullException.ThrowIfNull(players);
        ArgumentNullException.ThrowIfNull(canSendLike);
        Players = [.. players.Select((p, i) => (Player: p, CanSendLike: i < canSendLike.Count && canSendLike[i])).Where(s => s.Player is not null).Select(s => (s.Player!, s.CanSendLike))];
        StubCalls.Record($"FVSocialMachineMenu.Construct({Players.Count})");
    }

    public void UpdateAllAvatarsData(bool force) => StubCalls.Record($"FVSocialMachineMenu.UpdateAllAvatarsData({force})");

    public void ShowEvent(string eventType, string eventData)
    {
        shown.Add((eventType, eventData, Engine.Time.Time));
        StubCalls.Record($"FVSocialMachineMenu.ShowEvent({eventType},{eventData})");
    }

    public void PlayerChanged(IReadOnlyList<int> changed) =>
        StubCalls.Record($"FVSocialMachineMenu.PlayerChanged({string.Join(',', changed ?? [])})");

    public void UpdateRoomAvatarOnToggleFrelvikRace(bool leaderboardOpen) =>
        StubCalls.Record($"FVSocialMachineMenu.UpdateRoomAvatarOnToggleFrelvikRace({leaderboardOpen})");
}
