/*
 * Checks what the cascading spin service sets up in its constructor: which features it creates and
 * in what order, which odds parsers reach which odds service, and which cascade logic it picks.
 * Most cases go through Build, which loads one built-in machine, lets the test change its settings
 * and only then constructs the service, because the feature list is already complete when the
 * constructor returns. The race and casino builder case uses a rig instead, since it also needs
 * build configuration and an installed race manager.
 */
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Features.Collect.Lindqual;
using Frelvik.Game.Features.Jackpots;
using Frelvik.Game.Features.InSpinRewards.Promised;
using Frelvik.Game.Features.ThemedBars.Voltrane;
using Frelvik.Game.Features.Wilds.DragonChili;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.SpinEngine.Cascade;
using Frelvik.Game.SpinEngine.Cascade.Service;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public sealed class CascadingSpinServiceConstructionTests
{
    /// <summary>
    /// Smallest machine data the constructor accepts: a fixed jackpot and no trail context, so
    /// differences between cases come from the settings.
    /// </summary>
    private sealed class Data : IMachineData
    {
        public long Jackpot => 1_000;

        public bool isTrailContext => false;
    }

    /// <summary>
    /// The callback has to run before the constructor, which reads the settings to create features,
    /// odds services and cascade logic. The seed is fixed so that runs repeat.
    /// </summary>
    private static CascadingSpinService Build(Action<MachineSettings>? configure = null)
    {
        var log = new LogRecorder().Log;
        var settings = BuiltInMachines.Load("fv_gemcascade", log).Settings;
        configure?.Invoke(settings);
        return new CascadingSpinService(settings, new Data(), new SeededRandom(1), log);
    }

    // The built-in machine swaps its JACKPOT look; these cases want it bare.
    private static void WithoutSymbolSwap(MachineSettings settings) =>
        settings.data.sideExperiencesConfiguration.progressiveJackpotSymbolSwapConfiguration.hasProgressiveJackpotSymbolSwapExperience = false;

    /// <summary>
    /// Switches on what each of the 26 features in the order test needs. Twenty-five have a flag of
    /// their own; jackpot eligibility has none and comes from a minimum bet above one, hence the 2.
    /// A feature added to the service needs its switch here and its name in the expected list.
    /// </summary>
    private static void EveryFeature(MachineSettings settings)
    {
        var f = settings.data.sideExperiencesConfiguration;
        f.hasVoltraneCoilExperience = f.progressiveJackpotSymbolSwapConfiguration.hasProgressiveJackpotSymbolSwapExperience = f.puzzleSideExperienceConfiguration.hasPuzzleSideExperience = f.hasWildDragonSideExperience = true;
        f.hasSymbolSideBarSideExperience = f.hasCoinRain = f.hasWildMultiplierSideExperience = f.wildChessSideExperienceConfiguration.hasWildChessSideExperience = true;
        f.suitsSideExperienceConfiguration.hasSuitsSideExperience = f.magicalChestSideExperienceConfiguration.HasMagicalChestSideExperience = f.moneyTrainSideExperienceConfiguration.HasMoneyTrainSideExperience = f.hasGenieSideExperience = true;
        f.hasMatchAnySideExperience = f.hasRespinSideExperience = f.hasStickySymbolsSideExperience = f.hasSymbolSwappingSideExperience = true;
        f.consecutiveWinsSideExperienceConfiguration.hasConsecutiveWinsSideExperience = f.hasEnforceReelStateExperience = f.hasDragonChiliSideExperience = true;
        f.wildLineWinMultiplierSideExperienceConfiguration.hasWildWinLineMultiplierExperience = f.luckyCallConfiguration.hasLuckyCallSideExperience = f.lindqualMagicSideExperienceConfigurations.hasExperience = f.additionalFreeSpinsFromSymbolConfiguration.hasAdditionalFreeSpinsFromSymbol = true;
        f.winMultiplierConfiguration.hasWinMultiplierSideExperience = f.crateConfiguration.HasCreateExeperience = true;
        settings.data.minimumBetJackpotEligibility = 2;

        // The suits need a reward the wheel can show, or the machine goes without them.
        f.suitsSideExperienceConfiguration.suitsSideExperienceRewardsOdds = [1];
        f.suitsSideExperienceConfiguration.suitsSideExperienceRewards =
            [new() { rewardType = eRewardType.COINS, rewardWeightedValues = [new(2, 1), new(5, 1)] }];
    }

    /// <summary>
    /// The position in the list is fixed by the constructor even with useSideExperienceOrders on.
    /// Sticky symbols, reel state and crate get the orders 9, 1 and 0, so sorting by them would
    /// turn these three round and fail both assertions.
    /// </summary>
    [Fact]
    public void Every_feature_is_created_in_the_fixed_order_and_never_sorted_by_its_order()
    {
        var service = Build(s =>
        {
            EveryFeature(s);
            var f = s.data.sideExperiencesConfiguration;
            f.useSideExperienceOrders = true;
            (f.stickyExperienceOrder, f.enforceReelStateConfiguration.order, f.crateConfiguration.SideExperienceOrder) = (9, 1, 0);
        });
        string[] expected =
        [
            "Voltrane", "ProgressiveJackpot", "Puzzle", "WildDragon", "SymbolSideBar", "CoinRain", "WildMultiplier", "WildChess",
            "Suits", "MagicalChest", "MoneyTrain", "Genie", "MatchAny", "Respin", "StickySymbols", "SymbolSwapping", "JackpotEligibility",
            "ConsecutiveWins", "EnforceReelState", "DragonChili", "WildWinLineMultiplier", "LuckyCall", "LindqualMagic",
            "AdditionalFreeSpinsFromSymbol", "WinMultiplier", "Crate",
        ];
        // The longer suffix is removed first; taking off "Experience" first would leave names such
        // as "VoltraneSide".
        Assert.Equal(expected, service.sideExperiences.Select(f => f.GetType().Name.Replace("SideExperience", "", StringComparison.Ordinal).Replace("Experience", "", StringComparison.Ordinal)));
        // The orders are still readable from the features, in list order, although they do not
        // move anything.
        Assert.Equal([9, 1, 0], service.sideExperiences.OfType<IOrderableSideExperience>().Select(f => f.Order));
    }

    /// <summary>
    /// Voltrane stands in for the machine's own features, so the test shows the race before them
    /// and the builder and rigged results after them. With inBuild false no manager is installed
    /// and both configurations are off, which leaves Voltrane alone.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_race_comes_first_and_the_casino_builder_and_outcome_control_last(bool inBuild)
    {
        // Declared before the rig so that it is disposed after it: the installed race manager
        // stays in place for as long as the rig lives.
        using var services = GameServices.Scope().Install(FrelvikRaceManager.Slot, inBuild ? new FrelvikRaceManager() : null);
        using var rig = new CascadeRig(
            build: b =>
            {
                b.casinoBuilderConfig = new CasinoBuilderConfiguration { hasCasinoBuilder = inBuild };
                b.m_riggedSpinResultsConfig = new RiggedSpinResultsConfig { IsEnabled = inBuild, RiggedSpinResults = [new RiggedSpinResults()] };
            },
            configure: s =>
            {
                WithoutSymbolSwap(s);
                s.data.sideExperiencesConfiguration.hasVoltraneCoilExperience = true;
            });
        Type[] expected = inBuild
            ? [typeof(FrelvikRaceSideExperience), typeof(VoltraneSideExperience), typeof(FVCasinoBuilderSideExperience), typeof(RiggedSpinResultsSideExperience)]
            : [typeof(VoltraneSideExperience)];
        Assert.Equal(expected, rig.Service.sideExperiences.Select(f => f.GetType()));
    }

    /// <summary>
    /// The symbol swap has to be switched off first, because the built-in machine brings that
    /// feature with it.
    /// </summary>
    [Fact]
    public void A_machine_without_features_has_none()
    {
        Assert.Empty(Build(WithoutSymbolSwap).sideExperiences);
    }

    /// <summary>
    /// The limit lies between 1 and 2: a minimum bet of 1 creates no feature, 2 does.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_jackpot_eligibility_feature_comes_with_a_minimum_bet_above_one(int minimumBet, bool created)
    {
        var service = Build(s => s.data.minimumBetJackpotEligibility = minimumBet);
        Assert.Equal(created, service.sideExperiences.OfType<JackpotEligibilitySideExperience>().Any());
    }

    /// <summary>
    /// Two odds services get their parsers by different rules. The machine's own one must match the
    /// written list by name and position, so a missing, repeated or moved parser fails. The one for
    /// the switched odds set must hold the parser of each feature that has one, in feature order.
    /// </summary>
    [Fact]
    public void The_own_odds_hold_the_parser_of_each_parser_row_once_and_a_switched_odds_set_every_features_parser()
    {
        var service = Build(s =>
        {
            EveryFeature(s);
            // Without jackpot dependant odds the progressive jackpot feature has no parser, and
            // the list below would come out shorter.
            s.data.jackpotConfiguration.progressiveJackpotConfig = new() { hasJackpotDependantOdds = true };
            s.data.dynamicOddsSettings.Add(new MachineSettings { machineTag = "fv_gemcascade_hot" });
        });
        var own = ((OddService)service.oddService).SideExperienceParsers.Select(p => p.getOddsUniqueName()).ToList();
        string[] parserRows =
        [
            "", "PUZZLE_EXPERIENCE", "WILD_DRAGON_EXPERIENCE", "SYMBOL_SIDE_BAR_EXPERIENCE", "COIN_RAIN",
            "MAGICAL_CHEST_EXPERIENCE", "MONEY_TRAIN_EXPERIENCE", "GENIE_SIDE_EXPERIENCE", "MATCH_ANY_EXPERIENCE", "RESPIN_EXPERIENCE", "SYMBOL_SWAPPING_EXPERIENCE", "",
            "LUCKY_CALL_DATA", "LINDQUAL_MAGIC_EXPERIENCE", "ADDITIONAL_FREESPINS_FROM_SYMBOL",
        ];
        Assert.Equal(parserRows, own);
        var switched = (OddService)service.dynamicOddsServices.Single(p => p.Key == "fv_gemcascade_hot").Value;
        // OfType drops the features that return null. The query runs only when compared, so it
        // asks the features for their parsers again, and they must return ones equal to those
        // handed over at construction.
        var everyParser = service.sideExperiences.Select(f => f.getSideExperinceOddsParser()).OfType<ISideExperienceOdds>();
        Assert.Equal(everyParser, switched.SideExperienceParsers);
        Assert.Equal(["default", "fv_gemcascade_hot"], service.dynamicOddsServices.Select(p => p.Key));
    }

    /// <summary>
    /// The feature itself exists in both rows; the setting decides only whether it has a parser. As
    /// it is the single feature here, the own odds service holds exactly one parser or none.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_progressive_jackpot_feature_has_a_parser_only_with_jackpot_dependant_odds(bool dependantOdds, bool hasParser)
    {
        var service = Build(s =>
        {
            s.data.sideExperiencesConfiguration.progressiveJackpotSymbolSwapConfiguration.hasProgressiveJackpotSymbolSwapExperience = true;
            s.data.jackpotConfiguration.progressiveJackpotConfig = new() { hasJackpotDependantOdds = dependantOdds };
        });
        var feature = Assert.IsType<ProgressiveJackpotSideExperience>(Assert.Single(service.sideExperiences));
        Assert.Equal(hasParser, feature.getSideExperinceOddsParser() is not null);
        Assert.Equal(hasParser ? 1 : 0, ((OddService)service.oddService).SideExperienceParsers.Count);
    }

    /// <summary>
    /// Both bursting types share one logic class, and regular and match-any share the other. IsType
    /// wants the exact class, so a subclass would fail.
    /// </summary>
    [Theory]
    [InlineData(CascadeType.REGULAR, typeof(CascadingLogic))]
    [InlineData(CascadeType.MATCH_ANY, typeof(CascadingLogic))]
    [InlineData(CascadeType.BURSTING, typeof(BurstingLogic))]
    [InlineData(CascadeType.SUPER_BURSTING, typeof(BurstingLogic))]
    public void The_cascade_logic_follows_the_cascade_type_and_takes_the_features_extensions(CascadeType type, Type logic)
    {
        var service = Build(s =>
        {
            s.data.cascadeType = type;
            s.data.sideExperiencesConfiguration.hasDragonChiliSideExperience = true;
            s.data.sideExperiencesConfiguration.lindqualMagicSideExperienceConfigurations.hasExperience = true;
        });
        Assert.IsType(logic, service.cascadeLogic);
        if (service.cascadeLogic is CascadingLogic cascading)
        {
            var dragon = service.sideExperiences.OfType<DragonChiliSideExperience>().Single();
            var lindqual = service.sideExperiences.OfType<LindqualMagicSideExperience>().Single();
            // Extensions follow the feature order, dragon chili before Lindqual. The type argument
            // lets two different classes be compared as one sequence.
            Assert.Equal<ICascadeLogicExtension>([dragon.patternExtension, lindqual.CascadeExtension], cascading.extensions);
        }
    }

    /// <summary>
    /// The pairs start as default, then hot. Setting a service takes the old default pair out and
    /// appends the new one, giving hot, then default, so code must look a pair up by key and not by
    /// index. The new service arrives without parsers and must be given those of the existing
    /// features, here the puzzle's.
    /// </summary>
    [Fact]
    public void A_new_odds_service_becomes_the_last_default_pair_and_gets_every_parser()
    {
        var service = Build(s =>
        {
            WithoutSymbolSwap(s);
            s.data.sideExperiencesConfiguration.puzzleSideExperienceConfiguration.hasPuzzleSideExperience = true;
            s.data.dynamicOddsSettings.Add(new MachineSettings { machineTag = "fv_gemcascade_hot" });
        });
        var odds = new OddService(service.machineSettings, new LogRecorder().Log);
        service.setOddsService(odds);
        Assert.Equal(["fv_gemcascade_hot", "default"], service.dynamicOddsServices.Select(p => p.Key));
        Assert.Same(odds, service.dynamicOddsServices[^1].Value);
        Assert.Same(odds, service.oddService);
        Assert.Equal(["PUZZLE_EXPERIENCE"], odds.SideExperienceParsers.Select(p => p.getOddsUniqueName()));
    }

    /// <summary>
    /// Before a first spin the score factors are 1, so multiplying by them changes nothing, and the
    /// last spin counts as ended although none was played.
    /// </summary>
    [Fact]
    public void Averages_and_accessors_start_neutral()
    {
        var service = Build();
        Assert.False(service.shouldUseAverageBetNextSpin());
        Assert.Equal(0, service.getAverageBetForNextSpin());
        Assert.Same(service.paytable, service.getPayTable);
        Assert.Equal((1, 1f, false, true), (service.lineNumberScoreFactor, service.premiumCoinScoreFactor, service.isInCascade, service.didSpinEnd()));
        Assert.Equal(FOLLOW_UP_SPIN_TYPE.NONE, service.hasFollowUpSpin());
    }
}
