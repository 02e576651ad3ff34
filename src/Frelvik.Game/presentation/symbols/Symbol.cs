using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Symbols;

/// <summary>
/// One drawn cell of a reel: a sprite showing one symbol kind of the machine, plus, while a tall
/// graphic or an animation covers it, the sprite that really draws it (<see cref="graphicsNode"/>)
/// and the animated overlay laid over it.
/// </summary>
public partial class Symbol : Component
{
    public const string GrayoutSuffix = "_grayout";

    /// <summary>The name of the child that draws the symbol; what a feature hangs on a symbol beside it is its own child.</summary>
    public const string SpriteObjectName = "symbolSprite";

    public int symbolSpriteIndex;
    public SpriteView? sprite;
    public SymbolSpriteCollection? m_tk2dSpriteCollection;
    public SymbolSpriteCollection? m_sharedTk2dSpriteCollection;
    public SpriteView? graphicsNode;
    public int height = 1;
    public int width = 1;
    public float symbol1x1Width;
    public float symbol1x1Height;
    private bool m_shouldAnimate = true;

    public bool shouldAnimate
    {
        get => m_shouldAnimate;
        set => m_shouldAnimate = value;
    }

    public string spriteName { get; private set; } = string.Empty;

    public IAnimatedSymbol? animatedSymbol { get; private set; }

    public int symbolIndex { get; private set; }

    public SymbolDimensions? dimensions { get; private set; }

    /// <summary>One cell, own sprite, no overlay, shown, animating. A symbol drawn by no sprite of its own (a drum's figure) keeps the cell size it was given.</summary>
    public virtual void Reset()
    {
        height = 1;
        width = 1;
        if (sprite is not null)
        {
            symbol1x1Width = sprite.Size.X;
            symbol1x1Height = sprite.Size.Y;
        }

        animatedSymbol = null;
        graphicsNode = sprite;
        sprite?.Object.SetActive(true);
        Object.SetActive(true);
        m_shouldAnimate = true;
    }

    /// <summary>Shows a symbol value with one of <paramref name="symbolSpriteNames"/>; callers then hand it the real kind.</summary>
    public void setSymbol(int symbolIndex, List<string>? symbolSpriteNames, HeightConfiguration heightConfiguration)
    {
        ArgumentNullException.ThrowIfNull(heightConfiguration);
        this.symbolIndex = symbolIndex;
        if (symbolSpriteNames is not { Count: > 0 })
        {
            return;
        }

        var name = symbolSpriteNames.Count == 1 ? symbolSpriteNames[0] : symbolSpriteNames[Engine.Random.Next(0, symbolSpriteNames.Count)];
        var symbol = (OddsData.SYMBOLS)symbolIndex;
        dimensions = heightConfiguration.getSymbolDimensionByItemId(OddsData.getItemIdentifierString(symbol), Engine.Log);
        if (symbol == OddsData.SYMBOLS.MYSTERY_BOX && heightConfiguration.hasMysteryBox)
        {
            setMysteryBoxSprite();
        }
        else
        {
            m_tk2dSpriteCollection ??= SymbolSpriteCollection.Of(name);
            if (sprite is not null)
            {
                sprite.Sprite = name;
            }
        }

        spriteName = name;
    }

    public void setSymbol(SymbolDimensions dimension) => dimensions = dimension;

    /// <summary>Attaches an overlay and registers this symbol under it; none leaves the old overlay in place.</summary>
    public void setAnimatedSymbol(IAnimatedSymbol? animatedSymbol)
    {
        if (animatedSymbol is null)
        {
            return;
        }

        this.animatedSymbol = animatedSymbol;
        animatedSymbol.addUnderlyingSymbol(this);
    }

    public IEnumerator? getAnimationForEvent(SymbolAnimationEvents symbolEvent, int reelNumber, bool soundShouldPlay) =>
        animatedSymbol is not null && m_shouldAnimate ? animatedSymbol.getAnimationForEvent(symbolEvent, reelNumber, soundShouldPlay) : null;

    /// <summary>
    /// Shows the sprite <paramref name="name"/> in place of the kind's own, keeping the kind; a name
    /// the atlas does not hold is logged and the shown sprite stays. Whether it is shown now.
    /// </summary>
    public bool ShowSprite(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!Engine.Current.Atlas.TryGet(name, out _))
        {
            LogManager.sharedManager.LogError("Symbol sprite '" + name + "' does not exist; '" + spriteName + "' stays shown");
            return false;
        }

        if (sprite is not null)
        {
            sprite.Sprite = name;
        }

        spriteName = name;
        return true;
    }

    /// <summary>Switches to the "_grayout" sprite of the shown one, once; logs when the collection has none.</summary>
    public void GrayOutSprite()
    {
        if (spriteName.EndsWith(GrayoutSuffix, StringComparison.Ordinal))
        {
            return;
        }

        var grayName = spriteName + GrayoutSuffix;
        var collection = m_tk2dSpriteCollection ?? SymbolSpriteCollection.Of(spriteName);
        if (collection is not null && collection.Contains(grayName))
        {
            if (sprite is not null)
            {
                sprite.Sprite = grayName;
            }

            spriteName = grayName;
            return;
        }

        LogManager.sharedManager.LogError(spriteName + "_grayout doesn't exists in collection");
    }

    public string GetGraphicsNodeSpriteName() => graphicsNode?.Sprite ?? string.Empty;

    public Vector3 getGraphicsNodePosition() => graphicsNode?.Object.Position ?? Object.Position;

    /// <summary>The size the drawing of this cell covers: one cell for a stacked kind, else the kind's cells.</summary>
    public Vector3 getGraphicsNodeBounds() =>
        dimensions is { isStack: false } kind
            ? new Vector3(symbol1x1Width * kind.width, symbol1x1Height * kind.height, 0f)
            : new Vector3(symbol1x1Width, symbol1x1Height, 0f);

    public Vector3 getSymbolPosition() => sprite?.Object.Position ?? Object.Position;

    public Vector3 getSymbolBounds() => new(symbol1x1Width, symbol1x1Height, 0f);

    protected override void OnCreated()
    {
        Reset();
        m_tk2dSpriteCollection ??= SymbolSpriteCollection.Of(sprite?.Sprite);
    }

    // least form: the machine's mystery-box sprites have no collection of their own yet, so the
    // request is reported as the height configuration reports a missing one, and the sprite stays.
    private static void setMysteryBoxSprite() => LogManager.sharedManager.LogError("Couldn't find mysteryBox SpriteCollectionData");
}
