using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.ConstReels;

/// <summary>
/// Shows the disguised wilds of a free spin burning back to wild through the machine's
/// "FreeSpinsConstReelSideExprience" template, and ends each accepted win once with its amount
/// when the burn is over. Without the template or its controller (logged with the machine and the
/// name) the disguised cells show their wilds at once and the win ends at once.
/// </summary>
public sealed class FreeSpinsConstReelChangeDisplayer : Component, ISideExperienceDisplayer
{
    /// <summary>The theme template of the machine's content.</summary>
    public const string TEMPLATE = "FreeSpinsConstReelSideExprience";

    public MachineSettings? m_machineSettings { get; private set; }

    public IConstReelsChangedSideExperienceAnimationController? m_constReelAnimationController { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>The displayer for a machine of the displayer list.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Create(context.Pack.machine ?? new SceneObject("FreeSpinsConstReels"), context.Settings);
    }

    /// <summary>Adds the displayer to <paramref name="parent"/> and sets it up.</summary>
    public static FreeSpinsConstReelChangeDisplayer Create(SceneObject parent, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var displayer = parent.Add(new FreeSpinsConstReelChangeDisplayer());
        displayer.Construct(machineSettings);
        return displayer;
    }

    /// <summary>Stores the settings and makes the theme template's instance under this displayer's object.</summary>
    public void Construct(MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        m_machineSettings = machineSettings;
        var tag = machineSettings.machineTag ?? string.Empty;
        if (ResourceManager.sharedManager.LoadPrefab(TEMPLATE, tag) is { } template)
        {
            var instance = Engine.Instantiate(template);
            instance.SetParent(Object, true);
            m_constReelAnimationController = instance.Get<IConstReelsChangedSideExperienceAnimationController>()
                ?? instance.GetInChildren<IConstReelsChangedSideExperienceAnimationController>(includeInactive: true);
        }

        if (m_constReelAnimationController is null)
        {
            LogManager.sharedManager.LogError($"{tag}: no disguised-wild controller in the template \"{TEMPLATE}\"; the wilds show at once");
        }

        m_constReelAnimationController?.SetMachineSettings(machineSettings);
    }

    public bool hasSideExperienceToDisplay(IWin win) =>
        win is ISideExperienceWin side && win.getWinType() == WIN_TYPE.SIDE_EXPERIENCE && side.getSideWinType() == SIDE_WIN_TYPE.SCATTER_CHANGE_REEL_WIN;

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (win is null || win.getWinType() != WIN_TYPE.SIDE_EXPERIENCE)
        {
            LogManager.sharedManager.LogError("Wrong win passed to side experience!");
            return;
        }

        if (!hasSideExperienceToDisplay(win) || win is not ConstReelsChangedDuringFreeSpinsSideExperienceWin change)
        {
            return;
        }

        var end = new WinEndOnce(onWinEnd, change.getWinAmount());
        var records = change.getSymbolsSideExperienceData();
        if (m_constReelAnimationController is not { } controller || controller is Component { IsAlive: false })
        {
            ConstReelsChangedSideExperienceAnimationController.ShowWilds(records, m_machineSettings);
            end.End();
            return;
        }

        controller.RunWildAnimation(records, end.End);
    }
}
