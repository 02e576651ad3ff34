using System.Collections;
using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>
/// The night-castle look: the backdrop swaps when set; every 3 to 4 s a bat flies to its landing
/// point over 4 s, growing to full size, then starts again from its nest at half size. The bats are
/// hidden when the component is created and show only while free spins run.
/// </summary>
public sealed class VampireBackgroundChanger : ThemedBackgroundChanger
{
    public const float FLIGHT_SECONDS = 4f;

    public List<SpriteAnimation> batAnimatorsList { get; set; } = [];

    public List<SceneObject> batEndPosList { get; set; } = [];

    public Vector3[] batsStartPos { get; private set; } = [];

    public Tween? batPositionTween { get; private set; }

    public Tween? batScaleTween { get; private set; }

    public TweenFlow? batTweenFlow { get; private set; }

    protected override void Created()
    {
        batsStartPos = [.. batAnimatorsList.Select(b => b.Object.LocalPosition)];
        Scenery.ShowAll(batAnimatorsList, false);
    }

    protected override void ChangeExtras() => Scenery.ShowAll(batAnimatorsList, true);

    protected override void RestoreExtras() => Scenery.ShowAll(batAnimatorsList, false);

    protected override void OnStart()
    {
        if (Bats > 0)
        {
            StartRoutine(Fly());
        }
    }

    // Bats with both a landing point and a recorded nest; the rest of a longer list stays at home.
    private int Bats => Math.Min(Math.Min(batAnimatorsList.Count, batEndPosList.Count), batsStartPos.Length);

    private IEnumerator Fly()
    {
        while (true)
        {
            var index = Engine.Random.Next(0, Bats);
            var bat = batAnimatorsList[index];
            var landing = batEndPosList[index];
            if (bat.IsAlive && landing.IsAlive)
            {
                var body = bat.Object;
                var start = batsStartPos[index];
                batTweenFlow = new TweenFlow();
                batPositionTween = new Tween(body, FLIGHT_SECONDS) { Ease = Ease.SineInOut }.Add(new LocalPositionProperty(landing.LocalPosition));
                batPositionTween.OnComplete = _ => body.LocalPosition = start;
                batScaleTween = new Tween(body, FLIGHT_SECONDS).Add(new ScaleProperty(Vector3.One));
                batScaleTween.OnComplete = _ => body.LocalScale = new Vector3(0.5f);
                if (bat.Clips.Count > 0)
                {
                    bat.Play();
                }

                batTweenFlow.Insert(0f, batPositionTween).Insert(0f, batScaleTween);
                batTweenFlow.Play();
            }

            yield return Wait.Seconds(Scenery.Seconds(Engine, 3, 4));
        }
    }
}
