using Frelvik.Game.Machines.Hud;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Machines.Ports;

/// <summary>What the machine asks of the machine room, the player cards and Facebook; the app installs it in <see cref="MachinePorts.Social"/>.</summary>
public interface IMachineSocial
{
    /// <summary>True when machines of <paramref name="machineTag"/> share a room.</summary>
    bool IsEnabled(string machineTag);

    /// <summary>Whether the room was joined already by accepting an invitation; reading it clears it.</summary>
    bool TakeJoinFromInvitation();

    /// <summary>Joins the machine's room; <paramref name="onDone"/> runs with the answer (true: joined).</summary>
    void JoinRoom(Action<bool> onDone);

    /// <summary>Leaves the room; no answer is waited for.</summary>
    void LeaveRoom();

    /// <summary>Creates the room's avatar menu under the machine's HUD for the player's room; null (logged) when its template is missing.</summary>
    IMachineRoomMenu? CreateMenu(Machine machine);

    /// <summary>The room's queued events, in order; the room's list is empty afterwards.</summary>
    IReadOnlyList<MachineRoomEvent> TakeRoomEvents();

    /// <summary>Asks for the room's data: <paramref name="onDone"/> when it came, <paramref name="onPlayersChanged"/> with the numbers of the players who changed.</summary>
    void GetRoomData(Action onDone, Action<IReadOnlyList<int>> onPlayersChanged);

    /// <summary>Asks for a pending invitation: join (room id, stage name) or decline (room id), as the player answers it.</summary>
    void GetRoomInvite(Action<string, string> onJoin, Action<string> onDecline);

    /// <summary>Answers an invitation to <paramref name="roomId"/>; <paramref name="onDone"/> (when given) runs when it was answered.</summary>
    void AnswerInvite(string roomId, bool approve, Action? onDone);

    /// <summary>Closes the loading screen.</summary>
    void StopLoading();

    /// <summary>The player's own social profile.</summary>
    IMachineRoomPlayer Me { get; }

    /// <summary>Reports that <paramref name="player"/>'s card was opened from the machine.</summary>
    void ReportPlayerCardOpened(IMachineRoomPlayer player);

    /// <summary>
    /// Sets up an opened player card for <paramref name="player"/> on its profile tab, with the HUD's
    /// effects; <paramref name="onClose"/> runs when it closes; the player's own card also refreshes
    /// the machine's picture and pays its Facebook reward through the HUD's card button.
    /// </summary>
    void SetUpPlayerCard(Machine machine, Screen card, IGUIExtension? guiExtension, IMachineRoomPlayer player, Action? onClose);

    /// <summary>The HUD's player card button shows the player's picture again.</summary>
    void RefreshCardButtonPicture(Machine machine);

    /// <summary>Logs out when logged in to Facebook, else starts a log-in for the machine's player.</summary>
    void ToggleFacebook(Machine machine);

    /// <summary>A Facebook connect finished on the machine: its reward (once per player), the reports and the player's details.</summary>
    void OnFacebookConnected(Machine machine, long coins, long premiumCoins);
}
