using System.Numerics;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Themes.LineWins;

/// <summary>
/// The line animator of machines whose line animator type is DURMAST: two particle trails circle
/// each winning cell, cut at the top and bottom of the reel's window; a tall scatter is circled
/// whole. The trails are made sized to one cell, from "ParticleDistanceTrailLineWinAnimation" (or
/// its 3D form when the machine draws win lines in the 3D layer), and moved without losing the
/// sparks already in the air.
/// </summary>
public sealed class ParticleDistanceTrailLineAnimator : PooledLineWinAnimator<ParticleDistanceTrailLineWinAnimation>
{
    public const string LINE_WIN_ANIMATION_PREFAB_NAME = "ParticleDistanceTrailLineWinAnimation";
    public const string LINE_WIN_ANIMATION_3D_PREFAB_NAME = "ParticleDistanceTrailLineWinAnimation3D";

    public ParticleDistanceTrailLineAnimator(ReelSystem reelSystem, MachineSettings machineSettings)
        : base(reelSystem, machineSettings, machineSettings.SpecialEffects.drawWinningLineIn3DLayer ? LINE_WIN_ANIMATION_3D_PREFAB_NAME : LINE_WIN_ANIMATION_PREFAB_NAME)
    {
        var size = CellSize();
        FillPool(trail => trail.setBounds(new Vector3(-size.X / 2f, -size.Y / 2f, 0f), new Vector3(size.X / 2f, size.Y / 2f, 0f)));
    }

    protected override void ShowLine(int reel, int row)
    {
        if (CellOf(reel, row) is not { } cell)
        {
            return;
        }

        var (column, symbol) = cell;
        var (viewportCentre, viewportSize) = column.getViewportBounds();
        var tall = IsTallScatter(symbol);
        Vector3 centre;
        Vector2 size;
        if (tall)
        {
            centre = symbol.getGraphicsNodePosition();
            centre.Z -= 2 * Z_VALUE_OFFSET;
            var bounds = symbol.getGraphicsNodeBounds();
            size = new Vector2(bounds.X, bounds.Y);
        }
        else
        {
            centre = symbol.getSymbolPosition();
            centre.Z += winningSquaresDrawSettings.offsetFromSymbol;
            size = new Vector2(column.xDistanceBetweenSymbols, column.getSymbolHeight());
        }

        if (TakeFromPool() is not { } trail)
        {
            return;
        }

        if (drawWinningSquaresBySymbolBounds)
        {
            var bounds = tall ? symbol.getGraphicsNodeBounds() : symbol.getSymbolBounds();
            size = new Vector2(bounds.X, bounds.Y);
        }
        else if (drawWinningSquaresByAbsuloteSize)
        {
            size = new Vector2(winningSquaresDrawSettings.width, winningSquaresDrawSettings.height * (tall ? symbol.dimensions!.height : 1));
        }

        var bottom = MathF.Max(centre.Y - (size.Y / 2f), viewportCentre.Y - (viewportSize.Y / 2f));
        var top = MathF.Min(centre.Y + (size.Y / 2f), viewportCentre.Y + (viewportSize.Y / 2f));
        trail.setBounds(new Vector3(-size.X / 2f, bottom - centre.Y, 0f), new Vector3(size.X / 2f, top - centre.Y, 0f));
        m_ActiveLineAnimations.Push(trail);
        trail.SafeMoveTo(centre with { Z = centre.Z - Z_VALUE_OFFSET });
    }

    // One cell of the first reel, or the machine's absolute square size.
    private Vector2 CellSize()
    {
        if (drawWinningSquaresByAbsuloteSize)
        {
            return new Vector2(winningSquaresDrawSettings.width, winningSquaresDrawSettings.height);
        }

        return reelSystem.reelsList.Count == 0
            ? Vector2.Zero
            : new Vector2(reelSystem.reelsList[0].xDistanceBetweenSymbols, reelSystem.reelsList[0].getSymbolHeight());
    }
}
