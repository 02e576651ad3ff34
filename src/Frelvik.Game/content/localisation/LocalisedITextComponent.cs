using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Content.Localisation;

/// <summary>
/// Shows the English text of the rich-text label on its own object in the loaded language. When
/// that label is gone at translation time, a warning is logged with the object and nothing changes.
/// </summary>
public sealed class LocalisedITextComponent : LocalisedTextBase
{
    protected override TextLabel? FindLabel() => Object.Get<TextLabel>();
}
