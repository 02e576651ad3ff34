using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.BunnyHop;

/// <summary>
/// The bunny-hop board on the machine: made with the machine's background, it places the
/// machine's "BunnyHopAnimationController" there, draws the saved board and bunny when the machine
/// opens and plays every roll, ending its win with the roll's coins once the bunny stops. Without
/// the template (logged with the machine's tag) a roll's win ends at once with its coins.
/// </summary>
public sealed class BunnyHopSideExperienceDisplayer : NeutralSideExperienceDisplayer
{
    public const string TEMPLATE = "BunnyHopAnimationController";

    public BunnyHopSideExperienceDisplayer(SceneObject background, string machineTag, SceneObject? spinButton)
    {
        ArgumentNullException.ThrowIfNull(background);
        m_MachineTag = machineTag ?? string.Empty;
        m_SpinButton = spinButton;
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(TEMPLATE, m_MachineTag) ?? background.Engine.Templates.Get(TEMPLATE, m_MachineTag);
        if (template is null)
        {
            TemplateSideExperience.Error(background.Engine, $"{m_MachineTag}: no template \"{TEMPLATE}\"; the bunny-hop board is not shown and its rolls end at once with their coins");
            return;
        }

        var instance = background.Engine.Instantiate(template, background);
        m_AnimationController = instance.GetInChildren<BunnyHopAnimationController>(includeInactive: true);
        if (m_AnimationController is { } controller)
        {
            controller.m_SpinButton = spinButton;
            controller.m_MachineTag = m_MachineTag;
        }
    }

    public BunnyHopAnimationController? m_AnimationController { get; }

    public SceneObject? m_SpinButton { get; }

    public bool m_IsAutoSpinOn { get; private set; }

    public string m_MachineTag { get; }

    /// <summary>The displayer for a machine being opened: on its background (the manager's when the HUD's is missing) beside its spin button.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var background = context.Pack.background ?? context.Pack.machine ?? new SceneObject("BunnyHop");
        return new BunnyHopSideExperienceDisplayer(background, context.Settings.machineTag ?? string.Empty, context.Pack.hud?.SpinButtonObject);
    }

    public override void DisplayInitialState(ResultSet spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        if (spinResult.sideExperiencesResultData.FirstOrDefault(r => r.type == SideExperienceDataType.BUNNY_HOP_DATA) is BunnyHopSideExperienceResultData record
            && m_AnimationController is { } controller)
        {
            controller.SetBunnyAtIndex(record.m_BunnyPosition);
            if (record.m_Board is { } board)
            {
                controller.DisplayBoard(board);
            }
        }
    }

    public override bool hasSideExperienceToDisplay(IWin win) =>
        TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.BUNNY_HOP_WIN);

    public override void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (win is not BunnyHopSideExperienceWin roll)
        {
            return;
        }

        var amount = roll.getWinAmount();
        if (m_AnimationController is not { IsAlive: true } controller)
        {
            onWinEnd(amount);
            return;
        }

        var record = roll.m_ResultData;
        controller.StartRoutine(controller.playBunnyHopExperienceAnimation(record.m_BunnyMoves, record.m_DiceResult, roll.m_SymbolData, m_IsAutoSpinOn, record.m_InFreeSpins, () => onWinEnd(amount)));
    }

    public override void OnAutoSpinStatusChanged(bool isAutoSpinOn) => m_IsAutoSpinOn = isAutoSpinOn;
}
