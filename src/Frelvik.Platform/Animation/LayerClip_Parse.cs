/*
 * Builds a clip from text by descending one level per method: Parse reads the clip's own fields,
 * ReadLayer one layer, ReadKey one key, and TryReadVector and TryReadColor the array values.
 * ReadLayer and ReadKey return null on success or an error message, and each caller puts the place
 * in front of it, so the final text names the layer, the channel and the problem. The first error
 * drops all layers, including those already read. The highest key frame travels by reference
 * through ReadLayer, because a clip without a length takes its length from it.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Frelvik.Platform.Json;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Platform.Animation;

/// <summary>
/// Reading a clip from its JSON text:
/// <code>
/// { "frameRate": 30, "length": 90,
///   "layers": [ { "path": "Banner/Title",
///                 "position": [ { "frame": 0, "value": [0, 300], "ease": "BackOut" }, { "frame": 20, "value": [0, 0] } ],
///                 "opacity":  [ { "frame": 0, "value": 0 }, { "frame": 10, "value": 1 } ],
///                 "sprite":   [ { "frame": 0, "value": "gems/red" } ] } ] }
/// </code>
/// Channels: position and scale ([x, y] or [x, y, z]; scale also one number), rotation (degrees),
/// opacity (0 to 1), tint ("#RRGGBBAA" or [r, g, b, a]), sprite (a name) and visible (true/false).
/// A key eases to the next one along "ease" (any ease name, linear by default) or stays put with
/// "hold": true. A missing "length" is the last key's frame plus one.
/// </summary>
public sealed partial class LayerClip
{
    /// <summary>
    /// Only these names are looked up, so other fields on a layer are ignored. Channels are built,
    /// and later applied, in this order, whatever their order in the text.
    /// </summary>
    private static readonly (string Field, LayerProperty Property)[] ChannelFields =
    [
        ("position", LayerProperty.Position),
        ("rotation", LayerProperty.Rotation),
        ("scale", LayerProperty.Scale),
        ("opacity", LayerProperty.Opacity),
        ("tint", LayerProperty.Tint),
        ("sprite", LayerProperty.Sprite),
        ("visible", LayerProperty.Visible),
    ];

    /// <summary>Reads a clip; never throws: a text that cannot be read gives a clip with <see cref="Error"/> set.</summary>
    public static LayerClip Parse(string? text, string name = "clip")
    {
        ArgumentNullException.ThrowIfNull(name);
        var json = JsonTree.ParseObject(text, out var error);
        if (json is null)
        {
            return new LayerClip(name, DefaultFrameRate, 0, [], error);
        }

        var frameRate = DefaultFrameRate;
        if (json.HasField("frameRate"))
        {
            // The fallback of -1 lies in the refused range, so a rate that reads as the fallback
            // ends in the same error as a negative one.
            var rate = json.ReadDouble("frameRate", -1);
            if (rate is <= 0 or > 1000)
            {
                return Failed(name, json, "\"frameRate\" must be a number above 0, up to 1000");
            }

            frameRate = (float)rate;
        }

        // Compared as a long before ReadInt is used below, so a number too big for an int is
        // refused here. Zero is accepted and gives a clip that ends at once.
        if (json.HasField("length") && !(json.IsInteger("length") && json.ReadLong("length") is >= 0 and <= 1_000_000))
        {
            return new LayerClip(name, frameRate, 0, [], "\"length\" must be a whole number of frames from 0");
        }

        var layers = new List<LayerTrack>();
        // Starting at -1 makes a clip with no keys zero frames long, while keys at 0 and 20 give
        // 21.
        var lastKey = -1;
        var layerArray = json.ReadArray("layers");
        if (json.HasField("layers") && layerArray is null)
        {
            return Failed(name, json, "\"layers\" must be an array");
        }

        foreach (var (node, index) in (layerArray ?? []).Select((n, i) => (n, i)))
        {
            if (ReadLayer(node, out var track, ref lastKey) is { } layerError)
            {
                // The rate already read is passed on so the failed clip keeps its duration: 90
                // frames at 60 a second still last 1.5 seconds.
                return Failed(name, json, $"layer {index.ToString(CultureInfo.InvariantCulture)}: {layerError}", frameRate);
            }

            layers.Add(track!);
        }

        // A given length wins over the keys: with a length of 10 and a key at 20, frames stop at
        // 9, part of the way towards that key.
        var length = json.HasField("length") ? json.ReadInt("length") : lastKey + 1;
        return new LayerClip(name, frameRate, length, layers);
    }

    private static LayerClip Failed(string name, JsonObject json, string error, float frameRate = DefaultFrameRate)
    {
        // Checks the length again because a bad frame rate gets here before Parse has looked at
        // it. A missing or unusable length counts as 0, even if some keys were read.
        var length = json.IsInteger("length") && json.ReadLong("length") is >= 0 and <= 1_000_000 ? json.ReadInt("length") : 0;
        return new LayerClip(name, frameRate, length, [], error);
    }

    /// <summary>
    /// Returns null with the track set, or a message with the track null; Parse relies on this when
    /// it adds the track.
    /// </summary>
    private static string? ReadLayer(JsonNode? node, out LayerTrack? track, ref int lastKey)
    {
        track = null;
        if (node is not JsonObject layer || !layer.IsString("path"))
        {
            return "a layer must be an object with a \"path\" text";
        }

        var channels = new List<LayerChannel>();
        foreach (var (field, property) in ChannelFields)
        {
            if (!layer.HasField(field))
            {
                continue;
            }

            // An empty array is refused here because the LayerChannel constructor throws when it
            // gets no keys.
            if (layer.ReadArray(field) is not { Count: > 0 } keyArray)
            {
                return $"\"{field}\" must be a non-empty array of keys";
            }

            var keys = new List<LayerKey>(keyArray.Count);
            var dimensions = 0;
            foreach (var keyNode in keyArray)
            {
                if (ReadKey(keyNode, property, out var key, out var keyDimensions) is { } keyError)
                {
                    return $"\"{field}\": {keyError}";
                }

                keys.Add(key);
                // The widest key decides for the whole channel: keys of 2, 3 and 2 numbers give 3,
                // and z is then driven throughout.
                dimensions = Math.Max(dimensions, keyDimensions);
                lastKey = Math.Max(lastKey, key.Frame);
            }

            // The channel sorts the keys, so they may stand in any order in the text. Of two keys
            // on the same frame, the later one in the text holds from that frame on.
            channels.Add(new LayerChannel(property, keys, dimensions));
        }

        track = new LayerTrack(layer.ReadString("path"), channels);
        return null;
    }

    private static string? ReadKey(JsonNode? node, LayerProperty property, out LayerKey key, out int dimensions)
    {
        key = default;
        dimensions = 0;
        if (node is not JsonObject json || !json.IsInteger("frame") || json.ReadLong("frame") is < 0 or > 1_000_000)
        {
            return "a key must be an object with a whole \"frame\" from 0";
        }

        var ease = Ease.Linear;
        if (json.HasField("ease"))
        {
            var easeName = json.ReadString("ease");
            // Enum.TryParse also accepts digits, so "3" would pass as whichever ease has that
            // value; the integer test refuses it. Curve is refused by name, as a key has no curve
            // to go with it and ValueAt would run it as linear.
            if (!Enum.TryParse(easeName, ignoreCase: true, out ease) || ease == Ease.Curve || !Enum.IsDefined(ease) || int.TryParse(easeName, out _))
            {
                return $"unknown ease \"{easeName}\"";
            }
        }

        if (json.HasField("hold") && !json.IsBool("hold"))
        {
            return "\"hold\" must be true or false";
        }

        var value = json["value"];
        var text = string.Empty;
        Vector4 numbers;
        switch (property)
        {
            case LayerProperty.Sprite:
                if (!value.IsString())
                {
                    return "a sprite key needs a name";
                }

                text = value.ReadString();
                numbers = Vector4.Zero;
                break;
            case LayerProperty.Visible:
                if (!value.IsBool())
                {
                    return "a visible key needs true or false";
                }

                // All four components are filled, but posing looks only at X.
                numbers = new Vector4(value.ReadBool() ? 1f : 0f);
                break;
            case LayerProperty.Rotation or LayerProperty.Opacity:
                if (!value.TryReadDouble(out var single))
                {
                    return "the value must be a number";
                }

                // Opacity is clamped, so 1.5 becomes 1. Rotation is left as it is, so keys of 0
                // and 720 make two full turns.
                numbers = new Vector4((float)(property == LayerProperty.Opacity ? Math.Clamp(single, 0, 1) : single), 0f, 0f, 0f);
                break;
            case LayerProperty.Tint:
                if (!TryReadColor(value, out var color))
                {
                    return "a tint is \"#RRGGBB[AA]\" or [r, g, b(, a)] from 0 to 1";
                }

                numbers = new Vector4(color.R, color.G, color.B, color.A);
                break;
            default:
                // A single number also scales z, hence three dimensions: 0.5 gives 0.5 on each
                // axis, whereas [0.5, 0.5] leaves the target's z alone. Position has no such short
                // form.
                if (property == LayerProperty.Scale && value.TryReadDouble(out var uniform))
                {
                    numbers = new Vector4((float)uniform, (float)uniform, (float)uniform, 0f);
                    dimensions = 3;
                    break;
                }

                if (!TryReadVector(value, out numbers, out dimensions))
                {
                    return "the value must be [x, y] or [x, y, z]";
                }

                break;
        }

        key = new LayerKey(json.ReadInt("frame"), numbers, text, ease, json.ReadBool("hold"));
        return null;
    }

    private static bool TryReadVector(JsonNode? node, out Vector4 vector, out int dimensions)
    {
        vector = Vector4.Zero;
        dimensions = 0;
        if (node is not JsonArray { Count: 2 or 3 } array)
        {
            return false;
        }

        Span<float> parts = stackalloc float[3];
        for (var i = 0; i < array.Count; i++)
        {
            if (!array[i].TryReadDouble(out var part))
            {
                return false;
            }

            parts[i] = (float)part;
        }

        // Set only after every number has been read, so a failed read reports 0 dimensions.
        dimensions = array.Count;
        vector = new Vector4(parts[0], parts[1], parts[2], 0f);
        return true;
    }

    private static bool TryReadColor(JsonNode? node, out Color color)
    {
        color = Color.White;
        if (node.IsString())
        {
            return Color.TryParseHex(node.ReadString(), out color);
        }

        if (node is not JsonArray { Count: 3 or 4 } array)
        {
            return false;
        }

        // Alpha starts at 1, so [1, 0, 0] is an opaque red.
        Span<float> parts = [1f, 1f, 1f, 1f];
        for (var i = 0; i < array.Count; i++)
        {
            // Parts out of range are refused, not clamped as opacity is.
            if (!array[i].TryReadDouble(out var part) || part is < 0 or > 1)
            {
                return false;
            }

            parts[i] = (float)part;
        }

        color = new Color(parts[0], parts[1], parts[2], parts[3]);
        return true;
    }
}
