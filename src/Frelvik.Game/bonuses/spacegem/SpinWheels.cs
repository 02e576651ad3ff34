using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.SpaceGem;

/// <summary>The ship's turning wheels: once started, every sprite under the object turns a full circle a second for as long as it lives.</summary>
public sealed class SpinWheels : Component
{
    private readonly List<Motion> turns = [];

    /// <summary>The last turn started.</summary>
    public Motion? rotateTween { get; private set; }

    public void StartSpinWheels()
    {
        StopTurns();
        foreach (var sprite in Object.GetAllInChildren<SpriteView>())
        {
            var turn = new Tween(sprite.Object, 1f) { Ease = Ease.Linear, Iterations = Motion.Endless };
            turn.Add(new RotationProperty(new Vector3(0f, 0f, 360f), isRelative: true));
            rotateTween = Engine.Tweens().Play(turn);
            turns.Add(rotateTween);
        }
    }

    private void StopTurns()
    {
        foreach (var turn in turns)
        {
            turn.Destroy();
        }

        turns.Clear();
    }

    protected override void OnDestroyed()
    {
        StopTurns();
        base.OnDestroyed();
    }
}
