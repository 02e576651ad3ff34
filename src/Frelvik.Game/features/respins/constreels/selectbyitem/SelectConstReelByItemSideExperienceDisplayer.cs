using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.ConstReels.SelectByItem;

/// <summary>
/// Places the machine's "SelectConstReelByItemCollectBar" under the machine and drives it: a win of
/// the feature brings the bar in and plays its cells, ending once with its amount; any other
/// feature's win sends the bar out, except daily-mission and casino-builder wins. Without the bar
/// (logged once, with the machine) each win ends at once.
/// </summary>
public sealed class SelectConstReelByItemSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    public const string TEMPLATE = "SelectConstReelByItemCollectBar";

    public SelectConstReelByItemSideExperienceAnimationController? m_selectConstReelByItemAnimationController { get; private set; }

    public MachineSettings? m_machineSettings { get; private set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    /// <summary>The displayer for a machine of the displayer list.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Create(context.Pack.machine ?? new SceneObject("SelectConstReelByItem"), context.Settings);
    }

    /// <summary>Adds the displayer to <paramref name="parent"/> and places the machine's collect bar under it.</summary>
    public static SelectConstReelByItemSideExperienceDisplayer Create(SceneObject parent, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(machineSettings);
        var displayer = parent.Add(new SelectConstReelByItemSideExperienceDisplayer());
        displayer.Construct(machineSettings);
        return displayer;
    }

    public void Construct(MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        m_machineSettings = machineSettings;
        setup();
    }

    private void setup()
    {
        m_selectConstReelByItemAnimationController = TemplateSideExperience.PlaceController<SelectConstReelByItemSideExperienceAnimationController>(
            Object, m_machineSettings!, TEMPLATE, "collect bar", "its wins end at once");
        m_selectConstReelByItemAnimationController?.SetMachineSettings(m_machineSettings!);
    }

    public bool hasSideExperienceToDisplay(IWin win)
    {
        if (win is not ISideExperienceWin side)
        {
            return false;
        }

        switch (side.getSideWinType())
        {
            case SIDE_WIN_TYPE.DAILY_MISSIONS_WIN:
            case SIDE_WIN_TYPE.CASINO_BUILDER_WIN_TYPE:
                return false;
            case SIDE_WIN_TYPE.SELECT_CONST_REEL:
                Bar()?.init();
                return true;
            default:
                Bar()?.resetBar();
                return false;
        }
    }

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!TemplateSideExperience.TryTake<SelectConstReelByItemSideExperienceWin>(Engine, win, SIDE_WIN_TYPE.SELECT_CONST_REEL, out var collect))
        {
            return;
        }

        Action end = new WinEndOnce(onWinEnd, collect.winAmount).End;
        if (Bar() is not { } bar)
        {
            end();
            return;
        }

        TemplateSideExperience.Run(Engine, m_machineSettings?.machineTag, "collect bar", () => bar.transformTowildAnimation(collect.getSymbolsSideExperienceData(), end), end);
    }

    private SelectConstReelByItemSideExperienceAnimationController? Bar() =>
        TemplateSideExperience.IsGone(m_selectConstReelByItemAnimationController) ? null : m_selectConstReelByItemAnimationController;
}
