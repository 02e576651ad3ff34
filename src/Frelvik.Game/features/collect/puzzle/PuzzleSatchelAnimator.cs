using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Collect.Puzzle;

/// <summary>
/// The satchel's opening: its flap (hung from its top edge) folds up over the bag and back over <see cref="SECONDS"/>, played forward
/// to open and backward to close; the end of each play is reported once. A new play replaces one
/// still running (whose end is then not reported).
/// </summary>
public sealed class PuzzleSatchelAnimator : Component
{
    public const float SECONDS = 0.4f;

    /// <summary>The flap's height scale when open: folded up above its hinge.</summary>
    public const float OPEN_SCALE = -0.8f;

    private Tween? running;

    /// <summary>The flap that swings; the satchel animates nothing without one but still reports its end.</summary>
    public SceneObject? flap { get; set; }

    public bool isOpen { get; private set; }

    /// <summary>Plays the opening forward (<paramref name="forward"/>) or backward, then calls <paramref name="onEnd"/>.</summary>
    public void Play(bool forward, Action? onEnd)
    {
        running?.Destroy();
        isOpen = forward;
        var target = flap ?? Object;
        var scale = new Vector3(1f, forward ? OPEN_SCALE : 1f, 1f);
        running = new Tween(target, SECONDS) { Ease = Ease.SineInOut }.Add(new ScaleProperty(scale));
        running.OnComplete = _ =>
        {
            running = null;
            onEnd?.Invoke();
        };
        Engine.Tweens().Play(running);
    }
}
