using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.LuckyRainbows;

/// <summary>
/// A sliding coin (on the direct child of the coin's root that holds its picture and trigger): it
/// slides down its rainbow at its own speed, reports a tap, its catch by the pot and the end of its
/// slide. Its root object is what moves.
/// </summary>
public sealed class CoinScript : Component, ITriggerHandler2D
{
    /// <summary>The slide's length at playback speed 1.</summary>
    public const float SLIDE_SECONDS = 1.5f;

    private Motion? slide;
    private bool landed;
    private bool caught;

    /// <summary>The slide's way, in the space of the coin root's parent (set by its rainbow).</summary>
    public List<Vector3> SlidePath { get; set; } = [];

    /// <summary>The playback speed drawn at start, from 0.3 to 0.5.</summary>
    public float Speed { get; private set; }

    public event EventHandler? CoinCollected;

    public event EventHandler? CoinHitGround;

    public event EventHandler? CoinClicked;

    protected override void OnStart()
    {
        Speed = Engine.Random.Range(0.3f, 0.5f);
        var root = Object.Parent ?? Object;
        if (SlidePath.Count >= 2)
        {
            // least form: the slide is a tween along the rainbow's way in place of an animator clip ending in "Idle"
            slide = new Tween(root, SLIDE_SECONDS / Speed) { Ease = Ease.SineIn, OnComplete = _ => landed = true }
                .Add(new PathProperty(new PolylinePath(SlidePath), local: true));
            Engine.Tweens().Play(slide);
        }
        else
        {
            landed = true;
        }
    }

    protected override void OnUpdate()
    {
        if (Engine.Input.WasPointerPressed && Engine.HitTest(Engine.ScreenToWorld(Engine.Input.PointerPosition))?.Collider.Object == Object)
        {
            CoinClicked?.Invoke(Object, EventArgs.Empty);
        }

        if (landed)
        {
            landed = false;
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

    protected override void OnDestroyed() => slide?.Destroy();
}
