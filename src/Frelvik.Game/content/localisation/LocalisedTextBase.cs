using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Content.Localisation;

/// <summary>
/// What both translating components share: the English text as <see cref="startValue"/>, shown in
/// the loaded language when created and on every language change while enabled, and a new English
/// text through <see cref="SetText"/>, after which an attached scaling component fits the text again.
/// </summary>
public abstract class LocalisedTextBase : Component, ILocalisedText
{
    /// <summary>The label.</summary>
    public TextLabel? localisedMesh { get; set; }

    /// <summary>The English text.</summary>
    public string startValue { get; private set; } = string.Empty;

    /// <summary>The component that fits the text to its box; the one on the same object when not set.</summary>
    public IScaledText? scaledText { get; set; }

    public SceneObject gameObject => Object;

    public SceneObject transform => Object;

    /// <summary>Replaces the English text, shows its translation and fits it again.</summary>
    public void SetText(string newEnglishText)
    {
        startValue = newEnglishText ?? string.Empty;
        Translate();
        scaledText?.ScaleText();
    }

    /// <summary>The label to translate when none was set.</summary>
    protected abstract TextLabel? FindLabel();

    protected override void OnCreated()
    {
        localisedMesh ??= FindLabel();
        startValue = localisedMesh?.Text ?? string.Empty;
        Translate();
        scaledText ??= Object.Get<IScaledText>();
    }

    protected override void OnEnabled() => ResourceManager.sharedManager.onLanguageChange += OnLanguageChange;

    protected override void OnDisabled() => ResourceManager.sharedManager.onLanguageChange -= OnLanguageChange;

    private void OnLanguageChange(object? sender, EventArgs e) => Translate();

    private void Translate()
    {
        if (localisedMesh == null || !localisedMesh.IsAlive)
        {
            LogManager.sharedManager.LogWarnning("Could not translate no text component found", Object);
            return;
        }

        var translated = LocalizationManager.sharedManager.GetTextValue(startValue);
        localisedMesh.Text = string.IsNullOrEmpty(translated) ? startValue : translated;
    }
}
