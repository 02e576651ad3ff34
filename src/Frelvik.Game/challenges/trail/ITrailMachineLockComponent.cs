using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.Trail;

/// <summary>
/// The panel that shows a challenge's machine with its minimum bet and, once the challenge is done
/// and the machine's own unlock is missing, greys it behind a lock. Call <see cref="setPlayerDetails"/>
/// first, then <see cref="setMachineComponent"/>; a screen hides its play path when
/// <see cref="getShouldDisablePlay"/> is true.
/// </summary>
public interface ITrailMachineLockComponent
{
    void setMachineComponent(TrailChallengesData challenge);

    bool getShouldDisablePlay();

    void setPlayerDetails(int playerLevel, long playerBalance, bool balanceTierState);

    SceneObject getGameObject();
}
