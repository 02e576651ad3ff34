namespace Frelvik.Platform.Animation;

/// <summary>What a keyed channel of a layer animation drives on its target object.</summary>
public enum LayerProperty
{
    /// <summary>Local position (x, y, and z when given).</summary>
    Position,

    /// <summary>Rotation about the view axis, in degrees.</summary>
    Rotation,

    /// <summary>Local scale (one number: uniform).</summary>
    Scale,

    /// <summary>Alpha multiplier of every drawable on the object, 0 to 1.</summary>
    Opacity,

    /// <summary>Tint of every drawable on the object.</summary>
    Tint,

    /// <summary>The sprite name of the object's sprite view (always held).</summary>
    Sprite,

    /// <summary>Whether the object is active (always held).</summary>
    Visible,
}
