using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.SpaceGem;

/// <summary>
/// A drifting item of the space-gem game: it draws its kind, then runs its path in three legs
/// (across to A in 2 s, to B in 1 s, across to C in 2 s). An item that reaches the end of its path
/// is removed there, so a path that ends outside every remover still drains the game's item count.
/// Its destruction is reported once through <see cref="gemDestoryed"/>. Main thread only.
/// </summary>
public class GemObject : Component
{
    private bool reported;

    /// <summary>The item's record.</summary>
    public GemInfo? gem { get; set; }

    /// <summary>Called once when the item is destroyed.</summary>
    public event Action? gemDestoryed;

    /// <summary>The leg running now.</summary>
    public Tween? gemTween { get; protected set; }

    /// <summary>Draws the item and sends it along its path through <paramref name="pointA"/>, <paramref name="pointB"/> and <paramref name="pointC"/>.</summary>
    public void StartTween(Vector3 pointA, Vector3 pointB, Vector3 pointC)
    {
        gem = GamFactory.instance.InitGem();
        var sprite = Object.Get<SpriteView>() ?? Object.GetInChildren<SpriteView>();
        if (sprite is not null)
        {
            sprite.Sprite = gem.SpriteName;

            // The path is laid for the item's foot: it rides half its picture's height above it.
            Object.Position += new Vector3(0f, sprite.Size.Y * 0.5f * sprite.Object.LossyScale.Y, 0f);
        }

        StartRoutine(RunPath(pointA, pointB, pointC));
    }

    private IEnumerator RunPath(Vector3 a, Vector3 b, Vector3 c)
    {
        yield return Leg(new Vector3(a.X, Object.Position.Y, Object.Position.Z), 2f);
        yield return Leg(new Vector3(b.X, b.Y, Object.Position.Z), 1f);
        yield return Leg(new Vector3(c.X, Object.Position.Y, Object.Position.Z), 2f);

        // The path's end: an item no remover took leaves the field here.
        Object.Destroy();
    }

    private IEnumerator Leg(Vector3 target, float seconds)
    {
        gemTween = new Tween(Object, seconds).Add(new PositionProperty(target));
        Engine.Tweens().Play(gemTween);
        while (gemTween.State != MotionState.Complete && Object.IsAlive)
        {
            yield return null;
        }
    }

    protected override void OnDestroyed()
    {
        gemTween?.Destroy();
        if (!reported)
        {
            reported = true;
            gemDestoryed?.Invoke();
        }

        base.OnDestroyed();
    }
}
