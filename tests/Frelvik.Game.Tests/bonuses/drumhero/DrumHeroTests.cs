/*
 * Plays whole rounds of the drum game on a board built in code, without the template. The nested
 * Game class owns the host, the log capture and the sound manager slot; its PlayRound clicks
 * start, steps one frame at a time, records when each marker appears and taps those the test's
 * callback accepts, until the win screen shows. Collect then presses the button that leads to the
 * payment, which arrives in Ends. The crowd bonus is also checked on its own, with GivenDraws
 * supplying fixed random values.
 */
using System.Numerics;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.Drumhero;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Drums = Frelvik.Game.Bonuses.Drumhero.DrumHero.Drums;

namespace Frelvik.Game.Tests.Bonuses.Drumhero;

/// <summary>
/// The drum game on a small hand-built board (eight drums, a silent 31-second track), stepped
/// clock: the markers before each beat, hits and misses, the crowd bonus and the one payment.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DrumHeroTests
{
    private const double Frame = 1.0 / 60.0;
    private const float TrackSeconds = 31f;

    private sealed class Game : IDisposable
    {
        public Game(long startScore = 500, float timeScale = 1f, ulong seed = 3, bool withTrack = true)
        {
            // Log capture begins before the host and board exist, so errors logged while the bonus
            // starts are caught too.
            Log = new LogCapture();
            Host = new HeadlessHost(seed: seed, frameSeconds: Frame);
            SoundManager.Slot.Install(SoundManager.Create(Host.Engine));
            Host.Engine.Time.TimeScale = timeScale;
            var root = new SceneObject("DrumHero");
            var start = new SceneObject("Start", root).Add(new UiButton());
            var win = new SceneObject("Win", root);
            var collect = new SceneObject("Collect", win).Add(new UiButton());
            win.SetActive(false);
            // The track is all zero samples, 31 × 8000 = 248,000 of them at 8000 per second, so
            // only its length matters to the round. Without a track the field is null.
            Bonus = root.Add(new DrumHero
            {
                startBtn = start,
                collectBtn = collect,
                winScreen = win,
                scoreWin = new SceneObject("Score", root).Add(new TextLabel()),
                rewardText = new SceneObject("Reward", win).Add(new TextLabel()),
                drumPlayabackWithoutDrums = !withTrack ? null : new SoundClip("track", new short[(int)(TrackSeconds * 8000)], 8000),
                drums = [.. Enumerable.Range(0, 8).Select(i => MakeDrum(root, i))],
            });
            Bonus.StartBonus(startScore, Ends.Add);
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public DrumHero Bonus { get; }

        public LogCapture Log { get; }

        public List<long> Ends { get; } = [];

        /// <summary>Marker starts per drum, with the track time each began.</summary>
        public Dictionary<Drums, List<float>> MarkerStarts { get; } = [];

        /// <summary>
        /// Relies on the enum's values being the indexes into the drums array, as PlayRound does
        /// when it casts an index back to Drums.
        /// </summary>
        public Drum DrumOf(Drums d) => Bonus.drums[(int)d]!;

        private static Drum MakeDrum(SceneObject root, int i)
        {
            var obj = new SceneObject("Drum" + i, root) { LocalPosition = new Vector3(i * 150f, 0f, 0f) };
            var drum = obj.Add(new Drum { drumItem = obj.Add(new UiButton()) });
            drum.tapSprite = new SceneObject("Tap", obj);
            drum.drumSpriteOn = new SceneObject("On", obj);
            // Both sprites start hidden, because PlayRound takes an active tap sprite as the sign
            // that a marker has begun.
            drum.tapSprite.SetActive(false);
            drum.drumSpriteOn.SetActive(false);
            return drum;
        }

        /// <summary>Presses start and plays the round to the win screen, tapping each marker <paramref name="tap"/> accepts once.</summary>
        public int PlayRound(Func<Drums, int, bool> tap, Action? eachFrame = null)
        {
            Bonus.startBtn!.SimulateClick();
            var seen = new bool[8];
            var notes = new int[8];
            var hits = 0;
            // The cap of 7200 frames, 120 seconds of host time, turns a round that never ends into
            // a failed assertion below instead of a hang.
            for (var i = 0; i < 120 * 60 && !Bonus.winScreenShown; i++)
            {
                Host.RunFrames(1);
                for (var d = 0; d < 8; d++)
                {
                    var drum = Bonus.drums[d]!;
                    var showing = drum.tapSprite!.ActiveSelf;
                    // Counts a marker only on the frame it turns from hidden to shown, so one that
                    // stays up for many frames is recorded once; the note number passed to the
                    // callback therefore starts at 1 for each drum.
                    if (showing && !seen[d])
                    {
                        var key = (Drums)d;
                        if (!MarkerStarts.TryGetValue(key, out var list))
                        {
                            MarkerStarts[key] = list = [];
                        }

                        list.Add(Bonus.TrackTime);
                        notes[d]++;
                    }

                    seen[d] = showing;
                    // The callback is asked only once the marker has grown past half size, and
                    // again on each later frame while it declines. A callback that counts its
                    // calls must allow for that.
                    if (showing && drum.tapSprite.LocalScale.X > 0.5f && tap((Drums)d, notes[d]))
                    {
                        drum.drumItem!.SimulateClick();
                        hits++;
                        // A hit hides the marker, so the drum is marked as unseen at once;
                        // otherwise a new marker appearing by the very next frame would look like
                        // the old one and go uncounted.
                        seen[d] = false;
                    }
                }

                // Runs after this frame's taps, so the callback sees the score they produced.
                eachFrame?.Invoke();
            }

            Assert.True(Bonus.winScreenShown);
            return hits;
        }

        public void Collect()
        {
            Bonus.collectBtn!.SimulateClick();
            Host.RunFrames(60);
        }

        public void Dispose()
        {
            // The sound manager slot is static and outlives the host, so it is reset here to keep
            // one game's manager from reaching the next test.
            Host.Dispose();
            SoundManager.Slot.Reset();
            Log.Dispose();
        }
    }

    /// <summary>A source whose draws are given.</summary>
    private sealed class GivenDraws(double r, int n) : IRandomSource
    {
        /// <summary>
        /// Also checks the requested range: the upper bound is exclusive, so the highest prize plus
        /// one must be passed for the highest prize to be drawable.
        /// </summary>
        public int Next(int minInclusive, int maxExclusive)
        {
            Assert.Equal(DrumHero.LOWEST_BONUS_PRIZE, minInclusive);
            Assert.Equal(DrumHero.HIGHEST_BONUS_PRIZE + 1, maxExclusive);
            return n;
        }

        public float NextFloat() => (float)r;

        public double NextDouble() => r;

        public float Range(float minInclusive, float maxInclusive) => minInclusive;

        public Guid NextGuid() => Guid.Empty;
    }

    [Fact]
    public void The_chart_holds_35_notes_on_eight_drums_each_second_to_29()
    {
        // These 35 notes are what makes a perfect round worth 35 × 20 = 700 in the tests below.
        Assert.Equal(35, DrumHero.Chart.Sum(e => e.Drums.Length));
        Assert.Equal(Enumerable.Range(1, 29).Select(i => (float)i), DrumHero.Chart.Select(e => e.Time));
        Assert.Equal(Enum.GetValues<Drums>().Order(), DrumHero.Chart.SelectMany(e => e.Drums).Distinct().Order());
    }

    // Below 300 the crowd tops up to 300; from 300 to 550 a draw in (0, 0.33] after cutting to
    // hundredths gives 50..200; above 550 nothing.
    [Theory]
    [InlineData(0, 0.9, 120, 300)]
    [InlineData(280, 0.1, 120, 20)]
    [InlineData(300, 0.2, 50, 50)]
    [InlineData(300, 0.339, 200, 200)]
    [InlineData(550, 0.01, 137, 137)]
    [InlineData(300, 0.009, 120, 0)]
    [InlineData(300, 0.34, 120, 0)]
    [InlineData(550, 0.5, 120, 0)]
    [InlineData(560, 0.1, 120, 0)]
    [InlineData(700, 0.1, 120, 0)]
    public void The_crowd_bonus_follows_the_score(int score, double draw, int prize, int expected)
    {
        // At a score of 300, a draw of 0.339 is cut to 0.33 and pays, 0.34 does not, and 0.009
        // becomes 0.00 and pays nothing. At 280 the result is 300 - 280 = 20 and the given prize
        // of 120 is ignored.
        Assert.Equal(expected, DrumHero.CrowdBonusFor(score, new GivenDraws(draw, prize)));
    }

    // The passed score plays no part; hits pay 20 each and the crowd lifts a weak round to 300.
    [Theory]
    [InlineData(0, 500L, 300)]
    [InlineData(0, 5_000_000_000L, 300)]
    [InlineData(14, 75L, 300)]
    [InlineData(35, 500L, 700)]
    public void The_round_pays_its_hits_and_crowd_bonus_once(int hitsWanted, long startScore, int expected)
    {
        using var game = new Game(startScore);
        var taken = 0;
        // Accepts the first hitsWanted markers offered: the increment runs only below the limit,
        // and its result is then above zero. With 14 hits the score is 280, and the crowd adds 20.
        var hits = game.PlayRound((_, _) => taken < hitsWanted && ++taken > 0);
        Assert.Equal(hitsWanted, hits);
        Assert.Equal(expected, game.Bonus.drumScore);
        game.Collect();
        // A second press after collecting must not pay again; the button may already be gone,
        // hence the null check.
        game.Bonus.collectBtn?.SimulateClick();
        game.Host.RunFrames(60);
        Assert.Equal([(long)expected], game.Ends);
        Assert.Equal(BonusType.SKILL, game.Bonus.getBonusType());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_drum_shows_each_of_its_beats_once_and_the_next_only_after_the_last_grew(float timeScale)
    {
        using var game = new Game(timeScale: timeScale);
        game.PlayRound((_, _) => false);
        foreach (var d in Enum.GetValues<Drums>())
        {
            // The expected beats come from the chart itself, in chart order, so the marker at
            // index i is compared with that drum's beat i. For a beat at 5 the marker must start
            // between 3.95 and 5 in track time.
            var beats = DrumHero.Chart.Where(e => e.Drums.Contains(d)).Select(e => e.Time).ToList();
            var starts = game.MarkerStarts[d];
            Assert.Equal(beats.Count, starts.Count);
            for (var i = 0; i < beats.Count; i++)
            {
                // Each marker begins within its beat's last second, and after the one before ended.
                Assert.InRange(starts[i], beats[i] - 1.05f, beats[i]);
                if (i > 0)
                {
                    // Since no marker is tapped in this test, each one is left to grow for its
                    // full time, and starts on the same drum must lie at least 0.95 apart.
                    Assert.True(starts[i] >= starts[i - 1] + 0.95f, $"{d} marker {i} at {starts[i]} began before the one at {starts[i - 1]} grew");
                }
            }
        }
    }

    [Fact]
    public void A_second_tap_in_a_beat_and_a_tap_without_a_marker_score_nothing()
    {
        using var game = new Game();
        var extra = 0;
        game.PlayRound(
            (d, note) => d == Drums.BASEDRUM && note == 1,
            () =>
            {
                // Tap the base drum again in the frames after its first hit, and a drum with no marker.
                var bass = game.DrumOf(Drums.BASEDRUM);
                // The score of 20 marks the time after the single accepted hit, and the track time
                // below 1 keeps the extra taps within that first beat. At most five frames are
                // used.
                if (game.Bonus.drumScore == 20 && game.Bonus.TrackTime < 1f && extra < 5)
                {
                    bass.drumItem!.SimulateClick();
                    game.DrumOf(Drums.LEFTHAT).drumItem!.SimulateClick();
                    extra++;
                    Assert.False(bass.tapSprite!.ActiveSelf);
                }
            });
        // Guards against an empty pass: without it the test would succeed even if the extra taps
        // were never made.
        Assert.True(extra > 0);
        // One hit gives 20 and the crowd lifts it to 300.
        Assert.Equal(300, game.Bonus.drumScore);
        Assert.Equal(7, game.MarkerStarts[Drums.BASEDRUM].Count);
    }

    // The round follows the track's own clock: at any time scale every beat comes and can be hit.
    [Theory]
    [InlineData(2f)]
    [InlineData(0.75f)]
    public void Every_beat_can_be_hit_when_the_game_runs_at_another_speed(float timeScale)
    {
        using var game = new Game(timeScale: timeScale);
        var hits = game.PlayRound((_, _) => true);
        // All 35 notes hit give 700, which is above 550, so no crowd bonus is mixed into the
        // score.
        Assert.Equal(35, hits);
        Assert.Equal(700, game.Bonus.drumScore);
        Assert.False(game.Bonus.shouldAllowDrumTouches);
    }

    [Fact]
    public void A_board_without_its_track_logs_it_and_pays_the_crowd_floor_once()
    {
        using var game = new Game(withTrack: false);
        // PlayRound itself asserts that the win screen appears, so a missing track must still lead
        // to a finished round; the 300 paid is the crowd's floor.
        game.PlayRound((_, _) => true);
        game.Collect();
        Assert.Equal([300L], game.Ends);
        Assert.Contains(game.Log.Errors, e => e.Contains("no backing track", StringComparison.Ordinal));
    }
}
