using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.PayTables;

/// <summary>
/// The pay table of CASCADE machines, built by the cascading spin service (a regular and a
/// free-spins table) from the machine's pay data when that asks for it, otherwise from the
/// cascading built-in table of its layout and cascade type; read-only afterwards. Every lookup
/// that finds no value, a symbol without rows included, answers 0 (an empty row list) and is
/// logged. Main thread only.
/// </summary>
public sealed partial class CascadingPayTable : IPayTable
{
    private readonly Dictionary<OddsData.SYMBOLS, List<PayTableValue>> tableData = [];
    private readonly EngineLog log;
    private PayTableData.TYPE m_Type = PayTableData.TYPE.DEFAULT;

    /// <param name="log">Receives the table dump, refused rows and every missed lookup.</param>
    public CascadingPayTable(MachineSettings machineSettings, bool isFreeSpinsTable, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        combinationConfiguration = new CombinationConfiguration { hasSymbolCombination = false };
        var payData = machineSettings.payTableData;
        if (payData is { useTableData: true })
        {
            BuildFromPayData(payData, isFreeSpinsTable);
        }
        else
        {
            BuildBuiltIn(machineSettings);
        }

        log.Info("PayTable Created: \n" + ToString());
    }

    public int lowPayoutThreshold { get; private set; }

    public int highPayoutThreshold { get; private set; }

    public CombinationConfiguration combinationConfiguration { get; private set; }

    /// <summary>Adds one row for the symbol; a second row of a type the symbol already has is refused (the first stays).</summary>
    public void setDataForSymbol(OddsData.SYMBOLS symbol, int[] matchResult, PayTableValue.PayTableValueType valueType)
    {
        if (matchResult == null)
        {
            log.Error("PayTable refused a row without values for symbol " + OddsData.KindName(symbol));
            return;
        }

        if (!tableData.TryGetValue(symbol, out var rows))
        {
            rows = [];
            tableData[symbol] = rows;
        }

        if (rows.Exists(row => row.type == valueType))
        {
            log.Error("PayTable tried to insert two of the same value type for symbol:" + OddsData.KindName(symbol));
            return;
        }

        rows.Add(new PayTableValue(valueType, matchResult));
    }

    /// <summary>The free-spins table takes the scatter rows when asked, but always the regular combinations.</summary>
    private void BuildFromPayData(PayTableData payData, bool isFreeSpinsTable)
    {
        m_Type = payData.type;
        foreach (var row in (isFreeSpinsTable && payData.useScatterTableData ? payData.scatterData : payData.data) ?? [])
        {
            if (row == null)
            {
                log.Error("PayTable skipped an empty row of the machine's pay data");
                continue;
            }

            setDataForSymbol(row.symbolIdentifier, row.pay, row.valueType);
        }

        combinationConfiguration = payData.combinationConfiguration ?? combinationConfiguration;
    }
}
