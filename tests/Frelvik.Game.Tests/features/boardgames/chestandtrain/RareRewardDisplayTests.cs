/*
 * Drives the two displayers without a spin: a win is built by hand from a reward list and passed
 * to DisplaySideExperience, with ended.Add as its end callback. The toolkit rig supplies the time,
 * the templates and the log, so what a test registers beforehand decides which part of the scene
 * is missing. Frames have to be run for whatever takes time. The outcome is read from ended, where
 * a second entry would mean a second end, and from Errors.
 */
using Frelvik.Game.Features.BoardGames.ChestAndTrain;
using Frelvik.Game.Features.BoardGames.ChestAndTrain.Themes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.TestScenes;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using static Frelvik.Game.Features.BoardGames.ChestAndTrain.RareRewardSideExperience;

namespace Frelvik.Game.Tests.Features.BoardGames.ChestAndTrain;

/// <summary>
/// The chest and train displays on a 0.05 s stepped host: each accepted win ends exactly once and
/// with 0 (the rewards were credited in the spin); a win without rewards ends at once; without the
/// bundle's template the fault is logged with the machine and the win ends at once; a machine
/// without its board and reels is logged and the train still plays to its end.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RareRewardDisplayTests : IDisposable
{
    private const string Tag = "fv_raretest";

    private readonly ToolkitRig toolkit = new(frameSeconds: 0.05);
    private readonly List<long> ended = [];

    public void Dispose() => toolkit.Dispose();

    /// <summary>
    /// Filtered anew from the rig's log at each read, so an assertion sees the errors logged up to
    /// that moment.
    /// </summary>
    private IEnumerable<string> Errors => toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    private static List<Reward> Coins() => [new(eRewardType.COINS, 900)];

    [Fact]
    public void A_win_without_rewards_ends_at_once_with_0_and_other_wins_are_not_taken()
    {
        var displayer = new MagicalChestSideExperienceDisplayer(new SceneObject("Machine"), Tag, null, null);
        var empty = new MagicalChestSideExperienceWin(50, new MagicalChestSideExperienceResultData([]));
        var train = new MoneyTrainSideExperienceWin(50, new MoneyTrainSideExperienceResultData(Coins()));

        Assert.False(displayer.hasSideExperienceToDisplay(train));
        // The chest displayer is offered a train first; had it ended that win too, the list would
        // hold two entries instead of the one 0 of the empty chest.
        displayer.DisplaySideExperience(train, false, ended.Add);
        displayer.DisplaySideExperience(empty, false, ended.Add);

        Assert.Equal([0L], ended);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Without_the_bundles_template_the_fault_is_logged_and_the_win_ends_at_once_with_0()
    {
        // Registers the chest's own templates but, unlike the train's test, not those of the
        // bundle, which is what brings on the logged error.
        MagicalChestTemplates.Register(toolkit.Engine);
        var displayer = new MagicalChestSideExperienceDisplayer(new SceneObject("Machine"), Tag, null, null);

        displayer.DisplaySideExperience(new MagicalChestSideExperienceWin(50, new MagicalChestSideExperienceResultData(Coins())), false, ended.Add);
        toolkit.Host.RunFrames(5);

        Assert.Equal([0L], ended);
        Assert.Contains(Errors, e => e.Contains(Tag, StringComparison.Ordinal) && e.Contains(MagicalChestSideExperience.BUNDLE_NAME, StringComparison.Ordinal));
    }

    [Fact]
    public void A_machine_without_board_and_reels_is_logged_and_its_train_plays_to_one_end_with_0()
    {
        MoneyTrainTemplates.Register(toolkit.Engine);
        RareRewardSceneParts.RegisterBundleTemplates(toolkit.Engine);
        var displayer = new MoneyTrainSideExperienceDisplayer(new SceneObject("Machine"), Tag, null, null);

        displayer.DisplaySideExperience(new MoneyTrainSideExperienceWin(50, new MoneyTrainSideExperienceResultData(Coins())), false, ended.Add);
        // Kept in a local because it is read again after the end, when it must no longer be alive.
        var controller = displayer.m_AnimationController!;
        toolkit.Host.RunUntil(() => controller.LeverReady, 2_000);
        controller.m_stopButton!.SimulateClick();
        // A second click on the same button must not set off its step again.
        controller.m_stopButton!.SimulateClick();
        toolkit.Host.RunUntil(() => controller.CollectReady, 2_000);
        controller.m_collectButton!.SimulateClick();
        controller.m_collectButton!.SimulateClick();
        toolkit.Host.RunUntil(() => ended.Count > 0, 2_000);
        // Forty frames of 0.05 s leave 2 s in which a second end, caused by a doubled click, would
        // still reach the list.
        toolkit.Host.RunFrames(40);

        Assert.Equal([0L], ended);
        Assert.False(controller.IsAlive);
        Assert.Contains(Errors, e => e.Contains(Tag, StringComparison.Ordinal) && e.Contains("bg_board", StringComparison.Ordinal));
    }
}
