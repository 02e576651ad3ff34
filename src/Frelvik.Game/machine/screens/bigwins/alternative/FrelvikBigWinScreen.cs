/*
 * Runs the intro and the teardown of one win size on top of the shared base, which calls
 * StartIntro from Show and CompleteRunning when close is pressed before the count is done. Intro
 * waits, then starts the move, grow and count tweens together and keeps each in a property so that
 * a press can complete it. MoveBy and Grow are also used by the mega and ultra screens.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Screens.BigWins.Alternative;

/// <summary>
/// The alternative big-win screen: after 0.2 s the title and the amount rise 600 units and grow to
/// full size in <see cref="FrelvikWinScreen.animationSpeed"/> (1 s by default), the title breathing
/// once it is up, while the amount counts up in twice that; coins fall behind.
/// </summary>
public sealed class FrelvikBigWinScreen : FrelvikWinScreen
{
    public const string TEMPLATE = "FrelvikBigWinScreen";
    public const float START_DELAY = 0.2f;
    public const float RISE = 600f;

    public FrelvikBigWinScreen() => animationSpeed = 1f;

    public SceneObject? fallingCoinsEffect { get; set; }

    public Tween? titleMovePathTween { get; private set; }

    public Tween? amountMovePathTween { get; private set; }

    public Tween? titleExpandPathTween { get; private set; }

    public Tween? amountExpandPathTween { get; private set; }

    public Tween? titleBreathChain { get; private set; }

    protected override void StartIntro() => StartRoutine(Intro());

    /// <summary>
    /// Tweens not yet made are null and skipped. The count's completion sets isAnimationComplete,
    /// so the next press closes. The breathing is endless and is left out.
    /// </summary>
    protected override void CompleteRunning()
    {
        CompleteIfRunning(titleMovePathTween);
        CompleteIfRunning(amountMovePathTween);
        CompleteIfRunning(titleExpandPathTween);
        CompleteIfRunning(amountExpandPathTween);
        CompleteIfRunning(amountCounterTween);
    }

    protected override void DestroyEffects() => DestroyIfAlive(fallingCoinsEffect);

    /// <summary>
    /// The base destroys only the count tween, so the endless breathing has to be ended here.
    /// </summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        titleBreathChain?.Destroy();
    }

    private IEnumerator Intro()
    {
        yield return Wait.Seconds(START_DELAY);
        // Read once, after the delay: at 1, moves and grows end 1.2 s after Show and the count at
        // 2.2 s.
        var s = animationSpeed;
        if (m_Title is { } title)
        {
            titleMovePathTween = MoveBy(title, new Vector3(0f, RISE, 0f), s);
            titleMovePathTween.OnComplete = _ =>
            {
                // Waits for the move's end because Grow drives the same scale for those seconds.
                titleBreathChain = new Tween(title, s) { LoopMode = LoopMode.PingPong, Iterations = Motion.Endless }.Add(new ScaleProperty(new Vector3(0.9f, 0.9f, 1f)));
                titleBreathChain.Play();
            };
            titleMovePathTween.Play();
        }

        if (m_Amount is { } amount)
        {
            amountMovePathTween = MoveBy(amount, new Vector3(0f, RISE, 0f), s);
            amountMovePathTween.Play();
        }

        titleExpandPathTween = Grow(m_Title, s);
        amountExpandPathTween = Grow(m_Amount, s);
        // Runs even without a title or amount, since only its end lets a press close the screen.
        MakeCountUp(2f * s).Play();
    }

    /// <summary>
    /// Returned unplayed, so a caller can set OnComplete before starting it.
    /// </summary>
    internal static Tween MoveBy(SceneObject target, Vector3 offset, float seconds, Ease ease = Ease.Linear) =>
        new Tween(target, seconds) { Ease = ease }.Add(new LocalPositionProperty(offset, isRelative: true));

    /// <summary>
    /// Unlike MoveBy, the tween is already playing; null tells the caller there is no end to wait
    /// for.
    /// </summary>
    internal static Tween? Grow(SceneObject? target, float seconds)
    {
        if (target is null)
        {
            return null;
        }

        var tween = new Tween(target, seconds).Add(new ScaleProperty(Vector3.One));
        tween.Play();
        return tween;
    }
}
