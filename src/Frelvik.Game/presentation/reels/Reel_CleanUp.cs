using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Reels;

public partial class Reel
{
    /// <summary>Destroys the stop effects of the last spin.</summary>
    public void onSpinStart()
    {
        foreach (var item in m_ReelObjectsToDestroyOnSpinStart)
        {
            if (item.IsAlive)
            {
                item.Destroy();
            }
        }

        m_ReelObjectsToDestroyOnSpinStart.Clear();
    }

    /// <summary>Clears the result's tall graphics that have scrolled below the scene.</summary>
    public void removeResultTallSymbol()
    {
        var limit = yDistanceBetweenSymbols * symbolList.Count;
        resultTallSymbols.RemoveAll(item =>
        {
            if (!item.IsAlive)
            {
                return true;
            }

            if (item.Position.Y + limit >= 0f)
            {
                return false;
            }

            Remove(item);
            return true;
        });
    }

    /// <summary>Every extra object goes back to the overlay pool when it carries an overlay, else it is destroyed.</summary>
    public void removeNonResultReelObjects()
    {
        foreach (var item in reelObjects)
        {
            if (item.IsAlive)
            {
                Remove(item);
            }
        }

        reelObjects.Clear();
    }

    /// <summary>Returns the strip's pooled symbols; the window symbols, the symbols above the strip and the tall graphics stay.</summary>
    public void resetStrip()
    {
        if (symbolsPool is not null)
        {
            foreach (var child in Object.Children.ToList())
            {
                if (!child.ActiveSelf || child.HasTagPrefix("tall") || symbolsAboveStrip.Any(s => ReferenceEquals(s.Object, child)))
                {
                    continue;
                }

                if (child.Get<Symbol>() is not null && child.Tag != ResultSymbolTag)
                {
                    symbolsPool.DestroySymbol(child);
                }
            }
        }

        stripList.Clear();
        removeNonResultReelObjects();
    }

    /// <summary>
    /// Puts the reel and its window symbols back where they were measured, keeping the symbols above
    /// the strip and the result's tall graphics where they are on screen; those symbols become the
    /// next spin's symbols above the result.
    /// </summary>
    public void resetPositions()
    {
        var current = Object.Position;
        Object.Position = originalPosition;
        var s = yDistanceBetweenSymbols;
        for (var j = 0; j < symbolList.Count; j++)
        {
            var z = j < originalSymbolPositions.Count ? originalSymbolPositions[j].Z : symbolList[j].Object.Position.Z;
            symbolList[j].Object.Position = new Vector3(originalFirstSymbolPosition.X, originalFirstSymbolPosition.Y - (s * j), z);
        }

        var moved = current - originalPosition;
        foreach (var item in resultTallSymbols)
        {
            item.Position += moved;
        }

        foreach (var symbol in symbolsAboveStrip)
        {
            symbol.Object.Position += moved;
        }

        previousSymbolsAboveResult = [.. symbolsAboveStrip];
        symbolsAboveStrip = [];
        UpdateWindowClip();
    }

    /// <summary>Returns the strip symbols that lie below the scene or above the top window symbol.</summary>
    public void removeSymbolsBelowFinal()
    {
        if (symbolsPool is null || symbolList.Count == 0)
        {
            return;
        }

        var topY = symbolList[0].Object.Position.Y;
        foreach (var child in Object.Children.ToList())
        {
            if (child.Get<Symbol>() is null || child.Tag == ResultSymbolTag)
            {
                continue;
            }

            var y = child.TransformPoint(child.Position).Y;
            if (y < 0f || child.Position.Y > topY)
            {
                symbolsPool.DestroySymbol(child);
            }
        }
    }

    private void Remove(SceneObject item)
    {
        if (item.Components.OfType<IAnimatedSymbol>().FirstOrDefault() is { } overlay)
        {
            animatedSymbolPool.Destroy(overlay);
        }
        else
        {
            item.Destroy();
        }
    }
}
