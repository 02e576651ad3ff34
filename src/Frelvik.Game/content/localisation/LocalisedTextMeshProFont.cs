using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Content.Localisation;

/// <summary>
/// Picks its label's font for the loaded language when it starts and on every language change
/// while enabled: the CJK font for "ja", "zh-CHS" and "ko", an irregular language's own font and
/// layout, else the Latin font. Unset fonts are left alone.
/// </summary>
public sealed class LocalisedTextMeshProFont : Component
{
    private static readonly string[] CjkLanguages = ["ja", "zh-CHS", "ko"];

    public string? LatinFont { get; set; }

    public string? CJKFont { get; set; } = GameFonts.CJK_FONT;

    public List<IrregularLanguageTMPFontData> irregularLanguages { get; set; } = [];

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
        ChooseFont();
    }

    protected override void OnEnabled() => ResourceManager.sharedManager.onLanguageChange += OnLanguageChange;

    protected override void OnDisabled() => ResourceManager.sharedManager.onLanguageChange -= OnLanguageChange;

    private void OnLanguageChange(object? sender, EventArgs e) => ChooseFont();

    private void ChooseFont()
    {
        if (textMesh == null)
        {
            return;
        }

        var language = LocalizationManager.sharedManager.LoadedLanguage;
        if (CjkLanguages.Contains(language))
        {
            textMesh.Font = CJKFont ?? textMesh.Font;
        }
        else if (irregularLanguages.Find(l => l.langauge == language) is { } irregular)
        {
            textMesh.Font = irregular.font;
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
        }
        else
        {
            textMesh.Font = LatinFont ?? textMesh.Font;
        }
    }
}
