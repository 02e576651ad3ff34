namespace Frelvik.Platform.Rendering;

/// <summary>How a polyline turns a corner.</summary>
public enum LineJoin
{
    /// <summary>Sharp corner; a turn whose tip would pass the miter limit is bevelled.</summary>
    Miter,
    Round,
    Bevel,
}
