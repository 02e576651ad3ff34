using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Expanded;

/// <summary>
/// Hands each expanded-wild win to the machine's animator (a <see cref="WildExpandedAnimationControllerBase"/>
/// on the machine object, else the one of the machine's "ExpandedWildsExperience" template) and ends
/// it once, with the win's amount, when the animator completes. Without an animator (logged once
/// with the machine and the template's name) or when the animator fails or is gone, the win ends at
/// once with the same amount.
/// </summary>
public sealed class WildExpandedSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    public const string TEMPLATE = "ExpandedWildsExperience";

    public MachineSettings? m_MachineSettings { get; private set; }

    public WildExpandedAnimationControllerBase? m_AnimationController { get; private set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    /// <summary>The displayer for a machine of the displayer list.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Create(context.Pack.machine ?? new SceneObject("ExpandedWilds"), context.Settings);
    }

    /// <summary>Adds the displayer to <paramref name="parent"/> (the machine's object) and finds or places its animator.</summary>
    public static WildExpandedSideExperienceDisplayer Create(SceneObject parent, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(machineSettings);
        var displayer = parent.Add(new WildExpandedSideExperienceDisplayer());
        displayer.Construct(machineSettings);
        var controller = parent.Get<WildExpandedAnimationControllerBase>()
            ?? TemplateSideExperience.PlaceController<WildExpandedAnimationControllerBase>(
                parent, machineSettings, TEMPLATE, "expanded-wild animator on the machine nor", "its wins end at once");

        displayer.m_AnimationController = controller;
        controller?.SetMachineSettings(machineSettings);
        return displayer;
    }

    public void Construct(MachineSettings machineSettings) => m_MachineSettings = machineSettings;

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.EXPANDED_WILDS_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!TemplateSideExperience.TryTake<WildExpandedSideExperienceWin>(Engine, win, SIDE_WIN_TYPE.EXPANDED_WILDS_WIN, out var wild))
        {
            return;
        }

        var once = new WinEndOnce(onWinEnd, wild.winAmount);
        if (m_AnimationController is not { IsAlive: true } controller)
        {
            once.End();
            return;
        }

        TemplateSideExperience.Run(Engine, m_MachineSettings?.machineTag, "expanded-wild animator", () => controller.RunExpandedWildsAnimation(wild.getSymbolsSideExperienceData(), once.End), once.End);

        // An animator whose object goes before it completes would hold the display forever.
        if (!once.HasEnded)
        {
            StartRoutine(WatchController(controller, () => once.HasEnded, once.End));
        }
    }

    private static System.Collections.IEnumerator WatchController(WildExpandedAnimationControllerBase controller, Func<bool> ended, Action end)
    {
        while (!ended())
        {
            if (!controller.IsAlive)
            {
                end();
                yield break;
            }

            yield return null;
        }
    }
}
