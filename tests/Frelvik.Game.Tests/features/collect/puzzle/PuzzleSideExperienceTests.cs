/*
 * Checks the puzzle's rules without any display: drawing pieces, adding up bets, paying the
 * postcard and choosing the next picture. The rig configures a calculator, creates the feature
 * through its factory and plays spins by calling the hooks in order: modify the grid, ask for
 * completion, read the reward, reset. Serve feeds the odds as JSON, and a seeded or scripted
 * random source makes the draws repeatable. The last test builds its grid by hand and asks the
 * director which win it raises.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Features.Collect.Puzzle;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using ScriptedRandom = Frelvik.Game.Tests.Features.Wilds.ScriptedRandom;

namespace Frelvik.Game.Tests.Features.Collect.Puzzle;

/// <summary>The puzzle feature: the piece draw, the postcard's reward and its next picture, the odds parser, the director and the load check.</summary>
[Collection(GameStatics.Name)]
public sealed class PuzzleSideExperienceTests
{
    /// <summary>
    /// Cells of this grid carry identifiers starting with NORMAL_, the kind that can hold a piece.
    /// The grid below has none of them, so a successful draw finds no place to land.
    /// </summary>
    private static readonly string[] Ordinary = ["N1 N2 N3 N4 N5", "N6 N7 N8 N1 N2", "N3 N4 N5 N6 N7"];
    private static readonly string[] NoOrdinary = ["W S W S W", "S W S W S", "W S W S W"];

    private sealed class Rig
    {
        private readonly LogRecorder log = new();

        /// <summary>
        /// The seed counts only when no random source is passed. Leaving out the pictures gives
        /// three, so that a reset has others to choose from.
        /// </summary>
        public Rig(IReadOnlyList<string>? pictures = null, int seed = 7, IRandomSource? random = null)
        {
            Calc = new CalcRig(configure: s =>
            {
                s.machineTag = "fv_puzzlerig";
                var c = s.data.sideExperiencesConfiguration.puzzleSideExperienceConfiguration;
                c.hasPuzzleSideExperience = true;
                c.availablePuzzleAtlases = [.. pictures ?? ["harbour", "lake", "cove"]];
            });
            // The factory may return null, which is why Feature is nullable. Analytics and the log
            // can be passed here because property and field initialisers run before the
            // constructor body.
            Feature = PuzzleSideExperience.ForMachine(new SideExperienceCreationContext(Calc.Settings, Calc.Calculator, random ?? new SeededRandom((ulong)seed), log.Log), Analytics);
        }

        public CalcRig Calc { get; }

        public PuzzleSideExperience? Feature { get; }

        public RecordingAnalytics Analytics { get; } = new();

        public IReadOnlyList<string> Errors => log.Errors;

        /// <summary>One spin through the hooks the spin service calls, paying and resetting as it does; the grid and the paid reward.</summary>
        public (ResultSet Grid, long Paid) Spin(string[]? rows = null, long stake = 100)
        {
            var feature = Feature ?? throw new InvalidOperationException("not created");
            var grid = Calc.Grid(rows ?? Ordinary);
            feature.ModifyResultSetAfterCalculation(grid, stake, false, 0, 100, 100);
            long paid = 0;
            // The reward must be read before Reset, which sets the summed bets back to zero, makes
            // all ten pieces available again and picks the next picture. A spin that does not
            // complete the postcard reports 0 paid.
            if (feature.canCompleteExperience())
            {
                paid = feature.getReward();
                feature.Reset();
            }

            return (grid, paid);
        }

        /// <summary>
        /// Needs a created feature and text holding a JSON object; AsObject throws on any other
        /// kind of node.
        /// </summary>
        public void Serve(string item) => Feature!.odds.Parse(JsonNode.Parse(item)!.AsObject());
    }

    /// <summary>
    /// Filters by type, so data that another side experience puts on the grid is not counted as a
    /// piece.
    /// </summary>
    private static List<PuzzleSideExperienceSymbolData> Pieces(ResultSet grid) =>
        [.. grid.GetSideExperienceSymbolData().OfType<PuzzleSideExperienceSymbolData>()];

    [Fact]
    public void A_chance_of_one_puts_a_piece_on_an_ordinary_symbol_every_spin_and_the_tenth_pays_with_its_own_bet()
    {
        var rig = new Rig();
        rig.Serve("""{ "type": "PUZZLE_EXPERIENCE", "chanceToGetPiece": 1, "totalBetModifier": 0.01 }""");
        // Read before the first spin, because completing the postcard changes it and the last
        // checks compare the two.
        var picture = rig.Feature!.currentPuzzleAtlas;
        var found = new List<string>();
        var paid = new List<long>();
        for (var spin = 1; spin <= 10; spin++)
        {
            // Nine stakes of 12,345 make 111,105 and the tenth of 12,351 brings them to 123,456. A
            // share of 0.01 gives 1,234.56, truncated to 1,234; leaving out the tenth bet would
            // pay 1,111.
            var (grid, reward) = rig.Spin(stake: 12_345 + (spin == 10 ? 6 : 0));
            var piece = Assert.Single(Pieces(grid));
            Assert.Equal(picture, piece.puzzlePieceAtlas);
            // Finds the cell by the piece record it holds; Single also fails if two cells share
            // that record.
            Assert.StartsWith("NORMAL_", grid.actualSymbols.SelectMany(c => c).Single(c => c!.sideExperiences.Contains(piece))!.itemIdentifier, StringComparison.Ordinal);
            found.Add(piece.puzzlePiece);
            paid.Add(reward);
            // The result data that carries the reward belongs to the completing spin's grid alone.
            Assert.Equal(spin == 10, grid.GetSideExperiencesResultData().OfType<PuzzleSideExperienceResultData>().Any());
        }

        // Ten different pieces; bets of 123,456 (the tenth spin's included) pay 1,234 once.
        Assert.Equal(Enumerable.Range(1, 10).Select(PuzzleSideExperience.PieceName).Order(), found.Order());
        Assert.Equal([.. Enumerable.Repeat(0L, 9), 1_234L], paid);
        Assert.Equal((0L, 10), (rig.Feature.currentTotalBets, rig.Feature.currentAvailablePieces.Count));
        Assert.NotEqual(picture, rig.Feature.currentPuzzleAtlas);
        // Distinct keeps the order of first appearance, so this also shows that a found piece is
        // reported before the completion.
        Assert.Equal(["GOT_PIECE", "COMPLETE"], rig.Analytics.Events.Select(e => e.Parameters["eventType"]).Distinct());
        Assert.Equal(("0", "1234"), (rig.Analytics.Last("PUZZLE")["piecesLeft"], rig.Analytics.Last("PUZZLE")["reward"]));
    }

    /// <summary>
    /// Truncation shows in the smaller rows: 750 gives 7.5 and pays 7, while 99 gives 0.99 and pays
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(123_456L, 1_234L)]
    [InlineData(750L, 7L)]
    [InlineData(99L, 0L)]
    public void The_reward_is_the_bets_times_the_share_in_single_precision_truncated(long bets, long reward)
    {
        var rig = new Rig();
        rig.Serve("""{ "type": "PUZZLE_EXPERIENCE", "chanceToGetPiece": 1, "totalBetModifier": 0.01 }""");
        long paid = -1;
        for (var spin = 1; spin <= 10; spin++)
        {
            // The whole sum is staked on the first spin and the other nine add 0, so the tenth
            // pays the share of exactly that sum.
            paid = rig.Spin(stake: spin == 1 ? bets : 0).Paid;
        }

        Assert.Equal(reward, paid);
        // Needed for the row that pays 0, which looks the same as no completion. Ten found pieces
        // leave none available, so a count back at ten means the postcard was completed and reset.
        Assert.Equal(10, rig.Feature!.currentAvailablePieces.Count);
    }

    [Fact]
    public void Free_spins_find_pieces_but_add_no_bet_and_a_grid_without_an_ordinary_symbol_loses_the_draw()
    {
        var rig = new Rig();
        rig.Serve("""{ "type": "PUZZLE_EXPERIENCE", "chanceToGetPiece": 1, "totalBetModifier": 0.5 }""");
        // A stake of 0 plays the part of a free spin: it finds a piece and leaves the bets alone.
        Assert.Single(Pieces(rig.Spin(stake: 0).Grid));
        // The chance is still 1, but there is no cell to hold the piece, so it stays available.
        // The stake counts all the same, giving 40 in bets and nine pieces left.
        Assert.Empty(Pieces(rig.Spin(NoOrdinary, stake: 40).Grid));
        Assert.Equal((40L, 9), (rig.Feature!.currentTotalBets, rig.Feature.currentAvailablePieces.Count));
    }

    [Fact]
    public void A_missed_draw_places_nothing_and_tests_no_completion()
    {
        // The draw 0 .. chance − 1 must be 0 for a piece: 3 of 0 .. 9 misses (the first draw picks the picture).
        var random = new ScriptedRandom([], [0, 3]);
        var rig = new Rig(["harbour"], random: random);
        var (grid, paid) = rig.Spin();
        Assert.Empty(Pieces(grid));
        Assert.Equal((0L, 10), (paid, rig.Feature!.currentAvailablePieces.Count));
        // The last integer draw is the chance draw itself, over 0 to 9 for the default chance of
        // 10. After a miss nothing more is drawn for a cell or a piece.
        Assert.Equal((0, 10), random.IntDraws[^1]);
    }

    /// <summary>
    /// 12.8 is cut to 12. A missing value, a number sent as text, or a chance below 1 rejects the
    /// item as a whole, so a valid 0.05 share beside it is dropped too. An item of another type
    /// changes nothing and logs nothing.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "PUZZLE_EXPERIENCE", "chanceToGetPiece": 12.8, "totalBetModifier": 0.02 }""", 12, 0.02f, false)]
    [InlineData("""{ "type": "PUZZLE_EXPERIENCE", "chanceToGetPiece": 4 }""", 10, 0.01f, true)]
    [InlineData("""{ "type": "PUZZLE_EXPERIENCE", "chanceToGetPiece": "4", "totalBetModifier": 0.05 }""", 10, 0.01f, true)]
    [InlineData("""{ "type": "PUZZLE_EXPERIENCE", "chanceToGetPiece": 0.5, "totalBetModifier": 0.05 }""", 10, 0.01f, true)]
    [InlineData("""{ "type": "PUZZLE_EXPERIENCE", "chanceToGetPiece": -3, "totalBetModifier": 0.05 }""", 10, 0.01f, true)]
    [InlineData("""{ "type": "SYMBOL_SIDE_BAR_EXPERIENCE", "chanceToGetPiece": 2, "totalBetModifier": 0.5 }""", 5, 0.3f, false)]
    public void The_odds_take_both_values_or_log_and_return_to_the_defaults(string item, int chance, float share, bool logged)
    {
        var rig = new Rig();
        // Starts from values that are neither the defaults nor any served pair, so falling back to
        // 10 and 0.01 can be told apart from leaving the odds untouched.
        rig.Feature!.odds.chanceToGetPiece = 5;
        rig.Feature.odds.totalBetModifier = 0.3f;
        rig.Serve(item);
        Assert.Equal((chance, share), (rig.Feature.odds.chanceToGetPiece, rig.Feature.odds.totalBetModifier));
        Assert.Equal(logged, rig.Errors.Contains(PuzzleSideExperienceOdds.PARSE_FAILED));
    }

    [Fact]
    public void The_next_picture_is_one_of_the_others_each_half_the_time()
    {
        var counts = new Dictionary<string, int>();
        // The seeds are fixed, so the counts are the same on every run and the wide 0.35 to 0.65
        // band cannot fail by chance.
        for (var seed = 0; seed < 400; seed++)
        {
            var rig = new Rig(seed: seed);
            var first = rig.Feature!.currentPuzzleAtlas;
            rig.Feature.Reset();
            var next = rig.Feature.currentPuzzleAtlas;
            Assert.NotEqual(first, next);
            // Only runs that start on one picture are counted, because the two possible successors
            // differ with the start.
            if (first == "harbour")
            {
                counts[next] = counts.GetValueOrDefault(next) + 1;
            }
        }

        Assert.Equal(["cove", "lake"], counts.Keys.Order());
        Assert.InRange(counts["lake"] / (double)counts.Values.Sum(), 0.35, 0.65);
    }

    [Fact]
    public void A_single_picture_repeats_and_no_picture_is_logged_and_the_feature_is_not_created()
    {
        var single = new Rig(["harbour"]);
        // With one picture there is no other to move to, so Reset must accept the same one again.
        single.Feature!.Reset();
        Assert.Equal("harbour", single.Feature.currentPuzzleAtlas);

        var none = new Rig([" ", ""]);
        Assert.Null(none.Feature);
        // The error has to name both the machine and the setting, so that whoever reads the log
        // can find the faulty configuration.
        Assert.Contains(none.Errors, e => e.Contains("fv_puzzlerig", StringComparison.Ordinal) && e.Contains("availablePuzzleAtlases", StringComparison.Ordinal));
        // The cascade factory gets the same settings and still returns an instance; the assertion
        // fails on null.
        Assert.IsAssignableFrom<ISideExperience>(PuzzleSideExperience.ForCascadeMachine(new SideExperienceCreationContext(none.Calc.Settings, none.Calc.Calculator, new SeededRandom(1), new EngineLog())));
    }

    [Fact]
    public void The_director_raises_the_grid_s_piece_with_the_completing_spin_s_reward_and_nothing_without_a_piece()
    {
        var grid = new CalcRig().Grid(Ordinary);
        Assert.Null(PuzzleSideExperienceDirector.getWin(new SpinResult(grid)));

        var record = new PuzzleSideExperienceSymbolData("item_04", "lake");
        // Puts the record on a cell directly, without a draw, so the director is tested on the
        // grid's data alone.
        grid.actualSymbols[2][1]!.AddSideExperienceData(record);
        var piece = PuzzleSideExperienceDirector.getWin(new SpinResult(grid))!;
        // A piece without result data is an ordinary find and is worth 0.
        Assert.Equal((0L, "item_04", "lake", SIDE_WIN_TYPE.PUZZLE_WIN), (piece.getWinAmount(), piece.getItemID(), piece.getAtlasName(), piece.getSideWinType()));
        // The object comes from the reel part, which has not handled this record.
        Assert.Null(piece.getPuzzlePieceObject());

        grid.AddSideExperienceResultData(new PuzzleSideExperienceResultData(55));
        grid.AddSideExperienceResultData(new PuzzleSideExperienceResultData(1_234));
        // With two results on the grid, one amount is taken: neither the first, 55, nor the sum,
        // 1,289.
        Assert.Equal(1_234, PuzzleSideExperienceDirector.getWin(new SpinResult(grid))!.winAmount);
    }
}
