/*
 * Steps a stage loader through closing, replacing the stage and opening again, by frame counts on
 * a headless host. The constructor swaps in a replaceStage that records the stage name and keeps
 * the done callback, so a test decides when the new stage counts as in place. Calling that
 * callback starts the opening, at the end of which the loader destroys itself and raises
 * onLoadingAnimationComplete.
 */
using Frelvik.Game.Kernel;
using Frelvik.Game.Skins.SlotFrelvik;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Skins.SlotFrelvik;

/// <summary>The paged lobby's curtain over a stage change, on a stepped clock.</summary>
public sealed class SlotFrelvikStageLoaderTests : IDisposable
{
    private readonly HeadlessHost host = new(3);
    private readonly List<string> replaced = [];
    private readonly SlotFrelvikStageLoader loader;
    private Action? replacedDone;
    private int completions;

    public SlotFrelvikStageLoaderTests()
    {
        var root = host.Engine.Instantiate(SlotFrelvikLobbyTemplates.StageLoader(host.Engine));
        loader = root.Get<SlotFrelvikStageLoader>()!;
        // A fixed seed makes the flavor text the same on each run.
        loader.flavorRandom = new Random(5);
        loader.replaceStage = (stage, _, done) =>
        {
            replaced.Add(stage);
            replacedDone = done;
        };
        loader.onLoadingAnimationComplete += () => completions++;
        host.RunFrames(1);
    }

    [Fact]
    public void The_curtain_closes_then_the_stage_is_replaced_once()
    {
        Assert.Contains(loader.m_FlavorText!.Text, SlotFrelvikStageLoader.FLAVOR_TEXT_ARRAY);
        loader.LoadStage("dragonmatchslots", StageOpenTriggerType.OpenedFromAnotherStage);
        // After 30 frames the curtain is still closing; by frame 45 it is closed, the replace has
        // been asked for and isAnimating is false again.
        host.RunFrames(30);
        Assert.Empty(replaced);
        Assert.True(loader.isAnimating);

        host.RunFrames(15);
        Assert.Equal(["dragonmatchslots"], replaced);
        Assert.False(loader.isAnimating);
        Assert.Equal(SlotFrelvikStageLoader.DARK_ALPHA, loader.m_DarkLayer!.Color.A, 3);
        Assert.Equal(SlotFrelvikStageLoader.BarShown, loader.m_BottomBarObject!.LocalPosition);
    }

    [Fact]
    public void The_curtain_is_gone_two_frames_and_its_fade_after_the_replace_and_says_so_once()
    {
        loader.LoadStage("dragonmatchslots", StageOpenTriggerType.OpenedFromAnotherStage);
        host.RunFrames(45);
        replacedDone!();
        loader.EndLoading();

        // Two frames, then 0.7 s (42 frames) of fade.
        host.RunFrames(2 + 40);
        Assert.True(loader.IsAlive);
        Assert.Equal(0, completions);
        // Frame 42 of the 44 has passed, so four more end two frames beyond the fade.
        host.RunFrames(4);

        Assert.False(loader.IsAlive);
        Assert.Equal(1, completions);
        Assert.Equal(["dragonmatchslots"], replaced);
    }

    [Fact]
    public void A_second_end_while_the_curtain_opens_is_ignored()
    {
        loader.LoadStage("dragonmatchslots", StageOpenTriggerType.OpenedFromAnotherStage);
        host.RunFrames(45);
        replacedDone!();
        // Ten frames are the two of waiting and eight of the fade, so the extra EndLoading lands
        // in mid-opening and must not bring a second completion.
        host.RunFrames(10);
        loader.EndLoading();
        host.RunFrames(60);

        Assert.False(loader.IsAlive);
        Assert.Equal(1, completions);
    }

    public void Dispose() => host.Dispose();
}
