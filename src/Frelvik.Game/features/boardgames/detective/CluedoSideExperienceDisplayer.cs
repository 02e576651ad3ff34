using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.Detective;

/// <summary>
/// Shows the detective game through the machine's "CluedoAnimationController": a new game draws
/// squares round its characters, then asks for a suspect (the win ends with 0 once one is picked);
/// a round draws the squares and marks a victim on the suspects bar, and the round that ends the
/// game opens the game-over screen, whose button clears the bar, brings the spin music back and
/// ends the win with the payout of a won game (0 for a lost one). Each win ends exactly once.
/// Without the template or its controller (logged with the machine and the template's name)
/// every win ends at once with its amount.
/// </summary>
public sealed class CluedoSideExperienceDisplayer : NeutralSideExperienceDisplayer
{
    public const string TEMPLATE = "CluedoAnimationController";

    private readonly SceneObject parent;

    public CluedoSideExperienceDisplayer(MachineSettings settings, SceneObject parent, SceneObject? spinButton)
    {
        ArgumentNullException.ThrowIfNull(settings);
        this.parent = parent ?? throw new ArgumentNullException(nameof(parent));
        MachineTag = settings.machineTag ?? string.Empty;
        var block = settings.data.sideExperiencesConfiguration.CluedoSideExperienceConfiguration;
        m_AnimationController = TemplateSideExperience.PlaceController<CluedoSideExperienceAnimationController>(
            parent, settings, TEMPLATE, "detective game controller", "its wins end at once with their coins");
        if (m_AnimationController is { } controller)
        {
            TemplateSideExperience.Run(parent.Engine, MachineTag, "detective game set-up", () => controller.init([.. block.characters], MachineTag, spinButton), () => { });
        }
    }

    public string MachineTag { get; }

    public CluedoSideExperienceAnimationController? m_AnimationController { get; }

    /// <summary>The displayer for a machine of the displayer list, its police car at the HUD's spin button.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var parent = context.Pack.machine ?? new SceneObject("Detective");
        return new CluedoSideExperienceDisplayer(context.Settings, parent, context.Pack.hud?.SpinButtonObject);
    }

    public override bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.CLUEDU_WIN);

    public override void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!TemplateSideExperience.TryTake<CluedoSideExperienceWin>(parent.Engine, win, SIDE_WIN_TYPE.CLUEDU_WIN, out var cluedoWin))
        {
            return;
        }

        var end = new WinEndOnce(onWinEnd, cluedoWin.getWinAmount());
        var controller = m_AnimationController;
        if (TemplateSideExperience.IsGone(controller) || cluedoWin.resultData is not { } resultData)
        {
            end.End();
            return;
        }

        var symbols = cluedoWin.symbolsSideExperienceData;
        if (resultData.isNewGame)
        {
            TemplateSideExperience.Run(parent.Engine, MachineTag, "detective game start", () =>
                controller.StartAnimationSquareAniamtionCoroutine(symbols, () => controller.openChooseSuspectScreen(end.End)), end.End);
            return;
        }

        var killChosen = !resultData.isWon && resultData.isGameOver;
        void AfterKill()
        {
            if (!resultData.isGameOver)
            {
                end.End();
                return;
            }

            controller.playGameOverAnimation(resultData.isWon, resultData.winAmount, () =>
            {
                controller.Reset();
                controller.hideScreens();
                end.End();
                SoundManager.instance?.crossInSpinSound();
            });
        }

        TemplateSideExperience.Run(parent.Engine, MachineTag, "detective game round", () =>
            controller.StartAnimationSquareAniamtionCoroutine(symbols, () => controller.playKillAnimation(killChosen, AfterKill)), end.End);
    }
}
