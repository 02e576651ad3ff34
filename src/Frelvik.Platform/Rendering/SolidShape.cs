namespace Frelvik.Platform.Rendering;

/// <summary>The shapes a <see cref="SolidView"/> draws, centred on its object.</summary>
public enum SolidShape
{
    /// <summary>A box of size x × y × z.</summary>
    Box,

    /// <summary>A flat floor or ceiling: x × z, facing up (+y).</summary>
    Plane,

    /// <summary>An upright panel: x × y, facing −z (towards a camera that looks along +z).</summary>
    Quad,
}
