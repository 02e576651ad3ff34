using System.Collections;
using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>
/// The lantern-festival look: the backdrop swaps when set; the two golden fish leap every 5 to 9 s
/// and swim away for free spins, while a lantern rises 1500 units over 5 s every second. The restore
/// stops every lantern flight the changes started and hides the lanterns.
/// </summary>
public sealed class KungFuBackgroundChanger : ThemedBackgroundChanger
{
    public const float LANTERN_RISE = 1500f;
    public const float LANTERN_SECONDS = 5f;

    private readonly List<Routine> lanternRoutines = [];

    public SpriteAnimation? goldenFishRightAnimator { get; set; }

    public SpriteAnimation? goldenFishLeftAnimator { get; set; }

    public List<SceneObject> lanternsList { get; set; } = [];

    public Vector3[] lanternStartPos { get; private set; } = [];

    public Tween? lanternTween { get; private set; }

    protected override void Created() => lanternStartPos = [.. lanternsList.Select(l => l.LocalPosition)];

    protected override void ChangeExtras()
    {
        Scenery.Show(goldenFishLeftAnimator, false);
        Scenery.Show(goldenFishRightAnimator, false);
        Scenery.ShowAll(lanternsList, true);
        if (Lanterns > 0)
        {
            lanternRoutines.Add(StartRoutine(RiseLanterns()));
        }
    }

    protected override void RestoreExtras()
    {
        Scenery.Show(goldenFishLeftAnimator, true);
        Scenery.Show(goldenFishRightAnimator, true);
        Scenery.ShowAll(lanternsList, false);
        foreach (var routine in lanternRoutines)
        {
            routine.Stop();
        }

        lanternRoutines.Clear();
    }

    protected override void OnStart()
    {
        StartRoutine(Leap(() => goldenFishRightAnimator));
        StartRoutine(Leap(() => goldenFishLeftAnimator));
    }

    // Lanterns with a recorded start; a list that grew later adds none.
    private int Lanterns => Math.Min(lanternsList.Count, lanternStartPos.Length);

    private IEnumerator Leap(Func<SpriteAnimation?> fish)
    {
        while (true)
        {
            if (fish() is { IsAlive: true } animator && animator.Clips.Count > 0)
            {
                animator.Play();
            }

            yield return Wait.Seconds(Scenery.Seconds(Engine, 5, 9));
        }
    }

    private IEnumerator RiseLanterns()
    {
        while (true)
        {
            var index = Engine.Random.Next(0, Lanterns);
            var lantern = lanternsList[index];
            var start = lanternStartPos[index];
            if (lantern.IsAlive)
            {
                lantern.LocalPosition = start;
                lanternTween = new Tween(lantern, LANTERN_SECONDS).Add(new LocalPositionProperty(start + new Vector3(0f, LANTERN_RISE, 0f)));
                lanternTween.OnComplete = _ => lantern.LocalPosition = start;
                lanternTween.Play();
            }

            yield return Wait.Seconds(1);
        }
    }
}
