/*
 * Connects the money train's win to the scene that plays it. ForMachine builds the displayer from
 * a machine's context, and the overrides name the bundle, the win kind and the record to read. Run
 * starts the train's controller with that record, the callback and the machine itself.
 */
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.ChestAndTrain;

/// <summary>Shows the money train's wins with the train scene "fv_moneytrain" of the bundle of that name.</summary>
public sealed class MoneyTrainSideExperienceDisplayer(SceneObject parent, string? machineTag, IRareRewardHud? hud, IPlayer? player)
    : RareRewardDisplayer<MoneyTrainSideExperienceAnimationController>(parent, machineTag, hud, player)
{
    public override string BundleName => MoneyTrainSideExperience.BUNDLE_NAME;

    protected override SIDE_WIN_TYPE WinKind => SIDE_WIN_TYPE.MONEY_TRAIN_WIN;

    protected override string What => "train";

    /// <summary>The displayer of a machine of the displayer list (on a bare object when the machine has none, logged).</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var pack = context.Pack;
        var machine = pack.machine;
        if (machine is null)
        {
            TemplateSideExperience.Error(Engine.Current, $"{context.Settings.machineTag}: the train display has no machine object; it runs on a bare one");
            machine = new SceneObject("MoneyTrainSideExperience");
        }

        return new MoneyTrainSideExperienceDisplayer(machine, context.Settings.machineTag, pack.hud as IRareRewardHud, pack.player);
    }

    /// <summary>
    /// Null for any win that is not a money train win.
    /// </summary>
    protected override IRareRewardResultData? RecordOf(IWin win) => (win as MoneyTrainSideExperienceWin)?.GetResultData();

    /// <summary>
    /// The parent is passed on because the scene searches it for the board and reels to slide away;
    /// the tag names the machine in that search's error.
    /// </summary>
    protected override void Run(MoneyTrainSideExperienceAnimationController controller, IRareRewardResultData record, long winAmount, Action<long> onComplete) =>
        controller.RunMoneyTrainAnimation(m_machineGUI, m_player, m_parent, record, onComplete, winAmount, MachineTag);
}
