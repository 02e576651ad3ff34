using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Plays the line drawing over a 5 × 3 reel window in rounds: first a line win on the middle row
/// framed by squares joined along its pay line, a win on the bottom row framed by running fire balls
/// and a scatter build-up round the last reel; then every pay line with a comet running along it.
/// Everything drawn is cleared at the end of each part.
/// </summary>
internal sealed class LineDrawingShow : Component
{
    public const int Columns = 5;
    public const int Rows = 3;
    public const float Spacing = 240f;
    public const float Cell = 220f;
    public const float CentreY = -70f;
    public const float LineWidth = 12f;
    public const float WinSeconds = 3.2f;
    public const float PayLineSeconds = 2.6f;

    /// <summary>Rows of each pay line per column and its colour.</summary>
    public static readonly (int[] Rows, Color Color)[] PayLines =
    [
        ([1, 1, 1, 1, 1], ScenePalette.Gold),
        ([0, 0, 0, 0, 0], ScenePalette.Ruby),
        ([2, 2, 2, 2, 2], ScenePalette.Emerald),
        ([0, 1, 2, 1, 0], Color.FromBytes(70, 170, 255)),
        ([2, 1, 0, 1, 2], Color.FromBytes(200, 110, 255)),
    ];

    private readonly LineDrawer winDrawer = new(string.Empty, false);
    private readonly LineDrawer buildUpDrawer = new(string.Empty, false);
    private readonly List<VectorLine> lines = [];
    private readonly List<IAnimatedLineDrawer> comets = [];

    public int Round { get; private set; }

    /// <summary>"win" or "paylines" while that part plays.</summary>
    public string Part { get; private set; } = string.Empty;

    public IReadOnlyList<VectorLine> Lines => lines;

    public static Vector3 CellPosition(int column, int row, float z = 0f) =>
        new((column - ((Columns - 1) / 2f)) * Spacing, CentreY + ((1 - row) * Spacing), z);

    protected override void OnStart() => StartRoutine(Play());

    private IEnumerator Play()
    {
        while (true)
        {
            Round++;
            Part = "win";
            ShowWins();
            yield return Wait.Seconds(WinSeconds);
            Clear();

            Part = "paylines";
            ShowPayLines();
            yield return Wait.Seconds(PayLineSeconds);
            Clear();
        }
    }

    private void ShowWins()
    {
        // Three sevens on the middle row: squares joined along the gold pay line.
        var (rows, color) = PayLines[0];
        var positions = Enumerable.Range(0, Columns).Select(c => CellPosition(c, rows[c], -6f)).ToArray();
        const int won = 3;
        const float half = Cell / 2f;
        for (var c = 0; c < won; c++)
        {
            var p = positions[c];
            lines.Add(winDrawer.DrawSquare(new Vector3(p.X - half, p.Y + half, p.Z - 2f), new Vector3(p.X + half, p.Y - half, p.Z - 2f), color, LineWidth, false)!);
        }

        lines.Add(winDrawer.DrawLine(LineWinJoins.LeadIn(positions[0], Cell, half), color, LineWidth));
        for (var c = 0; c + 1 < won; c++)
        {
            lines.Add(winDrawer.DrawLine(LineWinJoins.Join(positions[c], positions[c + 1], half), color, LineWidth));
        }

        lines.Add(winDrawer.DrawLine(LineWinJoins.Tail(positions[won - 1], positions, rows, rows[..won], Cell, half), color, LineWidth));

        // Three bells on the bottom row: a fire ball laps each square.
        var vRows = PayLines[2].Rows;
        for (var c = 0; c < won; c++)
        {
            var p = CellPosition(c, vRows[c], -10f);
            winDrawer.startSquareAnimation(
                new Vector3(p.X - half + 12f, p.Y - half + 12f, p.Z),
                new Vector3(p.X - half + 12f, p.Y + half - 12f, p.Z),
                new Vector3(p.X + half - 12f, p.Y + half - 12f, p.Z),
                new Vector3(p.X + half - 12f, p.Y - half + 12f, p.Z),
                WinSeconds,
                4,
                false,
                FireLineDrawEvent.FIRE_LINE_DRAW_SPECIAL_WIN);
        }

        // The last reel builds up to a scatter: four balls chase each other round its window.
        var centre = CellPosition(Columns - 1, 1, -5f);
        var e = new Vector2(Spacing / 2f, Spacing * Rows / 2f);
        buildUpDrawer.startSquareAnimation(
            new Vector3(centre.X - e.X, centre.Y - e.Y, centre.Z),
            new Vector3(centre.X - e.X, centre.Y + e.Y, centre.Z),
            new Vector3(centre.X + e.X, centre.Y + e.Y, centre.Z),
            new Vector3(centre.X + e.X, centre.Y - e.Y, centre.Z),
            WinSeconds,
            1,
            false,
            FireLineDrawEvent.FIRE_LINE_DRAW_SCATTER_BUILDUP);
    }

    private void ShowPayLines()
    {
        for (var line = 0; line < PayLines.Length; line++)
        {
            var (rows, color) = PayLines[line];
            var fan = (line % 2 == 0 ? 1f : -1f) * 6f * line;
            var points = new Vector3[Columns + 2];
            for (var c = 0; c < Columns; c++)
            {
                points[c + 1] = CellPosition(c, rows[c], -5f - (0.001f * line)) + new Vector3(0f, fan, 0f);
            }

            points[0] = points[1] - new Vector3((Cell / 2f) + LineWinJoins.OUTSIDE_MARGIN, 0f, 0f);
            points[^1] = points[Columns] + new Vector3((Cell / 2f) + LineWinJoins.OUTSIDE_MARGIN, 0f, 0f);
            lines.Add(winDrawer.DrawLineForFirstShow(points, color.WithAlpha(0.8f), LineWidth - 4f, 0.7f));
            if (winDrawer.startLineAnimation(points, color, 1.6f, string.Empty) is { } comet)
            {
                comets.Add(comet);
            }
        }
    }

    private void Clear()
    {
        VectorLine.Destroy(lines);
        lines.Clear();
        foreach (var comet in comets)
        {
            if (comet is Component { IsAlive: true })
            {
                comet.Destroy();
            }
        }

        comets.Clear();
        winDrawer.destroyFireBalls();
        buildUpDrawer.stopSquareAnimation();
        buildUpDrawer.destroyFireBalls();
    }
}
