using System.Numerics;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The balance-tier panel shown or hidden by the stage; beside the progressive pots it stands smaller and higher.</summary>
public partial class MachineGUI
{
    public const float TIER_PANEL_SCALE_WITH_PROGRESSIVE = 0.7f;
    public const float TIER_PANEL_RISE_WITH_PROGRESSIVE = 15f;

    private bool tierPanelShrunk;

    /// <summary>
    /// Shows or hides the tier panel. Its level, gems and coins parts move by the panel's movement
    /// vector only when the state changes, so a repeated call leaves them where they are. Shown on a
    /// machine with progressive pots and a more-games marker, the panel is scaled to 0.7 and raised 15, once.
    /// </summary>
    public void enableTierComponent(bool state)
    {
        if (balanceTierComponentUI is not { } panel)
        {
            return;
        }

        setTierBarShown(state);
        if (!state || tierPanelShrunk || machineSettings?.JACKPOT_CONFIGURATION.hasProgressiveJackpots != true || progJackpotMoreGamesReposition is null)
        {
            return;
        }

        tierPanelShrunk = true;
        var at = panel.Object.LocalPosition;
        panel.Object.LocalScale = new Vector3(TIER_PANEL_SCALE_WITH_PROGRESSIVE, TIER_PANEL_SCALE_WITH_PROGRESSIVE, 1f);
        panel.Object.LocalPosition = at with { Y = at.Y + TIER_PANEL_RISE_WITH_PROGRESSIVE };
    }
}
