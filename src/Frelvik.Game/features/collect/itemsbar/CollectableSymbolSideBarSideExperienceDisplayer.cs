using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Collect.ItemsBar;

/// <summary>
/// Places the machine's "CollectableSymbolSideBarSideExperience" under the machine and hands it
/// the items bar's records: the stored set when the machine opens, and each spin's collection,
/// whose win ends once with the win's coins when the look is done. Without the template or its
/// controller (logged once, naming the machine) each win ends at once with its coins.
/// </summary>
public sealed class CollectableSymbolSideBarSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    public const string TEMPLATE = "CollectableSymbolSideBarSideExperience";

    public MachineSettings? m_MachineSettings { get; private set; }

    public ICollectableSymbolSideBarAnimationController? m_AnimationController { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>The displayer for a machine of the displayer list (on a bare object when the machine has none).</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Create(context.Pack.machine ?? new SceneObject("CollectableSymbolSideBar"), context.Settings);
    }

    /// <summary>Adds the displayer to <paramref name="parent"/> and places the machine's bar under it.</summary>
    public static CollectableSymbolSideBarSideExperienceDisplayer Create(SceneObject parent, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var displayer = parent.Add(new CollectableSymbolSideBarSideExperienceDisplayer());
        displayer.construct(machineSettings);
        return displayer;
    }

    /// <summary>Takes the machine's settings and places its bar.</summary>
    public void construct(MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        m_MachineSettings = machineSettings;
        m_AnimationController = TemplateSideExperience.PlaceController<ICollectableSymbolSideBarAnimationController>(
            Object, machineSettings, TEMPLATE, "items bar controller", "its wins end at once");
    }

    public void DisplayInitialState(ResultSet spinResult)
    {
        var record = spinResult?.GetSideExperiencesResultData().OfType<CollectableSymbolSideBarSideExperienceResultData>()
            .FirstOrDefault(r => r.type == SideExperienceDataType.COLLECTABLE_SYMBOL_SIDE_BAR_EXPERIENCE);
        if (record is not null && Bar() is { } bar)
        {
            bar.UpdateCollectableSymbolsState(record);
        }
    }

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.COLLECTABLE_SYMBOL_SIDEBAR_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!TemplateSideExperience.TryTake<CollectableSymbolSideBarSideExperienceWin>(Engine, win, SIDE_WIN_TYPE.COLLECTABLE_SYMBOL_SIDEBAR_WIN, out var collection))
        {
            return;
        }

        Action end = new WinEndOnce(onWinEnd, collection.m_WinAmount).End;
        if (Bar() is not { } bar || m_MachineSettings is not { } settings)
        {
            end();
            return;
        }

        TemplateSideExperience.Run(Engine, settings.machineTag, "items bar", () => bar.RunCollectableSymbolSideBarAnimation(settings, collection.GetResultData(), collection.GetSymbolDataCollection(), end), end);
    }

    private ICollectableSymbolSideBarAnimationController? Bar() => TemplateSideExperience.IsGone(m_AnimationController) ? null : m_AnimationController;
}
