using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Hud.Panels;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards;

// least form: the disappearing routine of a waiting button comes with the timed rewards
/// <summary>
/// The timed-bonus collect button (the lobby's and the machine HUD's): while a collect is ready it
/// shows in full colour with its collect sprite and no text; while waiting the collect sprite hides
/// and the time until the next collect shows. Pressed while enabled it raises <see cref="OnCollect"/>.
/// </summary>
public sealed class CollectButton : Component, IHudCollectButton
{
    public const string ENABLED_SPRITE = "collect_btn_enabled";
    public const string DISABLED_SPRITE = "collect_btn_disabled";
    public const float DISABLED_COLLECT_SPRITE_ALPHA = 0.5f;

    /// <summary>The pressed button; the one on the same object when not set.</summary>
    public UiButton? button { get; set; }

    /// <summary>Shows the time until the next collect; optional.</summary>
    public TextLabel? timeLabel { get; set; }

    /// <summary>The "collect" sprite shown while a collect is ready; optional.</summary>
    public SpriteView? collectSprite { get; set; }

    public bool canCollect { get; private set; }

    public event Action? OnCollect;

    /// <summary>Shows the ready state, or <paramref name="collectTimeString"/> while waiting.</summary>
    public void Display(bool canCollect, string? collectTimeString)
    {
        this.canCollect = canCollect;
        timeLabel?.Text = canCollect ? string.Empty : collectTimeString ?? string.Empty;
        if (canCollect)
        {
            Object.SetActive(true);
            foreach (var sprite in Object.GetAllInChildren<SpriteView>(includeInactive: true))
            {
                sprite.Tint = sprite.Tint.WithAlpha(1f);
            }
        }

        collectSprite?.Object.SetActive(canCollect);
    }

    /// <summary>Input on or off, with the enabled or disabled sprite and the collect sprite at full or half alpha.</summary>
    public void setEnabled(bool enabled)
    {
        if (button is null)
        {
            return;
        }

        if (enabled)
        {
            Tools.enableButton(button, ENABLED_SPRITE);
        }
        else
        {
            Tools.disableButton(button, DISABLED_SPRITE);
        }

        collectSprite?.Tint = collectSprite.Tint.WithAlpha(enabled ? 1f : DISABLED_COLLECT_SPRITE_ALPHA);
    }

    protected override void OnCreated()
    {
        button ??= Object.Get<UiButton>();
        if (button != null)
        {
            button.Clicked += Press;
        }
    }

    protected override void OnDestroyed()
    {
        if (button != null)
        {
            button.Clicked -= Press;
        }
    }

    private void Press(UiButton pressed) => OnCollect?.Invoke();
}
