/*
 * Tests the crates in three layers: the search and the choice of kind in CrateDrops with seeded or
 * scripted randomness, whole spins through a SpinRig with a real player's storage, and the reel
 * system that lengthens the spin of later reels. Rig switches the crates on with the four Kinds,
 * then lets each test change the settings before the service starts. Shown checks a spin's crate
 * cells against its records and sums them up as a short code, which the spin tests compare. The
 * grids, draws and rigs are seeded, so a failure repeats.
 */
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Players.Data;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.CasinoBuilder.Machines;

/// <summary>
/// The crates' rules: the cell search over seeded grids and its caps, the weighted kind, the drop
/// and the crate win on a real spin service (fv_goldenlines, a real player over a memory store),
/// the full storage, a stored copy's catalogue entry, crate cells before any drop, and the
/// anticipation the crates give the reels.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CrateRulesTests
{
    private const int Reels = 5;
    private const int Rows = 3;

    // Five reels of three: ordinary cells, tall and stacked symbols and cells that carry a feature's record.
    private static readonly HeightConfiguration Heights = MixedHeights();

    [Theory]
    [InlineData(1, 9_900)]
    [InlineData(2, 9_800)]
    [InlineData(3, 9_500)]
    [InlineData(5, 6_500)]
    public void Over_ten_thousand_seeded_grids_crates_stand_on_distinct_reels_and_never_on_tall_stacked_or_marked_cells(int count, int atLeastFound)
    {
        var log = new EngineLog();
        var found = 0;
        for (var seed = 1; seed <= 10_000; seed++)
        {
            var random = new SeededRandom((ulong)seed);
            // A cell is a NORMAL one with chance 4/6 and unmarked with 9/10, so fit with 0.6. A
            // reel of three has no fit cell with 0.4 x 0.4 x 0.4 = 0.064, and all five reels have
            // one on about 0.936 to the fifth, or 0.72, of the grids. Five crates can therefore be
            // placed on about 7,200 of 10,000 at best, against a floor of 6,500.
            var grid = Grid(random);
            var cells = CrateDrops.PickCells(grid, count, cell => CrateDrops.CanHoldCrate(cell, Heights, log), random);
            // Null means that the search gave up. That is allowed for a single grid and only
            // lowers the count checked at the end.
            if (cells is null)
            {
                continue;
            }

            found++;
            Assert.Equal(count, cells.Count);
            var reels = cells.Select(cell => Array.FindIndex(grid, reel => reel.Contains(cell))).ToList();
            // As many different reels as cells means that no reel holds two crates.
            Assert.Equal(count, reels.Distinct().Count());
            Assert.All(cells, cell => Assert.True(cell.itemIdentifier.StartsWith("NORMAL_", StringComparison.Ordinal) && cell.sideExperiences.Count == 0, cell.itemIdentifier));
        }

        // The mix leaves a fit cell on most reels: the search finds its cells on most grids, fewer
        // the more reels it must fill.
        Assert.InRange(found, atLeastFound, 10_000);
    }

    // Two crates on a single reel run into the retry cap (the first crate, then 101 draws on its
    // reel); a grid of unfit cells into the test cap. The draws counted are reel-and-row pairs.
    [Theory]
    [InlineData(1, 2, true, 1 + 101)]
    [InlineData(Reels, 1, false, 101)]
    [InlineData(Reels, 3, false, 101)]
    public void The_search_gives_up_after_a_hundred_retries_or_a_hundred_and_one_failed_tests(int reels, int count, bool fit, int pairs)
    {
        // The grid is filled from a generator of its own, so the counter sees only the draws of
        // the search.
        var random = new CountingRandom(new SeededRandom(5));
        var grid = Grid(new SeededRandom(9)).Take(reels).ToArray();

        // The test ignores the cell and gives a fixed answer, so either the reels run out (fit) or
        // no cell will ever do (unfit).
        var cells = CrateDrops.PickCells(grid, count, _ => fit, random);

        Assert.Null(cells);
        // Each pair costs two draws, one for the reel and one for the row: 102 pairs are 204
        // draws, and 101 pairs are 202. The unfit grid costs the same for one crate as for three,
        // since the first is never placed.
        Assert.Equal(pairs * 2, random.Draws);
    }

    [Theory]
    [InlineData(0, eCrateType.COMMON)]
    [InlineData(59, eCrateType.COMMON)]
    [InlineData(60, eCrateType.UNCOMMON)]
    [InlineData(84, eCrateType.UNCOMMON)]
    [InlineData(85, eCrateType.RARE)]
    [InlineData(94, eCrateType.RARE)]
    [InlineData(95, eCrateType.EPIC)]
    [InlineData(99, eCrateType.EPIC)]
    public void The_kind_is_the_first_whose_running_weight_exceeds_the_draw(int draw, eCrateType kind)
    {
        var random = new Answers(draw);

        var crate = CrateDrops.ChooseCrate(Kinds(), random);

        // The running weights are 60, 85, 95 and 100. A draw of 84 is not below 60 but is below
        // 85, so UNCOMMON; a draw of 85 is no longer below 85 and falls to RARE.
        Assert.Equal(kind, crate.CrateType);
        // The draw spans the sum of the weights with the upper end excluded, so the last running
        // weight, 100, always exceeds it.
        Assert.Equal((0, 100), random.Asked);
    }

    // ExperienceOdds 1: three crates on distinct reels every spin and a crate stored, until the storage
    // holds four; AlmostOdds 1 alone: one or two crates and nothing stored; no chance: no crate.
    [Theory]
    [InlineData(1f, 0f, 0, "3W 3W 3W 3W - -", 4)]
    [InlineData(1f, 1f, 4, "- - -", 4)]
    [InlineData(0f, 1f, 0, "nN nN nN nN nN nN", 0)]
    [InlineData(0f, 0f, 0, "- - -", 0)]
    public void Spins_drop_crates_by_their_chances_and_never_while_the_storage_is_full(float experience, float almost, int stored, string shown, int storedAfter)
    {
        using var rig = Rig(c => (c.ExperienceOdds, c.AlmostOdds) = (experience, almost));
        var storage = Storage(rig);
        // Four crates fill the storage, so in that row even a certain win and a certain near miss
        // must show nothing.
        for (var i = 0; i < stored; i++)
        {
            storage.addCrate(new Crate(eCrateType.RARE));
        }

        // One spin is made for each expected code, in order, as each depends on what the earlier
        // ones stored. ToList matters: without it, every later pass over the query would spin
        // again.
        var spins = shown.Split(' ').Select(_ => Shown(rig.Spin(1))).ToList();

        Assert.Equal(shown.Split(' '), spins.Select(s => s.Code));
        Assert.All(spins.Where(s => s.Cells.Count > 0), s => Assert.Equal(s.Cells.Count, s.Reels.Distinct().Count()));
        Assert.Equal(storedAfter, storage.getNumberOfCrates());
    }

    [Fact]
    public void A_won_crate_is_a_copy_of_the_chosen_kind_with_the_default_catalogue_entry_saved_with_the_spin()
    {
        using var rig = Rig(c =>
        {
            c.ExperienceOdds = 1f;
            // Replaces the four kinds set by Rig with a single one, so the draw can choose nothing
            // else.
            c.Crates = [new Crate(eCrateType.EPIC, 10, 2) { crateId = "crate_vip_lounge", FixedItem = "golden_statue" }];
        });

        var spin = rig.Spin(1);

        var record = Assert.IsType<CrateSideExperienceResultData>(Assert.Single(spin.resultSet.GetSideExperiencesResultData(), r => r.type == Frelvik.Game.SpinEngine.Features.SideExperienceDataType.CRATE_DATA));
        Assert.True(record.IsCarateWon);
        // The record keeps the configured id, while the stored copy below carries the default one;
        // its type, odds, slot and fixed item are taken over unchanged.
        Assert.Equal("crate_vip_lounge", record.WinningCrate.crateId);
        var stored = Storage(rig).getDataList()[0].getCrate()!;
        Assert.NotSame(record.WinningCrate, stored);
        Assert.Equal((eCrateType.EPIC, 10, 2, "golden_statue", Crate.DEFAULT_CRATE_ID), (stored.CrateType, stored.CrateOdds, stored.CrateSlotIndex, stored.FixedItem, stored.crateId));
        // Read from the saved preferences and not from the storage object, which shows that the
        // spin itself wrote the crate. EPIC is written as the number 3.
        var document = Frelvik.Game.Players.Persistence.PlayerPreferencesWriter.GetString(CasinoStorageData.STORAGE_KEY);
        Assert.Contains("\"CrateType\":3", document, StringComparison.Ordinal);
    }

    // Killed at any write of the winning spin, the store holds the spin before it: no stake, no crate;
    // the storage in memory reads the stored one back, so a later save cannot store the crate.
    [Fact]
    public void A_crate_winning_spin_killed_at_any_write_keeps_neither_its_stake_nor_its_crate()
    {
        var store = new CrashingStore(new Frelvik.Platform.Storage.MemorySettingsStore());
        using var rig = Rig(c => c.ExperienceOdds = 1f, store);
        var storage = Storage(rig);
        // Each pass lets the store fail one write later than the pass before. The loop ends with
        // the first spin that makes fewer writes than that and so gets through whole.
        for (var write = 1; ; write++)
        {
            // Taken anew before each attempt; a killed spin must bring back exactly this balance
            // and this stored document.
            var before = (rig.Player.getBalance(), Frelvik.Game.Players.Persistence.PlayerPreferencesWriter.GetString(CasinoStorageData.STORAGE_KEY));
            store.CrashAt(write);
            try
            {
                rig.EndSpin(rig.Spin(1));
            }
            catch (IOException)
            {
                // The failure is switched off before the state is read and the next attempt
                // prepared.
                store.CrashAt(0);
                Assert.Equal(before, (rig.Player.getBalance(), Frelvik.Game.Players.Persistence.PlayerPreferencesWriter.GetString(CasinoStorageData.STORAGE_KEY)));
                Assert.Equal(0, storage.getNumberOfCrates());
                continue;
            }

            store.CrashAt(0);
            Assert.Equal(1, storage.getNumberOfCrates());
            // COMMON is written as 0. The kind comes from the seeded draw, so another seed in Rig
            // could store another number.
            Assert.Contains("\"CrateType\":0", Frelvik.Game.Players.Persistence.PlayerPreferencesWriter.GetString(CasinoStorageData.STORAGE_KEY), StringComparison.Ordinal);
            // At least one attempt must have been killed; a spin that got through at write 1 would
            // have tested no failure at all.
            Assert.InRange(write, 2, int.MaxValue);
            break;
        }
    }

    [Fact]
    public void More_crates_than_reels_are_never_dropped_though_the_kind_is_chosen()
    {
        // Six crates cannot stand on different reels when there are five, so the search fails on
        // every grid.
        using var rig = Rig(c => (c.ExperienceOdds, c.NumOfSymbolsForAWin) = (1f, Reels + 1));

        var shown = Enumerable.Range(0, 5).Select(_ => Shown(rig.Spin(1)).Code);

        // The query is lazy, so the five spins run inside this check, and the checks of the
        // feature and the storage have to stay below it.
        Assert.All(shown, code => Assert.Equal("-", code));
        // The kind is drawn before the cells are searched, so it is set even though no crate
        // landed.
        Assert.NotNull(Feature(rig).m_ChosenCrate);
        Assert.Equal(0, Storage(rig).getNumberOfCrates());
    }

    [Fact]
    public void Crate_cells_before_any_drop_chose_a_kind_record_nothing_and_are_logged_once()
    {
        using var rig = Rig(c => c.ExperienceOdds = 0f);
        var feature = Feature(rig);
        var resultSet = rig.Spin(1).resultSet;
        // Puts crate cells by hand into the first row of three reels, enough for a win, while the
        // feature has not yet chosen a kind.
        foreach (var reel in resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions().Take(3))
        {
            reel[0]!.itemIdentifier = CrateSideExperience.CRATE_ITEM;
            reel[0]!.symbolIdentifier = (int)NORMAL_13;
        }

        feature.ModifyResultSetAfterCalculation(resultSet, 25, false, 0, 25, 25);
        // The second call meets the same cells again and must add no second warning.
        feature.ModifyResultSetAfterCalculation(resultSet, 25, false, 0, 25, 25);

        Assert.DoesNotContain(resultSet.GetSideExperiencesResultData(), r => r is CrateSideExperienceResultData);
        // The cells themselves must stay without a crate record, just as the result set does.
        Assert.All(resultSet.actualSymbolsArray.getResultSymbolsList(), cell => Assert.DoesNotContain(cell!.sideExperiences, r => r is CrateSideExperienceSymbolData));
        Assert.Single(rig.Log.Warnings, w => w.Contains("before any drop", StringComparison.Ordinal));
        Assert.Equal(0, Storage(rig).getNumberOfCrates());
    }

    // Crates on reels 0, 2 and 4 of five with three needed: the count reaches two on reel 2, so
    // reels 3 and 4 spin one and two anticipation lengths longer.
    [Theory]
    [InlineData(3, "0,2,4", "0,0,0,12,24")]
    [InlineData(3, "0,1", "0,0,12,24,36")]
    [InlineData(3, "3", "0,0,0,0,0")]
    [InlineData(3, "", "0,0,0,0,0")]
    [InlineData(2, "4", "0,0,0,0,0")]
    [InlineData(2, "1", "0,0,12,24,36")]
    public void The_reel_after_the_crate_that_leaves_one_short_starts_the_anticipation(int needed, string crateReels, string additions)
    {
        var system = new CrateReelSystemSideExperience(new CrateConfiguration { NumOfSymbolsForAWin = needed }, 12);
        // Empty entries are removed so that the row with no crates gives an empty set; int.Parse
        // would throw on the empty text.
        var withCrates = crateReels.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToHashSet();

        // A spin before leaves nothing behind: the count starts again at reel 0.
        for (var spin = 0; spin < 2; spin++)
        {
            for (var reel = 0; reel < Reels; reel++)
            {
                var cells = Enumerable.Range(0, Rows).Select(_ => new ResultSymbolData("NORMAL_1", (int)NORMAL_1, null)).ToArray();
                // Spin 0 puts a crate on each reel and spin 1 only on the listed ones. A count
                // left over from spin 0 would show as additions in the rows that expect only
                // zeros.
                if (spin == 1 && withCrates.Contains(reel))
                {
                    cells[1].AddSideExperienceData(new CrateSideExperienceSymbolData(new Crate()));
                }
                else if (spin == 0)
                {
                    cells[0].AddSideExperienceData(new CrateSideExperienceSymbolData(new Crate()));
                }

                // Reels are handed over from 0 upwards, as the count builds from reel to reel and
                // starts again at reel 0.
                system.ModifySymbolDimensionsBeforeGeneration([], cells, reel);
            }
        }

        // With three needed and crates on 0 and 1, the count is one short on reel 1, so reels 2, 3
        // and 4 get 12, 24 and 36. With two needed and a crate on 4, it is one short only on the
        // last reel and nothing is left to lengthen.
        Assert.Equal(additions, string.Join(',', Enumerable.Range(0, Reels).Select(system.getScatterSymbolAdditionBuildupAdditionForReel)));
        // A reel reports a build-up exactly when its addition is not 0.
        Assert.Equal(additions.Split(',').Select(a => a != "0"), Enumerable.Range(0, Reels).Select(system.HasReelBuildUp));
    }

    /// <summary>
    /// The crates are switched on and the default kinds set before configure runs, so a test can
    /// override them, and the service starts only after that. The fixed seed makes each rig repeat
    /// the same spins.
    /// </summary>
    private static SpinRig Rig(Action<CrateConfiguration> configure, Frelvik.Platform.Storage.ISettingsStore? store = null)
    {
        var rig = new SpinRig(seed: 23, store: store, configure: s =>
        {
            var crates = s.data.sideExperiencesConfiguration.crateConfiguration;
            crates.HasCreateExeperience = true;
            crates.Crates = Kinds();
            configure(crates);
        });
        rig.Start();
        return rig;
    }

    private static CrateSideExperience Feature(SpinRig rig) => rig.Service.sideExperiences.OfType<CrateSideExperience>().Single();

    private static CasinoStorageData Storage(SpinRig rig) => rig.Player.CasinoPlayerData!.getCasinoStorageData()!;

    /// <summary>
    /// The second value is the weight and the third the slot. The weights add up to 100, and their
    /// order sets the limits the kind test expects, so changing either moves its rows.
    /// </summary>
    private static List<Crate> Kinds() =>
    [
        new(eCrateType.COMMON, 60, 0),
        new(eCrateType.UNCOMMON, 25, 1),
        new(eCrateType.RARE, 10, 2),
        new(eCrateType.EPIC, 5, 3),
    ];

    // A spin's crates as a code: "-" none, else the count, then W for a won crate or N for a near miss;
    // "nN" stands for a near miss of one or two.
    private static (string Code, List<ResultSymbolData> Cells, List<int> Reels) Shown(SpinResult spin)
    {
        var grid = spin.resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        // Crate cells are recognised by their symbol number, which makes the check of their
        // records below independent of how they were found.
        var cells = grid.SelectMany(reel => reel).Where(c => c!.symbolIdentifier == (int)NORMAL_13).Select(c => c!).ToList();
        var reels = cells.Select(cell => Array.FindIndex(grid, reel => reel.Contains(cell))).ToList();
        Assert.All(cells, cell => Assert.IsType<CrateSideExperienceSymbolData>(Assert.Single(cell.sideExperiences, r => r is CrateSideExperienceSymbolData)));
        if (cells.Count == 0)
        {
            // No crate cells must also mean no crate result, so the code "-" vouches for both.
            Assert.DoesNotContain(spin.resultSet.GetSideExperiencesResultData(), r => r is CrateSideExperienceResultData);
            return ("-", cells, reels);
        }

        var record = Assert.IsType<CrateSideExperienceResultData>(Assert.Single(spin.resultSet.GetSideExperiencesResultData(), r => r is CrateSideExperienceResultData));
        // One and two share a code because the number of a near miss is drawn. A near miss of
        // three or more keeps its number and so fails the comparison.
        var code = record.IsCarateWon ? cells.Count + "W" : cells.Count is 1 or 2 ? "nN" : cells.Count + "N";
        return (code, cells, reels);
    }

    /// <summary>
    /// Fills the cells reel by reel with two draws each, one for the name and one for the mark,
    /// which about one cell in ten gets. The cells share one symbol number and so differ only in
    /// name and record. Changing the draws changes every seeded grid and the counts that rest on
    /// them.
    /// </summary>
    private static ResultSymbolData?[][] Grid(IRandomSource random)
    {
        string[] kinds = ["NORMAL_1", "NORMAL_2", "NORMAL_3", "NORMAL_4", "TALL_1", "STACK_1"];
        var grid = new ResultSymbolData?[Reels][];
        for (var reel = 0; reel < Reels; reel++)
        {
            grid[reel] = new ResultSymbolData?[Rows];
            for (var row = 0; row < Rows; row++)
            {
                var name = kinds[random.Next(0, kinds.Length)];
                var cell = new ResultSymbolData(name, (int)NORMAL_1, null);
                if (random.Next(0, 10) == 0)
                {
                    cell.AddSideExperienceData(new GridFixtures.CellRecord());
                }

                grid[reel][row] = cell;
            }
        }

        return grid;
    }

    private static HeightConfiguration MixedHeights()
    {
        var heights = GridFixtures.Symbols();
        heights.addedSymbols.Add(new SymbolDimensions("STACK_1", 1, 1, 1, NORMAL_2) { isStack = true });
        // Refreshed only after the stacked symbol has been added, so that the refresh covers it as
        // well.
        heights.Refreash(new EngineLog());
        return heights;
    }

    /// <summary>
    /// Passes draws on unchanged and counts only those of whole numbers, which the search uses for
    /// its reels and rows.
    /// </summary>
    private sealed class CountingRandom(IRandomSource inner) : IRandomSource
    {
        public int Draws { get; private set; }

        public int Next(int minInclusive, int maxExclusive)
        {
            Draws++;
            return inner.Next(minInclusive, maxExclusive);
        }

        public float NextFloat() => inner.NextFloat();

        public double NextDouble() => inner.NextDouble();

        public float Range(float minInclusive, float maxInclusive) => inner.Range(minInclusive, maxInclusive);

        public Guid NextGuid() => inner.NextGuid();
    }

    /// <summary>
    /// Gives the same whole number whatever range is asked for and remembers the last range, so a
    /// test can set the draw and check its limits.
    /// </summary>
    private sealed class Answers(int answer) : IRandomSource
    {
        public (int, int) Asked { get; private set; }

        public int Next(int minInclusive, int maxExclusive)
        {
            Asked = (minInclusive, maxExclusive);
            return answer;
        }

        public float NextFloat() => 0f;

        public double NextDouble() => 0d;

        public float Range(float minInclusive, float maxInclusive) => minInclusive;

        public Guid NextGuid() => Guid.Empty;
    }
}
