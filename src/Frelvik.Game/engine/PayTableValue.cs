namespace Frelvik.Game.Engine;

// least form: the machine definition side replaces this
public sealed class PayTableValue
{
    public enum PayTableValueType
    {
        SPECIAL = 0,
        BET_MULTIPLIER = 1,
        MIN_MATCH = 2,
    }

    public PayTableValue(PayTableValueType type, int[] values)
    {
        this.type = type;
        this.values = values;
    }

    public PayTableValueType type;

    public int[] values;
}
