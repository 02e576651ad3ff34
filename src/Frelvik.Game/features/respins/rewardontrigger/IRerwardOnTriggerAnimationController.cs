using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.RewardOnTrigger;

/// <summary>
/// The theme of the reward-on-trigger feature, a component of the machine's "RewardOnTriggerAnimator".
/// The start record of a series comes twice on its spin (before and after the line wins; the theme
/// shows its start on one call and completes the other at once), the reward record once after the
/// line wins of the spin that ends the series. Each call must invoke its completion exactly once;
/// the machine's view waits until then and adds the record's reward coins to the shown win.
/// </summary>
public interface IRerwardOnTriggerAnimationController
{
    void runRewardAnimation(RewardOnTriggerSideExperienceResultData sideExperienceResultData, Action onComplete);

    /// <summary>Called once, right after the template is placed, with the machine's scene object.</summary>
    void init(SceneObject machine);
}
