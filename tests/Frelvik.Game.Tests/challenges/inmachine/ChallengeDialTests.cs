/*
 * Plays challenge wins into the dial and the symbol bar on a headless host and compares what they
 * show with worked-out values. Dial builds a dial from Data, Win makes the win, and Animate runs
 * the routine frame by frame while recording texts, stars, resets and time. The dial's fill is an
 * angle from -70 (empty) to 70 (full), and each span between milestones uses that whole range. The
 * symbol bar is stepped by hand instead, because its test starts a second growth during the first.
 * Time moves only when frames are run.
 */
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.InMachine;
using Frelvik.Game.Challenges.Kinds;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Challenges.InMachine;

/// <summary>
/// The built-in challenge dial and symbol bar of the trail's challenge bundles, headless at 20
/// frames a second: the dial's set-up, its spans, stars, resets and texts for one to three
/// milestones, its flight timings, and the symbol bar's growth.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ChallengeDialTests : IDisposable
{
    private const double Frame = 0.05;

    /// <summary>
    /// Field initializers run in this order and before the constructor body, so the scope is open
    /// before the host is built and the host's engine is ready when the templates are registered.
    /// xUnit makes a new instance for each case, so no row sees another's clock or services.
    /// </summary>
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new(seed: 4, frameSeconds: Frame);
    private readonly MachineSettings settings = TestMachines.Make(MachineTableType.TABLE_3X5);

    public ChallengeDialTests() => ChallengeTrailTemplates.Register(host.Engine);

    public void Dispose() => services.Dispose();

    /// <summary>
    /// The targets keep the order given and form spans from one to the next: 10, 25, 50 make spans
    /// of 10, 15 and 25.
    /// </summary>
    private static ChallengeConstructorData Data(int accumulated, eChallengeType type = eChallengeType.WINNING_SPINS_CHALLENGE, params int[] targets) => new()
    {
        id = "challenge_7",
        m_challengeType = type,
        accumulated = accumulated,
        targetMilestones = [.. targets.Select(t => new ChallengeTargetMilestone(t, 100))],
        prefabRequestTag = "fv_goldenlines_trail",
    };

    /// <summary>
    /// Create must come before the frame, and that one frame is run here so that tests read the
    /// dial after its first update.
    /// </summary>
    private TrailChallengeProgressBarAnimator Dial(ChallengeConstructorData data)
    {
        var root = host.Engine.Templates.Instantiate(ChallengeDisplayer.PROGRESS_BAR_TEMPLATE, ChallengeTrailTemplates.BUNDLE, null)!;
        var dial = root.Get<TrailChallengeProgressBarAnimator>()!;
        dial.Create(data, settings);
        host.RunFrames(1);
        return dial;
    }

    /// <summary>
    /// The symbols stand in a row 200 units apart, so three of them start at x = -400, -200 and 0;
    /// with none, the win carries only the new count.
    /// </summary>
    private static ChallengeWin Win(int accumulated, int symbols = 0, SceneObject? at = null) =>
        new([.. Enumerable.Range(0, symbols).Select(i => (IChallengeSymbolData)new SymbolCollectionChallengeSymbolData { Symbol = new SceneObject("Cell" + i, at) { LocalPosition = new System.Numerics.Vector3(-400f + (i * 200f), -200f, 0f) }.Add(new Symbol()) })], accumulated, 0, 0, false, false);

    // What the dial shows frame by frame while it animates: each new text, each star shown, each reset to empty.
    private (List<string> Texts, List<int> Stars, int Resets, double Seconds) Animate(TrailChallengeProgressBarAnimator dial, ChallengeWin win, bool stop = false, Action? started = null)
    {
        // The text shown before the start is the first entry, which gives the loop something to
        // compare with; callers that check the new texts skip it.
        var texts = new List<string> { dial.m_CollectTextIndication!.Text };
        var stars = new List<int>();
        var resets = 0;
        var shown = new[] { dial.m_Star1!.ActiveSelf, dial.m_Star2!.ActiveSelf, dial.m_Star3!.ActiveSelf };
        var last = dial.FillDegrees;
        var start = host.Engine.Time.Time;
        var routine = dial.StartRoutine(dial.AnimateProgress(win, stop));
        // Runs after the routine has started but before any frame, so a caller can look at what
        // the start alone has set up.
        started?.Invoke();
        void Sample()
        {
            if (texts[^1] != dial.m_CollectTextIndication.Text)
            {
                texts.Add(dial.m_CollectTextIndication.Text);
            }

            var now = new[] { dial.m_Star1.ActiveSelf, dial.m_Star2.ActiveSelf, dial.m_Star3.ActiveSelf };
            // Only a change from hidden to shown is recorded, as a number from 1 to 3; stars
            // already lit at the start are left out.
            stars.AddRange(Enumerable.Range(0, 3).Where(i => now[i] && !shown[i]).Select(i => i + 1));
            shown = now;
            // A reset is a fall to empty from more than one degree above it, so a dial that starts
            // empty or rests there over several frames is not counted again.
            resets += dial.FillDegrees <= TrailChallengeProgressBarAnimator.EMPTY_DEGREES + 0.01f && last > TrailChallengeProgressBarAnimator.EMPTY_DEGREES + 1f ? 1 : 0;
            last = dial.FillDegrees;
        }

        // Sampling once before the loop catches changes made by the start itself, before a frame
        // has passed.
        Sample();
        // The limit of 400 frames is 20 seconds of host time, so a routine that never ends fails
        // the check below instead of hanging the test.
        for (var frame = 0; frame < 400 && routine.IsRunning; frame++)
        {
            host.RunFrames(1);
            Sample();
        }

        Assert.False(routine.IsRunning);
        return (texts, stars, resets, host.Engine.Time.Time - start);
    }

    /// <summary>
    /// The final angle is -70 plus 140 times the part filled. At 30 the third span holds 5 of 25,
    /// so -70 + 28 = -42; at 14 the second holds 4 of 15, giving -32.67. Landing exactly on 10
    /// leaves the next span empty at -70, and passing the last target keeps the dial full.
    /// </summary>
    [Theory]
    // 10/25/50 from 8: the text shows the part of the span over its size; a crossed span pops its star and resets.
    [InlineData(8, 30, new[] { "10/<#b2e33e>10</color>", "15/<#b2e33e>15</color>", "5/<#b2e33e>25</color>" }, new[] { 1, 2 }, 2, -42f)]
    [InlineData(8, 10, new[] { "10/<#b2e33e>10</color>" }, new[] { 1 }, 1, -70f)]
    [InlineData(40, 55, new[] { "55" }, new[] { 3 }, 0, 70f)]
    [InlineData(12, 14, new[] { "4/<#b2e33e>15</color>" }, new int[0], 0, -32.666668f)]
    public void Three_milestones_turn_span_by_span_with_a_star_and_a_reset_for_each_span_crossed(int from, int to, string[] texts, int[] stars, int resets, float degrees)
    {
        var dial = Dial(Data(from, targets: [10, 25, 50]));

        var seen = Animate(dial, Win(to));

        Assert.Equal(texts, seen.Texts.Skip(1));
        Assert.Equal(stars, seen.Stars);
        Assert.Equal(resets, seen.Resets);
        Assert.Equal(degrees, dial.FillDegrees, 2);
        Assert.Equal(to, dial.currentAccumlated);
    }

    /// <summary>
    /// Halfway, at 6 of 12, the angle is 0, the middle of the range from -70 to 70.
    /// </summary>
    [Theory]
    // One milestone: its span is the whole target and reaching it finishes the challenge (the score alone, the dial full).
    [InlineData(3, 6, "6/<#b2e33e>12</color>", 0, -0f)]
    [InlineData(10, 12, "12", 1, 70f)]
    public void One_milestone_is_one_span_and_its_target_ends_the_challenge(int from, int to, string text, int stars, float degrees)
    {
        var dial = Dial(Data(from, targets: [12]));

        var seen = Animate(dial, Win(to));

        Assert.Equal(text, dial.m_CollectTextIndication!.Text);
        Assert.Equal(stars, seen.Stars.Count);
        Assert.Equal(degrees, dial.FillDegrees, 2);
    }

    /// <summary>
    /// Stars follow from the milestones already passed: 12 lights one and shows 2 of the 15 between
    /// 10 and 25, so -70 + 140 * 2 / 15 = -51.33. Past the last target the text is the bare count.
    /// </summary>
    [Theory]
    [InlineData(0, "0/<#b2e33e>10</color>", 0, -70f)]
    [InlineData(12, "2/<#b2e33e>15</color>", 1, -51.333332f)]
    [InlineData(60, "60", 3, 70f)]
    public void Create_shows_the_count_at_entry(int accumulated, string text, int stars, float degrees)
    {
        var dial = Dial(Data(accumulated, targets: [10, 25, 50]));

        Assert.Equal(text, dial.m_CollectTextIndication!.Text);
        Assert.Equal(stars, new[] { dial.m_Star1!, dial.m_Star2!, dial.m_Star3! }.Count(s => s.ActiveSelf));
        Assert.Equal(degrees, dial.FillDegrees, 2);
        Assert.Equal(accumulated, dial.currentAccumlated);
    }

    [Theory]
    [InlineData(eChallengeType.WINNING_SPINS_CHALLENGE, ChallengeIconArt.WINS)]
    [InlineData(eChallengeType.WINNING_STREAKS_CHALLENGE, ChallengeIconArt.WIN_STREAK)]
    [InlineData(eChallengeType.WIN_WITH_WILD_CHALLENGE, ChallengeIconArt.WIN_WILD)]
    public void The_kind_s_icon_names_its_sprite_and_the_sprite_is_baked(eChallengeType type, string sprite)
    {
        var dial = Dial(Data(0, type, 10, 25, 50));

        Assert.Equal(sprite, dial.m_ChallengeTypeSprite!.Sprite);
        // The name alone is not enough: the atlas must also hold a sprite under it.
        Assert.True(host.Engine.Atlas.Contains(sprite));
    }

    /// <summary>
    /// The last of three flights starts at 0.4 s and lands at 0.9 s, and the fill makes it 1.9 s.
    /// With stop it starts at 0.2 s and lands at 0.45 s, so 1.45 s in all.
    /// </summary>
    [Theory]
    // Three symbols: the flights start 0.2 s apart and last 0.5 s (0.1 s and 0.25 s when stop was pressed), then the fill runs 1 s.
    [InlineData(false, 1.9)]
    [InlineData(true, 1.45)]
    public void Symbols_fly_into_the_dial_one_after_another_faster_when_stop_was_pressed(bool stop, double seconds)
    {
        var dial = Dial(Data(12, targets: [10, 25, 50]));
        var flights = 0;
        // The children are counted before any frame runs, so all three flights must exist from the
        // start, even those that set off later.
        var seen = Animate(dial, Win(15, symbols: 3), stop, () => flights = dial.m_ShootParticlesTarget!.Children.Count);

        Assert.Equal(3, flights);
        // The tolerance is a little over two frames, as the end is seen only at whole frames of
        // 0.05 s. Going from 12 to 15 stays within the span from 10 to 25, hence no star.
        Assert.Equal(seconds, seen.Seconds, 0.11);
        Assert.Empty(seen.Stars);
    }

    [Fact]
    public void The_symbol_bar_grows_from_4_to_7_of_10_in_three_quarters_of_a_second_and_a_growth_during_it_only_counts()
    {
        var root = host.Engine.Templates.Instantiate(ChallengeDisplayer.PROGRESS_BAR_TEMPLATE, ChallengeTrailTemplates.SYMBOL_BUNDLE, null)!;
        var bar = root.Get<ChallengeProgressBar>()!;
        host.RunFrames(1);
        bar.Create(Data(4, eChallengeType.SYMBOL_COLLECTION_CHALLENGE, 10), settings);
        Assert.Equal("4/10", bar.progressText!.Text);

        bar.StartRoutine(bar.AnimateProgress(Win(7, symbols: 3), false));
        Assert.Equal(3, bar.flightsStarted);
        // Three quarters of a second is 15 frames. The second growth starts after 5, the check
        // after 14 finds the bar still moving, and the one after 16 finds it done.
        host.RunFrames(5);
        bar.StartRoutine(bar.AnimateProgress(Win(9, symbols: 2), false));
        Assert.Equal(9, bar.currentAccumlated);
        host.RunFrames(9);
        Assert.True(bar.m_isAnimated);
        host.RunFrames(2);

        Assert.False(bar.m_isAnimated);
        // The second win raised currentAccumlated to 9, yet the text and fill end at the first
        // win's 7 of 10.
        Assert.Equal("7/10", bar.progressText!.Text);
        Assert.Equal(0.7f, bar.Progress, 3);
        Assert.Equal(0.7f, bar.progressBar!.progress, 3);
    }
}
