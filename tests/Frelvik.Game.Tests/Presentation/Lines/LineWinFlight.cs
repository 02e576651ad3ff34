namespace Frelvik.Game.Tests.Presentation.Lines;

/// <summary>How a test machine's "LineWinAmountText" flies.</summary>
public enum LineWinFlight
{
    /// <summary>The built-in template (no template under the machine's tag).</summary>
    BuiltIn,
    Down,
    Up,

    /// <summary>A template whose text carries no flight.</summary>
    Still,

    /// <summary>No template at all.</summary>
    Missing,
}
