using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Hud.Extension;

/// <summary>The sprite showers: premium coins into the premium balance, and the plain coin shower into the coin balance.</summary>
public sealed partial class FVMachineGUIExtension
{
    public const int SHOWER_COINS = 10;

    public const float SHOWER_SECONDS = 2f;

    /// <summary>Seconds from a shower's start to its label going back and its action.</summary>
    public const float SHOWER_END = 2.1f;

    public IEnumerator runPremiumCoinShootAnimation(long premiumCoinsAmount, SceneObject source, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(source);
        return RunOnSelf(Shower(premiumCoinsAmount, source.Position, onComplete, premium: true));
    }

    public IEnumerator runPremiumCoinShootAnimation(long premiumCoinsAmount, Vector3 sourcePosition, Action? onComplete) =>
        RunOnSelf(Shower(premiumCoinsAmount, sourcePosition, onComplete, premium: true));

    /// <summary>Ten coin sprites fly from <paramref name="source"/> into the coin balance, which counts up by the amount.</summary>
    public IEnumerator runCoinShootAnimationOld(long coinAmount, SceneObject source, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(source);
        return RunOnSelf(Shower(coinAmount, source.Position, onComplete, premium: false));
    }

    // Each shower keeps its own record of the label's place: showers do not share the move.
    private IEnumerator Shower(long amount, Vector3 source, Action? onComplete, bool premium)
    {
        var group = (premium ? gui?.premiumBalanceLabelObject : gui?.balanceLabelObject)?.Parent;
        var home = group?.Position ?? Vector3.Zero;
        group?.Position = home with { Z = source.Z };
        PlayOnce(m_shootAnimationSound);
        var from = source with { Z = source.Z - SHOOT_DEPTH };
        if (premium)
        {
            gui?.shootPremiumCoinsAnimationFromPosition(from, SHOWER_SECONDS, SHOWER_COINS);
            gui?.addToDisplayedPremiumBalance(amount, SHOWER_SECONDS);
        }
        else
        {
            gui?.shootCoinsAnimationFromPosition(from, SHOWER_SECONDS, SHOWER_COINS);
            gui?.addToDisplayedBalance(amount, SHOWER_SECONDS);
        }

        yield return Wait.Seconds(SHOWER_END);
        if (group is { IsAlive: true })
        {
            group.Position = home;
        }

        onComplete?.Invoke();
    }
}
