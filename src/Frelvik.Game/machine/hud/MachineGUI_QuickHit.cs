using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.QuickHit;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Hud;

public partial class MachineGUI
{
    /// <summary>Where the quick-hit bar sits on the machine stage: between the top bar and the reels, scaled to fit.</summary>
    public static readonly Vector3 QuickHitBarPosition = new(0f, 352f, -8f);

    private const float QuickHitBarScale = 0.72f;

    public QuickHitJackpotGUI? m_QuickHitJackpotGUI { get; private set; }

    /// <summary>The progressive panel's object on a machine with progressive pots, else the quick-hit panel's on one with quick-hit pots; none otherwise.</summary>
    public SceneObject? getJackpotGUI() => m_ProgressiveJackpotsGUI?.Object ?? m_QuickHitJackpotGUI?.Object;

    /// <summary>Tooltips of the quick-hit panel on or off; off from spin start to spin end.</summary>
    public void shouldEnableQuickHitTooltips(bool flag) => m_QuickHitJackpotGUI?.shouldEnableToolTips(flag);

    // The bar is the machine's template "QuickHitJackpot", under the stage beside the HUD.
    private void SetUpQuickHitPanel(MachineSettings settings)
    {
        var jackpots = settings.JACKPOT_CONFIGURATION;
        if (!jackpots.hasQuickHitJackpot || m_QuickHitJackpotGUI is not null)
        {
            return;
        }

        var tag = settings.machineTag ?? string.Empty;
        if (ResourceManager.Slot.ValueOrNull?.LoadPrefab(QuickHitJackpotGUI.TEMPLATE, tag) is not { } template)
        {
            Engine.Log.Error($"Machine {tag}: the template {QuickHitJackpotGUI.TEMPLATE} is missing; the quick-hit pots show no bar");
            return;
        }

        var panel = Engine.Instantiate(template, Object.Parent ?? Object);
        panel.LocalPosition = QuickHitBarPosition;
        panel.LocalScale = new Vector3(QuickHitBarScale, QuickHitBarScale, 1f);
        m_QuickHitJackpotGUI = panel.Get<QuickHitJackpotGUI>() ?? panel.GetInChildren<QuickHitJackpotGUI>(includeInactive: true);
        if (m_QuickHitJackpotGUI is null)
        {
            Engine.Log.Error($"Machine {tag}: the template {QuickHitJackpotGUI.TEMPLATE} has no quick-hit bar");
            return;
        }

        m_QuickHitJackpotGUI.setJackpotsBetRequirements(jackpots.quickHitJackpotConfig?.quickHitJackpots ?? [], settings.NUMBER_OF_LINES, settings.data.featureTaxPercentage);
    }
}
