namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// A tween target for a value that lives only in the graph: the tween writes <see cref="Value"/>,
/// and each real change is reported to the callback given at construction.
/// </summary>
public sealed class TweenTargetValue<T>
{
    private readonly Action<T>? onValueChanged;
    private T val;

    public TweenTargetValue(T startValue, Action<T>? onValueChanged)
    {
        val = startValue;
        this.onValueChanged = onValueChanged;
    }

    /// <summary>The current value; writing the value it already has does nothing, another is stored and reported.</summary>
    public T Value
    {
        get => val;
        set
        {
            if (EqualityComparer<T>.Default.Equals(val, value))
            {
                return;
            }

            val = value;
            onValueChanged?.Invoke(value);
        }
    }
}
