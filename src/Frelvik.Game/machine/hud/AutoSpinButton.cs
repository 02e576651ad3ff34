/*
 * Relays a button's releases as onPress and shows the look it is told, keeping no pressed state: a
 * release leaves the sprite alone until setButtonPressedState is called. The handler is attached
 * on creation and detached on destruction, so UIButton must be assigned before creation and not
 * swapped afterwards.
 */
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The vertical HUD's separate auto-spin toggle: a release raises <see cref="onPress"/>; the HUD shows it pressed or released.</summary>
public class AutoSpinButton : Component
{
    public const string DISABLED_SPRITE = "Bt_Auto_Spin_00";
    public const string RELEASED_SPRITE = "Bt_Auto_Spin_01";
    public const string PRESSED_SPRITE = "Bt_Auto_Spin_02";

    public TextLabel? headText { get; set; }

    public ParticleSystem? AutoSpinParticles { get; set; }

    public UiButton? UIButton { get; set; }

    public SpriteView? sprite { get; set; }

    public event Action? onPress;

    public void setButtonPressedState(bool isPressed) => sprite?.Sprite = isPressed ? PRESSED_SPRITE : RELEASED_SPRITE;

    public virtual void SetButtonText(string text) => headText?.Text = text;

    public void SetParticleState(bool isOn)
    {
        if (isOn)
        {
            AutoSpinParticles?.Play();
        }
        else
        {
            AutoSpinParticles?.Stop();
        }
    }

    protected override void OnCreated() => UIButton?.Released += OnReleased;

    protected override void OnDestroyed() => UIButton?.Released -= OnReleased;

    /// <summary>
    /// An override that does not call the base keeps onPress from being raised.
    /// </summary>
    protected virtual void onPressed() => onPress?.Invoke();

    private void OnReleased(UiButton button)
    {
        // A release from a disabled or inactive button is dropped.
        if (button.IsActiveAndEnabled)
        {
            onPressed();
        }
    }
}
