namespace Frelvik.Game.Machines.Ports;

/// <summary>The machine room's avatar menu as the machine drives it.</summary>
public interface IMachineRoomMenu
{
    void UpdateAllAvatarsData(bool force);

    void ShowEvent(string eventType, string eventData);

    void PlayerChanged(IReadOnlyList<int> changed);

    void UpdateRoomAvatarOnToggleFrelvikRace(bool leaderboardOpen);
}
