using System.Numerics;
using Frelvik.Game.Lobbies.Gui;

namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>The product stand's place: the head of the machine grid, before the first column, scrolling with the tiles.</summary>
public sealed partial class FVNewsStand
{
    public const string OBJECT_NAME = "FVNewsStand";

    /// <summary>The gap between the stand and the first column, in grid units.</summary>
    public const float GAP = 20f;

    /// <summary>
    /// Builds the stand into <paramref name="gui"/>'s grid (before the screen starts): the first
    /// column moves right by the stand's width and the gap, and the grid grows by as much. Null
    /// (nothing built) for a screen without a grid.
    /// </summary>
    public static FVNewsStand? Build(FVLobbyGUI gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        if (gui.machineButtonsContainer is not { } container || gui.machineInstantiationPoint is not { } marker)
        {
            return null;
        }

        var stand = NewsStandArt.Build<FVNewsStand, FVNewsStandItem, FVNewsStandBulletion>(container, OBJECT_NAME, yaltorIndicator: false, order: 12);
        var panel = stand.Object.Parent!;
        var width = NewsStandArt.FrameSize.X;
        var firstLeft = marker.LocalPosition.X - (FVLobbyGUI.DOUBLE_TILE_WIDTH / 2f);
        panel.LocalPosition = new Vector3(firstLeft + (width / 2f), 0f, 0f);
        marker.LocalPosition += new Vector3(width + GAP, 0f, 0f);
        gui.newsStandPanel = panel;
        gui.newsStandLength = width + GAP;
        stand.m_Gui = gui;
        return stand;
    }
}
