using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Content.Localisation;

/// <summary>
/// Shows a text label's English text in the loaded language; the label is set in the template or
/// is the one on the same object.
/// </summary>
public sealed class LocalisedText : LocalisedTextBase
{
    protected override TextLabel? FindLabel() => Object.Get<TextLabel>();
}
