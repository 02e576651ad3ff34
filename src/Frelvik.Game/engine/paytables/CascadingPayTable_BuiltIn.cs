using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.PayTables;

public sealed partial class CascadingPayTable
{
    /// <summary>
    /// The 3x5 variant by the machine's cascade type and whether special symbols are disabled on
    /// cascades. SUPER_BURSTING machines with the flag set take the bursting variant, like every
    /// other bursting machine, rather than an empty table.
    /// </summary>
    public void buildTableDataFor3x5Machine(MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        Apply(
            !machineSettings.data.disabelSpecialSymbolsOnCascade ? CascadingPayTables.Table3x5
            : machineSettings.CASCADE_TYPE is CascadeType.BURSTING or CascadeType.SUPER_BURSTING ? CascadingPayTables.Table3x5NoSpecialsBursting
            : CascadingPayTables.Table3x5NoSpecials);
    }

    public void buildTableDataFor4x5Machine() => Apply(CascadingPayTables.Table4x5);

    public void buildTableDataFor3x3Machine() => Apply(CascadingPayTables.Table3x3);

    private void BuildBuiltIn(MachineSettings machineSettings)
    {
        switch (machineSettings.MACHINE_TABLE_TYPE)
        {
            case MachineTableType.TABLE_3X3:
                buildTableDataFor3x3Machine();
                break;
            case MachineTableType.TABLE_4X5:
                buildTableDataFor4x5Machine();
                break;
            default:
                buildTableDataFor3x5Machine(machineSettings);
                break;
        }
    }

    /// <summary>Adds the table's rows, each with its own copy of the values, and its thresholds.</summary>
    private void Apply(BuiltInPayTable table)
    {
        foreach (var row in table.rows)
        {
            setDataForSymbol(row.symbol, (int[])row.values.Clone(), row.type);
        }

        lowPayoutThreshold = table.lowPayoutThreshold;
        highPayoutThreshold = table.highPayoutThreshold;
    }
}
