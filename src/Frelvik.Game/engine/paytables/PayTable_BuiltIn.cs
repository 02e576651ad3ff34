/*
 * Fills a pay table from the fixed tables in BuiltInPayTables, chosen by the machine's settings.
 * BuildBuiltIn picks a builder by layout, the builder picks a variant by traits such as tall
 * wilds, constant reels or stacked symbols, and Apply copies the choice into this table through
 * setDataForSymbol and sets the payout thresholds. Nothing here empties the table first, so rows
 * already present are not cleared by a build.
 */
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.PayTables;

public sealed partial class PayTable
{
    /// <summary>The wild is taller than one cell.</summary>
    public static bool isTallWildsMachine(MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        return machineSettings.IsTallWilds();
    }

    public static eMachineDefinition getMachineDefinition(MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        return MachineDefiner.getMachineDefinition(machineSettings.machineTag);
    }

    /// <summary>
    /// The DEFINITION_3_2_1_SACK machine gets the plain table even when its wild is tall. The
    /// definition is looked up first, and that call also rejects null settings.
    /// </summary>
    public void buildTableDataFor3x5Machine(MachineSettings machineSettings) =>
        Apply(
            getMachineDefinition(machineSettings) != eMachineDefinition.DEFINITION_3_2_1_SACK && isTallWildsMachine(machineSettings)
                ? BuiltInPayTables.Table3x5TallWild
                : BuiltInPayTables.Table3x5,
            machineSettings);

    /// <summary>Variants tested in order: stacked symbols, tall wild, constant reels, plain.</summary>
    public void buildTableDataFor4x5Machine(MachineSettings machineSettings, bool isFreeSpinsTable)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        var constantReels = machineSettings.data.useConstantReel;
        // The first matching trait decides: a stacked machine with a tall wild and constant reels
        // gets Table4x5StackedConstantReels, and the tall wild is not looked at. The free-spins
        // flag matters only for constant reels with neither stacking nor a tall wild.
        var table = machineSettings.HEIGHT_CONFIGURATION.isStackedSymbols()
            ? constantReels ? BuiltInPayTables.Table4x5StackedConstantReels : BuiltInPayTables.Table4x5Stacked
            : isTallWildsMachine(machineSettings) ? BuiltInPayTables.Table4x5TallWild
            : constantReels ? isFreeSpinsTable ? BuiltInPayTables.Table4x5ConstantReelsFreeSpins : BuiltInPayTables.Table4x5ConstantReels
            : BuiltInPayTables.Table4x5;
        Apply(table, machineSettings);
    }

    public void buildTableDataFor4x4x4x3x2Machine(MachineSettings machineSettings) =>
        Apply(isTallWildsMachine(machineSettings) ? BuiltInPayTables.Table4x4x4x3x2TallWild : BuiltInPayTables.Table4x4x4x3x2, machineSettings);

    /// <summary>
    /// This layout has one table, so a tall wild does not change its pays.
    /// </summary>
    public void buildTableDataFor3x4x4x4x3Machine(MachineSettings machineSettings) =>
        Apply(BuiltInPayTables.Table3x4x4x4x3, machineSettings);

    public void buildTableDataFor3x3Machine(MachineSettings machineSettings) =>
        Apply(isTallWildsMachine(machineSettings) ? BuiltInPayTables.Table3x3TallWild : BuiltInPayTables.Table3x3, machineSettings);

    public void buildTableDataFor3x3NoBonusMachine(MachineSettings machineSettings) =>
        Apply(isTallWildsMachine(machineSettings) ? BuiltInPayTables.Table3x3NoBonusTallWild : BuiltInPayTables.Table3x3NoBonus, machineSettings);

    public void buildTableDataFor1x3Machine(MachineSettings machineSettings) =>
        Apply(BuiltInPayTables.Table1x3, machineSettings);

    /// <summary>
    /// The free-spins flag reaches only the 4x5 builder; for the other layouts both kinds of table
    /// come out the same.
    /// </summary>
    private void BuildBuiltIn(MachineSettings machineSettings, bool isFreeSpinsTable)
    {
        switch (machineSettings.MACHINE_TABLE_TYPE)
        {
            case MachineTableType.TABLE_3X5:
                buildTableDataFor3x5Machine(machineSettings);
                break;
            case MachineTableType.TABLE_4X5:
                buildTableDataFor4x5Machine(machineSettings, isFreeSpinsTable);
                break;
            // Both 3x3 layouts share the same tables, and only the presence of a bonus separates
            // them, so a pay change here affects the classic layout too.
            case MachineTableType.TABLE_3X3 or MachineTableType.TABLE_3X3_CLASSIC_NIMBREL:
                if (machineSettings.BONUS_CONFIGURATION.hasBonus)
                {
                    buildTableDataFor3x3Machine(machineSettings);
                }
                else
                {
                    buildTableDataFor3x3NoBonusMachine(machineSettings);
                }

                break;
            case MachineTableType.TABLE_1X3:
                buildTableDataFor1x3Machine(machineSettings);
                break;
            case MachineTableType.TABLE_4X4X4X3X2:
                buildTableDataFor4x4x4x3x2Machine(machineSettings);
                break;
            case MachineTableType.TABLE_3X4X4X4X3:
                buildTableDataFor3x4x4x4x3Machine(machineSettings);
                break;
            // Returns without throwing and without calling Apply, so the thresholds keep the
            // values they had.
            default:
                // A layout without a built-in table pays nothing; its machine must bring pay data.
                log.Error("PayTable: no built-in pay table for layout " + machineSettings.MACHINE_TABLE_TYPE +
                    " of machine \"" + machineSettings.machineTag + "\" and no pay data; the table pays nothing");
                break;
        }
    }

    /// <summary>Adds the table's rows (each with its own copy of the values), its jackpot row and its thresholds.</summary>
    private void Apply(BuiltInPayTable table, MachineSettings machineSettings)
    {
        foreach (var row in table.rows)
        {
            // A PayTableValue keeps the array it is given and hands it out through its values
            // property. The clone keeps a write there from reaching the built-in table, which
            // later builds read again.
            setDataForSymbol(row.symbol, (int[])row.values.Clone(), row.type);
        }

        if (table.hasJackpotRow)
        {
            var jackpot = machineSettings.JACKPOT_CONFIGURATION.hasProgressiveJackpots
                ? BuiltInPayTables.ProgressiveJackpotRow
                : BuiltInPayTables.JackpotRow;
            // Stored as SPECIAL, so getBetMultiplierWin, which asks only for BET_MULTIPLIER rows,
            // does not multiply these numbers by the bet.
            setDataForSymbol(OddsData.SYMBOLS.JACKPOT, (int[])jackpot.Clone(), PayTableValue.PayTableValueType.SPECIAL);
        }

        // The thresholds belong to the chosen variant, so they are replaced together with its
        // rows.
        lowPayoutThreshold = table.lowPayoutThreshold;
        highPayoutThreshold = table.highPayoutThreshold;
    }
}
