using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.NimbrelWheel;

/// <summary>
/// The grid of frame positions over the reels (column-major: cell c × rows + r holds column c's x and
/// row r's y) and, per move, a random distinct cell for every frame. Frames fly at depth −1. The draw
/// picks cells 0 to 14, so at most 15 frames are placed per move (more would never finish).
/// </summary>
public sealed class FramesOfFire
{
    /// <summary>Cells the draw picks from: the reels' 5 columns × 3 rows.</summary>
    public const int CELLS = 15;

    public const float FRAME_Z = -1f;

    private readonly IRandomSource random;

    public FramesOfFire(float[] col_pos, float[] row_pos, int num_of_frames, int num_of_moves, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(col_pos);
        ArgumentNullException.ThrowIfNull(row_pos);
        ArgumentNullException.ThrowIfNull(random);
        this.random = random;
        this.num_of_frames = Math.Clamp(num_of_frames, 0, Math.Min(CELLS, col_pos.Length * row_pos.Length));
        this.num_of_moves = Math.Max(0, num_of_moves);
        rows = row_pos.Length;
        board = MakeBoard(col_pos, row_pos);
        framesPositions = CreatFramesPositions();
    }

    private readonly int rows;

    public FramesPositionsObjects[] board { get; }

    public List<Vector3[]> framesPositions { get; }

    public int num_of_frames { get; }

    public int num_of_moves { get; }

    public static FramesPositionsObjects[] MakeBoard(float[] col_pos, float[] row_pos)
    {
        ArgumentNullException.ThrowIfNull(col_pos);
        ArgumentNullException.ThrowIfNull(row_pos);
        var cells = new FramesPositionsObjects[col_pos.Length * row_pos.Length];
        for (var c = 0; c < col_pos.Length; c++)
        {
            for (var r = 0; r < row_pos.Length; r++)
            {
                cells[(c * row_pos.Length) + r] = new FramesPositionsObjects(col_pos[c], row_pos[r]);
            }
        }

        return cells;
    }

    public List<Vector3[]> CreatFramesPositions()
    {
        var moves = new List<Vector3[]>();
        for (var i = 0; i < num_of_moves; i++)
        {
            moves.Add(RandomDifferentPositions(num_of_frames));
        }

        return moves;
    }

    /// <summary>Distinct cells drawn uniformly from the first 15 (fewer when the board is smaller), in draw order.</summary>
    public Vector3[] RandomDifferentPositions(int num_of_positions)
    {
        var cells = Math.Min(CELLS, board.Length);
        var wanted = Math.Clamp(num_of_positions, 0, cells);
        var drawn = new List<int>(wanted);
        while (drawn.Count < wanted)
        {
            var cell = random.Next(0, cells);
            if (!drawn.Contains(cell))
            {
                drawn.Add(cell);
            }
        }

        return [.. drawn.Select(GetPositionByIndex)];
    }

    /// <summary>The cell's (x, y, −1); the origin for a cell outside the board.</summary>
    public Vector3 GetPositionByIndex(int Index) =>
        Index >= 0 && Index < board.Length ? new Vector3(board[Index].X, board[Index].Y, FRAME_Z) : new Vector3(0f, 0f, FRAME_Z);

    public FramesPositionsObjects[] GetBoard() => board;

    public List<Vector3[]> GetFramesPositions() => framesPositions;

    /// <summary>The rows of the board.</summary>
    public int Rows => rows;
}
