using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Genie;

/// <summary>
/// Shows a genie win through the machine's "GenieSideExperience" template and ends it exactly once
/// with the win's amount when the genie has turned its cells. Without the template or its
/// controller (logged once with the machine and the template's name) each genie win ends at once.
/// </summary>
public sealed class GenieSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    public const string TEMPLATE = "GenieSideExperience";

    public const string WRONG_WIN = TemplateSideExperience.WRONG_WIN;

    public MachineSettings? m_machineSettings { get; private set; }

    public IGenieAnimationController? m_genieAnimationController { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>The displayer for a machine of the displayer list.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Create(context.Pack.machine ?? new SceneObject("Genie"), context.Settings);
    }

    /// <summary>Adds the displayer to <paramref name="parent"/> and places the machine's genie under it.</summary>
    public static GenieSideExperienceDisplayer Create(SceneObject parent, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(machineSettings);
        var displayer = parent.Add(new GenieSideExperienceDisplayer());
        displayer.Construct(machineSettings);
        displayer.m_genieAnimationController = TemplateSideExperience.PlaceController<IGenieAnimationController>(
            parent, machineSettings, TEMPLATE, "genie controller", "genie wins end at once");
        displayer.m_genieAnimationController?.SetupGenie(machineSettings);
        return displayer;
    }

    public void Construct(MachineSettings machineSettings) => m_machineSettings = machineSettings;

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.GENIE_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!TemplateSideExperience.TryTake<GenieSideExperienceWin>(Engine, win, SIDE_WIN_TYPE.GENIE_WIN, out var genie))
        {
            return;
        }

        Action end = new WinEndOnce(onWinEnd, genie.m_winAmount).End;
        var changed = Symbols(genie.getSymbolsSideExperienceData());
        var all = Symbols(genie.getAllSymbolsSideExperienceData());
        var controller = m_genieAnimationController;
        if (TemplateSideExperience.IsGone(controller) || all.Count == 0)
        {
            end();
            return;
        }

        TemplateSideExperience.Run(Engine, m_machineSettings?.machineTag, "genie sequence", () => controller.RunGenieAnimation(changed, all, end), end);
    }

    private static List<Symbol> Symbols(List<GenieSideExperienceSymbolData> records) =>
        [.. records.Select(r => r.Symbol).OfType<Symbol>().Where(s => s.IsAlive)];
}
