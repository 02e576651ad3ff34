/*
 * Puts the progressive jackpots panel on machines whose configuration has such pots, and passes
 * amounts, states and minimum bets on to it. setMachineSettings calls SetUpProgressivePanel, which
 * makes room in the menu, places the machine's template and keeps the panel component found in it.
 * Until that has succeeded the show and set methods do nothing, and values sent to them are not
 * kept for later.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Progressive;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Hud;

public partial class MachineGUI
{
    /// <summary>Where the progressive panel sits on the machine stage: under the top bar, above the reels.</summary>
    public static readonly Vector3 ProgressivePanelPosition = new(0f, 352f, -8f);

    private const float ProgressivePanelScale = 0.7f;

    /// <summary>
    /// Null without progressive pots or a usable template; getJackpotGUI then falls back to the
    /// quick-hit panel.
    /// </summary>
    public ProgressiveJackpotsGUI? m_ProgressiveJackpotsGUI { get; private set; }

    public void showJackpot() => m_ProgressiveJackpotsGUI?.showJackpot();

    public void setProgressiveJackpotStatus(eJackpotType kind, bool status) => m_ProgressiveJackpotsGUI?.setProgressiveJackpotStatus(kind, status);

    public void setProgressiveJackpotAmount(eJackpotType kind, long amount) => m_ProgressiveJackpotsGUI?.setProgressiveJackpotAmount(kind, amount);

    public void setProgressiveJackpotMinBets(long bronze, long silver, long gold) => m_ProgressiveJackpotsGUI?.setProgressiveJackpotMinBets(bronze, silver, gold);

    // The panel is the machine's template "ProgressiveJackpots", under the stage beside the HUD.
    private void SetUpProgressivePanel(MachineSettings settings)
    {
        // The second test keeps a repeated call from placing another panel.
        if (!settings.JACKPOT_CONFIGURATION.hasProgressiveJackpots || m_ProgressiveJackpotsGUI is not null)
        {
            return;
        }

        ShiftMenuForProgressivePanel();
        var tag = settings.machineTag ?? string.Empty;
        if (ResourceManager.Slot.ValueOrNull?.LoadPrefab(ProgressiveJackpotsGUI.TEMPLATE, tag) is not { } template)
        {
            Engine.Log.Error($"Machine {tag}: the template {ProgressiveJackpotsGUI.TEMPLATE} is missing; the progressive pots show no panel");
            return;
        }

        // A HUD without a parent takes the panel under itself, and the position set next is then
        // relative to the HUD.
        var panel = Engine.Instantiate(template, Object.Parent ?? Object);
        panel.LocalPosition = ProgressivePanelPosition;
        panel.LocalScale = new Vector3(ProgressivePanelScale, ProgressivePanelScale, 1f);
        // The component may sit on the template's root or on a child, even an inactive one.
        m_ProgressiveJackpotsGUI = panel.Get<ProgressiveJackpotsGUI>() ?? panel.GetInChildren<ProgressiveJackpotsGUI>(includeInactive: true);
        if (m_ProgressiveJackpotsGUI is null)
        {
            Engine.Log.Error($"Machine {tag}: the template {ProgressiveJackpotsGUI.TEMPLATE} has no progressive panel");
        }
    }
}
