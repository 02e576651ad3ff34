using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.RewardOnTrigger;

/// <summary>
/// Plays the reward-on-trigger records through the machine's "RewardOnTriggerAnimator" and ends
/// each accepted win exactly once with its reward coins when the theme completes. Without the
/// template or its controller (logged once, naming the machine and the template) every win ends at
/// once with its amount, so the reward is still paid.
/// </summary>
public sealed class RewardOnTriggerSideExperienceDisplayer : ISideExperienceDisplayer
{
    public const string TEMPLATE = "RewardOnTriggerAnimator";

    public RewardOnTriggerSideExperienceDisplayer(MachineSettings machineSettings, SceneObject machine)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(machine);
        m_MachineSettings = machineSettings;
        m_Machine = machine;
        animator = TemplateSideExperience.PlaceController<IRerwardOnTriggerAnimationController>(
            machine, machineSettings, TEMPLATE, "reward-on-trigger controller", "its rewards are paid without a look");
        animator?.init(machine);
    }

    /// <summary>The displayer for a machine of the displayer list (on a bare object when the machine has none, logged).</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var machine = context.Pack.machine;
        if (machine is null)
        {
            TemplateSideExperience.Error(Engine.Current, $"{context.Settings.machineTag}: the reward-on-trigger display has no machine object; it runs on a bare one");
            machine = new SceneObject("RewardOnTriggerSideExperience");
        }

        return new RewardOnTriggerSideExperienceDisplayer(context.Settings, machine);
    }

    public MachineSettings m_MachineSettings { get; }

    public SceneObject m_Machine { get; }

    /// <summary>The theme in use; none when the template or its controller is missing.</summary>
    public IRerwardOnTriggerAnimationController? animator { get; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin => false;

    public bool shouldDisableStopSpin => false;

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.REWARD_ON_TRIGGER_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.REWARD_ON_TRIGGER_WIN) || win is not RewardOnTriggerSideExperienceWin reward)
        {
            return;
        }

        Action end = new WinEndOnce(onWinEnd, reward.getWinAmount()).End;
        var theme = animator;
        if (TemplateSideExperience.IsGone(theme))
        {
            end();
            return;
        }

        TemplateSideExperience.Run(m_Machine.Engine, m_MachineSettings.machineTag, "reward-on-trigger look", () => theme.runRewardAnimation(reward.m_Data, end), end);
    }
}
