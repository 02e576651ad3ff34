/*
 * Ties each layer of a clip to a live object and writes the layer's channel values onto it. Bind
 * resolves the paths and gathers what posing needs into one Target per layer, and Apply then walks
 * those targets for a given frame. Colours are worked out from the tints read in Bind, not from
 * the current ones, so posing again and again does not compound them.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Animation;

/// <summary>
/// A clip's layers bound to the objects they drive under one root, and the setting of their
/// properties at a frame. Binding finds every target once; posing allocates nothing.
/// </summary>
internal sealed class LayerPose
{
    private readonly Target[] targets;

    private LayerPose(Target[] targets) => this.targets = targets;

    /// <summary>Binds <paramref name="clip"/> under <paramref name="root"/>; null with the first path not found.</summary>
    public static LayerPose? Bind(SceneObject root, LayerClip clip, out string? missingPath)
    {
        missingPath = null;
        var targets = new Target[clip.Layers.Count];
        for (var i = 0; i < targets.Length; i++)
        {
            var track = clip.Layers[i];
            var obj = track.Path.Length == 0 ? root : root.FindByPath(track.Path);
            if (obj is null)
            {
                // One missing layer gives up the whole bind, so a clip is never posed in part; the
                // caller gets the path for its log.
                missingPath = track.Path;
                return null;
            }

            var drawables = obj.GetAll<Renderable>().ToArray();
            // Tints and drawables share an index. The tints must be read before the clip changes
            // them: bound after a fade to 0, the drawables would stay invisible even at opacity 1.
            targets[i] = new Target([.. track.Channels], obj, drawables, [.. drawables.Select(d => d.Tint)], obj.Get<SpriteView>());
        }

        return new LayerPose(targets);
    }

    /// <summary>The objects this pose drives, with the drawables whose tint it sets.</summary>
    public int Count => targets.Length;

    public SceneObject ObjectAt(int index) => targets[index].Object;

    public void Apply(double frame)
    {
        foreach (var target in targets)
        {
            Apply(target, frame);
        }
    }

    private static void Apply(Target target, double frame)
    {
        var obj = target.Object;
        // An object may be gone while the pose is still held; its layer is skipped and the others
        // are still set.
        if (!obj.IsAlive)
        {
            return;
        }

        Vector4? tint = null;
        var opacity = 1f;
        var colored = false;
        foreach (var channel in target.Channels)
        {
            switch (channel.Property)
            {
                case LayerProperty.Position:
                    var p = channel.ValueAt(frame);
                    obj.LocalPosition = new Vector3(p.X, p.Y, channel.Dimensions == 3 ? p.Z : obj.LocalPosition.Z);
                    break;
                case LayerProperty.Rotation:
                    var euler = obj.LocalEulerAngles;
                    // Only the turn about z is replaced; x and y keep what the object has.
                    obj.LocalEulerAngles = euler with { Z = channel.ValueAt(frame).X };
                    break;
                case LayerProperty.Scale:
                    var s = channel.ValueAt(frame);
                    obj.LocalScale = new Vector3(s.X, s.Y, channel.Dimensions == 3 ? s.Z : obj.LocalScale.Z);
                    break;
                case LayerProperty.Opacity:
                    // Clamped again after parsing because an ease such as BackOut overshoots
                    // between keys.
                    opacity = Math.Clamp(channel.ValueAt(frame).X, 0f, 1f);
                    colored = true;
                    break;
                case LayerProperty.Tint:
                    tint = channel.ValueAt(frame);
                    colored = true;
                    break;
                case LayerProperty.Sprite:
                    if (target.Sprite is { } view)
                    {
                        view.Sprite = channel.TextAt(frame);
                    }

                    break;
                case LayerProperty.Visible:
                    obj.SetActive(channel.ValueAt(frame).X >= 0.5f);
                    break;
            }
        }

        // Done after the loop because opacity and tint combine. A tint key replaces the base tint,
        // alpha included, and opacity multiplies the result: base alpha 0.8 at opacity 0.5 gives
        // 0.4. With neither channel the drawables are left untouched.
        if (colored)
        {
            for (var i = 0; i < target.Drawables.Length; i++)
            {
                var baseTint = target.BaseTints[i];
                var color = tint is { } t ? new Color(t.X, t.Y, t.Z, t.W) : baseTint;
                target.Drawables[i].Tint = color with { A = color.A * opacity };
            }
        }
    }

    private sealed record Target(LayerChannel[] Channels, SceneObject Object, Renderable[] Drawables, Color[] BaseTints, SpriteView? Sprite);
}
