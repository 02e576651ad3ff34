using System.Collections;
using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>
/// The jungle look: backdrop and reel board swap when set; every 3 to 4 s a leaf falls on each side
/// over 4 s, growing half as big again (the right one a second after the left), then waits at its
/// branch again. The leaves are hidden when the component is created and show, with the two smokes,
/// only while free spins run. A side with no leaves, or with no landing points, drops none.
/// </summary>
public sealed class IncanBackgroundChanger : ReelsImageBackgroundChanger
{
    public const float FALL_SECONDS = 4f;
    public const float RIGHT_DELAY = 1f;
    public const float FALL_SCALE = 1.5f;

    public List<SpriteAnimation> leftLeafAnimatorsList { get; set; } = [];

    public List<SpriteAnimation> rightLeafAnimatorsList { get; set; } = [];

    public List<SceneObject> leftLeafEndPosList { get; set; } = [];

    public List<SceneObject> rightLeafEndPosList { get; set; } = [];

    public Vector3[] leftLeafStartPos { get; private set; } = [];

    public Vector3[] rightLeafStartPos { get; private set; } = [];

    public Tween? leftLeafPositionTween { get; private set; }

    public Tween? leftLeafScaleTween { get; private set; }

    public Tween? rightLeafPositionTween { get; private set; }

    public Tween? rightLeafScaleTween { get; private set; }

    public TweenFlow? leftLeafTweenFlow { get; private set; }

    public SceneObject? LeftSmoke { get; set; }

    public SceneObject? RightSmoke { get; set; }

    protected override void Created()
    {
        leftLeafStartPos = [.. leftLeafAnimatorsList.Select(l => l.Object.LocalPosition)];
        rightLeafStartPos = [.. rightLeafAnimatorsList.Select(l => l.Object.LocalPosition)];
        Scenery.ShowAll(leftLeafAnimatorsList, false);
        Scenery.ShowAll(rightLeafAnimatorsList, false);
    }

    protected override void ChangeExtras() => ShowScenery(true);

    protected override void RestoreExtras() => ShowScenery(false);

    protected override void OnStart()
    {
        if (LeftLeaves > 0 || RightLeaves > 0)
        {
            StartRoutine(Fall());
        }
    }

    private int LeftLeaves => Math.Min(Math.Min(leftLeafAnimatorsList.Count, leftLeafEndPosList.Count), leftLeafStartPos.Length);

    private int RightLeaves => Math.Min(Math.Min(rightLeafAnimatorsList.Count, rightLeafEndPosList.Count), rightLeafStartPos.Length);

    private void ShowScenery(bool shown)
    {
        Scenery.ShowAll(leftLeafAnimatorsList, shown);
        Scenery.ShowAll(rightLeafAnimatorsList, shown);
        if (Scenery.AllSet(LeftSmoke, RightSmoke))
        {
            Scenery.Show(LeftSmoke, shown);
            Scenery.Show(RightSmoke, shown);
        }
    }

    private IEnumerator Fall()
    {
        while (true)
        {
            leftLeafTweenFlow = new TweenFlow();
            var left = Leaf(leftLeafAnimatorsList, leftLeafEndPosList, leftLeafStartPos, LeftLeaves);
            var right = Leaf(rightLeafAnimatorsList, rightLeafEndPosList, rightLeafStartPos, RightLeaves);
            (leftLeafPositionTween, leftLeafScaleTween) = (left?.Position, left?.Scale);
            (rightLeafPositionTween, rightLeafScaleTween) = (right?.Position, right?.Scale);
            if (left is { } l)
            {
                leftLeafTweenFlow.Insert(0f, l.Position).Insert(0f, l.Scale);
            }

            if (right is { } r)
            {
                leftLeafTweenFlow.Insert(RIGHT_DELAY, r.Position).Insert(RIGHT_DELAY, r.Scale);
            }

            leftLeafTweenFlow.Play();
            yield return Wait.Seconds(Scenery.Seconds(Engine, 3, 4));
        }
    }

    // One leaf's fall, its animation started; none when the side has none or the leaf is gone.
    private (Tween Position, Tween Scale)? Leaf(List<SpriteAnimation> leaves, List<SceneObject> landings, Vector3[] starts, int count)
    {
        if (count == 0)
        {
            return null;
        }

        var index = Engine.Random.Next(0, count);
        var leaf = leaves[index];
        var landing = landings[index];
        if (!leaf.IsAlive || !landing.IsAlive)
        {
            return null;
        }

        var body = leaf.Object;
        var start = starts[index];
        var position = new Tween(body, FALL_SECONDS) { Ease = Ease.SineInOut }.Add(new LocalPositionProperty(landing.LocalPosition));
        position.OnComplete = _ => body.LocalPosition = start;
        var scale = new Tween(body, FALL_SECONDS).Add(new ScaleProperty(new Vector3(FALL_SCALE)));
        scale.OnComplete = _ => body.LocalScale = Vector3.One;
        if (leaf.Clips.Count > 0)
        {
            leaf.Play();
        }

        return (position, scale);
    }
}
