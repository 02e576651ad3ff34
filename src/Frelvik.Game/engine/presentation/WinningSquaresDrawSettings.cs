namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>
/// How win squares are drawn around winning symbols: at the reel's cell size or at a fixed size,
/// and how far in front of (and above) the symbols they lie. Part of the machine's special effects.
/// </summary>
public sealed class WinningSquaresDrawSettings
{
    /// <summary>Squares get <see cref="width"/> × <see cref="height"/> instead of the reel's cell size.</summary>
    public bool drawWinningSquaresByAbsuloteSize;

    public float width = 100f;

    public float height = 100f;

    /// <summary>Depth offset of lines and squares from the symbols (negative: in front).</summary>
    public float offsetFromSymbol = -3f;

    /// <summary>Vertical offset of squares from the symbols, read by themed line animators.</summary>
    public float yOffestFromSymbol;

    /// <summary>Tall scatters get their own line-win animation in themed line animators.</summary>
    public bool useTallScatterLineWinsAnimations = true;
}
