/*
 * Turns a loaded machine into indented plain text, one fact group per line. The public Describe
 * starts the recursive one at the top machine and closes with the load result's verdict and
 * counts. The recursive one writes layout, rules, features, symbols, odds and pay data, then calls
 * itself for each sub-machine. Every method appends to the same StringBuilder, so call order is
 * output order.
 */
using System.Globalization;
using System.Text;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.MachineInfo;

/// <summary>The readable summary of one loaded machine: layout, rules, symbols, odds, pay data, sub-machines and odds variants.</summary>
internal static class MachineSummary
{
    public static string Describe(MachineLoadResult result, EngineLog log)
    {
        var text = new StringBuilder();
        Describe(result.Settings, text, indent: string.Empty, log);
        // The verdict belongs to the whole load, so it is written once here and not for each
        // sub-machine.
        text.Append(CultureInfo.InvariantCulture, $"check: {(result.IsValid ? "valid" : "INVALID")}, {result.Errors} error(s), {result.Warnings} warning(s)\n");
        return text.ToString();
    }

    private static void Describe(MachineSettings settings, StringBuilder text, string indent, EngineLog log)
    {
        var data = settings.data;
        var layout = settings.GetMachineTableDimensions(log);
        // A missing presentation and an empty title both leave the tag standing alone.
        var title = settings.presentation?.title is { Length: > 0 } name ? $" \"{name}\"" : string.Empty;
        Line(text, indent, $"{settings.machineTag}{title}");
        Line(text, indent, $"  type {data.machineType}{(data.machineType == MachineType.CASCADE ? $" ({data.cascadeType})" : string.Empty)}, " +
            $"layout {data.machineTableType}: {layout.numOfRows} rows x {layout.numOfColumns} reels, reel lengths {string.Join(" ", layout.reelLengths)}");
        Line(text, indent, $"  wins by {data.calculationType}, {settings.NUMBER_OF_LINES} lines, currency {data.currencyType}, " +
            $"minimum bet {data.minimumBet}, feature tax {data.featureTaxPercentage.ToString(CultureInfo.InvariantCulture)}");
        Line(text, indent, $"  {Features(settings)}");
        DescribeSymbols(settings, text, indent);
        DescribeOdds(settings, text, indent);
        Line(text, indent, settings.payTableData.useTableData
            ? $"  pay data: own table, {settings.payTableData.data.Length} rows ({settings.payTableData.type})"
            : "  pay data: built-in table of the layout");
        // Each level indents four more spaces and prints the full summary again. The recursion
        // ends only at a machine without sub-machines, so the settings must not contain
        // themselves.
        foreach (var sub in data.multipleMachineSettings)
        {
            Line(text, indent, "  sub-machine:");
            Describe(sub, text, indent + "    ", log);
        }

        // Variants are listed by tag only; their own settings are not described.
        foreach (var variant in data.dynamicOddsSettings)
        {
            Line(text, indent, $"  odds variant {variant.machineTag}");
        }
    }

    private static string Features(MachineSettings settings)
    {
        var data = settings.data;
        var jackpot = data.jackpotConfiguration;
        // The first two entries are present either way, so the joined line is never empty. A
        // jackpot starting at 1000 and rising 5 every half second reads "jackpot from 1000, +5
        // every 0.5 s".
        var parts = new List<string>
        {
            jackpot.hasJackpot
                ? $"jackpot from {jackpot.initialJackpot}, +{jackpot.jackpotRisePerTick} every {jackpot.jackpotRiseIntervalSeconds.ToString(CultureInfo.InvariantCulture)} s"
                : "no standard jackpot",
            data.bonusConfiguration.hasBonus ? "bonus game" : "no bonus game",
        };
        if (data.useConstantReel)
        {
            parts.Add(data.serializedConstantReels ? "constant reels (own strips)" : "constant reels (built-in strips)");
        }

        if (data.hasScatterBuildup)
        {
            parts.Add("scatter build-up");
        }

        // Any one of the three flags gives the same single entry.
        if (data.enableFlyingSack || data.enableDiamondSack || data.enablePremiumSack)
        {
            parts.Add("flying sacks");
        }

        return string.Join(", ", parts);
    }

    private static void DescribeSymbols(MachineSettings settings, StringBuilder text, string indent)
    {
        // Labels are optional: without a presentation the lookup is empty and symbols print
        // without label and colour. Identifiers must be unique, since ToDictionary throws on a
        // repeat.
        var labels = settings.presentation?.symbols.ToDictionary(s => s.itemIdentifier, StringComparer.Ordinal) ?? [];
        Line(text, indent, "  symbols:");
        // The height configuration decides which symbols appear and in what order; a label whose
        // identifier it lacks is not printed.
        foreach (var (id, dimensions) in settings.HEIGHT_CONFIGURATION.getFullSymbolDimensionList())
        {
            var look = labels.TryGetValue(id, out var symbol) ? $"  {symbol.label} {symbol.colour}" : string.Empty;
            Line(text, indent, $"    {id,-12} {dimensions.symbolIdentifier,-12} {dimensions.width}x{dimensions.height}{look}");
        }
    }

    private static void DescribeOdds(MachineSettings settings, StringBuilder text, string indent)
    {
        // The two standard tables count only when their use flag is set, while named tables are
        // listed whenever present. With the regular one in use and a named table "late", the line
        // ends "own tables regular, 'late'".
        var own = new[] { ("regular", settings.symbolOddsTable), ("free spins", settings.freeSpinSymbolOddsTable) }
            .Where(t => t.Item2.useSymbolOddsTable).Select(t => t.Item1).ToList();
        own.AddRange((settings.symbolOddsTables ?? []).Select(t => $"'{t.symbolOddsIdentifier}'"));
        Line(text, indent, own.Count == 0 ? "  odds: built-in tables of the layout" : $"  odds: own tables {string.Join(", ", own)}");
    }

    /// <summary>
    /// A fixed newline, not the platform's, keeps the text the same on each system.
    /// </summary>
    private static void Line(StringBuilder text, string indent, string line) => text.Append(indent).Append(line).Append('\n');
}
