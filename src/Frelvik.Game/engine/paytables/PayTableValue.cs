namespace Frelvik.Game.SpinEngine.PayTables;

/// <summary>One row of a pay table for a symbol: what its values are and the values by match index.</summary>
public sealed class PayTableValue
{
    /// <summary>Keeps <paramref name="values"/> itself, not a copy.</summary>
    public PayTableValue(PayTableValueType type, int[] values)
    {
        this.type = type;
        this.values = values;
    }

    public PayTableValueType type { get; set; }

    /// <summary>Values by match index (index 0 is one symbol); any length.</summary>
    public int[] values { get; set; }

    /// <summary>What the values of a row are.</summary>
    public enum PayTableValueType
    {
        /// <summary>A number the special-symbol evaluation reads its own way per symbol; never a coin amount.</summary>
        SPECIAL = 0,

        /// <summary>A multiplier of the bet per line.</summary>
        BET_MULTIPLIER = 1,

        /// <summary>Minimum run length of a match-any machine, in the first value.</summary>
        MIN_MATCH = 2,
    }
}
