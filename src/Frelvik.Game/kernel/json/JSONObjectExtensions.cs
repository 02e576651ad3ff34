using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Kernel.Json;

/// <summary>Typed field tests over the JSON object tree, used to read every server reply.</summary>
public static class JSONObjectExtensions
{
    /// <summary>True when <paramref name="json"/> has the field and its value is of <paramref name="type"/> (the text "true" is a string, not a bool).</summary>
    public static bool hasFieldOfType(this JsonObject? json, string fieldName, JSONType type)
    {
        if (json == null || !json.TryGetPropertyValue(fieldName, out var node))
        {
            return false;
        }

        var kind = node.Kind() switch
        {
            JsonValueKind.String => JSONType.String,
            JsonValueKind.Number => JSONType.Number,
            JsonValueKind.Object => JSONType.Object,
            JsonValueKind.Array => JSONType.Array,
            JsonValueKind.True or JsonValueKind.False => JSONType.Bool,
            _ => JSONType.Null,
        };
        return kind == type;
    }
}
