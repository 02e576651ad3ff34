using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Lines;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.Varizoruzi;

/// <summary>
/// The VarizorUzi free spins on a constant-reel machine: a spin outside free spins that wins free
/// spins draws a feature symbol by weight, whose strips serve the whole series. After each free
/// spin whose feature symbol stands on N reels that pay N of it, a stake-free follow-up spin keeps
/// the reels still and pays as if the first N reels were full of the feature symbol and the others
/// held the non-paying symbol; its lines are drawn only through the reels the symbol stood on and
/// the grid shown is the free spin it grew from. Follow-ups do not count down the series.
/// </summary>
public sealed partial class VarizorUziSideExperience : SideExperienceAbstract
{
    private readonly IRandomSource random;

    public VarizorUziSideExperience(MachineSettings settings, SpinResultsCalcualtor calculator, SymbolsGeneratorConstReel generator, IRandomSource random, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(calculator);
        ArgumentNullException.ThrowIfNull(generator);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        this.random = random;
        var configuration = settings.data.sideExperiencesConfiguration.varizorUziSideExperienceConfigurations;
        m_MachineSettings = settings;
        m_SpinResultsCalculator = calculator;
        m_SymbolsGenerator = generator;
        m_VarizorUziSideFeatureSymbols = [.. configuration.m_FeatureSymbols.Where(s => s is not null)];
        m_NonPayingSymbol = configuration.NonPayingSymbol;
        m_PayTable = new PayTable(settings, false, log);
        m_LineDefinitions = calculator.lineDefintions;
    }

    public MachineSettings m_MachineSettings { get; }

    public VarizorUziFeatureSymbol[] m_VarizorUziSideFeatureSymbols { get; }

    public SymbolsGeneratorConstReel m_SymbolsGenerator { get; }

    public SpinResultsCalcualtor m_SpinResultsCalculator { get; }

    public bool m_HasFollowUpSpin { get; private set; }

    public bool m_ShouldChangeReels { get; private set; }

    public bool m_IsResultSetWasChanged { get; private set; }

    public OddsData.SYMBOLS m_FeatureSymbol { get; private set; }

    public OddsData.SYMBOLS m_NonPayingSymbol { get; }

    public PayTable m_PayTable { get; }

    public string m_FeatureReel { get; private set; } = string.Empty;

    public int m_NumberOfReelsToChange { get; private set; }

    public int m_FreeSpins { get; private set; }

    /// <summary>A copy of the free spin an expansion grows from (the service refills its own grid in place on the next spin).</summary>
    public ResultSet? m_LastResultSet { get; private set; }

    public List<int> m_ReelToExpandIndices { get; } = [];

    public LineDefinitions m_LineDefinitions { get; }

    /// <summary>
    /// The feature for the service described by <paramref name="context"/>, or none (logged naming the
    /// machine) when its generator draws no constant reels or it has no feature symbol of positive weight.
    /// </summary>
    public static VarizorUziSideExperience? ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var tag = context.Settings.machineTag;
        if (context.Generator is not SymbolsGeneratorConstReel generator)
        {
            context.Log.Error($"Machine '{tag}': the VarizorUzi feature needs constant reels (SymbolsGeneratorConstReel), not {context.Generator?.GetType().Name ?? "no generator"}; it is not created");
            return null;
        }

        var symbols = context.Settings.data.sideExperiencesConfiguration.varizorUziSideExperienceConfigurations.m_FeatureSymbols;
        if (symbols is null || symbols.Where(s => s is not null).Sum(s => (long)Math.Max(0, s.m_Weight)) <= 0)
        {
            context.Log.Error($"Machine '{tag}': the VarizorUzi feature has no feature symbol of positive weight (m_FeatureSymbols); it is not created");
            return null;
        }

        return new VarizorUziSideExperience(context.Settings, context.Calculator, generator, context.Random, context.Log);
    }

    public override bool hasFollowUpSpin() => m_HasFollowUpSpin;

    public override void OnAddedFreeSpins(int freeSpins) => m_FreeSpins += freeSpins;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (m_ShouldChangeReels)
        {
            Expand(resultSet);
            return;
        }

        m_ReelToExpandIndices.Clear();
    }

    public override void ModifyWinningSymbolsCombinationWinsAfterCalculation(List<WinningSymbolsCombination> lineWins, List<WinningSymbolsCombination> specialWins)
    {
        if (m_IsResultSetWasChanged)
        {
            RewriteLines(lineWins ?? []);
        }

        m_ReelToExpandIndices.Clear();
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (m_IsResultSetWasChanged)
        {
            RestoreShownGrid(resultSet);
            m_IsResultSetWasChanged = false;
            if (m_FreeSpins == 0)
            {
                m_SymbolsGenerator.resetReelToOriginalReel();
            }

            return;
        }

        if (m_FreeSpins > 0)
        {
            m_FreeSpins--;
            MarkExpansion(resultSet);
        }

        if (m_FreeSpins <= 0)
        {
            m_FreeSpins = 0;
            CheckTrigger(resultSet, spentTotalBet);
        }
    }
}
