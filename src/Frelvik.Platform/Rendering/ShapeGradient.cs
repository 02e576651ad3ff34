namespace Frelvik.Platform.Rendering;

/// <summary>Which way a shape's fill fades from its colour to its gradient colour.</summary>
public enum ShapeGradient
{
    /// <summary>Colour at the top, gradient colour at the bottom.</summary>
    Vertical,

    /// <summary>Colour at the left, gradient colour at the right.</summary>
    Horizontal,

    /// <summary>Colour at the centre, gradient colour at the edge.</summary>
    Radial,
}
