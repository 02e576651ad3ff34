namespace Frelvik.Platform.Rendering;

/// <summary>How an open polyline ends.</summary>
public enum LineCap
{
    /// <summary>Ends flat at the end point.</summary>
    Butt,

    /// <summary>A half disc around the end point.</summary>
    Round,

    /// <summary>Ends flat half the width past the end point.</summary>
    Square,
}
