using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Features.InSpinRewards.ScatterOdds;

/// <summary>
/// The weights by which a scatter chooses its symbol and the weight the chosen symbol's stacked
/// variant gets in the free spins. The server may replace both; a reply weight below 0, an element
/// that is not a number or an increase that is negative or not finite is refused (logged) and the
/// current value stays. It never asks for an odds table.
/// </summary>
public sealed class SymbolOddsScatterChangeSideExperienceOdds : ISideExperienceOdds, ISideExperienceOddsDebug
{
    public const string UNIQUE_NAME = "SYMBOL_ODDS_SCATTER_CHANGE";

    private readonly EngineLog? log;
    private readonly string machineTag;

    public SymbolOddsScatterChangeSideExperienceOdds(SymbolOddsScatterChangeValues? values, EngineLog? log = null, string? machineTag = null)
    {
        values ??= new SymbolOddsScatterChangeValues();
        this.log = log;
        this.machineTag = machineTag ?? string.Empty;
        defaultOddsIncreaseForChosenSymbol = values.OddsIncreaseForChosenSymbol;
        if (!float.IsFinite(defaultOddsIncreaseForChosenSymbol) || defaultOddsIncreaseForChosenSymbol < 0f)
        {
            log?.Error($"{this.machineTag}: the scatter's symbol odds increase {defaultOddsIncreaseForChosenSymbol} is not a weight; 1000 is used");
            defaultOddsIncreaseForChosenSymbol = 1000f;
        }

        defaultOddsPerSymbol = [.. (values.OddsPerSymbols ?? []).Select(w => Math.Max(0, w))];
        if ((values.OddsPerSymbols ?? []).Any(w => w < 0))
        {
            log?.Error($"{this.machineTag}: the scatter's symbol weights hold a weight below 0; it counts as 0");
        }

        LoadDefaultOdds();
    }

    public float oddsIncreaseForChosenSymbol { get; private set; }

    public float defaultOddsIncreaseForChosenSymbol { get; }

    public int[] oddsPerSymbol { get; private set; } = [];

    public int[] defaultOddsPerSymbol { get; }

    /// <summary>The current increase as a whole weight.</summary>
    public int TruncatedIncrease => (int)Math.Clamp(MathF.Truncate(oddsIncreaseForChosenSymbol), 0f, int.MaxValue);

    /// <summary>Puts the configured increase and weights back as the current values.</summary>
    public void LoadDefaultOdds()
    {
        oddsIncreaseForChosenSymbol = defaultOddsIncreaseForChosenSymbol;
        oddsPerSymbol = [.. defaultOddsPerSymbol];
    }

    public void Parse(JsonObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!item.IsString("type") || item.ReadString("type") != UNIQUE_NAME)
        {
            return;
        }

        if (item.IsNumber("oddsIncreaseForChosenSymbol"))
        {
            var increase = item.ReadDouble("oddsIncreaseForChosenSymbol");
            if (double.IsFinite(increase) && increase >= 0 && increase <= float.MaxValue)
            {
                oddsIncreaseForChosenSymbol = (float)increase;
            }
            else
            {
                log?.Error($"{machineTag}: the reply's scatter symbol odds increase {increase} is refused; {oddsIncreaseForChosenSymbol} stays");
            }
        }

        if (item.ReadArray("oddsPerSymbol") is { Count: > 0 } weights)
        {
            var read = new int[weights.Count];
            for (var i = 0; i < weights.Count; i++)
            {
                if (!weights[i].IsNumber() || !double.IsFinite(weights[i].ReadDouble()) || weights[i].ReadDouble() < 0)
                {
                    log?.Error($"{machineTag}: the reply's scatter symbol weights are refused (element {i} is not a weight of 0 or more); the weights stay");
                    return;
                }

                read[i] = (int)Math.Clamp(Math.Truncate(weights[i].ReadDouble()), 0, int.MaxValue);
            }

            oddsPerSymbol = read;
        }
    }

    public void SetOddsToDebug()
    {
    }

    public void ResetOddsToOriginal() => LoadDefaultOdds();

    public string getOddsUniqueName() => UNIQUE_NAME;

    public SideExperienceDataType getDataType() => SideExperienceDataType.SYMBOL_ODDS_SCATTER_CHANGE;

    public string? getOddsIdentifier() => null;
}
