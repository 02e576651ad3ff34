using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.PayTables;

/// <summary>One pay row of a machine's pay data: a symbol, its values by match index (0 = one symbol) and what they mean.</summary>
public sealed class SymbolPayData
{
    /// <summary>An empty row, for readers of stored definitions.</summary>
    public SymbolPayData()
    {
    }

    public SymbolPayData(OddsData.SYMBOLS symbolIdentifier)
    {
        this.symbolIdentifier = symbolIdentifier;
    }

    public SymbolPayData(OddsData.SYMBOLS symbolIdentifier, int[] pay, PayTableValue.PayTableValueType valueType)
    {
        this.symbolIdentifier = symbolIdentifier;
        this.pay = pay;
        this.valueType = valueType;
    }

    public OddsData.SYMBOLS symbolIdentifier;

    public int[] pay = new int[6];

    public PayTableValue.PayTableValueType valueType = PayTableValue.PayTableValueType.BET_MULTIPLIER;
}
