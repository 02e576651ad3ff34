using System.Collections;
using System.Numerics;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Machines.Hud;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Lobby.Stage;

/// <summary>
/// The lobby's reward effects as the lobby sees them: a coin or premium shoot takes as long as the
/// product's (emission, then absorption), adds its amount to what is shown at the absorption and
/// calls its completion at the end. Each shoot is recorded with the time it started.
/// </summary>
internal sealed class RecordingGuiExtension : Component, IGUIExtension
{
    public const float Seconds = FVLobbyGUIExtension.COIN_EMISSION_SECONDS + FVLobbyGUIExtension.COIN_ABSORB_SECONDS;

    public List<string> Shots { get; } = [];

    /// <summary>Coins the shoots have added to the shown balance.</summary>
    public long ShownCoins { get; private set; }

    public long ShownPremiumCoins { get; private set; }

    public IEnumerator runCoinShootAnimation(long coinAmount, SceneObject source, Action? onComplete, float startLifeTime, float forceFieldDrag) =>
        Shoot("coins", coinAmount, onComplete, a => ShownCoins += a);

    public IEnumerator runCoinShootAnimation(long coinAmount, Vector3 sourcePosition, Action? onComplete, float startLifeTime, float forceFieldDrag) =>
        Shoot("coins", coinAmount, onComplete, a => ShownCoins += a);

    public IEnumerator runPremiumCoinShootAnimation(long premiumCoinsAmount, SceneObject source, Action? onComplete) =>
        Shoot("premium", premiumCoinsAmount, onComplete, a => ShownPremiumCoins += a);

    public IEnumerator runPremiumCoinShootAnimation(long premiumCoinsAmount, Vector3 sourcePosition, Action? onComplete) =>
        Shoot("premium", premiumCoinsAmount, onComplete, a => ShownPremiumCoins += a);

    public IEnumerator runWandShootAnimation(SceneObject source, eWandTypeToShoot wandType)
    {
        yield break;
    }

    public IEnumerator SlideOutMachineUIMenusAnimation(float slideDuration, float delayAnimation, Action? onComplete)
    {
        yield break;
    }

    public IEnumerator SlideInMachineUIMenusAnimation(float slideDuration, float delayAnimation, Action? onComplete)
    {
        yield break;
    }

    public IEnumerator WaitForMachineIntroAnimationRoutine(float appendDelay)
    {
        yield break;
    }

    private IEnumerator Shoot(string kind, long amount, Action? onComplete, Action<long> show)
    {
        Shots.Add($"{kind}({amount})@{Engine.Time.Time:0.##}");
        yield return Wait.Seconds(FVLobbyGUIExtension.COIN_EMISSION_SECONDS);
        show(amount);
        yield return Wait.Seconds(FVLobbyGUIExtension.COIN_ABSORB_SECONDS);
        onComplete?.Invoke();
    }
}
