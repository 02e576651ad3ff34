using Frelvik.Game.Bonuses.Maze;
using Frelvik.Platform.Input;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>Chests the driver opened in mazes so far.</summary>
    public int MazeChestsOpened { get; private set; }

    /// <summary>
    /// Plays a running maze as a player does: once the camera stands before a chest that may open, taps
    /// the maze's picture; once the arrows show, taps the left one (the choice only places the next room);
    /// says whether it tapped.
    /// </summary>
    private bool PlayMaze()
    {
        var bonus = FindAll<Maze3DScreen>().FirstOrDefault(b => b.IsAlive && b.Object.ActiveInHierarchy && !b.IsEnding && b.maze is not null);
        if (bonus?.maze is not { IsWalking: false } maze)
        {
            return false;
        }

        if (maze.canOpenChest && bonus.meshRenderer?.Object.Get<Collider>() is { } picture && IsPressable(picture))
        {
            MazeChestsOpened++;
            Tapped.Add(bonus.meshRenderer.Object.Name);
            Tap(picture);
            return true;
        }

        if (bonus.arrowLeft is { } arrow && arrow.Object.ActiveInHierarchy && arrow.Object.Get<Collider>() is { } area && IsPressable(area))
        {
            Tapped.Add(arrow.Object.Name);
            Tap(area);
            return true;
        }

        return false;
    }
}
