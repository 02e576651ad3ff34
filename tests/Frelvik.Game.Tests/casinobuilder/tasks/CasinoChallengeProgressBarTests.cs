/*
 * Builds the progress bar from its registered template and checks both its resting state and its
 * animation over simulated frames. Data describes the challenge, Bar instantiates and creates the
 * bar from it, and Win supplies the spin's new count together with any symbols that should fly.
 * The animation tests start AnimateProgress as a routine on the bar and step the host themselves,
 * since the routine advances only as frames run. Templates must be registered on the host's engine
 * before Bar is called.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Tasks;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.InMachine;
using Frelvik.Game.Challenges.Kinds;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.CasinoBuilder.Tasks;

/// <summary>
/// The casino task's built-in progress bar, headless at 20 frames a second: the count text and
/// fill at entry, the kind icons, the symbol shown for a collection, the flights of one spin's
/// counted symbols and the fill's run to the spin's count.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoChallengeProgressBarTests : IDisposable
{
    /// <summary>
    /// Step of simulated time in seconds, used as well as the tolerance when flight starts are
    /// compared.
    /// </summary>
    private const double Frame = 0.05;

    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new(seed: 4, frameSeconds: Frame);
    private readonly MachineSettings settings = TestMachines.Make(MachineTableType.TABLE_3X5);

    public CasinoChallengeProgressBarTests() => CasinoTaskTemplates.Register(host.Engine);

    public void Dispose() => services.Dispose();

    /// <summary>
    /// Gives the challenge a single milestone, so the target is the whole length of the bar.
    /// </summary>
    private static ChallengeConstructorData Data(int accumulated, int target, eChallengeType type = eChallengeType.WINNING_SPINS_CHALLENGE) => new()
    {
        id = "task_7",
        m_challengeType = type,
        accumulated = accumulated,
        targetMilestones = [new ChallengeTargetMilestone(target, 0)],
        prefabRequestTag = CasinoChallengeIcons.BUNDLE,
    };

    /// <summary>
    /// Takes the template by the bundle's tag, as the displayer's progress bar, then runs one frame
    /// after Create so the tests see a bar that has been through an update.
    /// </summary>
    private CasinoChallengeProgressBar Bar(ChallengeConstructorData data)
    {
        var root = host.Engine.Templates.Instantiate(ChallengeDisplayer.PROGRESS_BAR_TEMPLATE, CasinoChallengeIcons.BUNDLE, null)!;
        var bar = root.Get<CasinoChallengeProgressBar>()!;
        bar.Create(data, settings);
        host.RunFrames(1);
        return bar;
    }

    /// <summary>
    /// The accumulated value is the new total, not the gain: going from 12 to 15 passes 15. Symbols
    /// stand 200 units apart from x = -400, so three of them are at -400, -200 and 0.
    /// </summary>
    private static ChallengeWin Win(int accumulated, int symbols = 0) =>
        new([.. Enumerable.Range(0, symbols).Select(i => (IChallengeSymbolData)new SymbolCollectionChallengeSymbolData { Symbol = new SceneObject("Cell" + i) { LocalPosition = new Vector3(-400f + (i * 200f), -200f, 0f) }.Add(new Symbol()) })], accumulated, 0, 20, false, false);

    [Theory]
    [InlineData(5, 20, eChallengeType.WINNING_SPINS_CHALLENGE, "<#ffcc00>5</color>/20", 0.25f, CasinoChallengeIcons.WINNING_SPINS)]
    [InlineData(0, 5, eChallengeType.WINNING_STREAKS_CHALLENGE, "<#ffcc00>0</color>/5", 0f, CasinoChallengeIcons.WINNING_STREAKS)]
    [InlineData(9, 10, eChallengeType.WIN_WITH_WILD_CHALLENGE, "<#ffcc00>9</color>/10", 0.9f, CasinoChallengeIcons.WIN_WITH_WILD)]
    [InlineData(2, 8, eChallengeType.WIN_CRATE, "<#ffcc00>2</color>/8", 0.25f, CasinoChallengeIcons.WIN_CRATE)]
    [InlineData(250_000, 1_000_000, eChallengeType.ACCUMULATED_BET_CHALLENGE, "<#ffcc00>250000</color>/1000000", 0.25f, CasinoChallengeIcons.ACCUMULATED_BET)]
    // At the target the count stands alone and the fill is full; a kind the casino has no icon for keeps the template's.
    [InlineData(20, 20, eChallengeType.WINNING_SPINS_CHALLENGE, "20", 1f, CasinoChallengeIcons.WINNING_SPINS)]
    [InlineData(3, 6, eChallengeType.BIG_WIN_CHALLENGE, "<#ffcc00>3</color>/6", 0.5f, CasinoChallengeIcons.LOGO_DEFAULT)]
    public void Create_shows_the_count_in_gold_over_the_target_the_kind_s_icon_and_the_fill(int accumulated, int target, eChallengeType type, string text, float fill, string icon)
    {
        // The fill is count over target, for example 5 / 20 = 0.25, and the text has no thousands
        // separators even at 250000.
        var bar = Bar(Data(accumulated, target, type));

        Assert.Equal(text, bar.m_CollectTextIndication!.Text);
        // Without rich text the colour tag would be shown as plain characters.
        Assert.True(bar.m_CollectTextIndication.RichText);
        Assert.Equal(fill, bar.progress, 3);
        Assert.Equal(fill, bar.m_FillClippedSprite!.Clip!.Value.Width, 3);
        Assert.Equal((0f, 1f), (bar.m_FillClippedSprite.Clip.Value.X, bar.m_FillClippedSprite.Clip.Value.Height));
        Assert.Equal(icon, bar.m_ChallengeTypeSprite!.Sprite);
        // Comparing names alone would pass for an icon that does not exist, so the atlas must hold
        // it too, in the casino's bundle.
        Assert.True(host.Engine.Atlas.TryGet(icon, out var sprite) && sprite.Group == CasinoChallengeIcons.BUNDLE);
        Assert.Equal(accumulated, bar.currentAccumlated);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.8f, 1f)]
    public void Progress_is_clamped_and_sets_only_the_clip_s_width(float value, float kept)
    {
        var bar = Bar(Data(0, 10));
        // Unusual values for the other three sides, so a setter that rebuilt the whole rectangle
        // would be noticed.
        bar.m_FillClippedSprite!.Clip = new System.Drawing.RectangleF(0.1f, 0.2f, 0.5f, 0.6f);

        bar.progress = value;

        Assert.Equal(kept, bar.progress);
        Assert.Equal(new System.Drawing.RectangleF(0.1f, 0.2f, kept, 0.6f), bar.m_FillClippedSprite.Clip);
    }

    [Fact]
    public void A_symbol_collection_hides_the_kind_icon_and_shows_the_machine_s_symbol_at_its_place_small_and_in_front()
    {
        // Registered under the machine's own tag, and before the bar is made, because Create is
        // what puts the symbol in place.
        host.Engine.Templates.Register(CasinoChallengeProgressBar.SYMBOL_TEMPLATE, () => new SceneObject("Symbol").Add(new Symbol()).Object, settings.machineTag!);

        var bar = Bar(Data(4, 40, eChallengeType.SYMBOL_COLLECTION_CHALLENGE));

        var symbol = bar.symbolIcon!;
        var icon = bar.m_ChallengeTypeSprite!;
        Assert.False(icon.Enabled);
        Assert.Same(bar.m_BarSymbolContainer, symbol.Parent);
        // Takes x and y from the hidden icon but its own depth of -6, which puts it in front.
        Assert.Equal(new Vector3(icon.Object.LocalPosition.X, icon.Object.LocalPosition.Y, -6f), symbol.LocalPosition);
        Assert.Equal(new Vector3(0.35f, 0.35f, 1f), symbol.LocalScale);
    }

    [Theory]
    // Three counted symbols: flights start 0.2 s apart and last 0.5 s (0.1 s and 0.25 s with stop), then the fill's colour runs 1 s.
    [InlineData(false, 0.2, 1.9)]
    [InlineData(true, 0.1, 1.45)]
    public void Counted_symbols_fly_in_one_after_another_then_the_fill_runs_and_the_gain_particles_stop(bool stop, double gap, double seconds)
    {
        // The expected total is two gaps, one flight and the colour run: 2 × 0.2 + 0.5 + 1 = 1.9
        // s, or 2 × 0.1 + 0.25 + 1 = 1.45 s with stop.
        var bar = Bar(Data(12, 20));
        var starts = new List<double>();
        var start = host.Engine.Time.Time;
        var routine = bar.StartRoutine(bar.AnimateProgress(Win(15, symbols: 3), stop));
        var flights = 0;
        var gainPlayed = false;
        // The limit of 200 frames, 10 s, turns a routine that does not end into a failed assertion
        // instead of a hang.
        for (var frame = 0; frame < 200 && routine.IsRunning; frame++)
        {
            // Notes the current time for every flight begun since the last look; flights begun in
            // the same frame get the same time.
            for (; flights < bar.flightsStarted; flights++)
            {
                starts.Add(host.Engine.Time.Time - start);
            }

            // Sampled on each pass because the particles have stopped again by the time the
            // routine ends.
            gainPlayed |= bar.m_GainParticles!.IsPlaying;
            host.RunFrames(1);
        }

        Assert.False(routine.IsRunning);
        Assert.Equal(3, starts.Count);
        // Start i is due at i × gap and may be a frame off either way, since starts are seen only
        // between frames; the extra 0.001 absorbs rounding.
        Assert.All(starts.Select((t, i) => t - (i * gap)), d => Assert.InRange(d, -Frame, Frame + 0.001));
        Assert.Equal(seconds, host.Engine.Time.Time - start, 0.11);
        Assert.True(gainPlayed);
        Assert.False(bar.m_GainParticles!.IsPlaying);
        // Landed particles stop their trails and go once the trails have faded.
        host.RunFrames(60);
        Assert.Empty(bar.m_ShootParticlesTarget!.Children);
    }

    [Theory]
    [InlineData(5, 8, 20, "<#ffcc00>8</color>/20", 0.4f)]
    // Past the target: the count alone and the fill full (clamped).
    [InlineData(19, 23, 20, "23", 1f)]
    [InlineData(19, 20, 20, "20", 1f)]
    public void A_spin_s_count_shows_in_the_text_the_fill_runs_to_it_and_settles_grey(int from, int to, int target, string text, float fill)
    {
        var bar = Bar(Data(from, target));

        var routine = bar.StartRoutine(bar.AnimateProgress(Win(to), false));
        // After 12 frames, 0.6 s, the fill has arrived but the colour run is still going, so
        // currentAccumlated must still hold the old count.
        host.RunFrames(12);
        // 8 / 20 gives 0.4, while 23 / 20 = 1.15 is cut to 1.
        Assert.Equal(fill, bar.progress, 3);
        Assert.Equal(from, bar.currentAccumlated);
        host.RunUntil(() => !routine.IsRunning, 100);

        Assert.Equal(text, bar.m_CollectTextIndication!.Text);
        Assert.Equal(fill, bar.m_FillClippedSprite!.Clip!.Value.Width, 3);
        // The tint reaches its resting colour only with the end of the routine, which is also when
        // the new count is taken over.
        Assert.Equal(CasinoChallengeProgressBar.FillRest, bar.m_FillClippedSprite.Tint);
        Assert.Equal(to, bar.currentAccumlated);
    }
}
