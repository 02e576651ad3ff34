using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.PayTables;

/// <summary>
/// The pay table of every machine type but cascading ones. Built once per machine by its spin
/// service (a regular and a free-spins table), from the machine's pay data when that asks for
/// it, otherwise from the built-in table of the machine's layout; read-only afterwards. Rows from
/// pay data share their value arrays with the machine definition; built-in rows get their own.
/// Every row added and every row's type or array set anew is counted in <see cref="Changes"/>
/// (the win calculation keeps the line amounts of a bet while the count stays); nothing writes
/// into a row's array in place.
/// </summary>
public sealed partial class PayTable : IPayTable
{
    private readonly List<PayTableValue>[] tableData;
    private readonly EngineLog log;
    private PayTableData.TYPE m_Type = PayTableData.TYPE.DEFAULT;

    /// <param name="log">Receives the table dump and every refused row.</param>
    public PayTable(MachineSettings machineSettings, bool isFreeSpinsTable, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        tableData = new List<PayTableValue>[OddsData.SYMBOLS_NUM];
        for (var i = 0; i < tableData.Length; i++)
        {
            tableData[i] = [];
        }

        combinationConfiguration = new CombinationConfiguration { hasSymbolCombination = false };
        var payData = machineSettings.payTableData;
        if (payData is { useTableData: true })
        {
            BuildFromPayData(payData, isFreeSpinsTable);
        }
        else
        {
            BuildBuiltIn(machineSettings, isFreeSpinsTable);
        }

        log.Info("PayTable Created: \n" + ToString());
    }

    public int lowPayoutThreshold { get; private set; }

    public int highPayoutThreshold { get; private set; }

    public CombinationConfiguration combinationConfiguration { get; private set; }

    /// <summary>How many times a row was added or a row's type or values set; it only grows.</summary>
    public int Changes { get; private set; }

    internal void CountChange() => Changes++;

    /// <summary>
    /// Adds one row for the symbol. A second row of a type the symbol already has is refused
    /// (the first stays), and so is a row for a value outside the symbol kinds or without values.
    /// </summary>
    public void setDataForSymbol(OddsData.SYMBOLS symbol, int[] matchResult, PayTableValue.PayTableValueType valueType)
    {
        if ((uint)symbol >= (uint)tableData.Length || matchResult == null)
        {
            log.Error("PayTable refused a row for symbol " + OddsData.KindName(symbol) + ": " +
                (matchResult == null ? "the row has no values" : "not a symbol kind"));
            return;
        }

        var rows = tableData[(int)symbol];
        if (rows.Exists(row => row.type == valueType))
        {
            log.Error("PayTable tried to insert two of the same value type for symbol:" + OddsData.KindName(symbol));
            return;
        }

        rows.Add(new PayTableValue(valueType, matchResult) { Owner = this });
        Changes++;
    }

    private void BuildFromPayData(PayTableData payData, bool isFreeSpinsTable)
    {
        var rows = isFreeSpinsTable && payData.useScatterTableData ? payData.scatterData : payData.data;
        m_Type = payData.type;
        foreach (var row in rows ?? [])
        {
            if (row == null)
            {
                log.Error("PayTable skipped an empty row of the machine's pay data");
                continue;
            }

            setDataForSymbol(row.symbolIdentifier, row.pay, row.valueType);
        }

        var combinations = isFreeSpinsTable && payData.useScatterCombination
            ? payData.combinationConfigurationScatter
            : payData.combinationConfiguration;
        combinationConfiguration = combinations ?? combinationConfiguration;
    }
}
