using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Content.Localisation;

/// <summary>The font and layout changes of one language whose script the Latin and CJK fonts do not serve.</summary>
public sealed class IrregularLanguageTMPFontData
{
    public IrregularLanguageTMPFontData()
    {
    }

    public IrregularLanguageTMPFontData(string language, string font, Material? material = null)
    {
        langauge = language;
        this.font = font;
        this.material = material;
    }

    /// <summary>The language code.</summary>
    public string langauge { get; set; } = string.Empty;

    /// <summary>Font name in the font library.</summary>
    public string font { get; set; } = string.Empty;

    /// <summary>The material the text draws with in this language (null: left as it is).</summary>
    public Material? material { get; set; }

    public bool shouldChangeFontSize { get; set; }

    public float newFontSize { get; set; }

    public float yAxisOffset { get; set; }

    public float xAxisOffset { get; set; }

    public bool shouldChangeColor { get; set; }

    public Color colorToChangeTo { get; set; } = Color.Black;
}
