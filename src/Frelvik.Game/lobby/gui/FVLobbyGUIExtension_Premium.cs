using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>The premium-coin shoot: the lobby's own premium coins fly into the premium balance, which counts up meanwhile.</summary>
public sealed partial class FVLobbyGUIExtension
{
    public const int PREMIUM_SHOOT_COINS = 10;

    public const float PREMIUM_SHOOT_SECONDS = 2f;

    /// <summary>Seconds from a premium shoot's start to its label going back and its action.</summary>
    public const float PREMIUM_SHOOT_END = 2.1f;

    public IEnumerator runPremiumCoinShootAnimation(long premiumCoinsAmount, SceneObject source, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(source);
        return RunOnSelf(PremiumShoot(premiumCoinsAmount, source.Position, onComplete));
    }

    public IEnumerator runPremiumCoinShootAnimation(long premiumCoinsAmount, Vector3 sourcePosition, Action? onComplete) =>
        RunOnSelf(PremiumShoot(premiumCoinsAmount, sourcePosition, onComplete));

    /// <summary>The lobby screen's plain flying coins from <paramref name="source"/> into the coin balance, which counts up over 2 s.</summary>
    public IEnumerator runCoinShootAnimationOld(long coinAmount, SceneObject source, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(source);
        return RunOnSelf(OldCoinShoot(coinAmount, source.Position, onComplete));
    }

    // Overlapping premium shoots share the label's move like the coin shoots do, so the label
    // never stays at a depth an earlier shoot moved it to.
    private IEnumerator PremiumShoot(long amount, Vector3 source, Action? onComplete)
    {
        var label = Gui?.premiumBalanceText?.Object.Parent;
        if (label is null)
        {
            Engine.Log.Error($"FVLobbyGUIExtension: premium shoot of {amount} without a premium balance label; the balance only counts up");
        }
        else
        {
            if (m_CurrentPremiumShootAnimationsAmount == 0)
            {
                m_PremiumLabelStartPosition = label.Position;
                label.Position = label.Position with { Z = source.Z };
            }

            m_CurrentPremiumShootAnimationsAmount++;
        }

        PlayOnce(m_shootAnimationSound);
        Gui?.shootPremiumCoinsAnimationFromPosition(source with { Z = source.Z - SHOOT_DEPTH }, PREMIUM_SHOOT_SECONDS, PREMIUM_SHOOT_COINS);
        Gui?.addToDisplayedPremiumBalance(amount, PREMIUM_SHOOT_SECONDS);
        yield return Wait.Seconds(PREMIUM_SHOOT_END);
        if (label is not null)
        {
            m_CurrentPremiumShootAnimationsAmount = Math.Max(0, m_CurrentPremiumShootAnimationsAmount - 1);
            if (m_CurrentPremiumShootAnimationsAmount == 0 && label.IsAlive)
            {
                label.Position = m_PremiumLabelStartPosition;
            }
        }

        onComplete?.Invoke();
    }

    private IEnumerator OldCoinShoot(long amount, Vector3 source, Action? onComplete)
    {
        var label = Gui?.balanceText?.Object.Parent;
        if (label is not null)
        {
            if (m_CurrentCoinShootAnimationsAmount == 0)
            {
                m_BalanceLabelStartPosition = label.Position;
                label.Position = label.Position with { Z = source.Z };
            }

            m_CurrentCoinShootAnimationsAmount++;
        }

        Gui?.shootCoinsAnimationFromPosition(source with { Z = source.Z - SHOOT_DEPTH }, PREMIUM_SHOOT_SECONDS, PREMIUM_SHOOT_COINS);
        Gui?.addToDisplayedBalance(amount, PREMIUM_SHOOT_SECONDS);
        yield return Wait.Seconds(PREMIUM_SHOOT_END);
        if (label is not null)
        {
            m_CurrentCoinShootAnimationsAmount = Math.Max(0, m_CurrentCoinShootAnimationsAmount - 1);
            if (m_CurrentCoinShootAnimationsAmount == 0 && label.IsAlive)
            {
                label.Position = m_BalanceLabelStartPosition;
            }
        }

        onComplete?.Invoke();
    }
}
