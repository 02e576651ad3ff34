using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Sibling;

/// <summary>
/// The Pellidor lobby's collect button: a gong that shows the time left until the next collect,
/// or, when collecting is possible, the collect text with sparkles. Touching it (press-down, not
/// the click) strikes the gong: it shakes for 0.75 s with its sound, then raises
/// <see cref="OnCollectPress"/>.
/// </summary>
public sealed class PellidorSlotsLobbyCollectButton : Component
{
    public const float SHAKE_SECONDS = 0.75f;
    public static readonly Vector3 ShakeMagnitude = new(7.5f, 7.5f, 0f);

    private Tween? shake;

    public UiButton? button { get; set; }

    public TextLabel? timeText { get; set; }

    /// <summary>The object whose sprite switches between <see cref="CollectSprite"/> and <see cref="CollectedSprite"/>.</summary>
    public SceneObject? collectSprite { get; set; }

    public SceneObject? collectedSpriteEnabled { get; set; }

    public SceneObject? collectedSpriteDisabled { get; set; }

    public SceneObject? collectTextObject { get; set; }

    public SceneObject? timerObject { get; set; }

    public ParticleSystem? onCollectReadySystem { get; set; }

    public string? gongSound { get; set; }

    public string CollectSprite { get; set; } = string.Empty;

    public string CollectedSprite { get; set; } = string.Empty;

    public Action? OnCollectPress { get; set; }

    /// <summary>True from the touch until the shake ends.</summary>
    public bool IsShaking => shake != null;

    public void Display(bool canCollect, string? newTimeString)
    {
        collectedSpriteEnabled?.SetActive(canCollect);
        collectedSpriteDisabled?.SetActive(!canCollect);
        if (collectSprite?.Get<SpriteView>() is { } sprite)
        {
            sprite.Sprite = canCollect ? CollectSprite : CollectedSprite;
        }

        if (canCollect)
        {
            if (onCollectReadySystem is { IsPlaying: false })
            {
                onCollectReadySystem.Play();
            }

            timerObject?.SetActive(false);
            collectTextObject?.SetActive(true);
            button?.Object.SetActive(true);
            collectSprite?.SetActive(true);
            return;
        }

        onCollectReadySystem?.Stop();
        timerObject?.SetActive(true);
        collectTextObject?.SetActive(false);
        timeText?.Text = newTimeString ?? string.Empty;
    }

    public void setEnabled(bool isEnabled) => button?.Enabled = isEnabled;

    protected override void OnCreated()
    {
        button ??= Object.Get<UiButton>();
        button?.Pressed += Touched;
    }

    protected override void OnDestroyed()
    {
        button?.Pressed -= Touched;
        shake?.Destroy();
    }

    private void Touched(UiButton pressed)
    {
        if (shake != null || button == null)
        {
            return;
        }

        onCollectReadySystem?.Stop();
        shake = new Tween(button.Object, SHAKE_SECONDS) { Ease = Ease.Linear };
        shake.Add(new ShakeProperty(ShakeMagnitude));
        shake.OnComplete = _ =>
        {
            shake = null;
            OnCollectPress?.Invoke();
        };
        shake.Play();
        if (!string.IsNullOrEmpty(gongSound))
        {
            SoundManager.Slot.ValueOrNull?.playEffect(gongSound);
        }
    }
}
