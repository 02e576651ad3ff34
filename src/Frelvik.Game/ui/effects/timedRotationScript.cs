using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Effects;

/// <summary>A hanging sign that sways: +5, −12 and +7 degrees about z with rests between, back where it began after every cycle, for ever.</summary>
public sealed class timedRotationScript : Component
{
    protected override void OnCreated() => StartRoutine(rotateRoutine());

    private IEnumerator rotateRoutine()
    {
        while (true)
        {
            Turn(5f, 2.5f, Ease.SineOut);
            yield return Wait.Seconds(3.5f);
            Turn(-12f, 5f, Ease.SineInOut);
            yield return Wait.Seconds(5f);
            Turn(7f, 3f, Ease.SineOut);
            yield return Wait.Seconds(3f + Engine.Random.Range(0f, 5f));
        }
    }

    private void Turn(float degrees, float seconds, Ease ease) =>
        new Tween(Object, seconds) { Ease = ease }.Add(new RotationProperty(new Vector3(0f, 0f, degrees), isRelative: true)).Play();
}
