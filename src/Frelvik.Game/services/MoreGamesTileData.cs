namespace Frelvik.Game.Services;

/// <summary>One advertised game of the more-games screen, as the ad manager reads it from its reply.</summary>
public sealed class MoreGamesTileData
{
    /// <summary>Address of the tile picture.</summary>
    public string ImageURL { get; set; } = string.Empty;

    /// <summary>Address opened when the tile is pressed.</summary>
    public string GameURL { get; set; } = string.Empty;

    /// <summary>A wide tile stands alone in the middle of its row.</summary>
    public bool isWide { get; set; }

    /// <summary>The advertised app's id.</summary>
    public string? app_id { get; set; }

    /// <summary>The tile's position in the list, set when the tile is placed.</summary>
    public int index { get; set; }
}
