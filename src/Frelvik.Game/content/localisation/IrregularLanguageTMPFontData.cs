using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Content.Localisation;

/// <summary>The font and layout changes of one language whose script the Latin and CJK fonts do not serve.</summary>
public sealed class IrregularLanguageTMPFontData
{
    public IrregularLanguageTMPFontData()
    {
    }

    public IrregularLanguageTMPFontData(string language, string font)
    {
        langauge = language;
        this.font = font;
    }

    /// <summary>The language code.</summary>
    public string langauge { get; set; } = string.Empty;

    /// <summary>Font name in the font library.</summary>
    public string font { get; set; } = string.Empty;

    public bool shouldChangeFontSize { get; set; }

    public float newFontSize { get; set; }

    public float yAxisOffset { get; set; }

    public float xAxisOffset { get; set; }

    public bool shouldChangeColor { get; set; }

    public Color colorToChangeTo { get; set; } = Color.Black;
}
