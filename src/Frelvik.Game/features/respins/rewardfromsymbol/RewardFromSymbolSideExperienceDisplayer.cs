using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.RewardFromSymbol;

/// <summary>
/// Plays a reward from symbol through the machine's "RewardFromSymbolSideExperienceAnimator" (the
/// pay wheel, for instance) and ends the win once with its coins; a coin reward then flies 15 coins
/// from the win label to the balance. Without the template or its animator (logged once with the
/// machine and the template's name) each win ends at once with its amount.
/// </summary>
public sealed class RewardFromSymbolSideExperienceDisplayer : ISideExperienceDisplayer
{
    public const string TEMPLATE = "RewardFromSymbolSideExperienceAnimator";

    public const int COINS_TO_SHOOT = 15;

    public const float COINS_SECONDS = 1f;

    /// <summary>How far behind the win label the coins start, on the depth axis.</summary>
    public const float COINS_Z_OFFSET = 5f;

    private readonly SceneObject machineObject;

    public RewardFromSymbolSideExperienceDisplayer(string machineTag, SceneObject machineObject, MachineSettings settings, IMachineCoinShower? machine = null)
    {
        ArgumentNullException.ThrowIfNull(machineObject);
        ArgumentNullException.ThrowIfNull(settings);
        this.machineObject = machineObject;
        MachineTag = machineTag ?? string.Empty;
        m_Animator = TemplateSideExperience.PlaceController<IRewardFromSymbolAnimator>(
            machineObject, settings, TEMPLATE, "reward-from-symbol animator", "its rewards end at once with their coins");
        if (m_Animator is not null)
        {
            TemplateSideExperience.Run(machineObject.Engine, MachineTag, "reward-from-symbol set-up", () => m_Animator.init(MachineTag), () => { });
        }

        this.machine = machine ?? machineObject.GetInChildren<IMachineCoinShower>(includeInactive: true);
    }

    public string MachineTag { get; }

    public IRewardFromSymbolAnimator? m_Animator { get; }

    /// <summary>The machine's HUD the coins fly through, when there is one.</summary>
    public IMachineCoinShower? machine { get; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin => false;

    public bool shouldDisableStopSpin => false;

    /// <summary>The displayer for a machine of the displayer list.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var machineObject = context.Pack.machine ?? new SceneObject("RewardFromSymbol");
        return new RewardFromSymbolSideExperienceDisplayer(context.Settings.machineTag ?? string.Empty, machineObject, context.Settings, context.Pack.hud as IMachineCoinShower);
    }

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.REWARD_FROM_SYMBOL_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!TemplateSideExperience.TryTake<RewardFromSymbolSideExperienceWin>(machineObject.Engine, win, SIDE_WIN_TYPE.REWARD_FROM_SYMBOL_WIN, out var reward))
        {
            return;
        }

        var amount = reward.getWinAmount();
        var end = new WinEndOnce(onWinEnd, amount);
        void Complete()
        {
            if (end.HasEnded)
            {
                return;
            }

            end.End();
            if (amount > 0)
            {
                ShootCoins();
            }
        }

        var animator = m_Animator;
        if (TemplateSideExperience.IsGone(animator) || reward.ResultData is not { } resultData)
        {
            Complete();
            return;
        }

        TemplateSideExperience.Run(machineObject.Engine, MachineTag, "reward-from-symbol look", () => animator.StartAnimation(reward.SymbolList, resultData, Complete), Complete);
    }

    private void ShootCoins()
    {
        if (machine is { } hud)
        {
            hud.shootCoinsAnimationFromPosition(hud.getWinTextPosition() + new Vector3(0f, 0f, COINS_Z_OFFSET), COINS_SECONDS, COINS_TO_SHOOT);
        }
    }
}
