using System.Numerics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tweens;

public sealed partial class TweenConfig
{
    /// <summary>World position to <paramref name="value"/> (or by it, when relative).</summary>
    public TweenConfig Position(Vector3 value, bool relative = false) => Add(new PositionProperty(value, relative));

    public TweenConfig LocalPosition(Vector3 value, bool relative = false) => Add(new LocalPositionProperty(value, relative));

    /// <summary>Local Euler angles in degrees, each axis on its own (no shortest-way wrapping).</summary>
    public TweenConfig Rotation(Vector3 degrees, bool relative = false) => Add(new RotationProperty(degrees, relative));

    public TweenConfig Scale(Vector3 value, bool relative = false) => Add(new ScaleProperty(value, relative));

    /// <summary>The main colour of a sprite, text, shape or other renderable.</summary>
    public TweenConfig Color(Color value) => Add(new ColorProperty(value));

    /// <summary>Only the main colour's alpha; red, green and blue stay.</summary>
    public TweenConfig Alpha(float alpha) => Add(ColorProperty.Fade(alpha));

    public TweenConfig MaterialColor(string name, Color value) => Add(new MaterialColorProperty(name, value));

    public TweenConfig MaterialAlpha(string name, float alpha) => Add(MaterialColorProperty.Fade(name, alpha));

    public TweenConfig Float(string propertyName, float value, bool relative = false) => Add(new FloatProperty(propertyName, value, relative));

    public TweenConfig Int(string propertyName, int value, bool relative = false) => Add(new IntProperty(propertyName, value, relative));

    public TweenConfig Long(string propertyName, long value, bool relative = false) => Add(new LongProperty(propertyName, value, relative));

    /// <summary>The position along <paramref name="path"/> (world space, or the parent's space when <paramref name="local"/>).</summary>
    public TweenConfig Path(TweenPath path, bool local = false) => Add(new PathProperty(path, local));

    /// <summary>A decaying random shake of the local position around where it was.</summary>
    public TweenConfig Shake(Vector3 magnitude) => Add(new ShakeProperty(magnitude));
}
