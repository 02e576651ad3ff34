namespace Frelvik.Game.SpinEngine.Presentation;

// least form: the drawing options of win squares are missing.

/// <summary>How win squares are drawn around winning symbols.</summary>
public sealed class WinningSquaresDrawSettings
{
}
