namespace Frelvik.Game.Machines.Art;

/// <summary>The drawn symbol on a HUD button, beside or instead of its caption.</summary>
internal enum HudGlyph
{
    None,
    Plus,
    Minus,
    Gear,
    Back,
    Info,
    Loop,
    Stop,
    Coin,
}
