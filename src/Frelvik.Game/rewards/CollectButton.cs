using System.Collections;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Hud.Panels;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards;

/// <summary>
/// The timed collect's button (the older lobby's and the machine HUD's): while a collect is ready
/// it shows in full colour with its collect graphic and no text; otherwise the collect graphic
/// hides and the countdown shows, and a button that was ready fades away (5 s later, over 1 s)
/// and stays hidden until the collect is ready again. One disappearing sequence at a time, owned
/// by this component (it stops with it). A press-down while enabled raises <see cref="OnCollect"/>.
/// Loop thread only.
/// </summary>
public sealed class CollectButton : Component, IHudCollectButton
{
    public const string ENABLED_SPRITE = "collect_btn_enabled";
    public const string DISABLED_SPRITE = "collect_btn_disabled";
    public const float DISABLED_COLLECT_SPRITE_ALPHA = 0.5f;
    public const float DISAPPEAR_DELAY_SECONDS = 5f;
    public const float DISAPPEAR_FADE_SECONDS = 1f;

    private Routine? disappearing;
    private Tween? textFade;
    private Tween? graphicFade;

    /// <summary>The pressed button; the one on the same object when not set.</summary>
    public UiButton? button { get; set; }

    /// <summary>The button's background, faded with the text; the first sprite under the button when not set.</summary>
    public SpriteView? buttonGraphic { get; set; }

    /// <summary>Shows the time until the next collect; optional.</summary>
    public TextLabel? timeLabel { get; set; }

    /// <summary>The "collect" graphic shown while a collect is ready; optional.</summary>
    public SpriteView? collectSprite { get; set; }

    /// <summary>Fade the button away after a collect (on by default).</summary>
    public bool shouldDisapear { get; set; } = true;

    /// <summary>The button is showing: it was ready since it last disappeared.</summary>
    public bool isActive { get; private set; }

    /// <summary>The disappearing sequence runs.</summary>
    public bool isDisapearing { get; private set; }

    public bool canCollect { get; private set; }

    public event Action? OnCollect;

    /// <summary>Shows the ready state, or <paramref name="collectTimeString"/> while waiting (which starts the disappearing sequence of a ready button).</summary>
    public void Display(bool canCollect, string? collectTimeString)
    {
        this.canCollect = canCollect;
        if (canCollect)
        {
            StopDisappearing();
            isActive = true;
            buttonGraphic?.Tint = Color.White;
            timeLabel?.Color = timeLabel.Color with { A = 1f };
            Object.SetActive(true);
            collectSprite?.Object.SetActive(true);
            timeLabel?.Text = string.Empty;
            return;
        }

        collectSprite?.Object.SetActive(false);
        timeLabel?.Text = collectTimeString ?? string.Empty;
        if (shouldDisapear && !isDisapearing && isActive && Object.ActiveInHierarchy)
        {
            disappearing = StartRoutine(DisapearRoutine());
        }
    }

    /// <summary>Input on or off: the enabled sprite and opaque texts, or the disabled sprite and texts at half alpha; the collect graphic at full or half alpha.</summary>
    public void setEnabled(bool enabled)
    {
        if (button is not null)
        {
            if (enabled)
            {
                Tools.enableButton(button, ENABLED_SPRITE);
            }
            else
            {
                Tools.disableButton(button, DISABLED_SPRITE);
            }
        }

        collectSprite?.Tint = Color.White.WithAlpha(enabled ? 1f : DISABLED_COLLECT_SPRITE_ALPHA);
    }

    protected override void OnCreated()
    {
        button ??= Object.Get<UiButton>();
        buttonGraphic ??= button?.Object.GetInChildren<SpriteView>(includeInactive: true);
        button?.Pressed += Press;
    }

    protected override void OnDestroyed()
    {
        button?.Pressed -= Press;
        textFade?.Destroy();
        graphicFade?.Destroy();
    }

    private IEnumerator DisapearRoutine()
    {
        isDisapearing = true;
        yield return Wait.Seconds(DISAPPEAR_DELAY_SECONDS);
        var transparent = Color.White.WithAlpha(0f);
        if (timeLabel != null)
        {
            textFade = timeLabel.ColorTo(DISAPPEAR_FADE_SECONDS, timeLabel.Color with { A = 0f }, Ease.SineIn);
            textFade.Play();
        }

        if (buttonGraphic == null)
        {
            yield return Wait.Seconds(DISAPPEAR_FADE_SECONDS);
            Disappeared();
            yield break;
        }

        graphicFade = buttonGraphic.ColorTo(DISAPPEAR_FADE_SECONDS, transparent, Ease.SineIn);
        graphicFade.OnComplete = _ => Disappeared();
        graphicFade.Play();
    }

    private void Disappeared()
    {
        isActive = false;
        isDisapearing = false;
        graphicFade = null;
        textFade = null;
        Object.SetActive(false);
    }

    // A collect ready again while the button fades: it stays, in full colour.
    private void StopDisappearing()
    {
        StopRoutine(disappearing);
        disappearing = null;
        textFade?.Destroy();
        graphicFade?.Destroy();
        textFade = null;
        graphicFade = null;
        isDisapearing = false;
    }

    private void Press(UiButton pressed)
    {
        if (pressed.Enabled)
        {
            OnCollect?.Invoke();
        }
    }
}
