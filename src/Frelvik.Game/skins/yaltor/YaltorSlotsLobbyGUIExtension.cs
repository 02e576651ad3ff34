using System.Collections;
using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The Yaltor lobby's reward effects: a coin or premium-coin shot from an object into the balance,
/// which counts up by the amount over 2 s; the balance label sits at the source's depth for the 3 s
/// of the shot. Every other effect has none and completes at once.
/// </summary>
public sealed class YaltorSlotsLobbyGUIExtension : Component, IGUIExtension
{
    public const float SHOT_SECONDS = 2f;
    public const int SHOT_COINS = 10;
    public const float SHOT_WAIT_SECONDS = 3f;
    public const float TOWARD_VIEWER = 4f;

    public IEnumerator runCoinShootAnimation(long coinAmount, SceneObject source, Action? onComplete, float startLifeTime, float forceFieldDrag) =>
        Shot(source, premium: false, coinAmount, onComplete);

    public IEnumerator runCoinShootAnimation(long coinAmount, Vector3 sourcePosition, Action? onComplete, float startLifeTime, float forceFieldDrag) =>
        Done(onComplete);

    public IEnumerator runPremiumCoinShootAnimation(long premiumCoinsAmount, SceneObject source, Action? onComplete) =>
        Shot(source, premium: true, premiumCoinsAmount, onComplete);

    public IEnumerator runPremiumCoinShootAnimation(long premiumCoinsAmount, Vector3 sourcePosition, Action? onComplete) => Done(onComplete);

    public IEnumerator runWandShootAnimation(SceneObject source, eWandTypeToShoot wandType) => Done(null);

    public IEnumerator SlideOutMachineUIMenusAnimation(float slideDuration, float delayAnimation, Action? onComplete) => Done(onComplete);

    public IEnumerator SlideInMachineUIMenusAnimation(float slideDuration, float delayAnimation, Action? onComplete) => Done(onComplete);

    public IEnumerator WaitForMachineIntroAnimationRoutine(float appendDelay) => Done(null);

    // Effects this lobby does not show still let their callers go on.
    private static IEnumerator Done(Action? onComplete)
    {
        onComplete?.Invoke();
        yield break;
    }

    private IEnumerator Shot(SceneObject source, bool premium, long amount, Action? onComplete)
    {
        var gui = Object.Get<YaltorSlotsLobbyGUI>() ?? Object.GetInChildren<YaltorSlotsLobbyGUI>();
        var text = premium ? gui?.premiumBalanceText : gui?.balanceText;
        var label = text?.Object.Parent ?? text?.Object;
        if (gui == null || label == null || source is not { IsAlive: true })
        {
            onComplete?.Invoke();
            yield break;
        }

        var rest = label.Position;
        label.Position = rest with { Z = source.Position.Z };
        var from = source.Position with { Z = source.Position.Z - TOWARD_VIEWER };
        if (premium)
        {
            gui.shootPremiumCoinsAnimationFromPosition(from, SHOT_SECONDS, SHOT_COINS);
            gui.addToDisplayedPremiumBalance(amount, SHOT_SECONDS);
        }
        else
        {
            gui.shootCoinsAnimationFromPosition(from, SHOT_SECONDS, SHOT_COINS);
            gui.addToDisplayedBalance(amount, SHOT_SECONDS);
        }

        yield return Wait.Seconds(SHOT_WAIT_SECONDS);
        if (label.IsAlive)
        {
            label.Position = rest;
        }

        onComplete?.Invoke();
    }
}
