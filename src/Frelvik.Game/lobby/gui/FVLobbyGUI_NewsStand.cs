using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>The news stand at the head of the grid: kept when the tiles are cleared, its width added to the grid's length.</summary>
public sealed partial class FVLobbyGUI
{
    /// <summary>A tile's width in grid units (single and double tiles alike).</summary>
    public const float DOUBLE_TILE_WIDTH = 300f;

    /// <summary>The news stand's panel in the grid's container; none: the grid starts with its first column.</summary>
    public SceneObject? newsStandPanel { get; set; }

    /// <summary>Grid units the news stand takes before the first column.</summary>
    public float newsStandLength { get; set; }
}
