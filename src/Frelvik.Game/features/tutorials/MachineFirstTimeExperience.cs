using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Tutorials;

/// <summary>
/// Starts a skin's one-time tutorial over the machine screen for a player who has never spun, and
/// stores that it was seen once the tutorial ends. It shows no wins. Leaving the machine before the
/// end stores nothing, so the tutorial is offered again.
/// </summary>
public sealed class MachineFirstTimeExperience : ISideExperienceDisplayer
{
    public const string TEMPLATE = "FirstTimeExperience";
    public const string DID_SEE_FIRST_TIME_EXPERIENCE_KEY = PlayerPreferencesWriter.DID_SEE_FIRST_TIME_EXPERIENCE_KEY;

    public MachineFirstTimeExperience(IMachineHudControls? machineGUI, string machineTag, SceneObject? parent)
    {
        if (PlayerPreferencesWriter.HasStore && PlayerPreferencesWriter.GetBool(DID_SEE_FIRST_TIME_EXPERIENCE_KEY))
        {
            return;
        }

        // the machine's own tutorial (a skin registers it under the machine tag), else the shared one
        var template = parent is { IsAlive: true } ? parent.Engine.Templates.Get(TEMPLATE, machineTag ?? string.Empty) ?? parent.Engine.Templates.Get(TEMPLATE) : null;
        if (template == null || parent == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("MachineFirstTimeExperience: " + (parent == null ? "no machine object" : "no template \"" + TEMPLATE + "\"") + "; the machine opens without its first-time tutorial");
            return;
        }

        var instance = parent.Engine.Instantiate(template);
        instance.SetParent(parent, keepWorldPosition: true);
        m_Animator = instance.Get<IFirstTimeExperienceAnimator>() ?? instance.GetInChildren<IFirstTimeExperienceAnimator>(includeInactive: true);
        if (m_Animator == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("MachineFirstTimeExperience: the template \"" + TEMPLATE + "\" has no tutorial animator");
            instance.Destroy();
            return;
        }

        m_Animator.SetupAnimator(machineGUI, machineTag ?? string.Empty, OnComplete);
    }

    public IFirstTimeExperienceAnimator? m_Animator { get; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin => false;

    public bool shouldDisableStopSpin => false;

    /// <summary>The displayers table's entry: the tutorial on the machine's object with its HUD.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new MachineFirstTimeExperience(context.Pack.hud, context.Settings.machineTag ?? string.Empty, context.Pack.machine);
    }

    public bool hasSideExperienceToDisplay(IWin win) => false;

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
    }

    private static void OnComplete()
    {
        if (PlayerPreferencesWriter.HasStore)
        {
            PlayerPreferencesWriter.SetBool(DID_SEE_FIRST_TIME_EXPERIENCE_KEY, true);
        }
    }
}
