using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Reels;

public partial class Reel
{
    // The window clips vertically only: wide graphics and stop effects reach over the next reels.
    private const float ClipHalfWidth = 100000f;

    /// <summary>Measures the column from its window symbols; the two spacings are measured once only.</summary>
    public void calculateReelDefinitions()
    {
        symbolsAboveStrip = [];
        previousSymbolsAboveResult = [];
        generatedSymbolPrefabGraphicGameObjectDictionary = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        centerPosition = Object.Position;
        originalPosition = Object.Position;
        if (symbolList.Count == 0)
        {
            return;
        }

        var top = symbolList[0];
        // A drum's figures have no sprite: their cell width stands for it.
        xDistanceBetweenSymbols = top.sprite is null ? top.symbol1x1Width * top.Object.LossyScale.X : SpriteWidth(top.sprite);
        if (yDistanceBetweenSymbols == 0f && symbolList.Count > 1)
        {
            yDistanceBetweenSymbols = symbolList[0].Object.Position.Y - symbolList[1].Object.Position.Y;
            yDistanceBetweenSymbolsUnscaled = symbolList[0].Object.LocalPosition.Y - symbolList[1].Object.LocalPosition.Y;
        }

        positionToAdd = symbolList[^1].Object.Position;
        originalFirstSymbolPosition = top.Object.Position;
        originalSymbolPositions = [.. symbolList.Select(s => s.Object.Position)];
        UpdateWindowClip();
    }

    /// <summary>
    /// Measures the column again where it stands now, spacings included: for a reel system that was
    /// moved or scaled between spins (a temple laying its machines out anew), whose window, strip
    /// positions and world spacing all changed with it.
    /// </summary>
    public void measureAgain()
    {
        yDistanceBetweenSymbols = 0f;
        calculateReelDefinitions();
    }

    /// <summary>The window exactly, in world units.</summary>
    public (Vector3 Center, Vector3 Size) getViewportBounds()
    {
        var s = yDistanceBetweenSymbols;
        var w = symbolList.Count;
        return (new Vector3(positionToAdd.X, positionToAdd.Y - (s / 2f) + (s * w / 2f), positionToAdd.Z), new Vector3(xDistanceBetweenSymbols, s * w, 0f));
    }

    private static float SpriteWidth(SpriteView? sprite) => sprite is null ? 0f : sprite.Size.X * sprite.Object.LossyScale.X;

    // The window stays where it was measured while the reel object moves under it, so the clip (kept
    // in the reel's local units) is set again from the fixed world window whenever the reel may have moved.
    private void UpdateWindowClip()
    {
        if (yDistanceBetweenSymbols == 0f || symbolList.Count == 0)
        {
            return;
        }

        var (center, size) = getViewportBounds();
        var min = Object.InverseTransformPoint(new Vector3(center.X - ClipHalfWidth, center.Y - (size.Y / 2f), center.Z));
        var max = Object.InverseTransformPoint(new Vector3(center.X + ClipHalfWidth, center.Y + (size.Y / 2f), center.Z));
        Object.LocalClip = new ClipRect(new Vector2(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y)), new Vector2(MathF.Max(min.X, max.X), MathF.Max(min.Y, max.Y)));
    }
}
