/*
 * Takes stamping wins and runs them on the controller that Load places once, either on enabling or
 * at the first win. DisplaySideExperience wraps the callback and amount in a WinEndOnce and starts
 * the Stamp routine, which steps the animator's enumerator by hand. That lets it check between
 * steps that the controller is still alive, so the win ends through the animator's completion or,
 * if the controller is gone, through Stamp itself.
 */
using System.Collections;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.OnReels;

/// <summary>
/// Plays the on-reels wild's stamping through the machine's "OnReelsWildSideExperience" template and
/// ends the win, with its amount, when the last stamp is done. Without the template (logged once with
/// the machine) the win ends at once.
/// </summary>
public sealed class OnReelsWildDisplayer : Component, ISideExperienceDisplayer
{
    public const string TEMPLATE = "OnReelsWildSideExperience";

    private bool loaded;

    public MachineSettings? m_machineSettings { get; private set; }

    public OnReelsWildAnimationController? m_OnReelWildAnimationController { get; private set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    /// <summary>The displayer for a machine of the displayer list.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Create(context.Pack.machine ?? new SceneObject("OnReelsWild"), context.Settings);
    }

    public static OnReelsWildDisplayer Create(SceneObject parent, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var displayer = parent.Add(new OnReelsWildDisplayer());
        // If adding the displayer enables it at once, Load finds no settings and returns with
        // loaded still false; the Load call in DisplaySideExperience then places the controller.
        displayer.Construct(machineSettings);
        return displayer;
    }

    public void Construct(MachineSettings machineSettings) => m_machineSettings = machineSettings;

    protected override void OnEnabled() => Load();

    private void Load()
    {
        if (loaded || m_machineSettings is null)
        {
            return;
        }

        // Set before the placement and kept even when no controller is found, so a missing
        // template is not looked up again for each win.
        loaded = true;
        m_OnReelWildAnimationController = TemplateSideExperience.PlaceController<OnReelsWildAnimationController>(
            Object, m_machineSettings, TEMPLATE, "on-reels-wild animator", "its stamps are not shown");
        m_OnReelWildAnimationController?.Setup();
    }

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.ON_REELS_WILD);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!TemplateSideExperience.TryTake<OnReelsWildWin>(Engine, win, SIDE_WIN_TYPE.ON_REELS_WILD, out var stamping))
        {
            return;
        }

        Load();
        var once = new WinEndOnce(onWinEnd, stamping.getWinAmount());
        // The pattern covers both a controller that was never placed and one destroyed since;
        // either way the win ends now with its amount.
        if (m_OnReelWildAnimationController is not { IsAlive: true } controller)
        {
            once.End();
            return;
        }

        // The getter returns a new list, so the animator's shuffle leaves the win's own order
        // alone.
        StartRoutine(Stamp(controller, stamping.getSymbolsSideExperienceData(), once));
    }

    private static IEnumerator Stamp(OnReelsWildAnimationController controller, List<OnReelsWildSymbolData> symbols, WinEndOnce once)
    {
        // RunAnimation is an iterator: nothing in it, not even its argument checks, runs before
        // the first MoveNext below.
        var stamping = controller.RunAnimation(symbols, once.End);
        while (!once.HasEnded)
        {
            // The animator's object going mid-way would hold the display forever.
            if (!controller.IsAlive)
            {
                once.End();
                yield break;
            }

            // A finished enumerator means the stamps are placed, not that they have played out.
            // The wait lasts until the win ends or the controller dies, and the loop then checks
            // again which of the two it was.
            if (!stamping.MoveNext())
            {
                yield return Wait.Until(() => once.HasEnded || !controller.IsAlive);
                continue;
            }

            yield return stamping.Current;
        }
    }
}
