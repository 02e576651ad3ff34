using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.InMachine;

/// <summary>
/// A challenge complete screen, carried by the "ChallengeCompleteScreen" template. The displayer
/// calls, in this order: <see cref="setupLeaderboardForWinScreen"/>, subscribes to
/// <see cref="onBalanceRefresh"/>, <see cref="lockMachinePlay"/> when the machine is to be left,
/// then <see cref="Create"/>.
/// </summary>
public interface IChallengeWinScreen
{
    /// <summary>Raised when the reward starts counting up, so the machine can refresh its shown balance.</summary>
    Action? onBalanceRefresh { get; set; }

    /// <summary>Fills the screen for the win; <paramref name="onClose"/> resumes the machine, <paramref name="onCloseExit"/> leaves it.</summary>
    void Create(ChallengeWin win, ChallengeConstructorData data, Action onClose, Action? onCloseExit, SceneObject? machineObject);

    /// <summary>The machine may not be played on: only the exit stays.</summary>
    void lockMachinePlay();

    /// <summary>The challenge's leaderboard; a screen without one does nothing.</summary>
    void setupLeaderboardForWinScreen(ChallengeConstructorData data, IPlayer? player, Action? onFBConnect);
}
