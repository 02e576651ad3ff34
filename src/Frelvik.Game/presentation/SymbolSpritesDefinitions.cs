namespace Frelvik.Game.Presentation;

// least form: the sprite definitions per symbol and their lookups are missing.

/// <summary>Sprite names and sprite animations per symbol of a machine.</summary>
public sealed class SymbolSpritesDefinitions
{
}
