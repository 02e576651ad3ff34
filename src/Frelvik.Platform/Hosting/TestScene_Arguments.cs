using System.Globalization;

namespace Frelvik.Platform.Hosting;

/// <summary>
/// The scene's arguments: a machine tag and named values, handed over by the scene viewer before
/// the scene loads. A scene declares what it reads with defaults, which are all a headless run uses.
/// </summary>
public abstract partial class TestScene
{
    private readonly Dictionary<string, string> given = new(StringComparer.Ordinal);
    private string? givenMachine;

    /// <summary>The arguments the scene reads; none unless it declares some.</summary>
    public virtual IReadOnlyList<SceneArgument> Arguments => [];

    /// <summary>The machine tag the scene shows when none is given; null: the scene takes no machine.</summary>
    public virtual string? DefaultMachine => null;

    /// <summary>The machine tag to show: the one given, else <see cref="DefaultMachine"/> (empty when the scene takes none).</summary>
    protected string Machine => givenMachine ?? DefaultMachine ?? string.Empty;

    /// <summary>
    /// Takes the machine tag and the named values for the next <see cref="Load"/>. False, with the
    /// reason and nothing taken, when the scene takes no machine but one was given, or a name is
    /// not one of its <see cref="Arguments"/>.
    /// </summary>
    public bool TryConfigure(string? machine, IReadOnlyDictionary<string, string> values, out string error)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (machine is not null && DefaultMachine is null)
        {
            error = $"the scene '{Name}' takes no --machine";
            return false;
        }

        foreach (var name in values.Keys)
        {
            if (!Arguments.Any(a => a.Name == name))
            {
                error = Arguments.Count == 0
                    ? $"the scene '{Name}' takes no --arg (given '{name}')"
                    : $"the scene '{Name}' takes no argument '{name}' (it takes: {string.Join(", ", Arguments.Select(a => a.Name))})";
                return false;
            }
        }

        givenMachine = machine;
        given.Clear();
        foreach (var (name, value) in values)
        {
            given[name] = value;
        }

        error = string.Empty;
        return true;
    }

    /// <summary>The value of a declared argument: the one given, else its default.</summary>
    protected string Argument(string name)
    {
        if (given.TryGetValue(name, out var value))
        {
            return value;
        }

        return Arguments.FirstOrDefault(a => a.Name == name)?.Default
            ?? throw new InvalidOperationException($"The scene '{Name}' reads the argument '{name}' it does not declare.");
    }

    /// <summary>A declared argument as a whole number in <paramref name="min"/>..<paramref name="max"/>; a value that is not one falls back to the default, logged.</summary>
    protected int IntArgument(string name, int min, int max)
    {
        var text = Argument(name);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max)
        {
            return value;
        }

        var fallback = int.Parse(Arguments.First(a => a.Name == name).Default, CultureInfo.InvariantCulture);
        Engine.Log.Error($"The argument {name}='{text}' is not a whole number from {min} to {max}; {fallback} is used.");
        return fallback;
    }

    /// <summary>The usage lines of the scene's machine and arguments, for the viewer's help.</summary>
    public string DescribeArguments()
    {
        var lines = new List<string>();
        if (DefaultMachine is { } machine)
        {
            lines.Add($"  --machine TAG  (default {machine})");
        }

        lines.AddRange(Arguments.Select(a => $"  --arg {a.Name}=VALUE  {a.Description} (default {a.Default})"));
        return lines.Count == 0 ? $"The scene '{Name}' takes no arguments." : $"Arguments of the scene '{Name}':\n{string.Join('\n', lines)}";
    }
}
