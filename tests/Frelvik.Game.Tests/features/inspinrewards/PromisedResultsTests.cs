/*
 * Checks that results promised to a new player arrive by their deadline spin, are crossed off when
 * they come early, and survive restarts and failed spins. A rig configures the promises, a
 * DrawScript placed first decides what each draw shows, and the tests run spins and compare draw
 * counts with the keys left in the player preferences. A key under the promise's name means it is
 * still pending, and a separate counter holds the spins made. Big wins, mega wins and the money
 * train are delivered without redrawing, so those tests expect a single draw.
 */
using Frelvik.Game.Features.BoardGames.ChestAndTrain;
using Frelvik.Game.Features.InSpinRewards.Promised;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.TestScenes;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Features.InSpinRewards;

/// <summary>
/// A new player's promised results on the 5 × 3 machine, through the real spin service over a
/// memory store: a script in front of every feature lays each drawn grid (a plain grid without wins,
/// or one showing a bonus or a scatter), so the engine's redraws on a deadline spin can be counted.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PromisedResultsTests
{
    /// <summary>
    /// Each string is one reel, top row first. The first three reels share no symbol, so no line
    /// can start with three of a kind; the two grids below replace only the top cell of those
    /// reels.
    /// </summary>
    private static readonly string[] Plain = ["123", "456", "781", "234", "567"];
    private static readonly string[] Bonus = ["B23", "B56", "B81", "234", "567"];
    private static readonly string[] Scatter = ["S23", "S56", "S81", "234", "567"];

    private static SpinRig Rig(ISettingsStore? store = null, Action<Frelvik.Game.SpinEngine.Settings.MachineSettings>? configure = null, string tag = "fv_goldenlines", params (eSpinResultType Type, int By)[] promises) =>
        new(tag: tag, store: store, configure: configure, build: b => b.m_riggedSpinResultsConfig = new RiggedSpinResultsConfig
        {
            IsEnabled = true,
            RiggedSpinResults = [.. promises.Select(p => new RiggedSpinResults { Type = p.Type, MaxNumberOfSpins = p.By })],
        });

    /// <summary>
    /// The script must be in the list before the rig starts, and at index 0, so that its grid is
    /// already laid when the promise feature is asked about the draw.
    /// </summary>
    private static DrawScript Script(SpinRig rig)
    {
        var script = new DrawScript();
        rig.Service.sideExperiences.Insert(0, script);
        rig.Start();
        return script;
    }

    private static RiggedSpinResultsSideExperience Promises(SpinRig rig) => Assert.Single(rig.Service.sideExperiences.OfType<RiggedSpinResultsSideExperience>());

    /// <summary>
    /// Only the presence of the key counts, not its value, so a promise not yet written by a first
    /// spin also reads as not pending.
    /// </summary>
    private static bool Pending(eSpinResultType type) => PlayerPreferencesWriter.HasKey(type.ToString(), RiggedSpinResultsSideExperience.TAG);

    /// <summary>
    /// Only BONUS and SCATTER make sense here; any other kind would be answered with the scatter
    /// flag.
    /// </summary>
    private static bool Shows(SpinResult result, eSpinResultType type) => type == eSpinResultType.BONUS ? result.hasBonus : result.hasScatter;

    public static TheoryData<eSpinResultType, int, int, int, int[], int> Deadlines => new()
    {
        // promised kind, by spin, spin of a natural one (0: none), draw of the deadline spin that shows it (0: none), spins that show it, draws asked about on the deadline spin
        { eSpinResultType.BONUS, 10, 0, 4, [10], 4 },
        { eSpinResultType.BONUS, 10, 4, 0, [4], 1 },
        { eSpinResultType.BONUS, 1, 0, 2, [1], 2 },

        // Never shown: the engine asks about 1000 draws and plays its last redraw unasked (no bonus on this seed).
        { eSpinResultType.BONUS, 3, 0, 0, [], 1000 },
        { eSpinResultType.SCATTER, 6, 0, 30, [6], 30 },
        { eSpinResultType.SCATTER, 6, 5, 0, [5], 1 },
    };

    [Theory]
    [MemberData(nameof(Deadlines))]
    public void A_pending_result_is_redrawn_for_on_its_deadline_spin_and_one_that_came_on_its_own_is_crossed_off(
        eSpinResultType type, int by, int natural, int shownAtDraw, int[] shownOn, int deadlineDraws)
    {
        using var rig = Rig(promises: (type, by));
        var script = Script(rig);
        var grid = type == eSpinResultType.BONUS ? Bonus : Scatter;
        var shown = new List<int>();
        // Two spins past the deadline show that a promise already dealt with causes no more
        // redraws.
        for (var spin = 1; spin <= by + 2; spin++)
        {
            // A natural grid is the first draw of its spin. On the deadline spin, shownAtDraw 4
            // queues three plain grids and then the promised one, so the engine has to reject
            // three draws. An empty queue gives plain grids only, and natural 0 matches no spin
            // because counting starts at 1.
            script.Next = spin == natural ? [grid] : spin == by && shownAtDraw > 0 ? [.. Enumerable.Repeat(Plain, shownAtDraw - 1), grid] : [];
            var result = rig.EndSpin(rig.Spin());
            if (Shows(result, type))
            {
                shown.Add(spin);
            }

            if (spin == by)
            {
                Assert.Equal(deadlineDraws, script.Draws);
            }
            else
            {
                Assert.Equal(1, script.Draws);
            }

            // The key exists until the earlier of the deadline and the natural result. With
            // deadline 10 and a natural bonus on spin 4, it is there after spins 1 to 3 and gone
            // from spin 4 on.
            Assert.Equal(spin < Math.Min(by, natural == 0 ? by : natural), Pending(type));
        }

        Assert.Equal(shownOn, shown);
        // The counter goes on after the promise is gone, one per finished spin and not one per
        // draw.
        Assert.Equal(by + 2, PlayerPreferencesWriter.GetInt(RiggedSpinResultsSideExperience.NUMBER_OF_SPINS_KEY, RiggedSpinResultsSideExperience.TAG));
        Assert.Empty(Promises(rig).m_maxSpinNumberOfRiggedType);
    }

    [Fact]
    public void A_machine_that_pays_no_bonus_asks_no_redraw_never_counts_a_bonus_grid_and_crosses_the_promise_off_on_its_deadline()
    {
        // Taking the bonus rows out of the pay table is what makes the feature treat the machine
        // as having no bonus.
        using var rig = Rig(configure: s => s.payTableData.data = [.. s.payTableData.data.Where(row => row.symbolIdentifier != OddsData.SYMBOLS.BONUS)], promises: (eSpinResultType.BONUS, 3));
        var script = Script(rig);
        Assert.False(Promises(rig).m_isBonusEnabledInMachine);

        // Next is not cleared between spins, so the bonus grid is laid on all three; even so, the
        // promise remains after the first spin and goes only at the deadline.
        script.Next = [Bonus];
        rig.EndSpin(rig.Spin());
        Assert.True(Pending(eSpinResultType.BONUS));
        rig.EndSpin(rig.Spin());
        rig.EndSpin(rig.Spin());

        Assert.Equal(1, script.Draws);
        Assert.False(Pending(eSpinResultType.BONUS));
    }

    [Fact]
    public void A_kind_promised_twice_keeps_its_first_deadline_and_says_so()
    {
        // If the second bonus entry replaced the first, its deadline would be spin 1, and the
        // plain grid there would be redrawn instead of drawn once.
        using var rig = Rig(promises: [(eSpinResultType.BONUS, 3), (eSpinResultType.SCATTER, 4), (eSpinResultType.BONUS, 1)]);
        var script = Script(rig);

        Assert.Equal([(eSpinResultType.BONUS, 3), (eSpinResultType.SCATTER, 4)], Promises(rig).m_maxSpinNumberOfRiggedType.Select(p => (p.Key, p.Value)));
        Assert.Contains(rig.Log.Errors, e => e.Contains("BONUS twice", StringComparison.Ordinal));
        rig.EndSpin(rig.Spin());
        Assert.Equal(1, script.Draws);
    }

    [Fact]
    public void The_first_spin_marks_every_promise_and_a_later_start_after_a_natural_bonus_enters_only_the_scatter()
    {
        // Both rigs share this store, so the second start sees what the first one left behind.
        var store = new MemorySettingsStore();
        using (var first = Rig(store, promises: [(eSpinResultType.BONUS, 15), (eSpinResultType.SCATTER, 30)]))
        {
            // Opening the machine writes nothing; the promises are pending from the start all the same.
            Assert.False(Pending(eSpinResultType.BONUS) || Pending(eSpinResultType.SCATTER));
            Assert.Equal([eSpinResultType.BONUS, eSpinResultType.SCATTER], Promises(first).m_maxSpinNumberOfRiggedType.Keys);
            var script = Script(first);
            rig(first, script, Plain);
            Assert.True(Pending(eSpinResultType.BONUS) && Pending(eSpinResultType.SCATTER));
            // One spin before and two here make the 3 spins the second start reads. The bonus
            // arrives on the third, well before its deadline of 15.
            rig(first, script, Plain, Bonus);
        }

        using var again = Rig(store, promises: [(eSpinResultType.BONUS, 15), (eSpinResultType.SCATTER, 30)]);
        var promises = Promises(again);

        Assert.Equal(3, promises.m_numberOfSpins);
        Assert.Equal([eSpinResultType.SCATTER], promises.m_maxSpinNumberOfRiggedType.Keys);
        Assert.False(Pending(eSpinResultType.BONUS));

        // Runs one spin per grid, each laid as the first draw of its spin.
        static void rig(SpinRig on, DrawScript script, params string[][] grids)
        {
            foreach (var grid in grids)
            {
                script.Next = [grid];
                on.EndSpin(on.Spin());
            }
        }
    }

    [Fact]
    public void A_deadline_spin_whose_commit_is_undone_is_forced_again_on_the_next_spin_and_counted_once()
    {
        using var rig = Rig(promises: (eSpinResultType.BONUS, 2));
        var script = Script(rig);
        rig.EndSpin(rig.Spin());
        var failing = new FailingFeature();
        // Added last and throwing after the result is calculated, this feature breaks the spin
        // once the forced bonus has already been drawn.
        rig.Service.sideExperiences.Add(failing);

        script.Next = [Plain, Bonus];
        Assert.Throws<InvalidOperationException>(() => rig.Spin());
        // Spin 2 failed, so the counter must still be at 1 and the promise pending; otherwise the
        // next spin would be number 3 and the deadline would have passed unmet.
        Assert.Equal(1, PlayerPreferencesWriter.GetInt(RiggedSpinResultsSideExperience.NUMBER_OF_SPINS_KEY, RiggedSpinResultsSideExperience.TAG));
        Assert.True(Pending(eSpinResultType.BONUS));

        rig.Service.sideExperiences.Remove(failing);
        // Three grids instead of two, so the 3 draws counted below can only belong to the repeated
        // spin.
        script.Next = [Plain, Plain, Bonus];
        var result = rig.EndSpin(rig.Spin());

        Assert.True(result.hasBonus);
        Assert.Equal(3, script.Draws);
        Assert.Equal(2, PlayerPreferencesWriter.GetInt(RiggedSpinResultsSideExperience.NUMBER_OF_SPINS_KEY, RiggedSpinResultsSideExperience.TAG));
        Assert.False(Pending(eSpinResultType.BONUS));
    }

    /// <summary>
    /// Each kind has three fixed grids and the draw chooses one, so the six rows cover them all.
    /// </summary>
    public static TheoryData<eSpinResultType, int, string[]> WrittenGrids => new()
    {
        // kind, grid drawn (of three), reels 0 to 4 as written, top row first (value v is NORMAL_(v + 1))
        { eSpinResultType.BIG_WIN, 0, ["123", "213", "113", "223", "113"] },
        { eSpinResultType.BIG_WIN, 1, ["322", "324", "314", "331", "311"] },
        { eSpinResultType.BIG_WIN, 2, ["132", "231", "131", "232", "131"] },
        { eSpinResultType.MEGA_WIN, 0, ["123", "233", "113", "233", "113"] },
        { eSpinResultType.MEGA_WIN, 1, ["322", "334", "312", "331", "311"] },
        { eSpinResultType.MEGA_WIN, 2, ["132", "331", "331", "232", "131"] },
    };

    [Theory]
    [MemberData(nameof(WrittenGrids))]
    public void On_the_scripted_grid_machine_a_big_or_mega_win_deadline_writes_the_drawn_grid_of_its_kind(eSpinResultType type, int drawn, string[] reels)
    {
        var random = new QueuedRandom(drawn);
        var calc = new CalcRig(random: random, configure: s => s.machineTag = RiggedSpinResultsSideExperience.SCRIPTED_GRID_MACHINE);
        var feature = new RiggedSpinResultsSideExperience(calc.Settings, calc.Calculator, new RiggedSpinResultsConfig(), []);
        // The grid is given as three rows of five, whereas the expected reels are five columns of
        // three.
        var grid = calc.Grid("N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7");

        // Calling this directly skips spins and deadlines, which is why the configuration can be
        // empty.
        feature.forceResultSet(type, grid);

        Assert.Equal(reels, GridCodes.Describe(grid.actualSymbols));
        Assert.Equal((0, 3), Assert.Single(random.Asked));
        // A cell carries both a number and a name; writing only one of them would leave the two in
        // disagreement.
        Assert.All(grid.actualSymbols.SelectMany(reel => reel), cell => Assert.Equal("NORMAL_" + (cell!.symbolIdentifier + 1), cell.itemIdentifier));
    }

    [Theory]
    [InlineData(RiggedSpinResultsSideExperience.SCRIPTED_GRID_MACHINE, true)]
    [InlineData("fv_goldenlines", false)]
    public void A_big_win_deadline_writes_a_grid_only_on_the_scripted_grid_machine_and_is_crossed_off_either_way(string tag, bool written)
    {
        using var rig = Rig(configure: s => s.machineTag = tag, promises: (eSpinResultType.BIG_WIN, 2));
        var script = Script(rig);
        rig.EndSpin(rig.Spin());
        var result = rig.EndSpin(rig.Spin());

        // The script lays the plain grid, which also holds 5 to 8, so this check fails as expected
        // on the machine where nothing is written.
        Assert.Equal(written, result.resultSet.actualSymbols.SelectMany(reel => reel).All(c => c!.symbolIdentifier <= (int)OddsData.SYMBOLS.NORMAL_4));
        Assert.Equal(written, result.winAmount > 0);
        // The written grid replaces the drawn one in place; a redraw would have raised the count.
        Assert.Equal(1, script.Draws);
        Assert.False(Pending(eSpinResultType.BIG_WIN));
    }

    [Fact]
    public void The_money_train_deadline_makes_the_trains_draw_of_that_spin_pay()
    {
        using var rig = Rig(tag: "fv_medusatrail", promises: (eSpinResultType.MONEY_TRAIN, 2));
        var script = Script(rig);
        var train = Assert.Single(rig.Service.sideExperiences.OfType<MoneyTrainSideExperience>());
        var first = rig.EndSpin(rig.Spin());
        Assert.True(train.m_IsDownloaded);
        Assert.DoesNotContain(first.resultSet.sideExperiencesResultData.OfType<MoneyTrainSideExperienceResultData>(), r => r.Rewards.Count > 0);

        // The second spin is the deadline. The grid is still drawn once, so the reward comes from
        // the train's own draw, and its force flag must be down again afterwards or later spins
        // would be forced too.
        var due = rig.EndSpin(rig.Spin());

        Assert.Contains(due.resultSet.sideExperiencesResultData.OfType<MoneyTrainSideExperienceResultData>(), r => r.Rewards.Any(reward => reward.Amount > 0));
        Assert.False(train.ShouldForceWin);
        Assert.Equal(1, script.Draws);
        Assert.False(Pending(eSpinResultType.MONEY_TRAIN));
    }

    [Fact]
    public void A_player_whose_store_keeps_nothing_is_promised_nothing()
    {
        // With a deadline of spin 1 a promise would act at once; the feature must not even be
        // added, since such a store could never remember that it was kept.
        using var rig = Rig(new KeepsNothing(), promises: (eSpinResultType.BONUS, 1));

        Assert.DoesNotContain(rig.Service.sideExperiences, f => f is RiggedSpinResultsSideExperience);
    }

    /// <summary>Lays the queued grids on the spin's successive draws, then the plain one; counts the spin's draws.</summary>
    private sealed class DrawScript : SideExperienceAbstract
    {
        private int laid;

        /// <summary>
        /// Stays set until a test assigns it again, so the same grids are laid anew on every
        /// following spin.
        /// </summary>
        public string[][] Next { get; set; } = [];

        public int Draws { get; private set; }

        /// <summary>
        /// Starts the count and the queue position afresh for each spin, so Draws describes the
        /// latest spin only.
        /// </summary>
        public override void OnBeforeResultSetOddsGeneration(long betInCoins)
        {
            Draws = 0;
            laid = 0;
        }

        /// <summary>
        /// Returning true means the script itself never asks for a redraw; a count above 1 comes
        /// from another feature's refusal.
        /// </summary>
        public override bool DoesResultSetMeetTheConditions(ref ResultSet resultSet)
        {
            Draws++;
            var grid = laid < Next.Length ? Next[laid++] : Plain;
            resultSet.setActualAndVisibleSymbols(Array.ConvertAll(GridCodes.Grid(grid), reel => Array.ConvertAll(reel, cell => cell?.itemIdentifier)));
            return true;
        }
    }

    private sealed class FailingFeature : SideExperienceAbstract
    {
        /// <summary>
        /// Throwing here makes the whole spin throw, which lets a test check that nothing of it was
        /// kept.
        /// </summary>
        public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax) =>
            throw new InvalidOperationException("the commit fails");
    }

    // The simulator's kind of store: every read finds nothing.
    private sealed class KeepsNothing : IDiscardingSettingsStore
    {
        public bool HasKey(string key) => false;

        public void DeleteKey(string key)
        {
        }

        public string GetString(string key, string defaultValue = "") => defaultValue;

        public int GetInt(string key, int defaultValue = 0) => defaultValue;

        public float GetFloat(string key, float defaultValue = 0f) => defaultValue;

        public void SetString(string key, string value)
        {
        }

        public void SetInt(string key, int value)
        {
        }

        public void SetFloat(string key, float value)
        {
        }

        public void Save()
        {
        }

        public void DeleteAll()
        {
        }

        /// <summary>
        /// Runs the work directly; with no stored data there is nothing to roll back.
        /// </summary>
        public void RunInTransaction(Action work) => work();
    }
}
