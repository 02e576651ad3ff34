using System.Globalization;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Machines.Screens;

/// <summary>
/// The names a pay-table screen shows the machine's symbols by: "item1" … "item13" for the ordinary
/// symbols NORMAL_1 … NORMAL_13, "wild", "scatter", "bonus", "jackpot" for the specials and
/// "wild_01", "wild_02" … for the pieces of a tall wild, each mapped to the machine's own sprite.
/// </summary>
public static class PayTableSprites
{
    /// <summary>The machine's symbol group (that of <paramref name="collection"/>, else its tag) with the pay-table names of <paramref name="settings"/>.</summary>
    public static SymbolSpriteCollection For(SymbolSpriteCollection? collection, MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in settings.data.symbolSpritesDefinitions.symbolsList)
        {
            if (entry.spriteNames.FirstOrDefault(n => !string.IsNullOrEmpty(n)) is { } sprite && NameOf(entry.symbol) is { } name)
            {
                names.TryAdd(name, sprite);
            }

            if (entry.symbol == OddsData.SYMBOLS.WILD)
            {
                var pieces = (entry.tallSpriteNames ?? []).Where(n => !string.IsNullOrEmpty(n)).ToList();
                for (var i = 0; i < pieces.Count; i++)
                {
                    names.TryAdd("wild_0" + (i + 1).ToString(CultureInfo.InvariantCulture), pieces[i]);
                }
            }
        }

        return new SymbolSpriteCollection(collection?.Group ?? settings.machineTag ?? string.Empty, names);
    }

    /// <summary>The pay-table name of <paramref name="symbol"/> ("item3", "wild" …); null for a kind a pay table does not picture.</summary>
    public static string? NameOf(OddsData.SYMBOLS symbol) => symbol switch
    {
        >= OddsData.SYMBOLS.NORMAL_1 and <= OddsData.SYMBOLS.NORMAL_8 => "item" + ((int)symbol + 1).ToString(CultureInfo.InvariantCulture),
        >= OddsData.SYMBOLS.NORMAL_9 and <= OddsData.SYMBOLS.NORMAL_13 and not OddsData.SYMBOLS.MYSTERY_BOX => "item" + symbol.ToString()["NORMAL_".Length..],
        OddsData.SYMBOLS.WILD => "wild",
        OddsData.SYMBOLS.SCATTER => "scatter",
        OddsData.SYMBOLS.BONUS => "bonus",
        OddsData.SYMBOLS.JACKPOT => "jackpot",
        _ => null,
    };
}
