using System.Globalization;

namespace Frelvik.Platform.Analytics;

/// <summary>One typed event parameter of the outside analytics service: its value is a string, a double or a long.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value)
{
    public static AnalyticsParameter Text(string name, string value) => new(name, value);

    public static AnalyticsParameter Float(string name, double value) => new(name, value);

    public static AnalyticsParameter Integer(string name, long value) => new(name, value);

    /// <summary>The value as sent to the stand-in's server: invariant decimal text.</summary>
    public string ValueText => Convert.ToString(Value, CultureInfo.InvariantCulture) ?? string.Empty;

    /// <summary>"text", "float" or "integer".</summary>
    public string Kind => Value switch
    {
        double => "float",
        long => "integer",
        _ => "text",
    };
}
