using System.Numerics;
using Frelvik.Game.Machines.Hud.Tiers;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The HUD's balance-tier bar: shown only while the machine has a tier component; without it the level, premium balance and balance stand where the bar was.</summary>
public partial class MachineGUI
{
    private bool tierBarWired;
    private bool tierBarHidden;

    /// <summary>A tap on the tier bar, with the bar's object.</summary>
    public event Action<BalanceTierComponentUI>? onBalanceTierClicked;

    /// <summary>Shows or hides the tier bar; hiding moves the level, premium balance and balance by the bar's <c>movementVector</c>, showing moves them back.</summary>
    public void setTierBarShown(bool shown)
    {
        if (balanceTierComponentUI is not { } bar)
        {
            return;
        }

        WireTierBar(bar);
        bar.Object.SetActive(shown);
        if (tierBarHidden == !shown)
        {
            return;
        }

        tierBarHidden = !shown;
        var shift = shown ? -bar.movementVector : bar.movementVector;
        foreach (var part in new[] { bar.levelObj, bar.gemsObj, bar.coinsObj })
        {
            part?.LocalPosition += shift;
        }
    }

    public void setTierChange(int tier, bool isMaxTier, float progress) => balanceTierComponentUI?.setTier(tier, progress, isMaxTier);

    public void popOutTierTooltip(int tier, long minBet, long maxBet, bool forcePopup) =>
        balanceTierComponentUI?.popUpChangingTier(tier, minBet, maxBet, forcePopup);

    public void setTierSystemCollectedPremiumAmount(long amount) => balanceTierComponentUI?.setAccumulatedPremiumAmount(amount);

    public void addTierSystemAccumulated(long difference) => balanceTierComponentUI?.addToAccumulatedPremiumAmount(difference);

    /// <summary>The gem flight into the bar; without a bar the action runs at once.</summary>
    public void shootTierPremiumCurrencyAnimation(Action onComplete)
    {
        if (balanceTierComponentUI is { IsAlive: true } bar)
        {
            bar.shootPremiumCurrencyAnimation(onComplete);
            return;
        }

        onComplete();
    }

    /// <summary>The world position of the tier bar's tap area (where the tier-up gift starts).</summary>
    public Vector3 getTierButtonPosition() => balanceTierComponentUI?.popupButton?.Object.Position ?? balanceTierComponentUI?.Object.Position ?? Vector3.Zero;

    private void WireTierBar(BalanceTierComponentUI bar)
    {
        if (tierBarWired)
        {
            return;
        }

        tierBarWired = true;
        bar.onPopupClicked += () => onBalanceTierClicked?.Invoke(bar);
    }
}
