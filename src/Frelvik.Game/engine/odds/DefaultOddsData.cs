using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>
/// Turns a machine definition into the odds the odds service keeps: the machine's own tables
/// when it marks them for use, else the built-in table of its layout and kind. Every call builds
/// fresh records that the caller owns. Pure functions of their arguments: the machine tag is
/// handed to the standard table rather than kept in shared state, so machines may build their
/// odds side by side.
/// </summary>
public static partial class DefaultOddsData
{
    /// <summary>The machine's regular odds: its own table when it is marked for use, else the built-in table.</summary>
    public static OddsTypeData getDefaultOdds(MachineSettings settings, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (settings.symbolOddsTable is { useSymbolOddsTable: true })
        {
            return BuildFromTable(settings, settings.symbolOddsTable, log);
        }

        return getDefaultOdds(
            settings.MACHINE_TABLE_TYPE,
            settings.ENABLE_STICKY_WILDS,
            settings.BONUS_CONFIGURATION.hasBonus,
            settings.MACHINE_TYPE,
            settings.HEIGHT_CONFIGURATION,
            settings.IsTallWilds(),
            settings.JACKPOT_CONFIGURATION.hasJackpot,
            settings.machineTag ?? string.Empty,
            settings.data.flyingSackOdds);
    }

    /// <summary>The free-spins odds; the caller checks that the free-spins table is marked for use.</summary>
    public static OddsTypeData getFreeSpinOdds(MachineSettings settings, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return BuildFromTable(settings, settings.freeSpinSymbolOddsTable, log);
    }

    /// <summary>The first additional table named <paramref name="identifier"/> (exact, case-sensitive), converted; null with a logged error when there is none.</summary>
    public static OddsTypeData? getOddsByIdentifier(MachineSettings settings, string identifier, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        foreach (var table in settings.symbolOddsTables ?? [])
        {
            if (table != null && string.Equals(table.symbolOddsIdentifier, identifier, StringComparison.Ordinal))
            {
                return BuildFromTable(settings, table, log);
            }
        }

        log.Error("Couldn't find odds table with identifier: " + identifier);
        return null;
    }
}
