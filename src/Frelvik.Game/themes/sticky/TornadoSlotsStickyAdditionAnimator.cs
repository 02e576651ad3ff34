using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.Sticky;

/// <summary>The tornado's whirlwind: it rises where it was placed, spins over to a new sticky and shrinks away there.</summary>
public sealed class TornadoSlotsStickyAdditionAnimator : Component
{
    public const float RESTING_ALPHA = 0.2f;
    public const float SHOWN_ALPHA = 0.8f;
    public const float STEP_SECONDS = 0.5f;
    public const float SPIN_SECONDS = 3f;
    public const float SPIN_DEGREES = 1440f;

    /// <summary>How far in front of the reels the whirlwind travels.</summary>
    public static readonly Vector3 Lift = new(0f, 0f, -8f);

    private SpriteView? sprite;

    /// <summary>The whirlwind's sprite; it rests white at alpha 0.2 from the moment it is given.</summary>
    public SpriteView? tornadoSprite
    {
        get => sprite;
        set
        {
            sprite = value;
            if (sprite is not null)
            {
                sprite.Tint = Color.White with { A = RESTING_ALPHA };
            }
        }
    }

    public IEnumerator startWhirlWindRoutine(Vector3 target)
    {
        Object.Position += Lift;
        new Tween(Object, STEP_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)).Play();
        new Tween(Object, SPIN_SECONDS) { Ease = Ease.Linear }.Add(new RotationProperty(new Vector3(0f, 0f, SPIN_DEGREES), isRelative: true)).Play();
        tornadoSprite?.Fade(STEP_SECONDS, SHOWN_ALPHA).Play();
        yield return Wait.Seconds(STEP_SECONDS);

        new Tween(Object, STEP_SECONDS) { Ease = Ease.Linear }.Add(new PositionProperty(target + Lift)).Play();
        yield return Wait.Seconds(STEP_SECONDS);

        tornadoSprite?.Fade(STEP_SECONDS, RESTING_ALPHA).Play();
        new Tween(Object, STEP_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.Zero)).Play();
    }
}
