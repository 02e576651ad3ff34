namespace Frelvik.Platform.Rendering;

/// <summary>How a drawn colour meets what is already there.</summary>
public enum BlendMode
{
    /// <summary>Covers by its alpha.</summary>
    Alpha,

    /// <summary>Adds its light (scaled by its alpha): glows, sparks, neon.</summary>
    Additive,

    /// <summary>Darkens by multiplying (scaled by its alpha): shadows, tinted glass.</summary>
    Multiply,
}
