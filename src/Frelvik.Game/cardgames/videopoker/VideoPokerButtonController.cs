using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>
/// The look of a table button: idle, pressed and disabled sprites and a click sound. The look does
/// not block touches; <see cref="setTouch"/> switches them (the stage does when a button must not answer).
/// </summary>
public sealed class VideoPokerButtonController : Component
{
    public string idealImage { get; set; } = string.Empty;

    public string pressedImage { get; set; } = string.Empty;

    public string disabledImage { get; set; } = string.Empty;

    public string? m_clickSound { get; set; }

    public SpriteView? m_sprite { get; set; }

    public UiButton? m_button { get; set; }

    public bool m_isDisabled { get; private set; }

    /// <summary>The button's caption, when it has one.</summary>
    public TextLabel? caption { get; set; }

    public void setDisabled(bool toDisable)
    {
        m_isDisabled = toDisable;
        m_sprite?.Sprite = toDisable && disabledImage.Length > 0 ? disabledImage : idealImage;
    }

    public bool isDisabled() => m_isDisabled;

    /// <summary>Touch on or off, with the disabled look when off.</summary>
    public void setTouch(bool on)
    {
        if (m_button != null)
        {
            m_button.Enabled = on;
        }

        if (Object.Get<BoxCollider>() is { } collider)
        {
            collider.Enabled = on;
        }

        setDisabled(!on);
    }

    /// <summary>True when a tap reaches the button.</summary>
    public bool Touchable => m_button?.Enabled ?? false;

    public void setText(string text) => caption?.Text = text;

    protected override void OnCreated()
    {
        m_sprite ??= Object.Get<SpriteView>();
        m_button ??= Object.Get<UiButton>();
        m_button?.Pressed += OnPressed;
        m_button?.Released += OnReleased;
    }

    protected override void OnDestroyed()
    {
        m_button?.Pressed -= OnPressed;
        m_button?.Released -= OnReleased;
    }

    private void OnPressed(UiButton button)
    {
        if (m_isDisabled)
        {
            return;
        }

        m_sprite?.Sprite = pressedImage;
        if (!string.IsNullOrEmpty(m_clickSound))
        {
            SoundManager.instance?.playEffect(m_clickSound, string.Empty);
        }
    }

    private void OnReleased(UiButton button)
    {
        if (!m_isDisabled)
        {
            m_sprite?.Sprite = idealImage;
        }
    }
}
