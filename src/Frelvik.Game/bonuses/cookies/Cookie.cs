using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Cookies;

/// <summary>A fortune cookie on the board: a tap cracks it open on a ribbon with its fortune and, for a win, the value.</summary>
public sealed class Cookie : Component
{
    public const string VIP_LEFT_SPRITE = "cookie";
    public const string VIP_RIGHT_SPRITE = "cookie-2";

    public UiButton? cookieButton { get; set; }

    public TextLabel? cookieText { get; set; }

    /// <summary>The ribbon's sprite.</summary>
    public SpriteView? ribbonSprite { get; set; }

    /// <summary>The cookie's own sprite.</summary>
    public SpriteView? cookieButtonImage { get; set; }

    /// <summary>The cookie uses the left-hand art (a right-hand one takes the "-1" ribbons).</summary>
    public bool isLeft { get; set; } = true;

    public EventHandler? onCookieTouch { get; set; }

    public Action? onAnimationEnd { get; private set; }

    public bool wasRevealed { get; private set; }

    public bool IsTappable => cookieButton is { Enabled: true };

    /// <summary>The ribbon's sprite name (shown once cracked).</summary>
    public string Ribbon => ribbonSprite?.Sprite ?? string.Empty;

    public void OnCookieClick() => onCookieTouch?.Invoke(this, EventArgs.Empty);

    public void SetRibbon(string sprite) => ribbonSprite?.Sprite = sprite;

    /// <summary>Opens the cookie on its ribbon and value, then calls back at once.</summary>
    public void CrackOpen(CookieData cookieData, Action? onAnimationEnd)
    {
        ArgumentNullException.ThrowIfNull(cookieData);
        this.onAnimationEnd = onAnimationEnd;
        wasRevealed = true;
        cookieText?.Object.SetActive(true);
        Disable();
        cookieText?.Text = cookieData.winAmount >= 1 ? cookieData.winAmount.ToString(CultureInfo.InvariantCulture) : string.Empty;
        ribbonSprite?.Object.SetActive(true);
        cookieButtonImage?.Tint = new Color(1f, 1f, 1f, 0.35f);
        onAnimationEnd?.Invoke();
    }

    /// <summary>Closed again: tap on, no text, no ribbon.</summary>
    public void Reset()
    {
        wasRevealed = false;
        cookieButton?.Enabled = true;
        cookieText?.Object.SetActive(false);
        ribbonSprite?.Object.SetActive(false);
        cookieButtonImage?.Tint = Color.White;
    }

    /// <summary>Turns into a VIP cookie: it shrinks away, comes back in the VIP art and answers again.</summary>
    public void ResetToVIP()
    {
        Reset();
        Disable();
        if (cookieButtonImage == null)
        {
            Enable();
            return;
        }

        var image = cookieButtonImage.Object;
        var scale = image.LocalScale;
        new Tween(image, 1f)
        {
            Ease = Ease.ElasticIn,
            OnComplete = _ =>
            {
                cookieButtonImage.Sprite = isLeft ? VIP_LEFT_SPRITE : VIP_RIGHT_SPRITE;
                new Tween(image, 0.5f) { Ease = Ease.ElasticOut, OnComplete = _ => Enable() }.Add(new ScaleProperty(scale)).Play();
            },
        }.Add(new ScaleProperty(new Vector3(0f, 0f, scale.Z))).Play();
    }

    public void Enable() => cookieButton?.Enabled = true;

    public void Disable() => cookieButton?.Enabled = false;

    protected override void OnStart()
    {
        cookieText?.Object.SetActive(false);
        if (cookieButton != null)
        {
            cookieButton.Clicked += _ => OnCookieClick();
        }

        ribbonSprite?.Object.SetActive(false);
    }
}
