using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Collect.Suits;

/// <summary>
/// Shows the suits wins through the machine's "SuitsSideExperienceAnimationController", placed
/// under the machine. Without the template or its controller (logged once, naming the machine and
/// the template) each win ends at once: the after-lines win of a full set with its amount, every
/// other with 0, so the prize is still shown once.
/// </summary>
public sealed class SuitsSideExperienceDisplayer : ISideExperienceDisplayer
{
    public const string SUITS_ANIMATION_CONTROLLER_PREFAB_NAME = "SuitsSideExperienceAnimationController";

    private SuitsSideExperienceDisplayer(MachineSettings machineSettings, SceneObject machine)
    {
        m_MachineSettings = machineSettings;
        m_Machine = machine;
    }

    /// <summary>The displayer on <paramref name="parent"/> with its controller placed.</summary>
    public static SuitsSideExperienceDisplayer Create(SceneObject parent, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(machineSettings);
        var displayer = new SuitsSideExperienceDisplayer(machineSettings, parent);
        displayer.construct(machineSettings);
        return displayer;
    }

    /// <summary>The displayer for a machine of the displayer list (on a bare object when the machine has none, logged).</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var machine = context.Pack.machine;
        if (machine is null)
        {
            TemplateSideExperience.Error(Engine.Current, $"{context.Settings.machineTag}: the suits display has no machine object; it runs on a bare one");
            machine = new SceneObject("SuitsSideExperience");
        }

        return Create(machine, context.Settings);
    }

    public MachineSettings m_MachineSettings { get; }

    public SceneObject m_Machine { get; }

    public SuitsSideExperienceAnimationController? m_AnimationController { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>Places the machine's controller template under the machine and takes its controller.</summary>
    public void construct(MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        m_AnimationController = TemplateSideExperience.PlaceController<SuitsSideExperienceAnimationController>(
            m_Machine, machineSettings, SUITS_ANIMATION_CONTROLLER_PREFAB_NAME, "suits controller", "its wins end at once");
    }

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.SUITS_SYMBOL_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!TemplateSideExperience.TryTake<SuitsSideExperienceWin>(m_Machine.Engine, win, SIDE_WIN_TYPE.SUITS_SYMBOL_WIN, out var suits))
        {
            return;
        }

        var paid = suits.sideExperienceWinPosition == SideExperienceWinPosition.AFTER_LINE_DISPLAY && suits.m_ResultData.DidGetAllSuits ? suits.m_WinAmount : 0;
        var ended = false;
        void End(long amount)
        {
            if (!ended)
            {
                ended = true;
                onWinEnd(amount);
            }
        }

        var controller = m_AnimationController;
        if (TemplateSideExperience.IsGone(controller))
        {
            End(paid);
            return;
        }

        TemplateSideExperience.Run(m_Machine.Engine, m_MachineSettings.machineTag, "suits look",
            () => controller.RunSuitsAnimation(suits.m_ResultData, suits.GetSymbolDataCollection(), End, suits.m_WinAmount, suits.sideExperienceWinPosition),
            () => End(paid));
    }
}
