/*
 * Builds the engine in an order where each part finds what it needs. The settings are checked
 * first, inside the call to the base constructor, then the odds, the symbol generator, the pay
 * tables, the calculator and the sack roll are set up. The features come after these, because
 * their creation context takes the calculator and the generator, and their parsers register with
 * the odds service. ConstantReelsOrOdds decides how the cells will be drawn.
 */
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Service;

public partial class SpinService
{
    /// <summary>
    /// Builds the engine of <paramref name="settings"/>. Cascade and composite machines have
    /// services of their own and are refused.
    /// </summary>
    public SpinService(MachineSettings settings, IMachineData machineData, IRandomSource random, EngineLog log)
        : base(Refuse(settings), new OddService(settings, log), log)
    {
        ArgumentNullException.ThrowIfNull(machineData);
        ArgumentNullException.ThrowIfNull(random);
        this.machineData = machineData;
        // The generator, the calculator, the sack roll and the features share this one source, so
        // an added or moved draw shifts all later ones in a seeded run.
        this.random = random;
        // Set before AddSideExperiences, which passes it on when the casino builder is added.
        isTrailContext = machineData.isTrailContext;
        AddDynamicOddsServices(log);

        m_currencyType = settings.CURRENCY_TYPE;
        symbolsGenerator = settings.data.useConstantReel ? ConstantReelsOrOdds(settings, random, log) : new SymbolsGenerator(settings, random, log);
        paytable = new PayTable(settings, false, log);
        freeSpinPaytable = new PayTable(settings, true, log);
        var data = settings.data;
        var dimensions = settings.GetMachineTableDimensions(log);
        // Kept for the service's own draws, which pass these two numbers to the generator each
        // time.
        columns = dimensions.numOfColumns;
        rows = dimensions.numOfRows;
        spinResultsCalculator = new SpinResultsCalcualtor(
            paytable, data.lowestBonusDenomination, data.bonusConfiguration, dimensions, data.machineTableType,
            data.limitToOneSpecialSymbolPerReel, data.useContinousSpecialSymbolWin, data.calculateTallSpecialSymbolsAsSingleSymbol,
            settings.HEIGHT_CONFIGURATION, data.scatterBuildupConfiguration.buildUpSymbol, data.symbolsForContinuousWin,
            data.calculationType, data.currencyType, data.premiumCoinConfigurations.PremiumCoinValueInCoins, random, log);
        sackGenerator = new FlyingSackGenerator(settings.ENABLE_FLYING_SACK, settings.ENABLE_DIAMOND_SACK, settings.ENABLE_PREMIUM_SACK, random);
        // Holds a grid of the machine's dimensions from the start; Calculate hands this same
        // object to the calculator at each spin.
        ownResult = new SpinResult(new ResultSet(settings.HEIGHT_CONFIGURATION, dimensions, log));
        AddSideExperiences();
        AddDynamicOddsExperiencesParsers();
        AddStageDataSideExperiences(spinResultsCalculator, log);
    }

    /// <summary>
    /// Returns the settings it was given so that it can wrap the base call's first argument:
    /// arguments are evaluated left to right, so null or a CASCADE machine throws before the
    /// OddService is created.
    /// </summary>
    private static MachineSettings Refuse(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var tag = settings.machineTag;
        if (settings.MACHINE_TYPE is MachineType.CASCADE or MachineType.COMPOSITE)
        {
            throw new ArgumentException($"Machine '{tag}' is a {settings.MACHINE_TYPE} machine; SpinService plays SPIN and CLASSIC machines only", nameof(settings));
        }

        return settings;
    }

    // A constant-reel machine draws from its strips after their load checks (each fault logged);
    // one whose own strips cannot draw its layout draws by odds rather than not at all.
    private static ISymbolsGenerator ConstantReelsOrOdds(MachineSettings settings, IRandomSource random, EngineLog log)
    {
        // The outcome is not read here: a logged fault alone does not cause the switch to odds,
        // only hasOwnReels below does.
        MachineValidator.CheckConstantReels(settings, log);
        var generator = new SymbolsGeneratorConstReel(settings, random, log);
        if (generator.hasOwnReels)
        {
            return generator;
        }

        log.Error($"Machine '{settings.machineTag}': its constant reels cannot draw its layout; its symbols are drawn by odds instead");
        return new SymbolsGenerator(settings, random, log);
    }
}
