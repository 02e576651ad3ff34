namespace Frelvik.Game.Machines.Ports;

/// <summary>The machine room's avatar menu as the machine drives it.</summary>
public interface IMachineRoomMenu
{
    void UpdateAllAvatarsData(bool force);

    /// <summary>Plays one event of the room.</summary>
    void ShowEvent(MachineRoomEvent roomEvent);

    void PlayerChanged(IReadOnlyList<int> changed);

    void UpdateRoomAvatarOnToggleFrelvikRace(bool leaderboardOpen);

    /// <summary>A bonus game covers the machine: the avatars step out of its way (they stand in front of it and would take its taps) and come back when it ends.</summary>
    void SetCoveredByBonus(bool covered);
}
