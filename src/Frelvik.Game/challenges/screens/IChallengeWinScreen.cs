using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.Screens;

/// <summary>
/// A challenge's complete screen on the machine, as the challenge's displayer drives it. The
/// displayer calls, in this order: <see cref="setupLeaderboardForWinScreen"/>, subscribes to
/// <see cref="onBalanceRefresh"/>, <see cref="lockMachinePlay"/> when the machine may not be played
/// on, then <see cref="Create"/>. The reward is in the balance before the screen opens; the screen
/// only shows it.
/// </summary>
public interface IChallengeWinScreen
{
    /// <summary>Raised when the reward starts counting up, so the machine's shown balance can follow.</summary>
    Action? onBalanceRefresh { get; set; }

    /// <summary>Fills the screen from the win and the stage data; <paramref name="onClose"/> resumes the machine, <paramref name="onCloseExit"/> leaves it.</summary>
    void Create(ChallengeWin win, ChallengeConstructorData data, Action? onClose, Action? onCloseExit, SceneObject? machineObject);

    /// <summary>The machine may not be played on: the resume path goes.</summary>
    void lockMachinePlay();

    /// <summary>Hands the challenge to the screen's leaderboard, when it has one.</summary>
    void setupLeaderboardForWinScreen(ChallengeConstructorData data, IPlayer? player, Action? onFBConnect);
}
