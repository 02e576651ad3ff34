namespace Frelvik.Game.SpinEngine;

/// <summary>One row of pay data: a symbol, its values by match index and what they are.</summary>
public sealed class SymbolPayData
{
    public OddsData.SYMBOLS symbolIdentifier;
    public int[] pay = new int[6];
    public PayTableValue.PayTableValueType valueType = PayTableValue.PayTableValueType.BET_MULTIPLIER;

    public SymbolPayData()
    {
    }

    public SymbolPayData(OddsData.SYMBOLS symbolIdentifier)
    {
        this.symbolIdentifier = symbolIdentifier;
    }

    /// <summary>Keeps <paramref name="pays"/> itself, not a copy.</summary>
    public SymbolPayData(OddsData.SYMBOLS symbolIdentifier, int[] pays, PayTableValue.PayTableValueType valueType)
    {
        this.symbolIdentifier = symbolIdentifier;
        pay = pays;
        this.valueType = valueType;
    }
}
