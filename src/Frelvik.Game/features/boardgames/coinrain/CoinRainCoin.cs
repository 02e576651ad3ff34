using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.BoardGames.CoinRain;

/// <summary>
/// One falling coin of a rain: it turns (when set to) and falls for 1.5 s; on landing it hands its
/// amount on, stops its sparkle, swaps the coin for its "+amount" text with its sound, floats the
/// text up 50 units while it fades over 1 s, and is gone 1 s after.
/// </summary>
public sealed class CoinRainCoin : Component
{
    public const float FALL_SECONDS = 1.5f;
    public const float TEXT_SECONDS = 1f;
    public const float TEXT_RISE = 50f;

    private bool landed;

    public ParticleSystem? particles { get; set; }

    public SceneObject? textObject { get; set; }

    public SceneObject? sprite { get; set; }

    public bool shouldFallingCoinRotate { get; set; } = true;

    public long winAmount { get; private set; }

    /// <summary>Called with <see cref="winAmount"/> when the coin lands.</summary>
    public Action<long>? onDisplayWin { get; set; }

    public SoundClip? clip { get; private set; }

    /// <summary>Whether the coin has landed.</summary>
    public bool HasLanded => landed;

    public void SetAudioClip(SoundClip? landingClip) => clip = landingClip;

    public void SetAmount(long amount, Color colour)
    {
        winAmount = amount;
        if (textObject?.GetInChildren<TextLabel>(includeInactive: true) is { } text)
        {
            text.Text = "+" + Tools.getNumericFormatString(amount);
            text.Color = colour;
        }
    }

    public void SetSpriteSize(float size)
    {
        if (sprite is not null)
        {
            sprite.LocalScale = new Vector3(size, size, size);
        }
    }

    public void MoveTo(Vector3 position)
    {
        var flow = new TweenFlow();
        if (shouldFallingCoinRotate && sprite is not null)
        {
            var turn = 180f - (360f * Engine.Random.Range(0f, 1f));
            flow.Insert(0f, new Tween(sprite, FALL_SECONDS).Add(new RotationProperty(new Vector3(0f, 0f, turn), isRelative: true)));
        }

        flow.Insert(0f, new Tween(Object, FALL_SECONDS) { Ease = Ease.Linear }.Add(new PositionProperty(position)));
        flow.OnComplete = _ => Land();
        flow.Play();
    }

    protected override void OnCreated()
    {
        textObject?.SetActive(false);
        sprite?.SetActive(true);
    }

    private void Land()
    {
        if (landed || !IsAlive)
        {
            return;
        }

        landed = true;
        onDisplayWin?.Invoke(winAmount);
        particles?.Stop();
        textObject?.SetActive(true);
        sprite?.SetActive(false);
        SoundManager.instance?.playEffect(clip);
        if (textObject is null)
        {
            Object.Destroy(TEXT_SECONDS);
            return;
        }

        var rise = new Tween(textObject, TEXT_SECONDS).Add(new PositionProperty(new Vector3(0f, TEXT_RISE, 0f), isRelative: true));
        rise.OnComplete = _ => Object.Destroy(TEXT_SECONDS);
        rise.Play();
        if (textObject.GetInChildren<TextLabel>(includeInactive: true) is { } text)
        {
            new Tween(text, TEXT_SECONDS).Add(ColorProperty.Fade(0f)).Play();
        }
    }
}
