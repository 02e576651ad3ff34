/*
 * Animates the bomber by swapping his sprite and by running a paired move and squash on his
 * object. TNTBonus starts the idle and detonate animations, and a nugget's hit event starts the
 * hit reaction. Starting an animation first ends the motions of the previous one, which are
 * tracked in one list. The target positions are worked out once in OnCreated from where the object
 * stands at that moment.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Tnt;

/// <summary>
/// The bomber: breathes while the player aims, pushes the plunger when the dynamite goes off and
/// ducks when a nugget hits him.
/// </summary>
public sealed class TNTBomber : Component
{
    public const string BOMBER_SPRITE_IDLE_NAME = "tnt_bomber_idle";
    public const string BOMBER_SPRITE_DETONATE_NAME = "tnt_bomber_detonate";
    public const string DETONATE_ANIMATION = "detonate";

    public float BOMBER_HIT_TWEEN_DURATION { get; } = 0.2f;

    /// <summary>
    /// Vertical scale at the low point of the hit. X and Z stay at 1, so he is squashed by about 5
    /// percent in height.
    /// </summary>
    public float BOMBER_HIT_TWEEN_Y_SCALE { get; } = 0.9502074f;

    /// <summary>
    /// A local Y to move to, not an offset: it replaces the resting Y while X and Z are kept. The
    /// idle Y below works the same way.
    /// </summary>
    public float BOMBER_HIT_TWEEN_Y_POSITION { get; } = -42.8465f;

    public float BOMBER_IDLE_TWEEN_DURATION { get; } = 1f;

    public float BOMBER_IDLE_TWEEN_Y_SCALE { get; } = 0.9904051f;

    public float BOMBER_IDLE_TWEEN_Y_POSITION { get; } = -32.47546f;

    /// <summary>
    /// Motions of the current animation; Kill empties it before new ones are added.
    /// </summary>
    private readonly List<Motion> running = [];
    private Vector3 hitPosition;
    private Vector3 idlePosition;
    private Vector3 restPosition;

    public string bomberDetonateSound { get; set; } = string.Empty;

    public SpriteView? sprite { get; private set; }

    /// <summary>How many times a nugget has knocked him.</summary>
    public int Hits { get; private set; }

    /// <summary>
    /// Null until the first animation, then "idle" or "detonate". A hit leaves it unchanged.
    /// </summary>
    public string? LastAnimation { get; private set; }

    /// <summary>
    /// The object must already be at its resting place, because the targets take its X and Z here.
    /// The sprite is looked for on the object itself and then among its children; without one the
    /// sprite changes are skipped but the motions still run.
    /// </summary>
    protected override void OnCreated()
    {
        sprite = Object.Get<SpriteView>() ?? Object.GetInChildren<SpriteView>();
        restPosition = Object.LocalPosition;
        hitPosition = restPosition with { Y = BOMBER_HIT_TWEEN_Y_POSITION };
        idlePosition = restPosition with { Y = BOMBER_IDLE_TWEEN_Y_POSITION };
    }

    /// <summary>
    /// Breathes in an endless back-and-forth until another animation calls Kill.
    /// </summary>
    public void StartIdleAnimation()
    {
        SetIdleSprite();
        Bob(idlePosition, BOMBER_IDLE_TWEEN_Y_SCALE, BOMBER_IDLE_TWEEN_DURATION, Motion.Endless);
        LastAnimation = "idle";
    }

    /// <summary>
    /// Changes the picture and leaves running motions alone, so TNTBonus can lift the plunger again
    /// without interrupting a movement.
    /// </summary>
    public void SetIdleSprite() => sprite?.Sprite = BOMBER_SPRITE_IDLE_NAME;

    public void StartDetonateAnimation()
    {
        Kill();
        sprite?.Sprite = BOMBER_SPRITE_DETONATE_NAME;
        LastAnimation = DETONATE_ANIMATION;
        CardSounds.Play(this, bomberDetonateSound);
    }

    /// <summary>
    /// Two legs of 0.2 seconds take him down and back, 0.4 in all. This replaces running motions,
    /// and breathing resumes when StartIdleAnimation is next called, which TNTBonus does at the end
    /// of the explosion sequence.
    /// </summary>
    public void StartHitAnimation()
    {
        Hits++;
        Bob(hitPosition, BOMBER_HIT_TWEEN_Y_SCALE, BOMBER_HIT_TWEEN_DURATION, 2);
    }

    /// <summary>
    /// Both tweens share duration, loop mode and leg count, so the drop and the squash stay in
    /// step. Kill comes first because two sets of tweens would otherwise write the same position
    /// and scale.
    /// </summary>
    private void Bob(Vector3 position, float yScale, float duration, int legs)
    {
        Kill();
        foreach (var tween in new[]
        {
            new Tween(Object, duration) { LoopMode = LoopMode.PingPong, Iterations = legs }.Add(new LocalPositionProperty(position)),
            new Tween(Object, duration) { LoopMode = LoopMode.PingPong, Iterations = legs }.Add(new ScaleProperty(new Vector3(1f, yScale, 1f))),
        })
        {
            running.Add(tween);
            Engine.Tweens().Play(tween);
        }
    }

    private void Kill()
    {
        foreach (var motion in running)
        {
            motion.Destroy();
        }

        // Clearing keeps the list from growing with each animation and from handing ended motions
        // to Destroy again.
        running.Clear();
    }

    protected override void OnDestroyed() => Kill();
}
