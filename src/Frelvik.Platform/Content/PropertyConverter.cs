using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Content;

/// <summary>Turns a JSON value of a template description into a property value of a supported type.</summary>
internal static class PropertyConverter
{
    /// <summary>Converts <paramref name="value"/> to <paramref name="type"/>; false for an unsupported type or a value of the wrong shape.</summary>
    public static bool TryConvert(JsonNode? value, Type type, out object? result)
    {
        result = null;
        var target = Nullable.GetUnderlyingType(type) ?? type;
        if (value is null)
        {
            return !type.IsValueType || target != type;
        }

        try
        {
            result = Convert(value, target);
            return result is not null;
        }
        catch (Exception ex) when (ex is FormatException or InvalidOperationException or JsonException or OverflowException or ArgumentException)
        {
            return false;
        }
    }

    private static object? Convert(JsonNode value, Type target) => target switch
    {
        _ when target == typeof(string) => value.GetValue<string>(),
        _ when target == typeof(bool) => value.GetValue<bool>(),
        _ when target == typeof(int) => value.GetValue<int>(),
        _ when target == typeof(long) => value.GetValue<long>(),
        _ when target == typeof(float) => value.GetValue<float>(),
        _ when target == typeof(double) => value.GetValue<double>(),
        _ when target.IsEnum => Enum.Parse(target, value.GetValue<string>(), ignoreCase: false),
        _ when target == typeof(Vector2) => ToVector2(value),
        _ when target == typeof(Vector3) => TemplateDocument.ReadVector(value, Vector3.Zero),
        _ when target == typeof(Color) => ToColor(value),
        _ when target == typeof(string[]) => value.AsArray().Select(v => v!.GetValue<string>()).ToArray(),
        _ when target == typeof(float[]) => value.AsArray().Select(v => v!.GetValue<float>()).ToArray(),
        _ when target == typeof(List<string>) => value.AsArray().Select(v => v!.GetValue<string>()).ToList(),
        _ => null,
    };

    private static Vector2 ToVector2(JsonNode value)
    {
        var array = value.AsArray();
        return new Vector2(array[0]!.GetValue<float>(), array.Count > 1 ? array[1]!.GetValue<float>() : 0f);
    }

    private static Color ToColor(JsonNode value)
    {
        if (value is JsonArray array)
        {
            float At(int i, float fallback) => i < array.Count ? array[i]!.GetValue<float>() : fallback;
            return new Color(At(0, 0f), At(1, 0f), At(2, 0f), At(3, 1f));
        }

        var text = value.GetValue<string>();
        return Color.TryParseHex(text, out var color) ? color : throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"'{text}' is not a colour"));
    }
}
