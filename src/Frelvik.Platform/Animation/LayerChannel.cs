using System.Numerics;
using Frelvik.Platform.Tweens;

namespace Frelvik.Platform.Animation;

/// <summary>The keys of one property of one layer, sorted by frame.</summary>
public sealed class LayerChannel
{
    public LayerChannel(LayerProperty property, IEnumerable<LayerKey> keys, int dimensions = 0)
    {
        ArgumentNullException.ThrowIfNull(keys);
        Property = property;
        Keys = [.. keys.OrderBy(k => k.Frame)];
        if (Keys.Count == 0)
        {
            throw new ArgumentException("A channel needs at least one key.", nameof(keys));
        }

        Dimensions = dimensions;
    }

    public LayerProperty Property { get; }

    public IReadOnlyList<LayerKey> Keys { get; }

    /// <summary>How many components a position or scale key gives (2: the target's z is kept).</summary>
    public int Dimensions { get; }

    /// <summary>Sprite and visibility change in steps only.</summary>
    public bool IsDiscrete => Property is LayerProperty.Sprite or LayerProperty.Visible;

    /// <summary>The numeric value at <paramref name="frame"/> (fractions between frames allowed).</summary>
    public Vector4 ValueAt(double frame)
    {
        var index = SegmentAt(frame);
        var key = Keys[index];
        if (index == Keys.Count - 1 || frame <= key.Frame || key.Hold || IsDiscrete)
        {
            return key.Value;
        }

        var next = Keys[index + 1];
        var t = (float)((frame - key.Frame) / (next.Frame - key.Frame));
        var eased = key.Ease == Ease.Curve ? t : Easing.Evaluate(key.Ease, Math.Clamp(t, 0f, 1f));
        return key.Value + ((next.Value - key.Value) * eased);
    }

    /// <summary>The text (sprite name) held at <paramref name="frame"/>.</summary>
    public string TextAt(double frame) => Keys[SegmentAt(frame)].Text;

    private int SegmentAt(double frame)
    {
        var index = 0;
        for (var i = 1; i < Keys.Count && Keys[i].Frame <= frame; i++)
        {
            index = i;
        }

        return index;
    }
}
