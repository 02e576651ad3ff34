using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Balloons;

/// <summary>What a popped balloon reveals: a coin or diamond that flies to the score bar with its "+n", or the bomb.</summary>
public sealed class Prize : Component
{
    private const float FlySeconds = 0.5f;

    private static readonly Vector3 LabelRise = new(0f, 50f, 0f);

    public SpriteView? PrizeSprite { get; set; }

    public PrizeColorType PrizeColor { get; private set; }

    public TextLabel? scoreText { get; set; }

    public SpriteAnimation? animator { get; set; }

    public void SetColorType(PrizeColorType color)
    {
        PrizeColor = color;
        if (PrizeSprite is { } sprite)
        {
            sprite.Sprite = BalloonBonusArt.PrizeSpriteOf(color);
            sprite.Size = BalloonBonusArt.PrizeSizeOf(color);
        }
    }

    /// <summary>Plays the bomb's explosion where the prize is.</summary>
    public void Explode() => animator?.PlayOnce(BalloonBonusArt.BOMB_EXPLODE_ANIMATION);

    /// <summary>Shows "+amount" rising and fading away while the prize flies to <paramref name="positionOfScoreLabel"/> and goes.</summary>
    public void ShowWin(int amount, Vector3 positionOfScoreLabel)
    {
        if (scoreText is { } label)
        {
            label.Text = "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            label.Object.SetActive(true);
            new Tween(label.Object, FlySeconds)
            {
                OnComplete = _ => label.Object.SetActive(false),
            }.Add(new LocalPositionProperty(LabelRise, isRelative: true)).Play();
        }

        new Tween(Object, FlySeconds)
        {
            Ease = Ease.CircIn,
            OnComplete = _ => Object.SetActive(false),
        }.Add(new PositionProperty(positionOfScoreLabel)).Play();
    }
}
