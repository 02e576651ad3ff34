using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>Machines and weight tables for the symbol generator tests.</summary>
internal static class GeneratorMachines
{
    /// <summary>A 3x5 machine knowing the jackpot, the mystery box and the given added symbols.</summary>
    public static MachineSettings Make(Action<MachineSettings>? configure = null, params SymbolDimensions[] added) =>
        TestMachines.Make(MachineTableType.TABLE_3X5, settings =>
        {
            var heights = settings.data.heightConfiguration;
            heights.hasJackpot = true;
            heights.hasMysteryBox = true;
            heights.addedSymbols.AddRange(added);
            configure?.Invoke(settings);
        });

    public static SymbolDimensions Symbol(string name, OddsData.SYMBOLS kind, int width = 1, int height = 1, params OddsData.SYMBOLS[] secondary)
    {
        var symbol = new SymbolDimensions(name, width, height, 1, kind);
        symbol.secondaryIdentifiers.AddRange(secondary);
        return symbol;
    }

    /// <summary>A table from "NAME:KIND weight" or "NAME weight" (the kind named by the name) entries, in order.</summary>
    public static OddsData Table(params string[] entries)
    {
        var table = new OddsData();
        foreach (var entry in entries)
        {
            var parts = entry.Split(' ');
            var nameAndKind = parts[0].Split(':');
            var kind = Enum.Parse<OddsData.SYMBOLS>(nameAndKind[^1]);
            table.setOddsForSymbol(kind, nameAndKind[0], int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
        }

        return table;
    }

    /// <summary>The special kind a name counts for in the generator's order (SCATTER, BONUS, JACKPOT, MYSTERY_BOX), or null.</summary>
    public static OddsData.SYMBOLS? SpecialKind(MachineSettings settings, string name)
    {
        var dimensions = settings.data.heightConfiguration.getSymbolDimensionByItemId(name, new EngineLog())!;
        OddsData.SYMBOLS[] order = [OddsData.SYMBOLS.SCATTER, OddsData.SYMBOLS.BONUS, OddsData.SYMBOLS.JACKPOT, OddsData.SYMBOLS.MYSTERY_BOX];
        return order.Where(dimensions.IsOfType).Select(kind => (OddsData.SYMBOLS?)kind).FirstOrDefault();
    }

    public static string Grid(string[][] grid) => string.Join(" | ", grid.Select(reel => string.Join(",", reel)));
}
