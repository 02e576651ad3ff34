/*
 * Gives a goblet its idle motion and its touch. The floating and rotation scripts each run a
 * routine that plays one short tween, waits for its length and goes on to the next entry of a
 * list, until the matching disable method stops it and tweens the goblet back to rest. The touch
 * script passes a button click on to GoldenGobletBonus, which decides whether the press counts.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Goblet;

/// <summary>Bobs a goblet through its vectors (relative, sine out) until stopped; stopping brings it back to rest. Main thread only.</summary>
public sealed class GoldenGobletFloatingScript : Component
{
    private Routine? running;

    /// <summary>
    /// Steps are relative, so the list has to add up to zero, as 8 and -8 do, or the goblet drifts
    /// a little further with each round.
    /// </summary>
    public List<Vector3> VectorsToFloatBy { get; set; } = [new(0f, 8f, 0f), new(0f, -8f, 0f)];

    public List<float> durationsTofloat { get; set; } = [0.5f, 0.5f];

    public bool disableFloatations { get; private set; }

    public void startFloatationOnThisObject()
    {
        disableFloatations = false;
        running?.Stop();
        running = StartRoutine(Float());
    }

    private IEnumerator Float()
    {
        // An empty list ends the routine; without the count test the outer loop would spin without
        // ever yielding.
        while (!disableFloatations && VectorsToFloatBy.Count > 0)
        {
            for (var i = 0; i < VectorsToFloatBy.Count && !disableFloatations; i++)
            {
                // A duration list shorter than the vectors is allowed: missing entries count as
                // half a second.
                var seconds = i < durationsTofloat.Count ? durationsTofloat[i] : 0.5f;
                Engine.Tweens().Play(new Tween(Object, seconds) { Ease = Ease.SineOut }.Add(new LocalPositionProperty(VectorsToFloatBy[i], isRelative: true)));
                yield return Wait.Seconds(seconds);
            }
        }
    }

    /// <summary>
    /// Stops the routine first so that no new step starts, then clears the tween under way so that
    /// it does not pull against the return. The return is absolute, to local zero, so the goblet's
    /// resting place has to be its parent's origin.
    /// </summary>
    public void disableFloatation()
    {
        disableFloatations = true;
        running?.Stop();
        Engine.Tweens().StopAll(Object);
        Engine.Tweens().Play(new Tween(Object, 0.3f).Add(new LocalPositionProperty(Vector3.Zero)));
    }
}

/// <summary>Rocks a goblet through its angles (absolute, sine out) until stopped; stopping turns it back to 0. Main thread only.</summary>
public sealed class GoldenGobletRotationScript : Component
{
    private Routine? running;

    /// <summary>
    /// Angles around z, in absolute terms: unlike the floating vectors they need not cancel out,
    /// since each step turns to its own angle.
    /// </summary>
    public List<float> anglesToRotate { get; set; } = [6f, -6f];

    public List<float> durationsToRotate { get; set; } = [0.35f, 0.35f];

    public bool disableRotations { get; private set; }

    public void startRotationOnThisObject()
    {
        disableRotations = false;
        running?.Stop();
        running = StartRoutine(Rock());
    }

    private IEnumerator Rock()
    {
        // As with floating, the count test keeps an empty list from looping without a yield.
        while (!disableRotations && anglesToRotate.Count > 0)
        {
            for (var i = 0; i < anglesToRotate.Count && !disableRotations; i++)
            {
                var seconds = i < durationsToRotate.Count ? durationsToRotate[i] : 0.35f;
                Engine.Tweens().Play(new Tween(Object, seconds) { Ease = Ease.SineOut }.Add(new RotationProperty(new Vector3(0f, 0f, anglesToRotate[i]))));
                yield return Wait.Seconds(seconds);
            }
        }
    }

    public void disableRotation()
    {
        disableRotations = true;
        running?.Stop();
        Engine.Tweens().StopAll(Object);
        Engine.Tweens().Play(new Tween(Object, 0.5f).Add(new RotationProperty(Vector3.Zero)));
    }
}

/// <summary>A goblet's touch: its button hands the goblet to the game. Main thread only.</summary>
public sealed class GoldenGobletsGobletScript : Component
{
    public SpriteView? glowSprite { get; set; }

    public GoldenGobletBonus? bonusHandlerScript { get; set; }

    /// <summary>The goblet the game receives (the object that bobs and rocks).</summary>
    public SceneObject? goblet { get; set; }

    protected override void OnCreated() => Object.Get<UiButton>()?.Clicked += OnClicked;

    private void OnClicked(UiButton button)
    {
        // The templates leave bonusHandlerScript unset, so the bonus is normally found by walking
        // up the parents at click time. If there is none, the click is dropped.
        var bonus = bonusHandlerScript ?? Object.GetInParents<GoldenGobletBonus>();
        bonus?.onGobletPress(goblet ?? Object);
    }

    protected override void OnDestroyed() => Object.Get<UiButton>()?.Clicked -= OnClicked;
}
