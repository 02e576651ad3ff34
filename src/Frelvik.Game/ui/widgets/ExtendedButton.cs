using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Widgets;

/// <summary>
/// A <see cref="UiButton"/> that shows its state: <see cref="setEnabled"/> switches the button and,
/// when asked, its first sprite between the enabled and disabled names; the first text on that
/// sprite turns white while enabled and grey while disabled.
/// </summary>
public sealed class ExtendedButton : Component
{
    /// <summary>The text tint of a disabled button.</summary>
    public static readonly Color DisabledTextColor = new(0.5f, 0.5f, 0.5f, 1f);

    public string disabledSpriteName { get; set; } = string.Empty;

    public string enabledSpriteName { get; set; } = string.Empty;

    public void setEnabled(bool isEnabled, bool changeSprite)
    {
        if (Object.Get<UiButton>() is { } button)
        {
            button.Enabled = isEnabled;
        }

        var sprite = Object.GetInChildren<SpriteView>(includeInactive: true);
        if (sprite == null)
        {
            return;
        }

        if (changeSprite)
        {
            sprite.Sprite = isEnabled ? enabledSpriteName : disabledSpriteName;
        }

        if (sprite.Object.GetInChildren<TextLabel>(includeInactive: true) is { } text)
        {
            text.Color = isEnabled ? Color.White : DisabledTextColor;
        }
    }
}
