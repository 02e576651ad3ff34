/*
 * Turns a win into frames on screen, in a way chosen by the machine's calculation type. A pay-line
 * win gets one square per winning cell from DrawLineWinSquare and then, when connected, the lines
 * of JoinSquares; a ways win gets squares without joins; a match-any win gets two moving trails.
 * CellOf resolves each cell, and one that gives no symbol loses its own square, or stops the joins
 * or the match-any frame as a whole. Static lines and squares go into m_Lines, fire balls and
 * trails do not. The pay-line and ways paths end by raising onLineShown.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Lines;

public partial class LineAnimator
{
    /// <summary>Seconds a match-any frame's two trails take to run round it.</summary>
    public const float MATCH_ANY_TRAIL_SECONDS = 0.5f;

    /// <summary>One line win: joined squares on a pay line, ways squares, or the match-any frame.</summary>
    public void showLineWithSquares(WinningSymbolsCombination i_WinLine)
    {
        ArgumentNullException.ThrowIfNull(i_WinLine);
        switch (m_calculationType)
        {
            case CalculationType.MATCH_ANY:
                DrawMatchAnyFrame(i_WinLine);
                break;
            case CalculationType.WAYS:
                DrawWaysSquares(i_WinLine, null);
                break;
            default:
                showLineWithSquares(i_WinLine, true);
                break;
        }
    }

    /// <summary>
    /// One line win on its pay line: a square round each winning symbol (a short marker across a cell
    /// the drawing skips), static and joined along the pay line when <paramref name="connectSquares"/>,
    /// otherwise drawn by a fire ball running once round each square. <see cref="onLineShown"/> is
    /// raised after it is drawn, also for a win whose line is not to be shown.
    /// </summary>
    public void showLineWithSquares(WinningSymbolsCombination i_WinLine, bool connectSquares)
    {
        ArgumentNullException.ThrowIfNull(i_WinLine);
        if (!i_WinLine.doNotShowWinningLine)
        {
            var color = LineColor(i_WinLine.winningLine);
            foreach (var cell in i_WinLine.winningSymbols)
            {
                DrawLineWinSquare(i_WinLine, cell, color, connectSquares);
            }

            if (connectSquares)
            {
                JoinSquares(i_WinLine, color);
            }
        }

        onLineShown?.Invoke(i_WinLine);
    }

    private Color LineColor(int line)
    {
        // A win on line -1, or on one past the last colour, is still drawn: it turns white and
        // leaves an error in the log instead of throwing on the index.
        var colors = m_LineDefinitions.m_LineColors;
        if (line >= 0 && line < colors.Length)
        {
            return colors[line];
        }

        LogManager.instance?.LogError($"LineAnimator: no colour for pay line {line} of '{resourceRequestTag}'; drawn white");
        return Color.White;
    }

    private void DrawLineWinSquare(WinningSymbolsCombination win, Vector2 cell, Color color, bool connectSquares)
    {
        if (CellOf(cell) is not { } found)
        {
            return;
        }

        var (reel, symbol) = found;
        var viewport = reel.getViewportBounds();
        Vector3 centre;
        float width;
        float height;
        // A scatter more than one cell high is centred and measured by its graphics node, so the
        // square goes round the whole picture; other symbols take the reel's spacing and symbol
        // height.
        if (symbol.dimensions is { height: > 1, symbolIdentifier: OddsData.SYMBOLS.SCATTER })
        {
            centre = symbol.getGraphicsNodePosition();
            var bounds = symbol.getGraphicsNodeBounds();
            (width, height) = (bounds.X, bounds.Y);
        }
        else
        {
            centre = symbol.getSymbolPosition();
            (width, height) = (reel.xDistanceBetweenSymbols, reel.getSymbolHeight());
        }

        // These settings replace the size chosen above but not the centre, so a tall scatter stays
        // centred on its graphics node. Symbol bounds win when both flags are set.
        if (drawWinningSquaresBySymbolBounds)
        {
            var bounds = symbol.getSymbolBounds();
            (width, height) = (bounds.X, bounds.Y);
        }
        else if (drawWinningSquaresByAbsuloteSize)
        {
            (width, height) = (winningSquaresDrawSettings.width, winningSquaresDrawSettings.height);
        }

        var z = centre.Z + m_OffsetFromSymbol - Z_VALUE_OFFSET;
        // A size taken from either setting is kept whole. Otherwise the edges are cut at the
        // reel's window, so a tall scatter reaching past it is framed round its visible part.
        var (top, bottom) = Edges(centre.Y, height, viewport, clamp: !drawWinningSquaresBySymbolBounds && !drawWinningSquaresByAbsuloteSize);
        // Tested before connectSquares, so an ignored cell gets its static marker, and an entry in
        // m_Lines, in the fire-ball display too.
        if (IsIgnored(win, cell))
        {
            m_Lines.Add(m_LineDrawer.DrawLine([new Vector3(centre.X - (width / 2f), centre.Y, z), new Vector3(centre.X + (width / 2f), centre.Y, z)], color, k_LineWidth));
            return;
        }

        // DrawSquare starts a ball here and returns null, so there is nothing to add to m_Lines;
        // the drawer holds the ball itself until destroyFireBalls. Colour and width have no effect
        // on it.
        if (!connectSquares)
        {
            m_LineDrawer.DrawSquare(new Vector3(centre.X - (width / 2f), top, z), new Vector3(centre.X + (width / 2f), bottom, z), color, k_LineWidth, animateSquare: true);
            return;
        }

        AddStaticSquare(centre.X, width, top, bottom, z, color);
    }

    // Ways squares: one static square per winning cell not yet framed by an earlier win of the same display.
    private void DrawWaysSquares(WinningSymbolsCombination win, List<ReelSymbolLocation>? blocked)
    {
        var color = LineColor(win.winningLine);
        foreach (var cell in win.winningSymbols)
        {
            var location = new ReelSymbolLocation((int)cell.X, (int)cell.Y);
            // Locations compare by value: when two wins share reel 1, row 0, the first frames it
            // in its own colour and the second passes over it.
            if (blocked is not null && blocked.Contains(location))
            {
                continue;
            }

            if (CellOf(cell) is not { } found)
            {
                continue;
            }

            var (reel, symbol) = found;
            var centre = symbol.getSymbolPosition();
            var (width, height) = drawWinningSquaresByAbsuloteSize
                ? (winningSquaresDrawSettings.width, winningSquaresDrawSettings.height)
                : (reel.xDistanceBetweenSymbols, reel.getSymbolHeight());
            var z = centre.Z + m_OffsetFromSymbol - Z_VALUE_OFFSET;
            var (top, bottom) = Edges(centre.Y, height, reel.getViewportBounds(), clamp: !drawWinningSquaresByAbsuloteSize && !drawWinningSquaresBySymbolBounds);
            // Recorded in the caller's list after the cell has resolved, so a cell without a
            // symbol stays open for a later win.
            blocked?.Add(location);
            AddStaticSquare(centre.X, width, top, bottom, z, color);
        }

        onLineShown?.Invoke(win);
    }

    // Two white trails chasing round the box from the first to the last winning symbol; not kept, so clearLine leaves them to end by themselves.
    private void DrawMatchAnyFrame(WinningSymbolsCombination win)
    {
        if (win.winningSymbols.Count == 0 || CellOf(win.winningSymbols[0]) is not { } first || CellOf(win.winningSymbols[^1]) is not { } last)
        {
            return;
        }

        var a = first.Symbol.Object.Position;
        var b = last.Symbol.Object.Position;
        var (width, height, z) = (first.Symbol.symbol1x1Width, first.Symbol.symbol1x1Height, a.Z);
        // Min and max make the order of the two symbols irrelevant, and half a symbol on each side
        // moves the box from their centres to their outer edges: centres at X 100 and 300 with a
        // width of 80 give left 60 and right 340.
        var right = MathF.Max(a.X, b.X) + (width / 2f);
        var left = MathF.Min(a.X, b.X) - (width / 2f);
        var top = MathF.Max(a.Y, b.Y) + (height / 2f);
        var bottom = MathF.Min(a.Y, b.Y) - (height / 2f);
        // Both paths run the same way round from opposite corners. Five points make four segments
        // of 0.5 / 4 = 0.125 seconds each, so the trails stay two corners apart and neither
        // catches the other.
        Vector3[] one = [new(right, top, z), new(left, top, z), new(left, bottom, z), new(right, bottom, z), new(right, top, z)];
        Vector3[] two = [new(left, bottom, z), new(right, bottom, z), new(right, top, z), new(left, top, z), new(left, bottom, z)];
        m_LineDrawer.startLineAnimation(one, Color.White, MATCH_ANY_TRAIL_SECONDS, TRAIL_REQUEST_TAG);
        m_LineDrawer.startLineAnimation(two, Color.White, MATCH_ANY_TRAIL_SECONDS, TRAIL_REQUEST_TAG);
    }

    // The lead-in from outside the first reel, the joins between neighbouring squares and the tail along the rest of the pay line.
    private void JoinSquares(WinningSymbolsCombination win, Color color)
    {
        var cells = win.winningSymbols;
        if (cells.Count == 0 || win.winningLine < 0 || win.winningLine >= m_LineDefinitions.lines.Length)
        {
            return;
        }

        // Positions are collected before the first line is drawn, so a cell that cannot be
        // resolved leaves the squares without joins rather than with a half-finished chain.
        var winning = new List<Vector3>(cells.Count);
        foreach (var cell in cells)
        {
            if (CellOf(cell) is not { } found)
            {
                return;
            }

            winning.Add(found.Symbol.getSymbolPosition());
        }

        var line = m_LineDefinitions.lines[win.winningLine];
        // The smaller count wins: a line of five entries on a machine with three columns is read
        // for three, and linePositions and lineRows reach Tail equally long.
        var columns = Math.Min(m_MachineDimensions.numOfColumns, line.Length);
        var linePositions = new List<Vector3>(columns);
        for (var column = 0; column < columns; column++)
        {
            if (CellOf(line[column]) is not { } found)
            {
                return;
            }

            linePositions.Add(found.Symbol.getSymbolPosition());
        }

        var symbolWidth = reelSystem.symbolWidth;
        var half = (drawWinningSquaresByAbsuloteSize ? winningSquaresDrawSettings.width : symbolWidth) / 2f;
        m_Lines.Add(m_LineDrawer.DrawLine(LineWinJoins.LeadIn(winning[0], symbolWidth, half), color, k_LineWidth));
        // Three winning cells give two joins and a single cell gives none; lead-in and tail bring
        // that to four lines or two.
        for (var i = 0; i + 1 < winning.Count; i++)
        {
            m_Lines.Add(m_LineDrawer.DrawLine(LineWinJoins.Join(winning[i], winning[i + 1], half), color, k_LineWidth));
        }

        var lineRows = line.Take(columns).Select(c => (int)c.Y).ToArray();
        var winningRows = cells.Select(c => (int)c.Y).ToArray();
        m_Lines.Add(m_LineDrawer.DrawLine(LineWinJoins.Tail(winning[^1], linePositions, lineRows, winningRows, symbolWidth, half), color, k_LineWidth));
    }

    private void AddStaticSquare(float centreX, float width, float top, float bottom, float z, Color color)
    {
        var topLeft = new Vector3(centreX - (width / 2f), top, z - SQUARE_IN_FRONT);
        var bottomRight = new Vector3(centreX + (width / 2f), bottom, z - SQUARE_IN_FRONT);
        if (m_LineDrawer.DrawSquare(topLeft, bottomRight, color, k_LineWidth, animateSquare: false) is { } square)
        {
            m_Lines.Add(square);
        }
    }

    // Top and bottom of a square of that height round the centre, kept inside the reel's window when asked.
    private static (float Top, float Bottom) Edges(float centreY, float height, (Vector3 Center, Vector3 Size) viewport, bool clamp)
    {
        var top = centreY + (height / 2f);
        var bottom = centreY - (height / 2f);
        // With a centre at 0 and a height of 200 the edges are 100 and -100; a window 160 high
        // round the same centre cuts them to 80 and -80.
        if (clamp)
        {
            top = MathF.Min(top, viewport.Center.Y + (viewport.Size.Y / 2f));
            bottom = MathF.Max(bottom, viewport.Center.Y - (viewport.Size.Y / 2f));
        }

        return (top, bottom);
    }
}
