using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Content.Localisation;

/// <summary>
/// Picks its label's font and material for the loaded language when it starts and on every
/// language change while enabled: the CJK ones for "ja", "zh-CHS" and "ko", an irregular
/// language's own font, material and layout (its text then reads right to left), else the Latin
/// ones; unset fonts and materials are left alone. An attached scaling component fits the text
/// again afterwards.
/// </summary>
public sealed class LocalisedTextMeshProFont : Component
{
    private static readonly string[] CjkLanguages = ["ja", "zh-CHS", "ko"];

    public string? LatinFont { get; set; }

    public Material? LatinMaterial { get; set; }

    public string? CJKFont { get; set; } = GameFonts.CJK_FONT;

    public Material? CJKMaterial { get; set; }

    public List<IrregularLanguageTMPFontData> irregularLanguages { get; set; } = [];

    /// <summary>The component that fits the text to its box; the one on the same object when not set.</summary>
    public IScaledText? scaledText { get; set; }

    /// <summary>The label; the one on the same object when not set.</summary>
    public TextLabel? textMesh { get; set; }

    /// <summary>Replaces the label's current text with its translation (after code set a new English text).</summary>
    public void handleTextChange()
    {
        if (textMesh != null)
        {
            textMesh.Text = LocalizationManager.sharedManager.GetTextValue(textMesh.Text);
        }
    }

    protected override void OnStart()
    {
        textMesh ??= Object.Get<TextLabel>();
        scaledText ??= Object.Get<IScaledText>();
        ChooseFont();
    }

    protected override void OnEnabled() => ResourceManager.sharedManager.onLanguageChange += OnLanguageChange;

    protected override void OnDisabled() => ResourceManager.sharedManager.onLanguageChange -= OnLanguageChange;

    private void OnLanguageChange(object? sender, EventArgs e) => ChooseFont();

    private void ChooseFont()
    {
        if (textMesh == null || !textMesh.IsAlive)
        {
            return;
        }

        var language = LocalizationManager.sharedManager.LoadedLanguage;
        if (CjkLanguages.Contains(language))
        {
            Use(textMesh, CJKFont, CJKMaterial);
            textMesh.RightToLeft = false;
        }
        else if (irregularLanguages.Find(l => l.langauge == language) is { } irregular)
        {
            Use(textMesh, irregular.font, irregular.material);
            if (irregular.shouldChangeFontSize)
            {
                textMesh.FontSize = irregular.newFontSize;
            }

            if (irregular.xAxisOffset != 0 || irregular.yAxisOffset != 0)
            {
                textMesh.Object.LocalPosition += new Vector3(irregular.xAxisOffset, irregular.yAxisOffset, 0);
            }

            if (irregular.shouldChangeColor)
            {
                textMesh.Color = irregular.colorToChangeTo;
            }

            textMesh.RightToLeft = true;
        }
        else
        {
            Use(textMesh, LatinFont, LatinMaterial);

            // A language read left to right after a right-to-left one.
            textMesh.RightToLeft = false;
        }

        scaledText?.ScaleText();
    }

    private static void Use(TextLabel label, string? font, Material? material)
    {
        if (!string.IsNullOrEmpty(font))
        {
            label.Font = font;
        }

        if (material != null)
        {
            label.SharedMaterial = material;
        }
    }
}
