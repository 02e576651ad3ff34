using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Hud;

/// <summary>
/// The skin's HUD effects that features and screens ask for: coins, premium coins and wands flying
/// into the HUD, the bars sliding away and back, and the wait for the HUD's entrance. Every
/// operation returns a step-wise routine that the caller runs on a component of its own (and may
/// wait for). The effects only move what is shown: none of them credits the player.
/// </summary>
public interface IGUIExtension
{
    /// <summary>Coin particles fly from <paramref name="source"/> into the coin balance, which then counts up by <paramref name="coinAmount"/>.</summary>
    IEnumerator runCoinShootAnimation(long coinAmount, SceneObject source, Action? onComplete, float startLifeTime, float forceFieldDrag);

    /// <summary>The same from a world position.</summary>
    IEnumerator runCoinShootAnimation(long coinAmount, Vector3 sourcePosition, Action? onComplete, float startLifeTime, float forceFieldDrag);

    /// <summary>Premium coins fly from <paramref name="source"/> into the premium balance, which counts up by the amount.</summary>
    IEnumerator runPremiumCoinShootAnimation(long premiumCoinsAmount, SceneObject source, Action? onComplete);

    /// <summary>The same from a world position.</summary>
    IEnumerator runPremiumCoinShootAnimation(long premiumCoinsAmount, Vector3 sourcePosition, Action? onComplete);

    /// <summary>A wand flies from <paramref name="source"/> into the lock-boxes button.</summary>
    IEnumerator runWandShootAnimation(SceneObject source, eWandTypeToShoot wandType);

    /// <summary>The top and bottom bars slide off screen; <paramref name="onComplete"/> runs as the slide starts.</summary>
    IEnumerator SlideOutMachineUIMenusAnimation(float slideDuration, float delayAnimation, Action? onComplete);

    /// <summary>The bars slide back to where the last slide-out found them; <paramref name="onComplete"/> runs as the slide starts.</summary>
    IEnumerator SlideInMachineUIMenusAnimation(float slideDuration, float delayAnimation, Action? onComplete);

    /// <summary>Ends once the HUD has settled after its entrance, <paramref name="appendDelay"/> seconds later the first time.</summary>
    IEnumerator WaitForMachineIntroAnimationRoutine(float appendDelay);
}
