using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.HiLo;

/// <summary>
/// One playing card of the hi-lo bonus: dealt face down ("Card_cover"), turned face up by a tap
/// or by the game, faded out when cleared. Its face sprite is named by <see cref="ToString"/>
/// ("ace_spades", "10_hearts"). The ace is the lowest card.
/// </summary>
public sealed class HiLoCard : Component
{
    public const string CARD_COVER = "Card_cover";
    public const float REVEAL_DURATION = 0.2f;
    public const float REVEAL_DELAY = 1f;
    public const float FADE_OUT_DURATION = 1f;

    public enum eType
    {
        CLUBS = 0,
        DIAMONDS = 1,
        HEARTS = 2,
        SPADES = 3,
    }

    public enum eNumber
    {
        ACE = 1,
        TWO = 2,
        THREE = 3,
        FOUR = 4,
        FIVE = 5,
        SIX = 6,
        SEVEN = 7,
        EIGHT = 8,
        NINE = 9,
        TEN = 10,
        JACK = 11,
        QUEEN = 12,
        KING = 13,
    }

    public eType type { get; set; }

    public eNumber number { get; set; }

    public string flipSound { get; set; } = string.Empty;

    public SpriteView? cardSprite { get; set; }

    public UiButton? button { get; set; }

    /// <summary>True once the card shows its face.</summary>
    public bool IsFaceUp { get; private set; }

    public event Action<HiLoCard>? OnReveal;

    /// <summary>The face sprite's name: rank ("ace", "2" … "10", "jack", "queen", "king"), "_", suit.</summary>
    public static string FaceName(eType suit, eNumber rank)
    {
        var value = (int)rank;
        var left = value is >= 2 and <= 10 ? value.ToString(CultureInfo.InvariantCulture) : rank.ToString().ToLowerInvariant();
        return left + "_" + suit.ToString().ToLowerInvariant();
    }

    public void init(eType cardType, eNumber cardNumber) => (type, number) = (cardType, cardNumber);

    /// <summary>This card's number minus <paramref name="other"/>'s.</summary>
    public int Compare(HiLoCard other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return (int)number - (int)other.number;
    }

    public override string ToString() => FaceName(type, number);

    /// <summary>A tap: turns the card, raising <see cref="OnReveal"/> before the turn.</summary>
    public void reveal() => reveal(true);

    /// <summary>Turns the card face up; <see cref="OnReveal"/> is raised before the turn starts or when it has ended.</summary>
    public void reveal(bool shouldRevealBeforeTweenStarts)
    {
        SetTouchEnabled(false);
        if (shouldRevealBeforeTweenStarts)
        {
            OnReveal?.Invoke(this);
        }

        StartRoutine(Turning(shouldRevealBeforeTweenStarts));
    }

    public void RevealWithDelay() => StartRoutine(Delayed());

    /// <summary>Waits a second, then fades the card out over <see cref="FADE_OUT_DURATION"/>.</summary>
    public void FadeOut() => StartRoutine(Fading());

    public void SetTouchEnabled(bool shouldEnable)
    {
        if (button != null)
        {
            button.Enabled = shouldEnable;
        }

        if (Object.Get<BoxCollider>() is { } collider)
        {
            collider.Enabled = shouldEnable;
        }
    }

    protected override void OnCreated()
    {
        cardSprite ??= Object.Get<SpriteView>();
        button ??= Object.Get<UiButton>();
        cardSprite?.Sprite = CARD_COVER;
        button?.Clicked += _ => reveal();
    }

    private IEnumerator Turning(bool raisedAlready)
    {
        var scale = Object.LocalScale;
        new Tween(Object, REVEAL_DURATION).Add(new ScaleProperty(new Vector3(0f, scale.Y, scale.Z))).Play();
        yield return Wait.Seconds(REVEAL_DURATION);
        if (flipSound.Length > 0)
        {
            SoundManager.instance?.playEffect(flipSound, string.Empty);
        }

        cardSprite?.Sprite = ToString();
        IsFaceUp = true;
        new Tween(Object, REVEAL_DURATION).Add(new ScaleProperty(new Vector3(1f, scale.Y, scale.Z))).Play();
        yield return Wait.Seconds(REVEAL_DURATION);
        if (!raisedAlready)
        {
            OnReveal?.Invoke(this);
        }
    }

    private IEnumerator Delayed()
    {
        yield return Wait.Seconds(REVEAL_DELAY);
        reveal();
    }

    private IEnumerator Fading()
    {
        yield return Wait.Seconds(1f);
        if (cardSprite != null)
        {
            new Tween(cardSprite, FADE_OUT_DURATION).Add(ColorProperty.Fade(0f)).Play();
        }
    }
}
