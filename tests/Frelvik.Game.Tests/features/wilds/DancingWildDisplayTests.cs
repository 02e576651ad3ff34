/*
 * Tests the dancing-wild displayer on a five-reel machine put together by hand in the constructor,
 * with recorded skeleton and audio calls in place of real output. A dancer's life follows a fixed
 * order of calls: DisplaySideExperience makes it on the fifth reel, each
 * DisplaySideExperienceOnFollowUpSpin walks it one reel to the left, and
 * DisplaySideExperienceOnSpinStart hands it over to the first reel. Nudges go through
 * RunExpandedWildsAnimation and share a streak counter that a spin start can reset. Time moves
 * only when the host runs frames, so the tests count frames to measure seconds.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Wilds.Dancing;
using Frelvik.Game.Features.Wilds.Expanded;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The dancing-wild display on a headless 5 × 3 machine at 120 frames a second: the dancer's
/// walk and hand-over, the nudge's timing, effect and clip streak, the free-spins grey and the win ends.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DancingWildDisplayTests : IDisposable
{
    /// <summary>
    /// At this step 60 frames are half a second and 120 a full one, which the frame counts below
    /// depend on.
    /// </summary>
    private const double Frame = 1.0 / 120.0;
    /// <summary>
    /// Opened before the constructor installs its resource and sound managers, so that Dispose can
    /// end them together.
    /// </summary>
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new(seed: 5, frameSeconds: Frame);
    private readonly RecordingAudioBackend audio = new();
    private readonly DancingWildSideExperienceDisplayer displayer;
    /// <summary>
    /// The three cells of the reel with index 4, top row first; only row 0 holds a dancing wild.
    /// </summary>
    private readonly Symbol[] fifth = new Symbol[3];

    public DancingWildDisplayTests()
    {
        // Audio comes first, because the resource manager is given this clip registry and the
        // sound manager is created on the same engine.
        var clips = AudioService.Install(host.Engine, audio).Clips;
        foreach (var name in new[] { "dance", "nudge0", "nudge1", "nudge2" })
        {
            clips.Register(new SoundClip(name, new short[441]));
        }

        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
        services.Install(SoundManager.Slot, SoundManager.Create(host.Engine));
        var machine = new SceneObject("Machine");
        displayer = machine.Add(new DancingWildSideExperienceDisplayer());
        for (var column = 0; column < 5; column++)
        {
            // Reels stand 168 units apart, so the fifth is at x = 4 × 168 = 672; the expected
            // positions below are built from this distance.
            var reel = new SceneObject($"Reel{column}", machine) { Position = new Vector3(column * 168f, 0f, 0f) }.Add(new Reel());
            displayer.m_Reels.Add(reel);
        }

        for (var row = 0; row < 3; row++)
        {
            // No cell is given a position of its own here. The nudge tests place the first one
            // themselves before each run.
            fifth[row] = new SceneObject($"Cell4{row}", displayer.m_Reels[4].Object).Add(new Symbol());
            fifth[row].setSymbol(new SymbolDimensions { itemIdentifier = row == 0 ? "DANCING_WILD_A" : "NORMAL_1" });
            displayer.m_Reels[4].symbolList.Add(fifth[row]);
        }

        displayer.m_DancingWildPrefab = Dancer("Dancer");
        displayer.m_DancingWildFreeSpinsPrefab = Dancer("FreeDancer");
        displayer.m_NudgeParticle = new SceneObject("Sparkle");
        // The templates and the frame particles start inactive, so a test can tell when the
        // displayer has switched something on.
        displayer.m_NudgeParticle.SetActive(false);
        displayer.m_DanceSound = clips.Get("dance");
        // The order matters: a streak of nudges plays the clips from first to last.
        displayer.m_NudgeSound = [clips.Get("nudge0")!, clips.Get("nudge1")!, clips.Get("nudge2")!];
        displayer.m_BackgroundSprite = new SceneObject("Ballroom", machine).Add(new SpriteView());
        displayer.m_TableSprite = new SceneObject("Table", machine).Add(new SpriteView());
        displayer.m_FrameParticles = new SceneObject("Frame", machine);
        displayer.m_FrameParticles.SetActive(false);
    }

    private static SceneObject Dancer(string name)
    {
        var dancer = new SceneObject(name);
        dancer.Add(new SkeletonAnimation());
        dancer.SetActive(false);
        return dancer;
    }

    /// <summary>
    /// Dancers are given as zero-based reel indexes, so 4 means the fifth reel.
    /// </summary>
    private static DancingWildSideExperienceWin Win(bool free, params int[] dancers) =>
        new(SideExperienceWinPosition.AFTER_LINE_DISPLAY, new DancingWildSideExperienceResultData([.. dancers], free));

    /// <summary>Shows a win; the amounts it ended with and the seconds until the first end.</summary>
    private (List<long> Ends, double Seconds) Show(DancingWildSideExperienceWin win)
    {
        var ends = new List<long>();
        displayer.DisplaySideExperience(win, false, ends.Add);
        var frames = 0;
        // Gives up after 1,200 frames, ten seconds, so a win that never ends fails the assertions
        // and does not hang the run. A win that ends inside the call counts as 0 seconds.
        while (ends.Count == 0 && frames < 1_200)
        {
            host.RunFrames();
            frames++;
        }

        return (ends, frames * Frame);
    }

    private int Starts(string clip) => audio.Of(AudioCallKind.Start).Count(c => c.Clip == clip);

    [Fact]
    public void A_dancer_dances_on_the_fifth_reel_walks_a_reel_a_second_and_is_handed_to_the_first_reel()
    {
        var (ends, seconds) = Show(Win(false, 4));

        Assert.Equal([0L], ends);
        Assert.InRange(seconds, 3.0, 3.1);
        var dancer = Assert.Single(displayer.m_ActiveDancingWilds);
        Assert.Equal(new Vector3(4 * 168f, 0f, -50f), dancer.obj.Position);
        // The dancer stands over the wild's cell, which is hidden so the symbol is not seen twice;
        // the plain cell next to it stays visible.
        Assert.False(fifth[0].Object.ActiveSelf);
        Assert.True(fifth[1].Object.ActiveSelf);
        var skeleton = dancer.obj.Get<SkeletonAnimation>()!;
        // Looping animations are left out, so only the one-shot moves remain. The calls are read
        // again each time, which makes the last entry the latest move.
        string[] Played() => [.. skeleton.Calls.Where(c => c.Kind == SkeletonCallKind.Set && !c.Loop).Select(c => c.Name)];
        Assert.Equal(["action"], Played());
        Assert.Equal(1, Starts("dance"));

        // The variable is the reel walked to. For 3, the dancer is at 3 × 168 + 84 = 588 after 60
        // frames and at 504 once the second is over.
        for (var step = 3; step >= 0; step--)
        {
            displayer.DisplaySideExperienceOnFollowUpSpin(null!);
            host.RunFrames(60);
            Assert.Equal("walk", Played()[^1]);
            // One frame moves the dancer 168 / 120 = 1.4 units, so a tolerance of 2 allows for one
            // frame more or less.
            Assert.Equal((step * 168f) + 84f, dancer.obj.Position.X, 2f);
            // One frame over the full second, so the walk has ended and the dance clip has been
            // set again.
            host.RunFrames(61);
            Assert.Equal("action", Played()[^1]);
            Assert.Equal(step * 168f, dancer.obj.Position.X, 0.01f);
            Assert.Equal(step, dancer.reelIndex);
        }

        displayer.DisplaySideExperienceOnSpinStart(null!);
        Assert.Empty(displayer.m_ActiveDancingWilds);
        // The dancer is not destroyed at the first reel: it leaves the active list and becomes a
        // child of that reel's object, with its depth going from -50 to -19.
        Assert.Same(displayer.m_Reels[0].Object, dancer.obj.Parent);
        Assert.Equal(-50f + 31f, dancer.obj.Position.Z, 0.01f);
    }

    [Fact]
    public void Only_a_dancer_new_on_the_fifth_reel_is_made_and_free_spins_take_the_free_spin_dancer()
    {
        // Both reels are named in the data, but only the one on the fifth reel counts as new, so a
        // single dancer is made.
        var (ends, _) = Show(Win(true, 3, 4));

        Assert.Equal([0L], ends);
        var dancer = Assert.Single(displayer.m_ActiveDancingWilds);
        Assert.True(dancer.isFreeSpin);
        Assert.StartsWith("FreeDancer", dancer.obj.Name);
        Assert.Equal("freespin_action", dancer.obj.Get<SkeletonAnimation>()!.Calls[^1].Name);
    }

    public static TheoryData<string, SideExperienceWinPosition, bool, bool> Ends => new()
    {
        // case, position, with data, ends before the next frame
        { "before the lines: at once", SideExperienceWinPosition.BEFORE_LINE_DISPLAY, true, true },
        { "after the scatter: at once", SideExperienceWinPosition.AFTER_SCATTER_DISPLAY, true, true },
        { "after the lines without data: a frame later", SideExperienceWinPosition.AFTER_LINE_DISPLAY, false, false },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void Wins_without_a_new_dancer_end_once_with_nothing(string name, SideExperienceWinPosition position, bool withData, bool atOnce)
    {
        // The first two rows do name a dancer on the fifth reel, so there it is the position of
        // the win alone that keeps one from being made.
        var win = new DancingWildSideExperienceWin(position, withData ? new DancingWildSideExperienceResultData([4], false) : null);
        var ends = new List<long>();

        displayer.DisplaySideExperience(win, false, ends.Add);
        // Compared before any frame has run, which separates an end inside the call from one that
        // comes a frame later.
        Assert.True(atOnce == (ends.Count == 1), name);
        host.RunFrames(3);
        // Five more seconds, in which a second end or a late dancer would show.
        host.RunFrames(600);

        Assert.Equal([0L], ends);
        Assert.Empty(displayer.m_ActiveDancingWilds);
    }

    /// <summary>
    /// The time follows from the distance: 240 units take two seconds and -120 take one. The
    /// effect's offset is not the symbol's: in the second row the symbol is 120 below and the
    /// effect 240 below.
    /// </summary>
    public static TheoryData<string, float, float, float> Nudges => new()
    {
        // case, the dancer symbol's y against the reel, the effect's y against the viewport centre, its turn
        { "above the reel centre", 240f, 240f, 180f },
        { "below it", -120f, -240f, 0f },
    };

    [Theory]
    [MemberData(nameof(Nudges))]
    public void A_nudge_slides_the_dancer_symbol_to_the_reel_in_its_distance_over_120_units_a_second(string name, float dy, float effectDy, float turn)
    {
        fifth[0].Object.Position = new Vector3(4 * 168f, dy, 0f);
        var completed = 0;

        displayer.RunExpandedWildsAnimation(Cells(), () => completed++);
        host.RunFrames();
        // Searched for by the start of its name among the displayer's children; the template
        // itself was made without a parent and is not found here.
        var sparkle = displayer.Object.Children.Single(c => c.Name.StartsWith("Sparkle", StringComparison.Ordinal));
        var (center, _) = displayer.m_Reels[4].getViewportBounds();
        Assert.Equal(center.Y + effectDy, sparkle.Position.Y, 0.01f);
        Assert.Equal(turn, sparkle.LocalEulerAngles.Z, 0.01f);
        // Starts at 1 because a frame was already run to read the effect's position.
        var frames = 1;
        while (completed == 0 && frames < 1_200)
        {
            host.RunFrames();
            frames++;
        }

        Assert.True(Math.Abs((frames * Frame) - (Math.Abs(dy) / 120.0)) <= 2 * Frame, name);
        Assert.Equal(1, completed);
        // Level with the reel again and at depth -40, with x unchanged, so the slide is vertical
        // only.
        Assert.Equal(new Vector3(4 * 168f, 0f, -40f), fifth[0].Object.Position);
        host.RunFrames();
        // The effect lives until the frame after completion and must be gone then.
        Assert.False(sparkle.IsAlive);
    }

    [Fact]
    public void A_streak_of_nudges_climbs_through_the_clips_and_repeats_the_last_and_a_full_dancer_needs_none()
    {
        foreach (var _ in Enumerable.Range(0, 4))
        {
            // A finished nudge leaves the symbol level with its reel, so it has to be moved off
            // again each time. Twelve units take a tenth of a second, well within the 60 frames.
            fifth[0].Object.Position = new Vector3(4 * 168f, 12f, 0f);
            displayer.RunExpandedWildsAnimation(Cells(), () => { });
            host.RunFrames(60);
        }

        // Four nudges over three clips: the fourth stays on the last one, which therefore has two
        // starts.
        Assert.Equal([1, 1, 2], new[] { Starts("nudge0"), Starts("nudge1"), Starts("nudge2") });

        var completed = 0;
        displayer.RunExpandedWildsAnimation(
            [.. Enumerable.Range(0, 3).Select(row => new WildExpandedSideExperienceSymbolData("DANCING_WILD_B", 10, row == 1, 4) { symbol = fifth[row], reel = displayer.m_Reels[4] })],
            () => completed++);
        // All three cells show the dancing wild, so there is nothing to slide: the callback runs
        // inside the call and no further clip starts.
        Assert.Equal(1, completed);
        Assert.Equal(2, Starts("nudge2"));

        // With none left, the streak starts again; an empty clip list plays nothing.
        displayer.DisplaySideExperienceOnSpinStart(null!);
        Assert.Equal(0u, displayer.m_NudgeStreak);
        displayer.m_NudgeSound = [];
        // The symbol was left level with its reel by the last nudge, so there is no distance to
        // cover and no clip to play, yet the callback must still come.
        displayer.RunExpandedWildsAnimation(Cells(), () => completed++);
        host.RunFrames(60);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void Free_spins_grey_the_ballroom_and_table_to_six_tenths_over_a_second_and_the_end_restores_them()
    {
        displayer.ChangeBackground();
        // One second for the fade and a frame to spare.
        host.RunFrames(121);

        Assert.Equal(0.6f, displayer.m_BackgroundSprite!.Tint.R, 0.01f);
        Assert.Equal(0.6f, displayer.m_TableSprite!.Tint.G, 0.01f);
        // The grey comes from the colour channels alone; the table must not turn transparent.
        Assert.Equal(1f, displayer.m_TableSprite.Tint.A, 0.01f);
        Assert.True(displayer.m_FrameParticles!.ActiveSelf);

        displayer.RestoreBackground();
        host.RunFrames(121);
        Assert.Equal(1f, displayer.m_BackgroundSprite.Tint.B, 0.01f);
        Assert.False(displayer.m_FrameParticles.ActiveSelf);
    }

    /// <summary>
    /// One dancing wild among plain cells, which is what calls for a nudge, unlike the full column
    /// above. Symbol and reel are set by hand because no reel part takes part in these tests.
    /// </summary>
    private List<WildExpandedSideExperienceSymbolData> Cells() =>
    [
        new("DANCING_WILD_A", 10, false, 4) { symbol = fifth[0], reel = displayer.m_Reels[4] },
        new("NORMAL_1", 1, true, 4) { symbol = fifth[1], reel = displayer.m_Reels[4] },
        new("NORMAL_1", 1, false, 3) { symbol = fifth[2], reel = displayer.m_Reels[3] },
    ];

    public void Dispose()
    {
        // The host goes down first, while the services its objects may use are still installed.
        host.Dispose();
        services.Dispose();
    }
}
