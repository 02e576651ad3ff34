namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>The coin pile's spot: its place, the room it stands in and the template of the spot (its look and collect handler).</summary>
public sealed class CasinoWorldCoinPileLayout
{
    public string tag { get; set; } = "coin_pile";

    public string section { get; set; } = string.Empty;

    public float[] at { get; set; } = [0f, 0f];

    /// <summary>The template the spot is a copy of; none: the world has no coin pile.</summary>
    public string template { get; set; } = string.Empty;
}
