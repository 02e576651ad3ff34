using System.Numerics;

namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>The four corners of a reel's area, for content.</summary>
public sealed class ReelDimension
{
    public Vector3 lowerLeft;
    public Vector3 upperLeft;
    public Vector3 upperRight;
    public Vector3 lowerRight;
}
