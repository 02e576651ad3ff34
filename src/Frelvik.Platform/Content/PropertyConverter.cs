using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Platform.Content;

/// <summary>
/// Turns a JSON value of a template description into a property value of a supported type:
/// strings, numbers, booleans, enums (by name), vectors and colours, curves
/// (<see cref="AnimationCurve"/>), arrays and lists of any of these, and plain data objects (a
/// class or struct of the component's own, made with its parameterless constructor and filled by
/// member name: the settings rows of a component). Which type is made always comes from the
/// component's declared member, never from the content.
/// </summary>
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
        _ when target == typeof(Vector4) => ToVector4(value),
        _ when target == typeof(Color) => ToColor(value),
        _ when target == typeof(AnimationCurve) => ToCurve(value),
        _ when target.IsSZArray => ToArray(value, target.GetElementType()!),
        _ when target.IsGenericType && target.GetGenericTypeDefinition() == typeof(List<>) => ToList(value, target),
        _ when IsDataObject(target) => ToDataObject(value, target),
        _ => null,
    };

    private static Vector2 ToVector2(JsonNode value)
    {
        var array = value.AsArray();
        return new Vector2(array[0]!.GetValue<float>(), array.Count > 1 ? array[1]!.GetValue<float>() : 0f);
    }

    // Four floats; missing ones are 0.
    private static Vector4 ToVector4(JsonNode value)
    {
        var array = value.AsArray();
        float At(int i) => i < array.Count ? array[i]!.GetValue<float>() : 0f;
        return new Vector4(At(0), At(1), At(2), At(3));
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

    /// <summary>
    /// A curve: its keys as <c>[[time, value], …]</c> (or <c>{"time": t, "value": v}</c> each),
    /// bare or as <c>{"keys": […], "interpolation": "Linear", "preWrapMode": "Loop", "postWrapMode": "PingPong"}</c>
    /// (smooth and clamped when left out).
    /// </summary>
    private static AnimationCurve ToCurve(JsonNode value)
    {
        var keys = value;
        var interpolation = CurveInterpolation.Smooth;
        var (pre, post) = (CurveWrapMode.Clamp, CurveWrapMode.Clamp);
        if (value is JsonObject curve)
        {
            keys = null;
            foreach (var (name, item) in curve)
            {
                switch (name)
                {
                    case "keys":
                        keys = item;
                        break;
                    case "interpolation":
                        interpolation = Enum.Parse<CurveInterpolation>(item!.GetValue<string>(), ignoreCase: false);
                        break;
                    case "preWrapMode":
                        pre = Enum.Parse<CurveWrapMode>(item!.GetValue<string>(), ignoreCase: false);
                        break;
                    case "postWrapMode":
                        post = Enum.Parse<CurveWrapMode>(item!.GetValue<string>(), ignoreCase: false);
                        break;
                    default:
                        throw new FormatException($"a curve has no '{name}'");
                }
            }
        }

        var read = (keys ?? throw new FormatException("a curve needs its keys")).AsArray().Select(ToKey).ToList();
        return new AnimationCurve(read, interpolation) { PreWrapMode = pre, PostWrapMode = post };
    }

    private static CurveKey ToKey(JsonNode? key) => key switch
    {
        JsonArray { Count: 2 } pair => new CurveKey(pair[0]!.GetValue<float>(), pair[1]!.GetValue<float>()),
        JsonObject named when named.Count == 2 && named["time"] is { } time && named["value"] is { } value => new CurveKey(time.GetValue<float>(), value.GetValue<float>()),
        _ => throw new FormatException($"{key?.ToJsonString() ?? "null"} is not a curve key"),
    };

    private static Array ToArray(JsonNode value, Type element)
    {
        var items = value.AsArray();
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            array.SetValue(Element(items[i], element), i);
        }

        return array;
    }

    private static object ToList(JsonNode value, Type listType)
    {
        var element = listType.GetGenericArguments()[0];
        var list = (System.Collections.IList)Activator.CreateInstance(listType)!;
        foreach (var item in value.AsArray())
        {
            list.Add(Element(item, element));
        }

        return list;
    }

    /// <summary>One item of an array: a missing item or one of the wrong shape spoils the whole value.</summary>
    private static object Element(JsonNode? item, Type element) =>
        item is not null && TryConvert(item, element, out var converted) && converted is not null
            ? converted
            : throw new FormatException($"{item?.ToJsonString() ?? "null"} is not a {element.Name}");

    /// <summary>A class or struct holding settings: not a scene part, not a framework type, made without arguments.</summary>
    private static bool IsDataObject(Type type) =>
        !type.IsAbstract && !type.IsInterface && !type.IsPrimitive && !type.IsArray
        && !typeof(Component).IsAssignableFrom(type) && !typeof(SceneObject).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type)
        && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true
        && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null);

    private static object ToDataObject(JsonNode value, Type type)
    {
        var fields = value as JsonObject ?? throw new FormatException($"a {type.Name} is written as an object");
        var made = Activator.CreateInstance(type)!;
        foreach (var (name, item) in fields)
        {
            var member = type.GetMember(name, MemberTypes.Field | MemberTypes.Property, BindingFlags.Instance | BindingFlags.Public).FirstOrDefault();
            switch (member)
            {
                case FieldInfo { IsInitOnly: false } field when TryConvert(item, field.FieldType, out var fieldValue):
                    field.SetValue(made, fieldValue);
                    break;
                case PropertyInfo { SetMethod.IsPublic: true } property when property.GetIndexParameters().Length == 0 && TryConvert(item, property.PropertyType, out var propertyValue):
                    property.SetValue(made, propertyValue);
                    break;
                default:
                    throw new FormatException($"{type.Name}.{name} cannot take {item?.ToJsonString() ?? "null"}");
            }
        }

        return made;
    }
}
