using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    // Wild chess walks a knight kind the machine defines along moves that go somewhere. Its collect
    // bar counts knights only in free spins, so it needs free spins the scatter can award, a number
    // of knights to fill it (0 would count as full on every spin and pay each time) and free spins
    // to give; the sprite the knights show in free spins must be one the machine bakes.
    private static void CheckWildChess(MachineSettings settings, string where, StoredFormReader reader)
    {
        var chess = settings.data.sideExperiencesConfiguration.wildChessSideExperienceConfiguration;
        if (!chess.hasWildChessSideExperience)
        {
            return;
        }

        var knight = chess.wildChessSpecialSymbol ?? string.Empty;
        if (knight.Length == 0)
        {
            reader.Error($"{where}the wild-chess feature names no knight symbol (wildChessSpecialSymbol)");
        }
        else if (!settings.data.heightConfiguration.hasItemID(knight))
        {
            reader.Error($"{where}the wild-chess knight '{knight}' is not defined by the heightConfiguration");
        }

        var paths = chess.allPossibleKnightPathes ?? [];
        if (paths.Length == 0)
        {
            reader.Error($"{where}the wild-chess feature lists no knight moves (allPossibleKnightPathes)");
        }

        for (var i = 0; i < paths.Length; i++)
        {
            if ((paths[i]?.WildChessSteps ?? []).Any(s => s is null || s.Direction == eStepDirection.None || s.CellsCount < 1))
            {
                reader.Error($"{where}the wild-chess knight move {i} has a step without a direction or of fewer than 1 cell");
            }
        }

        if (!chess.isHasCollectSpecialSymbolBar)
        {
            return;
        }

        if (chess.amountSpecialSymbolsToCollect < 1)
        {
            reader.Error($"{where}the wild-chess collect bar needs {chess.amountSpecialSymbolsToCollect} knights (amountSpecialSymbolsToCollect); at least 1, or it is full on every spin");
        }

        if (chess.specialSymbolsCollectReward < 1)
        {
            reader.Error($"{where}the wild-chess collect bar gives {chess.specialSymbolsCollectReward} free spins when full (specialSymbolsCollectReward); at least 1");
        }

        if (!AwardsFreeSpins(settings.payTableData))
        {
            reader.Error($"{where}the wild-chess collect bar counts knights in free spins, but the pay table's scatter awards none");
        }

        var sprite = chess.collectSpecialSymbolSpriteName ?? string.Empty;
        var sprites = settings.data.symbolSpritesDefinitions.symbolsList.SelectMany(e => e.spriteNames ?? []);
        if (sprite.Length > 0 && settings.data.symbolSpritesDefinitions.symbolsList.Count > 0 && !sprites.Contains(sprite, StringComparer.Ordinal))
        {
            reader.Error($"{where}the wild-chess knights' free-spins sprite '{sprite}' is none of the machine's sprite names");
        }
    }

    // The built-in pay table awards free spins; an own one does so through a scatter row of
    // special values, in the main rows or the scatter rows it uses.
    private static bool AwardsFreeSpins(PayTableData pay)
    {
        if (!pay.useTableData)
        {
            return true;
        }

        var rows = (pay.data ?? []).Concat(pay.useScatterTableData ? pay.scatterData ?? [] : []);
        return rows.Any(r => r is { symbolIdentifier: OddsData.SYMBOLS.SCATTER, valueType: PayTableValue.PayTableValueType.SPECIAL } && (r.pay ?? []).Any(v => v >= 1));
    }
}
