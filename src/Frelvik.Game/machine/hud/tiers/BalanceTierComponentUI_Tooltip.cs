using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Hud.Tiers;

public partial class BalanceTierComponentUI
{
    public const float TOOLTIP_RISE = 120f;
    public const float TOOLTIP_UP_SECONDS = 0.5f;
    public const float TOOLTIP_STAY_SECONDS = 8f;
    public const float TOOLTIP_DOWN_SECONDS = 0.2f;

    /// <summary>
    /// Pops the bet tooltip of <paramref name="tier"/> out of the bar (nothing for the bar's own tier
    /// unless <paramref name="forcePopup"/>): it rises 120 in 0.5 s, stays 8 s and goes back in 0.2 s;
    /// a pop while one shows completes that one and starts again from the tooltip's rest.
    /// </summary>
    public virtual void popUpChangingTier(int tier, long newMinBet, long newMaxBet, bool forcePopup)
    {
        if (!forcePopup && tier == currentTier)
        {
            return;
        }

        var colour = BalanceTierColors.ColorOf(tier);
        tooltipBG?.Tint = colour with { A = tooltipBG.Tint.A };
        maxTextMesh?.Text = Tools.getNumericFormatString(newMaxBet);
        minTextMesh?.Text = Tools.getNumericFormatString(newMinBet);
        tooltipChain?.CompleteNow();
        if (tooltip is not { IsAlive: true } tip)
        {
            return;
        }

        tip.LocalPosition = intialTooltipPos;
        var chain = new TweenChain();
        chain.Append(new Tween(tip, TOOLTIP_UP_SECONDS).Add(new LocalPositionProperty(new Vector3(0f, TOOLTIP_RISE, 0f), isRelative: true)));
        chain.AppendDelay(TOOLTIP_STAY_SECONDS);
        chain.Append(new Tween(tip, TOOLTIP_DOWN_SECONDS).Add(new LocalPositionProperty(new Vector3(0f, -TOOLTIP_RISE, 0f), isRelative: true)));
        chain.OnComplete = _ =>
        {
            if (tip.IsAlive)
            {
                tip.LocalPosition = intialTooltipPos;
            }

            if (tooltipChain == chain)
            {
                tooltipChain = null;
            }
        };
        tooltipChain = chain;
        chain.Play();
    }
}
