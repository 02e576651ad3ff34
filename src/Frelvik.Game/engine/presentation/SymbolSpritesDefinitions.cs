using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>
/// Sprite names and sprite animations per symbol kind of a machine. Lookups take the first entry
/// of <see cref="symbolsList"/> that matches (identifiers exactly, case-sensitively) and hand out
/// the entry's own lists unless stated otherwise; callers do not change them.
/// </summary>
public sealed class SymbolSpritesDefinitions
{
    private const string NotFound = "Could not find sprite name for:";

    public List<SymbolSpriteNames> symbolsList = [];
    public bool shouldCheckSpriteAnimationByItemIdentifier;

    /// <summary>The sprite names of the first entry of <paramref name="symbol"/>; null, with an error logged to <paramref name="log"/>, when there is none.</summary>
    public List<string>? GetSymbolSpriteNames(OddsData.SYMBOLS symbol, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (BySymbol(symbol) is { } entry)
        {
            return entry.spriteNames;
        }

        log.Error(NotFound + symbol);
        return null;
    }

    /// <summary>
    /// The sprite names of the first entry of <paramref name="itemIdentifier"/>, else of the first
    /// entry of <paramref name="symbol"/>, so kinds sharing a value keep their own sprites; null, with
    /// an error naming the value logged to <paramref name="log"/>, when neither has one.
    /// </summary>
    public List<string>? GetSymbolSpriteNames(OddsData.SYMBOLS symbol, string? itemIdentifier, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if ((ByIdentifier(itemIdentifier) ?? BySymbol(symbol)) is { } entry)
        {
            return entry.spriteNames;
        }

        log.Error(NotFound + symbol);
        return null;
    }

    /// <summary>A new list: the sprite names of the first entry of <paramref name="itemIdentifier"/>, then its tall ones; null, with an error logged to <paramref name="log"/>, when there is none.</summary>
    public List<string>? GetSymbolSpriteNames(string? itemIdentifier, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (ByIdentifier(itemIdentifier) is { } entry)
        {
            return [.. entry.spriteNames ?? [], .. entry.tallSpriteNames ?? []];
        }

        log.Error(NotFound + itemIdentifier);
        return null;
    }

    /// <summary>The tall sprite names of the first entry of <paramref name="symbol"/>; null when there is none.</summary>
    public List<string>? GetTallSymbolSpriteNames(OddsData.SYMBOLS symbol) => BySymbol(symbol)?.tallSpriteNames;

    /// <summary>The tall sprite names of the first entry of <paramref name="itemIdentifier"/>; null when there is none.</summary>
    public List<string>? GetTallSymbolSpriteNames(string? itemIdentifier) => ByIdentifier(itemIdentifier)?.tallSpriteNames;

    /// <summary>The tall sprite names of the kind's item identifier; when that gives none, those of its symbol value.</summary>
    public List<string>? GetTallSymbolSpriteNames(SymbolDimensions symbolDimensions)
    {
        ArgumentNullException.ThrowIfNull(symbolDimensions);
        return GetTallSymbolSpriteNames(symbolDimensions.itemIdentifier) ?? GetTallSymbolSpriteNames(symbolDimensions.symbolIdentifier);
    }

    /// <summary>Whether the first entry of <paramref name="symbol"/> has a sprite animation of kind <paramref name="type"/>.</summary>
    public bool SymbolHasSpriteAnimation(OddsData.SYMBOLS symbol, AnimatedSymbolFactory.AnimatedSymbolType type) =>
        BySymbol(symbol) is { hasSpriteAnimation: true } entry && entry.symbolAnimationType == type;

    /// <summary>Whether the first entry of <paramref name="itemIdentifier"/> has a sprite animation of kind <paramref name="type"/>.</summary>
    public bool SymbolHasSpriteAnimation(string? itemIdentifier, AnimatedSymbolFactory.AnimatedSymbolType type) =>
        ByIdentifier(itemIdentifier) is { hasSpriteAnimation: true } entry && entry.symbolAnimationType == type;

    private SymbolSpriteNames? BySymbol(OddsData.SYMBOLS symbol) => symbolsList?.Find(e => e is not null && e.symbol == symbol);

    private SymbolSpriteNames? ByIdentifier(string? itemIdentifier) =>
        itemIdentifier is null ? null : symbolsList?.Find(e => e is not null && string.Equals(e.itemIdentifier, itemIdentifier, StringComparison.Ordinal));
}
