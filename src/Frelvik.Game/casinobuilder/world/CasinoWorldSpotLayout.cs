namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>A spot of the world: its tag (the item catalogue's placement name) and place [u, v].</summary>
public sealed class CasinoWorldSpotLayout
{
    public string tag { get; set; } = string.Empty;

    public float[] at { get; set; } = [0f, 0f];

    /// <summary>"floor" for things that lie flat (carpets: under everything standing), "ceiling" for hanging lights (over everything), else standing.</summary>
    public string level { get; set; } = string.Empty;
}
