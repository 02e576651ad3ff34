namespace Frelvik.Game.SpinEngine.PayTables;

/// <summary>
/// One row of a pay table for a symbol: what its values are and the values by match index. A row
/// of a <see cref="PayTable"/> tells its table when its type or its array is set, so the table's
/// change count sees it; the values themselves are read-only once the row is built.
/// </summary>
public sealed class PayTableValue
{
    private PayTableValueType kind;
    private int[] row;

    /// <summary>Keeps <paramref name="values"/> itself, not a copy.</summary>
    public PayTableValue(PayTableValueType type, int[] values)
    {
        kind = type;
        row = values;
    }

    public PayTableValueType type
    {
        get => kind;
        set
        {
            kind = value;
            Owner?.CountChange();
        }
    }

    /// <summary>Values by match index (index 0 is one symbol); any length. Set a new array rather than writing into this one.</summary>
    public int[] values
    {
        get => row;
        set
        {
            row = value;
            Owner?.CountChange();
        }
    }

    /// <summary>The table this row belongs to, told of every change of the row.</summary>
    internal PayTable? Owner { get; set; }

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
