/*
 * Connects the magical chest's win to the scene that plays it. ForMachine builds the displayer
 * from a machine's context, and the overrides tell the base class which bundle, win kind and
 * record belong to the chest. Run then hands that record, the win amount and the completion
 * callback to the chest's animation controller.
 */
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.ChestAndTrain;

/// <summary>Shows the magical chest's wins with the chest scene "fv_magicalchest" of the bundle of that name.</summary>
public sealed class MagicalChestSideExperienceDisplayer(SceneObject parent, string? machineTag, IRareRewardHud? hud, IPlayer? player)
    : RareRewardDisplayer<MagicalChestSideExperienceAnimationController>(parent, machineTag, hud, player)
{
    public override string BundleName => MagicalChestSideExperience.BUNDLE_NAME;

    protected override SIDE_WIN_TYPE WinKind => SIDE_WIN_TYPE.MAGICAL_CHEST_WIN;

    protected override string What => "chest";

    /// <summary>The displayer of a machine of the displayer list (on a bare object when the machine has none, logged).</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var pack = context.Pack;
        var machine = pack.machine;
        if (machine is null)
        {
            // A missing machine is logged under its tag and replaced, so the displayer still gets
            // a parent object.
            TemplateSideExperience.Error(Engine.Current, $"{context.Settings.machineTag}: the chest display has no machine object; it runs on a bare one");
            machine = new SceneObject("MagicalChestSideExperience");
        }

        // A hud that is not an IRareRewardHud becomes null here instead of throwing.
        return new MagicalChestSideExperienceDisplayer(machine, context.Settings.machineTag, pack.hud as IRareRewardHud, pack.player);
    }

    /// <summary>
    /// A win of another class yields null, not a cast error.
    /// </summary>
    protected override IRareRewardResultData? RecordOf(IWin win) => (win as MagicalChestSideExperienceWin)?.GetResultData();

    protected override void Run(MagicalChestSideExperienceAnimationController controller, IRareRewardResultData record, long winAmount, Action<long> onComplete) =>
        controller.RunMagicalChestAnimation(m_machineGUI, m_player, record, onComplete, winAmount);
}
