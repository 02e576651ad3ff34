using Frelvik.Game.Players.Economy;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.ThemedBars.Voltrane;

/// <summary>
/// The Voltrane charge bars of a cascade machine: one bar per bet of the ladder; every charge
/// symbol ("NORMAL_8") that lands charges the bar of the bet played, and the charges turn ordinary
/// cells wild before the grid is evaluated: one a spin (and a cascade step) while the bar holds 1
/// to 9, up to ten at once from 10. It pays nothing itself and stores nothing: the bars live with
/// the machine screen. Main thread, in the cascade service's hook order.
/// </summary>
public sealed class VoltraneSideExperience : SideExperienceAbstract
{
    public const string CHARGE_SYMBOL = "NORMAL_8";
    public const string WILD = "WILD";

    /// <summary>From this many charges the bar turns up to this many cells at once.</summary>
    public const int FULL_CHARGE = 10;

    private static readonly string[] NotCandidates = ["SCATTER", "BONUS", "JACKPOT", WILD];

    private readonly IRandomSource random;
    private readonly EngineLog log;
    private bool loggedNoCoinValue;

    public VoltraneSideExperience(MachineSettings machineSettings, IRandomSource random, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        settings = machineSettings;
        this.random = random;
        this.log = log;
        betList = Ladder(machineSettings.CURRENCY_TYPE != CurrencyType.COINS);
        barToValueArray = new int[betList.Count];
    }

    /// <summary>The bar of the bet being played.</summary>
    public int currentBar { get; private set; }

    /// <summary>The charges of each bar, in ladder order.</summary>
    public int[] barToValueArray { get; }

    /// <summary>The bet ladder, one bet per bar.</summary>
    public List<long> betList { get; }

    public MachineSettings settings { get; }

    /// <summary>
    /// The ladder of the remote settings: the premium list for premium machines, else the coin
    /// ladder's bets; the built-in standard ladder when no settings are installed (tools).
    /// </summary>
    public static List<long> Ladder(bool premium)
    {
        var app = AppSettingsManager.Slot.ValueOrNull;
        if (premium)
        {
            return app is null ? [.. BetLadderTables.PremiumBets.Select(b => (long)b)] : [.. app.CompletePremiumBetList.Select(b => (long)b)];
        }

        return [.. (app?.CompleteBetUnlockSortedDictionary ?? [.. BetLadderTables.Standard]).Select(pair => pair.Value)];
    }

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        setCurrentBar(betInCoins);
        var cells = Cells(resultSet);
        chargeBarAndAssignParticles(cells);
        setSymbolsToWild(cells);
    }

    public override void ModifyResultBeforeCascadeCalculation(ResultSet resultSet, long betInCoins, List<ResultSymbolData> cascadedSymbols)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var cells = Cells(resultSet);
        foreach (var cell in cells)
        {
            cell.ClearSideExperienceData();
        }

        chargeBarAndAssignParticles(cascadedSymbols ?? []);
        setSymbolsToWild(cells);
    }

    /// <summary>Makes the bar of <paramref name="bet"/> (the per-line bet) current; a bet off the ladder keeps the bar in use.</summary>
    public void setCurrentBar(long bet)
    {
        long compared = bet;
        if (settings.CURRENCY_TYPE != CurrencyType.COINS)
        {
            var coinValue = settings.data.premiumCoinConfigurations.PremiumCoinValueInCoins;
            if (coinValue <= 0)
            {
                // A premium machine without a coin value cannot find its bet on the premium ladder.
                if (!loggedNoCoinValue)
                {
                    loggedNoCoinValue = true;
                    log.Error($"{settings.machineTag}: the premium coin value is {coinValue}; the charge bars stay on bar {currentBar}");
                }

                return;
            }

            compared = (int)(bet * settings.NUMBER_OF_LINES / coinValue);
        }

        var index = betList.LastIndexOf(compared);
        if (index >= 0)
        {
            currentBar = index;
        }
    }

    /// <summary>Every cell that lands a charge symbol charges the current bar and is marked to shoot to it.</summary>
    public void chargeBarAndAssignParticles(IEnumerable<ResultSymbolData> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        if (barToValueArray.Length == 0)
        {
            return;
        }

        foreach (var cell in cells)
        {
            if (cell?.itemIdentifier == CHARGE_SYMBOL)
            {
                barToValueArray[currentBar]++;
                cell.AddSideExperienceData(new VoltraneSideExperienceSymbolData(shouldShootParticlesToBar: true, shouldTurnWild: false));
            }
        }
    }

    /// <summary>Spends the current bar's charges on the ordinary cells of <paramref name="cells"/>.</summary>
    public void setSymbolsToWild(List<ResultSymbolData> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        if (barToValueArray.Length == 0)
        {
            return;
        }

        var candidates = cells.Where(c => !NotCandidates.Contains(c.itemIdentifier)).ToList();
        var charges = barToValueArray[currentBar];
        if (charges <= 0 || candidates.Count == 0)
        {
            return;
        }

        if (charges < FULL_CHARGE)
        {
            setSymbolWild(candidates[random.Next(0, candidates.Count)]);
            barToValueArray[currentBar]--;
            return;
        }

        if (candidates.Count > FULL_CHARGE)
        {
            // Charges beyond a full bar are lost when there are more cells than it can turn.
            barToValueArray[currentBar] = FULL_CHARGE;
            while (candidates.Count > FULL_CHARGE)
            {
                candidates.RemoveAt(random.Next(0, candidates.Count));
            }
        }

        foreach (var candidate in candidates)
        {
            setSymbolWild(candidate);
        }

        barToValueArray[currentBar] -= candidates.Count;
    }

    /// <summary>Turns one cell wild, remembering on its record (its charge record, or a new one) what it held.</summary>
    public static void setSymbolWild(ResultSymbolData cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var records = cell.sideExperiences.OfType<VoltraneSideExperienceSymbolData>().ToList();
        if (records.Count == 0)
        {
            var record = new VoltraneSideExperienceSymbolData(shouldShootParticlesToBar: false, shouldTurnWild: true);
            cell.AddSideExperienceData(record);
            records.Add(record);
        }

        foreach (var record in records)
        {
            record.shouldTurnWild = true;
            record.originalItemIdentifier = cell.itemIdentifier;
            record.originalSymbolIdentifier = cell.symbolIdentifier;
        }

        cell.itemIdentifier = WILD;
        cell.symbolIdentifier = (int)OddsData.SYMBOLS.WILD;
    }

    /// <summary>The grid's cells reel by reel, top row first.</summary>
    public static List<ResultSymbolData> Cells(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        return [.. resultSet.actualSymbols.SelectMany(reel => reel ?? []).OfType<ResultSymbolData>()];
    }
}
