namespace Frelvik.Game.Presentation.Art;

/// <summary>The placeholder reel symbols of the start scene.</summary>
public enum SymbolKind
{
    Seven,
    Bar,
    Star,
    Cherries,
    Diamond,
    Heart,
}
