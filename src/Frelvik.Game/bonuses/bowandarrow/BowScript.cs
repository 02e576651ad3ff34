using System.Collections;
using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.BowAndArrow;

/// <summary>
/// The bow, the target and the landed arrows. The bow's shoot animation calls
/// <see cref="OnShotFired"/> when the arrow leaves and <see cref="ShootComplete"/> at its end;
/// <see cref="AnimateHit"/> lands an arrow at a random spot of a ring.
/// </summary>
public sealed class BowScript : Component
{
    public const string SHOT_FIRED_EVENT = nameof(OnShotFired);
    public const string SHOOT_COMPLETE_EVENT = nameof(ShootComplete);
    public const float HIT_SHAKE_SECONDS = 0.5f;
    public const float HIT_SHAKE_DEGREES = 15f;

    /// <summary>One ring of the target, in world units from its centre.</summary>
    public sealed class TargetHitArea
    {
        public float radiousStart { get; set; }

        public float radiousEnd { get; set; }

        public BowAndArrowBonus.HitArea hitArea { get; set; }
    }

    public List<TargetHitArea> hitAreas { get; set; } = [];

    public SceneObject? targetCenter { get; set; }

    public SceneObject? fireingLocation { get; set; }

    /// <summary>The landed arrow every hit is cloned from (kept inactive in the template).</summary>
    public SceneObject? hitObject { get; set; }

    public Action? onShotFired { get; set; }

    public Action? onShootComplete { get; set; }

    /// <summary>The arrows landed so far, in order.</summary>
    public List<SceneObject> Arrows { get; } = [];

    protected override void OnCreated()
    {
        if (Object.Get<Animator>() is { } animator)
        {
            animator.AddEventHandler(SHOT_FIRED_EVENT, OnShotFired);
            animator.AddEventHandler(SHOOT_COMPLETE_EVENT, ShootComplete);
        }
    }

    public void OnShotFired() => onShotFired?.Invoke();

    public void ShootComplete() => onShootComplete?.Invoke();

    /// <summary>Lands an arrow in the ring of <paramref name="hitArea"/>; a target without that ring lands it at the centre.</summary>
    public SceneObject? AnimateHit(BowAndArrowBonus.HitArea hitArea)
    {
        var ring = hitAreas.Find(h => h.hitArea == hitArea);
        var random = Engine.Random;
        var angle = random.Next(0, 360);
        var radius = ring is null ? 0f : random.Range(ring.radiousStart, ring.radiousEnd);
        var centre = targetCenter?.Position ?? Object.Position;
        var radians = angle * MathF.PI / 180f;
        var at = centre + new Vector3(radius * MathF.Cos(radians), radius * MathF.Sin(radians), 0f);
        if (hitObject == null)
        {
            return null;
        }

        var arrow = Engine.Instantiate(hitObject, Object);
        arrow.SetActive(true);
        arrow.Position = at;
        lookAt2D(arrow, fireingLocation?.Position ?? centre);
        Arrows.Add(arrow);
        StartRoutine(Shake(arrow));
        return arrow;
    }

    /// <summary>Turns <paramref name="rotateTransform"/> about z so that it points away from <paramref name="position"/>.</summary>
    public static void lookAt2D(SceneObject rotateTransform, Vector3 position)
    {
        var d = rotateTransform.Position - position;
        var length = MathF.Sqrt((d.X * d.X) + (d.Y * d.Y));
        if (length <= 0f)
        {
            return;
        }

        var degrees = (MathF.Atan2(d.Y / length, d.X / length) * 180f / MathF.PI) - 90f;
        rotateTransform.EulerAngles = new Vector3(0f, 0f, degrees);
    }

    /// <summary>The unit vector at <paramref name="a"/> degrees.</summary>
    public static Vector2 Vector2FromAngle(float a)
    {
        var radians = a * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    private IEnumerator Shake(SceneObject arrow)
    {
        var rest = arrow.LocalEulerAngles;
        var left = HIT_SHAKE_SECONDS;
        while (left > 0f && arrow.IsAlive)
        {
            arrow.LocalEulerAngles = rest + new Vector3(0f, 0f, Engine.Random.Range(-HIT_SHAKE_DEGREES, HIT_SHAKE_DEGREES));
            yield return null;
            left -= Engine.Time.DeltaTime;
        }

        if (arrow.IsAlive)
        {
            arrow.LocalEulerAngles = rest;
        }
    }
}
