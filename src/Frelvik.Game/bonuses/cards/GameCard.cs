using Frelvik.Platform.Animation;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Cards;

/// <summary>
/// A card of the six-card table that flips through its animator: the flip shows the face at its
/// turning point (<see cref="endFlip"/>) and reports its end (<see cref="onFlipEnd"/>), where a
/// value card bursts its particles scaled by the value (25 a unit); the next flip of the card
/// undoes that scaling first, so the particles never grow from flip to flip.
/// </summary>
public sealed class GameCard : AbstractGameCard
{
    public const string START_ANIMATION = "startAnimation";
    public const string END_ANIMATION = "endAnimation";
    public const string END_FLIP_EVENT = "endFlip";
    public const string FLIP_END_EVENT = "onFlipEnd";

    /// <summary>The value of one particle unit.</summary>
    public const int PARTICLE_UNIT = 25;

    public UiButton? cardButton { get; set; }

    public SpriteView? spriteRenderer { get; set; }

    /// <summary>The card's back.</summary>
    public string startSprite { get; set; } = string.Empty;

    public Animator? animator { get; set; }

    public string flipSound { get; set; } = string.Empty;

    public string winSound { get; set; } = string.Empty;

    /// <summary>The face the flip turns to.</summary>
    public string endSprite { get; private set; } = string.Empty;

    /// <summary>The pick being shown, or none for a flip back.</summary>
    public CardData? endCardData { get; private set; }

    public Action? OnAnimatedEnd { get; private set; }

    public bool IsTappable => cardButton is { Enabled: true };

    /// <summary>Flips the card to <paramref name="resultImage"/> showing <paramref name="data"/> (none for a flip back).</summary>
    public void startFlip(CardData? data, string resultImage, Action? onAnimatedEnd)
    {
        resetParticleSizeAndEmition();
        endSprite = resultImage;
        endCardData = data;
        CardSounds.Play(this, flipSound);
        OnAnimatedEnd = onAnimatedEnd;
        if (animator == null)
        {
            endFlip();
            onFlipEnd();
            return;
        }

        animator.SetTrigger(START_ANIMATION);
    }

    /// <summary>The flip's turning point: the face shows.</summary>
    public void endFlip() => spriteRenderer?.Sprite = endSprite;

    /// <summary>The flip's end: a value bursts its particles, the bonus hears of it, the card goes back to rest.</summary>
    public void onFlipEnd()
    {
        if (endCardData is { winAmount: > 0 })
        {
            playParticleEffect();
            CardSounds.Play(this, winSound);
        }

        var end = OnAnimatedEnd;
        OnAnimatedEnd = null;
        end?.Invoke();
        animator?.SetTrigger(END_ANIMATION);
    }

    public override void displayReset(Action? onAnimationEnd)
    {
        if (!wasRevealed)
        {
            return;
        }

        startFlip(null, startSprite, onAnimationEnd);
        wasRevealed = false;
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
        spriteRenderer?.Sprite = startSprite;
        wasRevealed = false;
        cardButton?.Enabled = true;
    }

    protected override void OnStart()
    {
        if (cardButton != null)
        {
            cardButton.Clicked += _ => OnCardClick();
        }

        animator?.AddEventHandler(END_FLIP_EVENT, endFlip);
        animator?.AddEventHandler(FLIP_END_EVENT, onFlipEnd);
        Reset();
    }

    private void playParticleEffect()
    {
        var factor = FactorOf(endCardData!.winAmount);
        foreach (var particles in Particles())
        {
            particles.Lifetime = Scale(particles.Lifetime, factor);
            particles.StartSize = Scale(particles.StartSize, factor);
            particles.Play();
        }
    }

    // Undoes the scaling of the pick the card held until now.
    private void resetParticleSizeAndEmition()
    {
        if (endCardData is not { winAmount: > 0 } held)
        {
            return;
        }

        var factor = FactorOf(held.winAmount);
        foreach (var particles in Particles())
        {
            particles.Lifetime = Scale(particles.Lifetime, 1f / factor);
            particles.StartSize = Scale(particles.StartSize, 1f / factor);
        }
    }

    private IEnumerable<ParticleSystem> Particles() =>
        Object.GetAllInChildren<ParticleSystem>().Where(p => p.Object.ActiveInHierarchy);

    // A value below one unit bursts at the template's size, so its scaling can always be undone.
    private static int FactorOf(int winAmount) => Math.Max(1, winAmount / PARTICLE_UNIT);

    private static FloatRange Scale(FloatRange range, float factor) => new(range.Min * factor, range.Max * factor);
}
