namespace Frelvik.Platform.Animation;

/// <summary>Event keys: names raised at frames of an animation, once each time the play enters that frame.</summary>
public sealed partial class SkeletonAnimation
{
    private Dictionary<string, List<SkeletonEventKey>> eventKeys = new(StringComparer.Ordinal);

    /// <summary>
    /// Raised with the key's name when the animation on track 0 enters a keyed frame: in frame
    /// order, each key once per pass, the frames a long step jumped over included. A key past the
    /// clip's last frame is raised on that last frame.
    /// </summary>
    public event Action<SkeletonAnimation, string>? EventRaised;

    /// <summary>Keys <paramref name="eventName"/> at <paramref name="frame"/> of the animation <paramref name="animation"/> (keys on one frame are raised in the order added).</summary>
    public void AddEventKey(string animation, int frame, string eventName)
    {
        ArgumentException.ThrowIfNullOrEmpty(animation);
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        if (!eventKeys.TryGetValue(animation, out var keys))
        {
            keys = [];
            eventKeys[animation] = keys;
        }

        keys.Add(new SkeletonEventKey(Math.Max(0, frame), eventName));
    }

    /// <summary>The keys of <paramref name="animation"/>, in the order added.</summary>
    public IReadOnlyList<SkeletonEventKey> EventKeysOf(string animation) =>
        eventKeys.TryGetValue(animation, out var keys) ? keys : [];

    /// <summary>Raises the keys of the frame just entered; false when a handler moved track 0 on to another play.</summary>
    private bool RaiseKeys(LayerClip clip, int frame)
    {
        if (!eventKeys.TryGetValue(animationName, out var keys) || keys.Count == 0)
        {
            return true;
        }

        var last = clip.Length - 1;
        var play = playCount;
        foreach (var key in keys.ToArray())
        {
            if (key.Frame != frame && !(frame == last && key.Frame > last))
            {
                continue;
            }

            try
            {
                EventRaised?.Invoke(this, key.Name);
            }
            catch (Exception ex)
            {
                Engine.Log.Exception(ex, $"Skeleton event '{key.Name}' on '{Name}'");
            }

            if (play != playCount || !ReferenceEquals(current, clip))
            {
                return false;
            }
        }

        return true;
    }

    private void CopyEventKeys() =>
        eventKeys = eventKeys.ToDictionary(pair => pair.Key, pair => new List<SkeletonEventKey>(pair.Value), StringComparer.Ordinal);
}
