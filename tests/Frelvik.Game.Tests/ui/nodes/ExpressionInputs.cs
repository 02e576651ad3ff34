using System.Globalization;

namespace Frelvik.Game.Tests.UI.Nodes;

/// <summary>
/// Input values written as "a=1,b=2" (logic: "a=1" true, "a=0" false) and a reader over them that
/// records each name it is asked for, in order, as a node's ports would be read.
/// </summary>
internal sealed class ExpressionInputs<T>(string assignments, Func<string, T> convert)
{
    private readonly Dictionary<string, T> values = assignments
        .Split(',', StringSplitOptions.RemoveEmptyEntries)
        .Select(pair => pair.Split('='))
        .ToDictionary(pair => pair[0], pair => convert(pair[1]), StringComparer.Ordinal);

    public List<string> reads { get; } = [];

    public T Read(string name)
    {
        reads.Add(name);
        return values[name];
    }
}

internal static class ExpressionInputs
{
    public static ExpressionInputs<double> Numbers(string assignments) =>
        new(assignments, text => double.Parse(text, CultureInfo.InvariantCulture));

    public static ExpressionInputs<bool> Flags(string assignments) => new(assignments, text => text == "1");
}
