using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Content.Localisation;

/// <summary>
/// Shows its text label's English text in the loaded language: translated when created and
/// again on every language change while enabled. The English text is kept as <see cref="startValue"/>.
/// </summary>
public sealed class LocalisedText : Component
{
    /// <summary>The label; the one on the same object when not set.</summary>
    public TextLabel? localisedMesh { get; set; }

    /// <summary>The English text.</summary>
    public string startValue { get; private set; } = string.Empty;

    /// <summary>Replaces the English text and shows its translation.</summary>
    public void SetText(string newEnglishText)
    {
        startValue = newEnglishText ?? string.Empty;
        Translate();
    }

    protected override void OnCreated()
    {
        localisedMesh ??= Object.Get<TextLabel>();
        startValue = localisedMesh?.Text ?? string.Empty;
        Translate();
    }

    protected override void OnEnabled() => ResourceManager.sharedManager.onLanguageChange += OnLanguageChange;

    protected override void OnDisabled() => ResourceManager.sharedManager.onLanguageChange -= OnLanguageChange;

    private void OnLanguageChange(object? sender, EventArgs e) => Translate();

    private void Translate()
    {
        if (localisedMesh == null || !localisedMesh.Object.IsAlive)
        {
            LogManager.sharedManager.LogWarnning("Could not translate no text component found", Object);
            return;
        }

        var translated = LocalizationManager.sharedManager.GetTextValue(startValue);
        localisedMesh.Text = string.IsNullOrEmpty(translated) ? startValue : translated;
    }
}
