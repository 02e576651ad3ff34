using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.LuckyRainbows;

/// <summary>
/// A sliding coin (on the direct child of the coin's root that holds its picture and trigger): its
/// animator slides it down its rainbow at its own speed and rests in "Idle" at the foot; it reports a
/// tap, its catch by the pot and the end of its slide. Its root object is what moves.
/// </summary>
public sealed class CoinScript : Component, ITriggerHandler2D
{
    /// <summary>The slide's length at playback speed 1.</summary>
    public const float SLIDE_SECONDS = 1.5f;

    public const string SLIDE_STATE = "Slide";
    public const string IDLE_STATE = "Idle";

    private PolylinePath? path;
    private bool atFoot;
    private bool landed;
    private bool caught;

    /// <summary>The slide's way, in the space of the coin root's parent (set by its rainbow).</summary>
    public List<Vector3> SlidePath { get; set; } = [];

    /// <summary>The animator that plays the slide (on this object or below it).</summary>
    public Animator? _animator { get; private set; }

    /// <summary>The playback speed drawn at start, from 0.3 to 0.5.</summary>
    public float Speed { get; private set; }

    public event EventHandler? CoinCollected;

    public event EventHandler? CoinHitGround;

    public event EventHandler? CoinClicked;

    /// <summary>Builds the coin's slide: "Slide" eases down the rainbow's way over <see cref="SLIDE_SECONDS"/>, then "Idle" rests at its foot.</summary>
    public static Animator AddSlideAnimator(SceneObject coinObject)
    {
        ArgumentNullException.ThrowIfNull(coinObject);
        var animator = coinObject.Add(new Animator());
        var layer = animator.AddLayer("Slide");
        var slide = new AnimatorClip(SLIDE_STATE, SLIDE_SECONDS) { Sample = (o, t) => o.Get<CoinScript>()?.PoseSlide(t / SLIDE_SECONDS) };
        var idle = new AnimatorClip(IDLE_STATE, 1f, loop: true) { Sample = (o, _) => o.Get<CoinScript>()?.PoseSlide(1f) };
        layer.AddState(SLIDE_STATE, slide).To(IDLE_STATE).AfterExitTime(1f);
        layer.AddState(IDLE_STATE, idle);
        layer.DefaultState = SLIDE_STATE;
        return animator;
    }

    /// <summary>Places the coin's root at <paramref name="progress"/> (0 to 1) of its slide, easing in.</summary>
    public void PoseSlide(float progress)
    {
        if (path is null)
        {
            return;
        }

        var root = Object.Parent ?? Object;
        root.LocalPosition = path.PointAt(Easing.Evaluate(Ease.SineIn, Math.Clamp(progress, 0f, 1f)));
    }

    protected override void OnStart()
    {
        Speed = Engine.Random.Range(0.3f, 0.5f);
        _animator = Object.Get<Animator>() ?? Object.GetInChildren<Animator>(includeInactive: true);
        if (SlidePath.Count >= 2 && _animator is { } animator)
        {
            path = new PolylinePath(SlidePath);
            animator.Speed = Speed;
            animator.Play(SLIDE_STATE);
        }
        else
        {
            // Without a way or an animator there is nothing to slide: the coin is at the foot.
            atFoot = true;
        }
    }

    protected override void OnUpdate()
    {
        if (Engine.Input.WasPointerPressed && Engine.HitTest(Engine.ScreenToWorld(Engine.Input.PointerPosition))?.Collider.Object == Object)
        {
            CoinClicked?.Invoke(Object, EventArgs.Empty);
        }

        if (!landed && (atFoot || _animator?.IsInState(IDLE_STATE) == true))
        {
            landed = true;
            CoinHitGround?.Invoke(Object, EventArgs.Empty);
        }
    }

    public void OnTriggerEnter2D(Collision2D overlap)
    {
        ArgumentNullException.ThrowIfNull(overlap);
        if (!caught && overlap.OtherTag == PotScript.POT_TAG)
        {
            caught = true;
            CoinCollected?.Invoke(Object, EventArgs.Empty);
        }
    }

}
