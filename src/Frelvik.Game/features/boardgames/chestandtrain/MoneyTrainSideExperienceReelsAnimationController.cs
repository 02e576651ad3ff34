using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.BoardGames.ChestAndTrain;

/// <summary>
/// Slides the machine's board ("bg_board", a drawn object) and its reels ("SymbolsCollection",
/// the board's child) away by <see cref="m_destinationPosition"/>'s offset and back to where they
/// stood. A machine without them is logged once and keeps its reels in place; the moves still take
/// their time, so the train's scene runs the same.
/// </summary>
public sealed class MoneyTrainSideExperienceReelsAnimationController : Component
{
    public const float MOVE_REELS_TWEEN_DURATION = 3f;
    public const string BOARD_NAME = "bg_board";
    public const string REELS_NAME = "SymbolsCollection";

    public SceneObject? m_reelsParent { get; private set; }

    public SceneObject? m_board { get; private set; }

    /// <summary>The slide-away offset, as this marker's local position.</summary>
    public SceneObject? m_destinationPosition { get; set; }

    public Vector3 m_reelsParentStartingPosition { get; private set; }

    public Vector3 m_boardStartingPosition { get; private set; }

    /// <summary>Finds the board and its reels under the machine's object and notes where they stand.</summary>
    public void Bind(SceneObject machine, string? machineTag)
    {
        ArgumentNullException.ThrowIfNull(machine);
        m_board = null;
        foreach (var drawn in machine.GetAllInChildren<Renderable>(includeInactive: true))
        {
            if (string.Equals(drawn.Object.Name, BOARD_NAME, StringComparison.OrdinalIgnoreCase))
            {
                m_board = drawn.Object;
            }
        }

        m_reelsParent = m_board?.Children.FirstOrDefault(c => c.Name == REELS_NAME);
        if (m_board is null || m_reelsParent is null)
        {
            TemplateSideExperience.Error(machine.Engine, $"{machineTag}: the machine has no \"{BOARD_NAME}\" with its \"{REELS_NAME}\"; the train plays with the reels in place");
            m_board = null;
            m_reelsParent = null;
            return;
        }

        m_boardStartingPosition = m_board.LocalPosition;
        m_reelsParentStartingPosition = m_reelsParent.LocalPosition;
    }

    /// <summary>Moves the board and the reels away by the offset, then calls <paramref name="onAnimationEnd"/>.</summary>
    public void HideReels(Action? onAnimationEnd)
    {
        var offset = m_destinationPosition?.LocalPosition ?? Vector3.Zero;
        startReelAnimation(offset, offset, true, onAnimationEnd);
    }

    /// <summary>Moves both back to their noted places, then calls <paramref name="onAnimationEnd"/>.</summary>
    public void DisplayReels(Action? onAnimationEnd) => startReelAnimation(m_reelsParentStartingPosition, m_boardStartingPosition, false, onAnimationEnd);

    /// <summary>Both moves, started together; <paramref name="onAnimationEnd"/> when both have ended.</summary>
    public void startReelAnimation(Vector3 reelsDestination, Vector3 boardDestination, bool isRelative, Action? onAnimationEnd)
    {
        if (m_board is { } board)
        {
            new Tween(board, MOVE_REELS_TWEEN_DURATION).Add(new LocalPositionProperty(boardDestination, isRelative)).Play();
        }

        if (m_reelsParent is { } reels)
        {
            new Tween(reels, MOVE_REELS_TWEEN_DURATION).Add(new LocalPositionProperty(reelsDestination, isRelative)).Play();
        }

        new Tween(Object, MOVE_REELS_TWEEN_DURATION) { OnComplete = _ => onAnimationEnd?.Invoke() }.Play();
    }
}
