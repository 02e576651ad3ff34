/*
 * Checks what a spin service is made of: which machines it accepts, its symbol generator, the
 * features it adds and their order, and the XP, level and tax figures that follow from its
 * settings. Settings must be changed through SpinRig's configure and build callbacks, because the
 * service builds its feature list in its constructor and the rig runs both callbacks before that.
 * The tests then read rig.Service.sideExperiences, or play one spin and look at its result.
 */
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Features.Duel;
using Frelvik.Game.Features.InSpinRewards.Promised;
using Frelvik.Game.Features.Jackpots;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Respins.Tornado;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Features.SymbolsToWild;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public sealed class SpinServiceConstructionTests
{
    [Theory]
    [InlineData("fv_gemcascade", "CASCADE")]
    [InlineData("fv_triplecomposite", "COMPOSITE")]
    public void Cascade_and_composite_machines_are_refused(string tag, string kind)
    {
        // The rig creates its own GameConfig before the service refuses the machine. Its
        // constructor then disposes itself and rethrows, so the configuration from before must be
        // back; if not, the next test would start with this one's.
        var before = GameConfig.data;
        var error = Assert.Throws<ArgumentException>(() => new SpinRig(tag));
        Assert.Contains(kind, error.Message, StringComparison.Ordinal);
        Assert.Same(before, GameConfig.data);
    }

    [Theory]
    [InlineData("fv_treasuresofpersia", typeof(SymbolsGeneratorConstReel))]
    [InlineData("fv_goldenlines", typeof(SymbolsGenerator))]
    [InlineData("fv_jaguarways", typeof(SymbolsGenerator))]
    public void Constant_reel_machines_get_the_strip_generator_and_the_others_the_odds_generator(string tag, Type generator)
    {
        using var rig = new SpinRig(tag);
        // IsType accepts the exact type and no derived one, so a strip generator cannot pass as
        // the odds generator or the other way round.
        Assert.IsType(generator, rig.Service.symbolsGenerator);
        Assert.Empty(rig.Log.Errors);
    }

    /// <summary>
    /// Without orders the list is plain table order. With orders, tornado, respin and casino
    /// builder have none and keep their places relative to each other, while crate, symbols to wild
    /// (1) and sticky (2) move behind them, lowest order first.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { typeof(TornadoSlotsSideExperience), typeof(RespinSideExperience), typeof(StickySymbolsSideExperience), typeof(SymbolsToWildSideExperience), typeof(CrateSideExperience), typeof(FVCasinoBuilderSideExperience) })]
    [InlineData(true, new[] { typeof(TornadoSlotsSideExperience), typeof(RespinSideExperience), typeof(FVCasinoBuilderSideExperience), typeof(CrateSideExperience), typeof(SymbolsToWildSideExperience), typeof(StickySymbolsSideExperience) })]
    public void Features_come_in_table_order_and_orderable_ones_sort_after_the_others(bool useOrders, Type[] expected)
    {
        using var rig = new SpinRig(configure: s =>
        {
            var c = s.data.sideExperiencesConfiguration;
            c.hasRespinSideExperience = c.hasStickySymbolsSideExperience = c.hasTornadoSideExperience = c.hasSymbolsToWildSideExperience = true;
            c.stickyExperienceOrder = 2;
            c.symbolsToWildConfiguration.order = 1;
            c.useSideExperienceOrders = useOrders;
        });
        Assert.Equal(expected, rig.Service.sideExperiences.Select(f => f.GetType()));
    }

    // The Easter machine draws its wilds before a sticky feature would hold cells: symbols to wild
    // has order 2 and the sticky order is 3, both after the features without an order.
    [Theory]
    [InlineData(false, new[] { typeof(SymbolsToWildSideExperience) })]
    [InlineData(true, new[] { typeof(SymbolsToWildSideExperience), typeof(StickySymbolsSideExperience) })]
    public void The_easter_machine_turns_symbols_wild_before_any_sticky_feature(bool sticky, Type[] ordered)
    {
        using var rig = new SpinRig("fv_eastereggs", configure: s => s.data.sideExperiencesConfiguration.hasStickySymbolsSideExperience = sticky);
        var features = rig.Service.sideExperiences;
        Assert.Equal(ordered, features.OfType<IOrderableSideExperience>().Select(f => f.GetType()));
        Assert.Equal(2, features.OfType<SymbolsToWildSideExperience>().Single().Order);
        Assert.All(features.TakeWhile(f => f is not IOrderableSideExperience), f => Assert.IsNotAssignableFrom<IOrderableSideExperience>(f));
        // After the first feature with an order, no feature without one may follow. A single one
        // in between would mean that the sort had mixed the two groups.
        Assert.True(features.SkipWhile(f => f is not IOrderableSideExperience).All(f => f is IOrderableSideExperience));
    }

    /// <summary>
    /// A minimum of 1 excludes no bet of 1 or more, so no eligibility feature is made; from 2 on
    /// there is something to check.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Jackpot_eligibility_is_created_above_a_minimum_bet_of_one(int minimum, bool created)
    {
        using var rig = new SpinRig(configure: s => s.data.minimumBetJackpotEligibility = minimum);
        Assert.Equal(created, rig.Service.sideExperiences.Any(f => f is JackpotEligibilitySideExperience));
    }

    [Fact]
    public void Every_parser_registers_once_with_the_default_odds_and_with_each_switched_set()
    {
        using var rig = new SpinRig(configure: s =>
        {
            var c = s.data.sideExperiencesConfiguration;
            c.hasRespinSideExperience = c.hasCoinRain = c.hasStickySymbolsSideExperience = true;
            s.data.dynamicOddsSettings.Clear();
            s.data.dynamicOddsSettings.Add(new MachineSettings { machineTag = "fv_alt1" });
            s.data.dynamicOddsSettings.Add(new MachineSettings { machineTag = "fv_alt2" });
        });
        // The switched sets come in the order they were added, keyed by machine tag, with the
        // default set behind them.
        Assert.Equal(["fv_alt1", "fv_alt2", "default"], rig.Service.dynamicOddsServices.Select(p => p.Key));
        foreach (var (_, service) in rig.Service.dynamicOddsServices.Take(2))
        {
            // Each switched set must hold its own full list of parsers. A parser registered twice
            // would show up as a repeated name and break the equality. The sticky feature is on as
            // well but adds no entry.
            Assert.Equal(["COIN_RAIN", "RESPIN_EXPERIENCE"], ((OddService)service).SideExperienceParsers.Select(p => p.getOddsUniqueName()));
        }
    }

    /// <summary>
    /// Bet 1 on 25 lines gives 25 XP. With level gain off, both the result and the player's score
    /// must show nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 25)]
    [InlineData(true, 0)]
    public void A_paid_spin_adds_bet_times_lines_as_XP_unless_level_gain_is_off(bool disabled, long score)
    {
        using var rig = new SpinRig(configure: s => s.data.disablePlayerLevelGain = disabled);
        rig.Start();
        var before = rig.Player.getScore();
        var result = rig.Spin(1);
        Assert.Equal(score, result.score);
        Assert.Equal(before + score, rig.Player.getScore());
    }

    [Fact]
    public void The_level_up_is_reported_when_the_XP_reaches_the_level_need()
    {
        using var rig = new SpinRig();
        rig.Start();
        // The need can be a fraction, so it is rounded up to the whole XP that reaches it.
        var needed = (long)Math.Ceiling(LevelComponent.getLevelUpNeededScore(rig.Player.getLevel()));
        // Leaves the player one paid spin short: bet 1 on 25 lines adds the missing 25 XP.
        rig.Player.addScore(needed - 25);
        var result = rig.Spin(1);
        Assert.True(result.hasLevelUp);
        // The level is read after the spin, so the bonus expected is the one for the level the
        // player holds by then.
        Assert.Equal(LevelComponent.getLevelUpBonus(rig.Player.getLevel()), result.levelUpAmount);
    }

    [Fact]
    public void The_total_bet_with_feature_tax_is_bet_times_lines_plus_tax()
    {
        using var rig = new SpinRig(configure: s =>
        {
            s.data.numberOfLines = LineQuantity.TWENTY;
            s.data.featureTaxPercentage = 0.25;
        });
        // 100 * 20 = 2000, plus 25% tax of 500.
        Assert.Equal(2500, rig.Service.getTotalBetWithFeatureTax(100));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_race_comes_first_and_the_build_features_last_in_their_order(bool inBuild, bool trail)
    {
        // Installed before the rig because the service decides on the race feature while it is
        // being constructed. Null stands for a game without a race manager.
        using var services = GameServices.Scope().Install(FrelvikRaceManager.Slot, inBuild ? new FrelvikRaceManager() : null);
        using var rig = new SpinRig(
            trail: trail,
            build: b =>
            {
                b.casinoBuilderConfig = new CasinoBuilderConfiguration { hasCasinoBuilder = inBuild };
                // The rig empties the promised results before it calls build, so they have to be
                // set here to bring the feature back.
                b.m_riggedSpinResultsConfig = new RiggedSpinResultsConfig { IsEnabled = inBuild, RiggedSpinResults = [new RiggedSpinResults()] };
            },
            configure: s =>
            {
                var c = s.data.sideExperiencesConfiguration;
                c.hasTornadoSideExperience = c.crateConfiguration.HasCreateExeperience = c.pvpConfiguration.hasPVP = c.useSideExperienceOrders = true;
                // Crate is the one feature in this test that sorts by order, so it ends up behind
                // the build's features as well.
                c.crateConfiguration.SideExperienceOrder = 1;
            });
        // A machine opened from the trail map loses the casino builder and keeps the rest. Without
        // the build's settings and the race manager, the race, casino builder and promised results
        // are all gone.
        Type[] expected = (inBuild, trail) switch
        {
            (true, false) => [typeof(FrelvikRaceSideExperience), typeof(TornadoSlotsSideExperience), typeof(FVCasinoBuilderSideExperience), typeof(PVPSideExperience), typeof(RiggedSpinResultsSideExperience), typeof(CrateSideExperience)],
            (true, true) => [typeof(FrelvikRaceSideExperience), typeof(TornadoSlotsSideExperience), typeof(PVPSideExperience), typeof(RiggedSpinResultsSideExperience), typeof(CrateSideExperience)],
            _ => [typeof(TornadoSlotsSideExperience), typeof(PVPSideExperience), typeof(CrateSideExperience)],
        };
        Assert.Equal(expected, rig.Service.sideExperiences.Select(f => f.GetType()));
        Assert.Equal(inBuild, rig.Log.Infos.Contains("Adding FrelvikRace side experience"));
        // The duel feature must point back to the very service whose list it is in, not to another
        // instance.
        Assert.Same(rig.Service, rig.Service.sideExperiences.OfType<PVPSideExperience>().Single().m_SpinService);
    }

    /// <summary>
    /// The highest promise is compared with the stored count: with 10 and 50 promised, 50 stored
    /// spins still create the feature and 51 do not. With nothing stored it is created even for an
    /// empty list of promises, but not when the configuration is disabled.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 50 }, null, true)]
    [InlineData(true, new[] { 10, 50 }, 50, true)]
    [InlineData(true, new[] { 50 }, 51, false)]
    [InlineData(true, new int[0], null, true)]
    [InlineData(false, new[] { 50 }, null, false)]
    public void The_early_outcome_control_is_made_while_the_latest_promise_is_not_behind_the_stored_spins(bool enabled, int[] promised, int? stored, bool created)
    {
        using var rig = new SpinRig(build: b => b.m_riggedSpinResultsConfig = new RiggedSpinResultsConfig
        {
            IsEnabled = enabled,
            RiggedSpinResults = [.. promised.Select(n => new RiggedSpinResults { MaxNumberOfSpins = n })],
        });
        if (stored is { } count)
        {
            // Goes into the store that the rig installed, so the rig has to exist first.
            PlayerPreferencesWriter.SetInt(RiggedSpinResultsSideExperience.NUMBER_OF_SPINS_KEY, count, RiggedSpinResultsSideExperience.TAG);
        }

        // A second service is needed because the rig's own was built before the count was stored,
        // and the decision is made at construction.
        var service = new SpinService(rig.Settings, new NoTrail(), new SeededRandom(1), rig.Log.Log);
        Assert.Equal(created, service.sideExperiences.Any(f => f is RiggedSpinResultsSideExperience));
    }

    /// <summary>
    /// Supplies the machine data for the service made by hand above: no jackpot, and not opened
    /// from the trail map.
    /// </summary>
    private sealed class NoTrail : IMachineData
    {
        public long Jackpot => 0;

        public bool isTrailContext => false;
    }
}
