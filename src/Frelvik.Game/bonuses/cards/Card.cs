using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Cards;

/// <summary>
/// A slot-lever card of the treasure hunt: it drops into place from above, and a reveal pulls its
/// lever and spins the picture window through ten frames before it stops on the result. Turned
/// back, it flies up, clears its face and drops again a second later. Each callback runs once:
/// a drop calls back only a turn-back's, so a card tapped while it first drops in reports its
/// reveal when the spin ends, not twice.
/// </summary>
public sealed class Card : AbstractCard
{
    public const float FLY_DISTANCE = 1000f;
    public const float FLY_SECONDS = 0.5f;
    public const int SPIN_FRAMES = 10;
    public const float SPIN_FRAME_SECONDS = 0.2f;

    private Action? onAnimationEnd;
    private Action? onResetEnd;

    /// <summary>The tap area; its child sprite is the lever.</summary>
    public UiButton? cardButton { get; set; }

    public TextLabel? cardText { get; set; }

    /// <summary>The picture window.</summary>
    public SpriteView? spriteRenderer { get; set; }

    public SpriteView? lever { get; set; }

    public string leverDownSpriteName { get; set; } = string.Empty;

    public string leverUpSpriteName { get; set; } = string.Empty;

    public string startSprite { get; set; } = string.Empty;

    public float flyDelay { get; set; }

    public SceneObject? ElectricParticleSystem { get; set; }

    public string metal_impact { get; set; } = string.Empty;

    public string spin_sound { get; set; } = string.Empty;

    public string spin_win_sound { get; set; } = string.Empty;

    public string spark_sound { get; set; } = string.Empty;

    /// <summary>The tap area answers.</summary>
    public bool IsTappable => cardButton is { Enabled: true };

    public override void Display(TreasureData treasureData, string sprite, Action? onAnimationEnd)
    {
        ArgumentNullException.ThrowIfNull(treasureData);
        if (wasRevealed)
        {
            return;
        }

        this.onAnimationEnd = onAnimationEnd;
        wasRevealed = true;
        cardText?.Object.SetActive(true);
        Disable();
        var text = treasureData.winAmount >= 1 ? treasureData.winAmount.ToString(CultureInfo.InvariantCulture) : string.Empty;
        StartRoutine(Spin(treasureData, sprite, text));
    }

    public override void displayReset(Action? onAnimationEnd)
    {
        onResetEnd = onAnimationEnd;
        wasRevealed = true;
        Disable();
        FlyUp(flyDelay, () => FlyDown(1f));
    }

    public override void Disable() => cardButton?.Enabled = false;

    public override void Enable()
    {
        if (!wasRevealed)
        {
            cardButton?.Enabled = true;
        }
    }

    public override void Reset()
    {
        ElectricParticleSystem?.SetActive(false);
        spriteRenderer?.Sprite = startSprite;
        lever?.Sprite = leverUpSpriteName;
        if (cardText != null)
        {
            cardText.Text = string.Empty;
            cardText.Object.SetActive(false);
        }

        onAnimationEnd = null;
        onResetEnd = null;
        wasRevealed = false;
        cardButton?.Enabled = true;
    }

    /// <summary>Drops the card back into place after <paramref name="delay"/> seconds.</summary>
    public void FlyDown(float delay) =>
        new Tween(Object, FLY_SECONDS)
        {
            Ease = Ease.SineIn,
            Delay = delay,
            OnComplete = _ =>
            {
                CardSounds.Play(this, metal_impact);
                var end = onResetEnd;
                onResetEnd = null;
                end?.Invoke();
            },
        }.Add(new LocalPositionProperty(new Vector3(0f, -FLY_DISTANCE, 0f), isRelative: true)).Play();

    public void FlyDown() => FlyDown(0f);

    /// <summary>Lifts the card off the screen after <paramref name="delay"/> seconds and clears its face.</summary>
    public void FlyUp(float delay, Action? onEnd) =>
        new Tween(Object, FLY_SECONDS)
        {
            Ease = Ease.SineIn,
            Delay = delay,
            OnComplete = _ =>
            {
                spriteRenderer?.Sprite = startSprite;
                lever?.Sprite = leverUpSpriteName;
                cardText?.Text = string.Empty;
                onEnd?.Invoke();
            },
        }.Add(new LocalPositionProperty(new Vector3(0f, FLY_DISTANCE, 0f), isRelative: true)).Play();

    public void FlyUp(Action? onEnd) => FlyUp(0f, onEnd);

    protected override void OnStart()
    {
        cardText?.Object.SetActive(false);
        if (cardButton != null)
        {
            cardButton.Clicked += _ => OnCardClick();
        }
        Reset();
        Object.Position += new Vector3(0f, FLY_DISTANCE, 0f);
        FlyDown(flyDelay);
    }

    private IEnumerator Spin(TreasureData data, string sprite, string text)
    {
        cardText?.Text = string.Empty;
        CardSounds.Play(this, spin_sound);
        lever?.Sprite = leverDownSpriteName;
        spriteRenderer?.Object.SetActive(true);
        for (var frame = 1; frame <= SPIN_FRAMES; frame++)
        {
            if (sprites.Count > 0)
            {
                spriteRenderer?.Sprite = sprites[frame % sprites.Count];
            }

            yield return Wait.Seconds(SPIN_FRAME_SECONDS);
        }

        spriteRenderer?.Sprite = sprite;
        cardText?.Text = text;
        switch (data.type)
        {
            case TreasureType.SCORE:
                CardSounds.Play(this, spin_win_sound);
                break;
            case TreasureType.AGAIN:
                CardSounds.Play(this, spark_sound);
                ElectricParticleSystem?.SetActive(true);
                break;
        }

        var end = onAnimationEnd;
        onAnimationEnd = null;
        end?.Invoke();
    }
}
