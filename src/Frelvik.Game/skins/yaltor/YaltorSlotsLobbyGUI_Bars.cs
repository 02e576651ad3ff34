using System.Numerics;
using Frelvik.Game.Machines.Hud.Tiers;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>The lobby bar's balance-tier bar and Facebook panel.</summary>
public sealed partial class YaltorSlotsLobbyGUI
{
    private bool barsHooked;
    private bool tierSystemDisabled;

    /// <summary>A tap on the tier bar's popup button, with the bar's object.</summary>
    public event Action<SceneObject>? onBalanceTierClicked;

    /// <summary>The Facebook panel; its log-in request becomes <c>OnFacebookPress</c>.</summary>
    public YaltorFBGuiComponent? m_FacecookConnectComponent { get; set; }

    /// <summary>The balance-tier bar under the balances.</summary>
    public BalanceTierComponentUI? balanceTierComponentUI { get; set; }

    /// <summary>Forwards the Facebook state to the panel when there is one.</summary>
    public void UpdateFacebookConnectState(bool isActive, Player? player) => m_FacecookConnectComponent?.UpdateState(isActive, player);

    public Vector3 getFacebookConnectPosition() => m_FacecookConnectComponent?.Object.Position ?? Object.Position;

    /// <summary>Where the tier-up gift starts: the bar's popup button.</summary>
    public Vector3 getTierButtonPosition() => balanceTierComponentUI?.popupButton?.Object.Position ?? balanceTierComponentUI?.Object.Position ?? Object.Position;

    public void setBalanceTier(int tier, bool isMaxTier, float progress)
    {
        if (balanceTierComponentUI is { } bar && !tierSystemDisabled)
        {
            bar.Object.SetActive(true);
            bar.setTier(tier, progress, isMaxTier);
        }
    }

    public void setTierSystemCollectedPremiumAmount(long amount) => balanceTierComponentUI?.setAccumulatedPremiumAmount(amount);

    /// <summary>Hides the tier bar and moves its level, gems and coins objects by the bar's movement vector (once).</summary>
    public void disableTierSystem()
    {
        if (balanceTierComponentUI is not { } bar || tierSystemDisabled)
        {
            return;
        }

        tierSystemDisabled = true;
        bar.Object.SetActive(false);
        foreach (var part in new[] { bar.levelObj, bar.gemsObj, bar.coinsObj })
        {
            part?.LocalPosition += bar.movementVector;
        }
    }

    private void HookBars(bool on)
    {
        if (on == barsHooked)
        {
            return;
        }

        barsHooked = on;
        if (balanceTierComponentUI is { } bar)
        {
            if (on)
            {
                bar.onPopupClicked += TierBarPressed;
            }
            else
            {
                bar.onPopupClicked -= TierBarPressed;
            }
        }

        m_FacecookConnectComponent?.Create(on ? raiseFacebookPress : null);
    }

    private void TierBarPressed()
    {
        if (balanceTierComponentUI is { } bar)
        {
            onBalanceTierClicked?.Invoke(bar.Object);
        }
    }
}
