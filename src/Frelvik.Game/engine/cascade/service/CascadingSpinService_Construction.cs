/*
 * Wires up the collaborators that every later step of a chain runs on, in an order where each part
 * exists before the next one needs it. The generator, calculator and sack roll share the one
 * random source, and so does the bursting logic. The features come after them because their
 * creation context takes the calculator and the generator.
 */
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Cascade.Service;

public partial class CascadingSpinService
{
    /// <summary>
    /// Builds the engine of <paramref name="settings"/>: pay tables, odds services, generator,
    /// calculator, sack roll, the cascade logic of its cascade type, then its features in their
    /// fixed order and their odds parsers, and last the features of the machine's stage data.
    /// </summary>
    public CascadingSpinService(MachineSettings settings, IMachineData machineData, IRandomSource random, EngineLog log)
        : base(settings ?? throw new ArgumentNullException(nameof(settings)), new OddService(settings, log), log)
    {
        ArgumentNullException.ThrowIfNull(machineData);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        this.random = random;
        paytable = new CascadingPayTable(settings, false, log);
        // FirstStep hands the calculator this table for a free-spin chain and the regular one for
        // a paid chain; cascade steps switch nothing, so a chain keeps one table to its end.
        freeSpinPaytable = new CascadingPayTable(settings, true, log);
        m_currencyType = settings.CURRENCY_TYPE;
        this.machineData = machineData;
        // Must be set before AddSideExperiences, which passes it on to the casino builder.
        isTrailContext = machineData.isTrailContext;
        AddDynamicOddsServices(log);

        symbolsGenerator = new SymbolsGenerator(settings, random, log);
        var data = settings.data;
        var dimensions = settings.GetMachineTableDimensions(log);
        // DrawOdds compares this with the number of odds tables: at 5 columns, 5 tables are read
        // directly, while 4 are first copied into clonedOdds.
        columns = dimensions.numOfColumns;
        rows = dimensions.numOfRows;
        // The pay table given here serves only until the first chain sets its own.
        spinResultsCalculator = new SpinResultsCalcualtor(
            new CascadingPayTable(settings, false, log), data.lowestBonusDenomination, data.bonusConfiguration, dimensions, data.machineTableType,
            data.limitToOneSpecialSymbolPerReel, data.useContinousSpecialSymbolWin, data.calculateTallSpecialSymbolsAsSingleSymbol,
            settings.HEIGHT_CONFIGURATION, data.scatterBuildupConfiguration.buildUpSymbol, data.symbolsForContinuousWin,
            data.calculationType, data.currencyType, data.premiumCoinConfigurations.PremiumCoinValueInCoins, random, log);
        sackGenerator = new FlyingSackGenerator(settings.ENABLE_FLYING_SACK, settings.ENABLE_DIAMOND_SACK, settings.ENABLE_PREMIUM_SACK, random);
        // Has to exist before the features, whose cascade extensions are added to it; any type not
        // named here gets CascadingLogic.
        cascadeLogic = settings.CASCADE_TYPE switch
        {
            CascadeType.BURSTING or CascadeType.SUPER_BURSTING => new BurstingLogic(settings.CASCADE_TYPE, random),
            _ => new CascadingLogic(),
        };
        AddSideExperiences();
        AddDynamicOddsExperiencesParsers();
        AddStageDataSideExperiences(spinResultsCalculator, log);
    }
}
