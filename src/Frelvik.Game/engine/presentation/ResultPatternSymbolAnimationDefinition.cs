using System.Globalization;

namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>One result-pattern animation: the symbol and the pattern's size in cells.</summary>
public sealed class ResultPatternSymbolAnimationDefinition
{
    public string symbol = string.Empty;
    public int height;
    public int width;

    /// <summary>"result_pattern_{symbol}_{width}x{height}".</summary>
    public string getPrefabName() =>
        string.Format(CultureInfo.InvariantCulture, "result_pattern_{0}_{1}x{2}", symbol, width, height);
}
