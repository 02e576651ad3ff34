using Frelvik.Game.Challenges.Trail;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.InMachine;

/// <summary>The complete screen's machine lock: whether the player may play the machine on after the challenge (its level, balance and unlock).</summary>
public interface ITrailMachineLockComponent
{
    void setMachineComponent(TrailChallengesData challenge);

    void setPlayerDetails(int playerLevel, long playerBalance, bool balanceTierState);

    bool getShouldDisablePlay();

    /// <summary>The lock's scene object (the displayer hides it through it).</summary>
    SceneObject getGameObject();
}
