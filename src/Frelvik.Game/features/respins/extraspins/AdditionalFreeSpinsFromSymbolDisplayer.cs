/*
 * Shows the win that lists the cells with extra free spins. The constructor places one copy of the
 * template under the machine and keeps its badge controller; DisplaySideExperience later hands
 * that controller the win's records. Setup is tried only during construction, so a failure there
 * leaves animationController null and later wins just end without badges.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.ExtraSpins;

/// <summary>
/// Pops the extra free-spin badges through the machine's "AdditionalFreeSpinsFromSymbolSideExperience"
/// template and hands the win back at once with 0; without the template (logged) the win still ends at once.
/// </summary>
public sealed class AdditionalFreeSpinsFromSymbolDisplayer : NeutralSideExperienceDisplayer
{
    public const string TEMPLATE = "AdditionalFreeSpinsFromSymbolSideExperience";
    public const string TemplateMissing = "AdditionalFreeSpinsFromSymbolSideExperience prefab was not found";

    private readonly SceneObject machine;

    public AdditionalFreeSpinsFromSymbolDisplayer(string machineTag, SceneObject machine, MachineType machineType)
    {
        ArgumentNullException.ThrowIfNull(machine);
        m_machineTag = machineTag ?? string.Empty;
        this.machine = machine;
        // The lookup uses the machine tag, so m_machineTag has to be set first. A missing resource
        // manager takes the same logged path as a missing prefab.
        if (ResourceManager.Slot.ValueOrNull?.LoadPrefab(TEMPLATE, m_machineTag) is not { } prefab)
        {
            TemplateSideExperience.Error(machine.Engine, $"{m_machineTag}: {TemplateMissing}");
            return;
        }

        var instance = machine.Engine.Instantiate(prefab);
        instance.SetParent(machine, true);
        // Inactive objects are searched too, so a template that starts hidden still yields its
        // controller.
        animationController = instance.GetInChildren<AdditionalFreeSpinsFromSymbolAnimationController>(includeInactive: true);
        if (animationController is null)
        {
            TemplateSideExperience.Error(machine.Engine, $"{m_machineTag}: the template \"{TEMPLATE}\" has no badge controller; extra free spins show no badges");
            return;
        }

        // On a cascade machine the controller uses this type to parent each badge to its symbol.
        animationController.m_MachineType = machineType;
    }

    /// <summary>The displayer for a machine of the displayer list.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new AdditionalFreeSpinsFromSymbolDisplayer(
            context.Settings.machineTag ?? string.Empty, context.Pack.machine ?? new SceneObject("AdditionalFreeSpinsFromSymbol"), context.Settings.MACHINE_TYPE);
    }

    public string m_machineTag { get; }

    public AdditionalFreeSpinsFromSymbolAnimationController? animationController { get; }

    public override bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.ADDITIONAL_FREE_SPINS_FROM_SYMBOL_WIN);

    public override void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!TemplateSideExperience.TryTake<AdditionalFreeSpinsFromSymbolWin>(machine.Engine, win, SIDE_WIN_TYPE.ADDITIONAL_FREE_SPINS_FROM_SYMBOL_WIN, out var badges))
        {
            return;
        }

        // The amount is 0 because the extra spins are already counted elsewhere: a drawn 3 adds 2
        // to the scatter win.
        var end = new WinEndOnce(onWinEnd, badges.getWinAmount());
        if (TemplateSideExperience.IsGone(animationController))
        {
            end.End();
            return;
        }

        var controller = animationController;
        // The controller gets a copy of the record list and calls end.End as soon as the badges'
        // tweens are started, so the win ends while they are still growing.
        TemplateSideExperience.Run(machine.Engine, m_machineTag, "extra free-spin badges", () => controller.playAnimationOnSymbolList([.. badges.getSymbolsSideExperienceData()], end.End), end.End);
    }
}
