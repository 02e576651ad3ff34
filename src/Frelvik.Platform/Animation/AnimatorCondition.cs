namespace Frelvik.Platform.Animation;

/// <summary>
/// One test a transition makes on the animator's parameters: a trigger is set, a bool has a
/// value, or an int or float compares with a value. Parameters never set read as false, 0 and unset.
/// </summary>
public readonly record struct AnimatorCondition
{
    private AnimatorCondition(AnimatorConditionKind kind, string parameter, AnimatorComparison comparison, double value)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        Kind = kind;
        Parameter = parameter;
        Comparison = comparison;
        Value = value;
    }

    public AnimatorConditionKind Kind { get; }

    public string Parameter { get; }

    public AnimatorComparison Comparison { get; }

    public double Value { get; }

    /// <summary>Holds while the trigger is set; a transition taken on it clears it.</summary>
    public static AnimatorCondition Trigger(string name) => new(AnimatorConditionKind.Trigger, name, AnimatorComparison.Equal, 1);

    public static AnimatorCondition Bool(string name, bool value) => new(AnimatorConditionKind.Value, name, AnimatorComparison.Equal, value ? 1 : 0);

    public static AnimatorCondition Int(string name, AnimatorComparison comparison, int value) => new(AnimatorConditionKind.Value, name, comparison, value);

    public static AnimatorCondition Float(string name, AnimatorComparison comparison, float value) => new(AnimatorConditionKind.Value, name, comparison, value);

    internal bool Holds(double parameter) => Comparison switch
    {
        AnimatorComparison.Equal => parameter == Value,
        AnimatorComparison.NotEqual => parameter != Value,
        AnimatorComparison.Greater => parameter > Value,
        _ => parameter < Value,
    };
}
