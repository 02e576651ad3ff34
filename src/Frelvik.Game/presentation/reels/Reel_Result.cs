/*
 * Puts a result column on the window symbols and joins tall and wide symbols into single graphics.
 * In a spin loadResultSymbols does both, with placeTallSymbols walking the strip; for a grid shown
 * without a spin, setTallOnStart then works on the window rows. A graphic is made and owned by the
 * reel where it begins, and the reels to its right only point their symbols at it, so reels must
 * be handled left to right. Graphics near the result go to resultTallSymbols, the others to
 * reelObjects, which resetStrip clears.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Reels;

public partial class Reel
{
    /// <summary>
    /// Throws until Init has stored the settings, so loading a result on an uninitialised reel
    /// fails with the reel's number.
    /// </summary>
    private HeightConfiguration Heights => machineSettings?.HEIGHT_CONFIGURATION ?? throw new InvalidOperationException($"Reel {reelNumber} is not initialised.");

    /// <summary>Shows a result column on the window symbols, then draws the tall symbols of the strip and tells the features.</summary>
    public void loadResultSymbols(ResultSymbolData?[] result, Reel? previousReel)
    {
        ArgumentNullException.ThrowIfNull(result);
        foreach (var feature in onReelSideExperiences)
        {
            feature.Reset();
        }

        var heights = Heights;
        // The shorter of window and column ends the loop. A null entry leaves its symbol
        // unchanged, and the features are not told of it.
        for (var i = 0; i < symbolList.Count && i < result.Length; i++)
        {
            if (result[i] is not { } data)
            {
                continue;
            }

            var symbol = symbolList[i];
            // When no kind is found for the identifier the symbol keeps its look, yet the features
            // still receive it.
            if (heights.getSymbolDimensionByItemId(data.itemIdentifier, Engine.Log) is { } kind)
            {
                ShowKind(symbol, kind);
            }

            foreach (var feature in onReelSideExperiences)
            {
                feature.HandleResultSymbol(symbol, data);
            }
        }

        // Old graphics are cleared first, because placeTallSymbols adds the new ones to the same
        // list.
        removeResultTallSymbol();
        placeTallSymbols(previousReel);
        foreach (var feature in onReelSideExperiences)
        {
            feature.HandleStripList(stripList);
        }
    }

    /// <summary>Draws the tall and wide symbols of the strip above the previous spin's leftovers as one graphic each.</summary>
    public void placeTallSymbols(Reel? previousReel)
    {
        var w = symbolList.Count;
        // Leaves out the leftovers and the window copies at the end of the strip, which keep their
        // present look. A strip of 25 with w = 3 and 2 leftovers gives 20; an empty strip gives a
        // negative count and nothing is drawn.
        var count = stripList.Count - w - previousSymbolsAboveResult.Count;
        if (count < 1)
        {
            return;
        }

        var top = ReelSystem.TopCount(Heights);
        // Rows still to be covered by the current graphic; it is carried from one strip entry to
        // the next, together with graphic and overlay.
        var rowsLeft = 0;
        SpriteView? graphic = null;
        IAnimatedSymbol? overlay = null;
        for (var k = 0; k < count; k++)
        {
            var item = stripList[k];
            item.Reset();
            var kind = item.dimensions;
            var height = kind?.height ?? 1;
            var width = kind?.width ?? 1;
            SceneObject? made = null;
            if (previousReel?.getSymbolAtIndex(k) is { width: > 1 } wide)
            {
                // A wide symbol runs on from the reel before: width 3 there becomes 2 here and 1
                // on the next reel, which ends it. One row is enough for rowsLeft, as the next
                // entry asks the previous reel again.
                width = wide.width - 1;
                height = wide.height;
                graphic = wide.graphicsNode;
                overlay = wide.animatedSymbol;
                rowsLeft = 1;
            }
            else if (rowsLeft == 0 && height > 1 && kind is { isStack: false })
            {
                (made, graphic, var madeOverlay) = CreateTallGraphic(item, kind);
                overlay = madeOverlay ?? overlay;
                // A kind of height 3 covers this entry and the two below; while rowsLeft is above
                // 0 those rows start no graphic of their own.
                rowsLeft = height;
            }

            // Here k - top is the row counted down from the top window symbol. With w = 3, top = 2
            // and height 3, entry 8 is still inside and entry 9 is the first outside.
            var outside = w < k - top - height;
            if (rowsLeft > 0)
            {
                HideOwnSprite(item);
                // The next reel reads the graphic and the width back from this symbol to continue
                // a wide one.
                item.graphicsNode = graphic;
                item.height = height;
                item.width = width;
                rowsLeft--;
                if (overlay is not null)
                {
                    overlay.setResourceRequestString(MachineTag);
                    item.setAnimatedSymbol(overlay);
                    if (made is not null)
                    {
                        overlay.AnimationGameObject = made;
                    }
                }
            }
            else if (!outside && kind is not null && animatedSymbolPool.Instantiate(kind, machineSettings!) is { } pooled)
            {
                var pooledObject = pooled.getTransform;
                pooledObject.SetParent(Object, true);
                pooledObject.Position = item.getSymbolPosition();
                pooled.setResourceRequestString(MachineTag);
                item.setAnimatedSymbol(pooled);
                pooled.AnimationGameObject = pooledObject;
                overlay = pooled;
                made = pooledObject;
            }

            if (made is not null)
            {
                // Reached only on the entry that made the object, so a graphic spanning several
                // rows or reels is listed once.
                KeepTallObject(made, outside);
            }
        }
    }

    /// <summary>Draws the tall result symbols of an initial display over the window rows they cover.</summary>
    public void setTallOnStart(Reel? previousReel)
    {
        var heights = Heights;
        for (var a = 0; a < symbolList.Count; a++)
        {
            var symbol = symbolList[a];
            if (heights.getSymbolDimensionByItemId(symbol.dimensions?.itemIdentifier, Engine.Log) is not { } kind || kind.height <= 1 || kind.isStack)
            {
                continue;
            }

            var width = kind.width;
            var continuing = previousReel is not null && a < previousReel.symbolList.Count && previousReel.symbolList[a].width > 1;
            if (continuing)
            {
                // As in placeTallSymbols, the width shrinks by one per reel, and the graphic of
                // the reel before already covers these rows.
                width = previousReel!.symbolList[a].width - 1;
            }

            symbol.height = kind.height;
            symbol.width = width;
            if (continuing)
            {
                // Skips the covered rows: height 3 at row 0 moves a to 2, and the loop goes on at
                // row 3.
                a += kind.height - 1;
                continue;
            }

            var graphicObject = new SceneObject(GeneratedSymbolGraphicName);
            // The sprite is added without an overlay, unlike in CreateTallGraphic.
            var graphic = AddTallSprite(graphicObject, symbol, kind);
            // A kind that reaches below the window covers only the rows there are: height 3 at row
            // 1 of 3 takes rows 1 and 2.
            for (var r = 0; r < kind.height && a + r < symbolList.Count; r++)
            {
                var covered = symbolList[a + r];
                covered.setSymbol(kind);
                covered.graphicsNode = graphic;
                HideOwnSprite(covered);
            }

            graphicObject.Tag = TallResultSymbolTag;
            resultTallSymbols.Add(graphicObject);
            a += kind.height - 1;
        }
    }

    // Sprite names by item identifier first, then by symbol value; the kind shows one of them.
    internal void ShowKind(Symbol symbol, SymbolDimensions kind)
    {
        var names = SpriteNamesOf(kind);
        symbol.setSymbol((int)kind.symbolIdentifier, names, Heights);
        // Sets the kind itself, which placeTallSymbols later reads back as dimensions to get
        // height and width.
        symbol.setSymbol(kind);
    }

    internal List<string>? SpriteNamesOf(SymbolDimensions kind) =>
        machineSettings!.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind.symbolIdentifier, kind.itemIdentifier, Engine.Log);

    internal static void HideOwnSprite(Symbol symbol)
    {
        if (symbol.sprite is not { } own)
        {
            return;
        }

        if (ReferenceEquals(own.Object, symbol.Object))
        {
            // Only the sprite is switched off when it sits on the symbol's own object; an inactive
            // object would be passed over by resetStrip and not returned to the pool.
            own.Enabled = false;
        }
        else
        {
            own.Object.SetActive(false);
        }
    }

    // One of the kind's tall sprite names at random (by item identifier, then by symbol value); none without any.
    private string? getTallSymbolSpriteName(SymbolDimensions kind)
    {
        var definitions = machineSettings!.SYMBOL_SPRITES_DEFINITIONS;
        // The symbol value is tried only when the first lookup gives null; an empty list ends the
        // search, and AddTallSprite then falls back to the item identifier.
        var names = definitions.GetTallSymbolSpriteNames(kind.itemIdentifier) ?? definitions.GetTallSymbolSpriteNames(kind.symbolIdentifier);
        return names is { Count: > 0 } ? names[Engine.Random.Next(0, names.Count)] : null;
    }

    private (SceneObject Made, SpriteView Graphic, IAnimatedSymbol? Overlay) CreateTallGraphic(Symbol item, SymbolDimensions kind)
    {
        var graphicObject = new SceneObject(GeneratedSymbolGraphicName);
        IAnimatedSymbol? overlay = null;
        if (hasSymbolAnimation(kind) && addAnimatedSymbolToObject(graphicObject, kind) is { } added)
        {
            // Lets the overlay call back when it splits, so that its covered symbols get overlays
            // of their own.
            added.onAnimatedSymbolSplit = onAnimatedSymbolSplit;
            overlay = added;
        }

        var graphic = AddTallSprite(graphicObject, item, kind);
        return (graphicObject, graphic, overlay);
    }

    // The graphic spans the kind's cells from the item's cell down and to the right; it sits just in front of the cell.
    private SpriteView AddTallSprite(SceneObject graphicObject, Symbol item, SymbolDimensions kind)
    {
        // Sizes are divided by the reel's world scale, with a zero scale taken as 1: spacing 2,
        // height 3 and scale 0.5 give 12.
        var s = yDistanceBetweenSymbols;
        var scale = Object.LossyScale;
        var sprite = graphicObject.Add(new SpriteView
        {
            Sprite = getTallSymbolSpriteName(kind) ?? kind.itemIdentifier,
            Size = new Vector2(xDistanceBetweenSymbols * kind.width / NonZero(scale.X), s * kind.height / NonZero(scale.Y)),
        });
        if (generatedSymbolPrefabGraphicGameObjectDictionary.TryGetValue(kind.itemIdentifier, out var template))
        {
            var extra = Engine.Instantiate(template, graphicObject);
            extra.LocalPosition = new Vector3(0f, 0f, -0.001f);
        }

        var at = item.getSymbolPosition();
        graphicObject.SetParent(Object, true);
        // The item's cell is the top left one, so the centre moves by half the extra cells: width
        // 2 and height 3 shift it half a column right and one row down.
        graphicObject.Position = new Vector3(
            at.X + (kind.width == 1 ? 0f : xDistanceBetweenSymbols * (kind.width - 1) * 0.5f),
            at.Y - (s * (kind.height - 1) * 0.5f),
            at.Z - 0.1f);
        return sprite;
    }

    private static float NonZero(float value) => value == 0f ? 1f : value;

    private void KeepTallObject(SceneObject made, bool outside)
    {
        // The list decides the lifetime: reelObjects is emptied with the strip, while
        // resultTallSymbols survives resetPositions and is cleared by removeResultTallSymbol once
        // below the scene.
        if (outside)
        {
            made.Tag = TallSymbolTag;
            reelObjects.Add(made);
        }
        else
        {
            made.Tag = TallResultSymbolTag;
            resultTallSymbols.Add(made);
        }
    }
}
