using System.Collections;
using System.Numerics;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Symbols;

// least form: the sprite choice, mystery-box sprites, gray-out, bounds and the weighted filler draw are missing.

/// <summary>One drawn cell of a reel: a sprite showing one symbol kind of the machine.</summary>
public class Symbol : Component
{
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

    public virtual void Reset()
    {
        height = 1;
        width = 1;
        animatedSymbol = null;
        graphicsNode = sprite;
        m_shouldAnimate = true;
    }

    public void setSymbol(int symbolIndex, List<string>? symbolSpriteNames, HeightConfiguration heightConfiguration)
    {
        this.symbolIndex = symbolIndex;
        if (symbolSpriteNames is not { Count: > 0 })
        {
            return;
        }

        spriteName = symbolSpriteNames[0];
        if (sprite is not null)
        {
            sprite.Sprite = spriteName;
        }
    }

    public void setSymbol(SymbolDimensions dimension) => dimensions = dimension;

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

    public string GetGraphicsNodeSpriteName() => graphicsNode?.Sprite ?? string.Empty;

    public Vector3 getGraphicsNodePosition() => graphicsNode?.Object.Position ?? Object.Position;

    public Vector3 getSymbolPosition() => sprite?.Object.Position ?? Object.Position;

    public Vector3 getSymbolBounds() => new(symbol1x1Width, symbol1x1Height, 0f);

    public static SymbolDimensions? getRandomSymbolWithMaxHeight(int reelNumber, int maxHeight, List<SymbolDimensions> symbolDimensionsForGeneration) =>
        symbolDimensionsForGeneration.FirstOrDefault();
}
