using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.Varizoruzi;

/// <summary>
/// Plays an expansion spin's win through the machine's "VarizoruziAnimationController" template and
/// ends it once with its amount (0) when the expansion completes. Without the template or its
/// controller (logged with the machine) the win ends at once.
/// </summary>
public sealed class VarizoruziSideExperienceDisplayer : NeutralSideExperienceDisplayer
{
    private readonly Engine? engine;

    public VarizoruziSideExperienceDisplayer(MachineSettings machineSettings, VarizorUziAnimationController? animationController, Engine? engine = null)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        m_MachineSettings = machineSettings;
        m_AnimationController = animationController;
        this.engine = engine;
        m_AnimationController?.m_MachineSettings = machineSettings;
    }

    public MachineSettings m_MachineSettings { get; }

    public VarizorUziAnimationController? m_AnimationController { get; }

    /// <summary>The displayer for a machine of the displayer list, its template placed under the machine's object.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var machine = context.Pack.machine ?? new SceneObject("Varizoruzi");
        var controller = TemplateSideExperience.PlaceController<VarizorUziAnimationController>(
            machine, context.Settings, VarizorUziAnimationController.TEMPLATE_NAME, "VarizorUzi animation controller", "its expansions end at once");
        return new VarizoruziSideExperienceDisplayer(context.Settings, controller, machine.Engine);
    }

    public override bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.VARIZORUZI_WIN);

    public override void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!hasSideExperienceToDisplay(win) || win is not VarizoruziSideExperienceWin expansion)
        {
            return;
        }

        var once = new WinEndOnce(onWinEnd, expansion.getWinAmount());
        if (TemplateSideExperience.IsGone(m_AnimationController))
        {
            once.End();
            return;
        }

        void Look() => m_AnimationController.runAnimation(expansion.SymbolsToBlackOutList, expansion.SymbolsToExpandList, once.End);
        if (engine is null)
        {
            Look();
            return;
        }

        TemplateSideExperience.Run(engine, m_MachineSettings.machineTag, "VarizorUzi expansion", Look, once.End);
    }
}
