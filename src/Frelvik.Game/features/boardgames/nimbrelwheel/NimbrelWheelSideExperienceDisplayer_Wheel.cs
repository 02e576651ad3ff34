/*
 * Runs the wheel feature's presentation as two chained coroutines. WheelRoutine loads the sector
 * values, plays the symbol animation, pans up and arms the spin button; the press handler then
 * starts SpinClick, which turns the wheel, pans back, shows the frames and reports completion
 * through onCompletedDisplayExperience. The end of WheelRoutine is therefore not the end of the
 * sequence. The two halves are joined by spinHandlerAttached, which lets one press through per
 * arming, and by resultData, which supplies the sectors at the start and the frame count at the
 * end.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.BoardGames.NimbrelWheel;

/// <summary>
/// The wheel sequence: the wheel symbols animate, the screen pans up to the wheel, the player
/// presses its spin button (or it presses itself 3 s later, once), the rings stop on the sector the
/// rules chose, the screen pans back down, the joker panel shows "X2" and the awarded frames fade in
/// over the reels; then the win ends with 0 and the machine opens its free-spins screen.
/// </summary>
public sealed partial class NimbrelWheelSideExperienceDisplayer
{
    public const string ANIMATION_SUFFIX = "_symbol_spriteAnimationPrefab";

    public const string WHEEL_ITEM = "item_08";

    public const string JOKER_ITEM = "item_09";

    public const float AUTO_PRESS_SECONDS = 3f;

    public const float PAN_SECONDS = 5f;

    public const float MENU_SLIDE_SECONDS = 2f;

    public SceneObject? animationObjPrefab { get; private set; }

    public List<SceneObject> animationObjList { get; } = [];

    /// <summary>
    /// Can be shorter than animationObjList, because a copy without a SpriteAnimation is listed
    /// there but not here; don't pair the two lists by index.
    /// </summary>
    public List<SpriteAnimation> animatorList { get; } = [];

    public bool canInterruptAnimation { get; private set; }

    public float interruptTimeThreshold { get; private set; } = 0.5f;

    public int numOfFrames { get; private set; }

    public FramesOfFire? framesOfFire { get; private set; }

    /// <summary>
    /// Sets of positions taken from framesOfFire; FramesFadeIn uses only the first set, where entry
    /// j is the local position of frame j.
    /// </summary>
    public List<Vector3[]> framesPositions { get; private set; } = [];

    public Tween? framesFadeInTween { get; private set; }

    /// <summary>Presses of the wheel's spin button that started the wheel (at most one per wheel).</summary>
    public int wheelSpinsStarted { get; private set; }

    /// <summary>
    /// True from the moment WheelRoutine attaches the click handler until a press is accepted. The
    /// timed press and a player's press both test it, so whichever comes second does nothing.
    /// </summary>
    private bool spinHandlerAttached;

    private IEnumerator WheelRoutine()
    {
        if (resultData is { } record)
        {
            m_WheelComponent?.Init(record.wheelFramesRewardsArray, record.wheelFreeSpinRewardsArray, record.pendingWheelIndex);
        }

        // Must come before the next step, which plays and finally destroys the copies made here.
        AnimationSymbol(WHEEL_ITEM);
        yield return WheelSpriteAnimationCoroutine();
        // Keeps the button dead during the pan; it is armed only once the wheel is in view.
        m_SpinButton?.Enabled = false;
        yield return CameraMove("up");
        if (m_SpinButton is { } button)
        {
            button.Enabled = true;
            button.Clicked += onSpinButtonClicked;
            spinHandlerAttached = true;
        }

        // Not cancelled by an early press: the call still arrives after three seconds and is
        // turned away by the handler's guard.
        StartRoutine(Tools.waitRoutine(AUTO_PRESS_SECONDS, () => onSpinButtonClicked(null)));
        yield return Wait.Seconds(AUTO_PRESS_SECONDS);
    }

    /// <summary>Animation copies of the marked symbols from the machine's <paramref name="itemName"/> template, in front of the reels.</summary>
    public void AnimationSymbol(string itemName)
    {
        // Clearing only forgets earlier copies and does not destroy them; DestroyCopies has to
        // have run first, as it does at the end of the symbol animation.
        animationObjList.Clear();
        animatorList.Clear();
        animationObjPrefab = Engine.Templates.Get(itemName + ANIMATION_SUFFIX, machineSettings?.machineTag ?? string.Empty);
        if (animationObjPrefab is null)
        {
            return;
        }

        foreach (var mark in symbolsDataList.Where(m => m.ShouldAnimate && m.symbol is { IsAlive: true }))
        {
            var copy = Engine.Instantiate(animationObjPrefab, Object);
            copy.SetActive(true);
            copy.Position = mark.symbol!.getSymbolPosition() - new Vector3(0f, 0f, 6f);
            copy.LocalEulerAngles = Vector3.Zero;
            animationObjList.Add(copy);
            if (copy.GetInChildren<SpriteAnimation>(includeInactive: true) is { } animator)
            {
                // Playback is started by WheelSpriteAnimationCoroutine, so that it coincides with
                // hiding the real symbols and with the sound.
                animator.PlayOnStart = false;
                animatorList.Add(animator);
            }
        }
    }

    private IEnumerator WheelSpriteAnimationCoroutine()
    {
        // Fixed as a list so that the symbols hidden here are the ones shown again after the wait,
        // even if symbolsDataList changes meanwhile.
        var marks = symbolsDataList.Where(m => m.ShouldAnimate && m.symbol is { IsAlive: true }).ToList();
        foreach (var mark in marks)
        {
            mark.symbol!.sprite?.Enabled = false;
        }

        foreach (var animator in animatorList)
        {
            animator.Play();
            Play(WheelAnimationSound);
        }

        yield return Wait.Seconds(2.5f);
        // A symbol may have been destroyed during the 2.5 seconds, so liveness is tested again
        // before its sprite is touched.
        foreach (var mark in marks.Where(m => m.symbol is { IsAlive: true }))
        {
            mark.symbol!.sprite?.Enabled = true;
        }

        DestroyCopies();
        yield return Wait.Seconds(0.1f);
    }

    /// <summary>The wheel's press handler: acts once while the button is enabled, then starts the spin.</summary>
    public void onSpinButtonClicked(UiButton? pressed)
    {
        if (!spinHandlerAttached || m_SpinButton is not { Enabled: true } button)
        {
            return;
        }

        // Disarms before starting the spin; both the disabled button and the cleared flag make a
        // repeated call return early.
        button.Enabled = false;
        button.Clicked -= onSpinButtonClicked;
        spinHandlerAttached = false;
        Engine.Tweens().StopAll(button.Object);
        wheelSpinsStarted++;
        StartRoutine(SpinClick());
    }

    private IEnumerator SpinClick()
    {
        if (m_WheelComponent is { } wheel)
        {
            yield return wheel.Spin();
        }

        yield return Wait.Seconds(2f);
        yield return CameraMove("down");
        yield return FramesRoutine();
        // Invoked last, after the frames have faded in, with 0 as the amount.
        onCompletedDisplayExperience?.Invoke(0);
    }

    /// <summary>
    /// Pans to yUpScreen for "up" and to 0 for any other text. Menus leave before the upward pan
    /// and return after the downward one. Without a bigScreen the pan and its sounds are skipped,
    /// but the steps around them still run.
    /// </summary>
    private IEnumerator CameraMove(string diraction)
    {
        var up = diraction == "up";
        var done = false;
        if (!up)
        {
            JokerText?.Text = "X2";
            JokerObject?.SetActive(true);
            if (CharacterJokerObject is { } character)
            {
                // Hides the character quickly ahead of the pan, so that FramesRoutine can fade it
                // in once the reels are back in view.
                FadeTree(character, 0.1f, 0f);
            }
        }

        fireBgAnimation?.SetActive(true);
        if (up)
        {
            ShowWheel(true);
        }

        if (up && extension is { } hud)
        {
            yield return hud.SlideOutMenus(MENU_SLIDE_SECONDS, 0f, null);
        }

        if (bigScreen is { } screen)
        {
            var target = screen.LocalPosition with { Y = up ? yUpScreen : 0f };
            var move = new Tween(screen, PAN_SECONDS) { Ease = Ease.SineInOut }.Add(new LocalPositionProperty(target));
            move.OnComplete = _ => done = true;
            cameraMoveTween = move;
            if (cameraMoveSound is not null && WheelSpinBackgroundSound is not null && Sound() is { } sound)
            {
                if (up)
                {
                    sound.crossInBackgroundMusic(WheelSpinBackgroundSound, 6f);
                }
                else
                {
                    sound.fadeSecondaryBackgroundMusic(4f, 0f);
                }

                sound.playEffect(cameraMoveSound);
            }

            move.Play();
            // Also ends when the tween is destroyed, so the sequence does not hang on a completion
            // callback that never comes.
            yield return Wait.Until(() => done || move.State == MotionState.Destroyed);
        }

        if (!up)
        {
            if (extension is { } hud2)
            {
                yield return hud2.SlideInMenus(MENU_SLIDE_SECONDS, 0f, null);
            }

            AfterWheelFeature();
        }
    }

    private void AfterWheelFeature()
    {
        // The rings turn relative to their current angle, so they must return to zero before
        // another wheel or it would stop on the wrong sector.
        m_WheelComponent?.ResetWheels();
        ShowWheel(false);
        // A press now has no effect, since the handler is detached until the next WheelRoutine
        // attaches it.
        m_SpinButton?.Enabled = true;
        StartRoutine(Tools.waitRoutine(3f, () => fireBgAnimation?.SetActive(false)));
    }

    private IEnumerator FramesRoutine()
    {
        // Capped by the frame objects and by the cells, so indexing frames stays in range: a
        // reward of 6 with 4 frame objects gives at most 4. Without a record the count is 0 and no
        // frame is shown.
        numOfFrames = Math.Min(resultData?.pendingWheelFramesReward ?? 0, Math.Min(frames.Count, FramesOfFire.CELLS));
        framesOfFire = new FramesOfFire(x_FramesPos, y_FramesPos, numOfFrames, NUM_OF_FRAMES_POSITIONS, Engine.Random);
        framesPositions = framesOfFire.framesPositions;
        jokerTextTween?.Play();
        FireRevel?.Object.SetActive(true);
        FireRevel?.Play();
        Play(JokerFireRevelSound);
        yield return Wait.Seconds(0.8f);
        if (CharacterJokerObject is { } character)
        {
            FadeTree(character, 0.9f, 1f);
        }

        yield return FramesFadeIn();
    }

    private IEnumerator FramesFadeIn()
    {
        FadeIfAny(darkLayerReels, 0.2f, 0.7f, Ease.SineIn);
        Tween? last = null;
        for (var j = 0; j < numOfFrames; j++)
        {
            var frame = frames[j];
            frame.SetActive(true);
            if (framesPositions.Count > 0 && j < framesPositions[0].Length)
            {
                frame.LocalPosition = framesPositions[0][j];
            }

            // A frame with nothing to draw yields no tween, so the previous one is kept. All these
            // fades last 2 seconds and start together, so waiting for the last covers the others.
            last = FadeTree(frame, 2f, 1f) ?? last;
        }

        framesFadeInTween = last;
        if (last is not null)
        {
            yield return Wait.Until(() => last.State is MotionState.Complete or MotionState.Destroyed);
        }

        JokerAnimator?.SetInt(JOKER_STATE, 1);
    }

    private void DestroyCopies()
    {
        foreach (var copy in animationObjList.Where(c => c.IsAlive))
        {
            copy.Destroy();
        }

        animationObjList.Clear();
        animatorList.Clear();
    }

    /// <summary>Fades every renderable of <paramref name="root"/> and below; the last tween, or none.</summary>
    private static Tween? FadeTree(SceneObject root, float seconds, float alpha)
    {
        Tween? last = null;
        foreach (var drawn in root.GetAllInChildren<Renderable>(includeInactive: true))
        {
            last = drawn.Fade(seconds, alpha);
            last.Play();
        }

        return last;
    }

    private static Tween? FadeIfAny(Renderable? target, float seconds, float alpha, Ease ease = Ease.Linear)
    {
        if (target is null)
        {
            return null;
        }

        var tween = target.Fade(seconds, alpha, ease);
        tween.Play();
        return tween;
    }

    /// <summary>
    /// Builds an arc that passes through mid halfway and returns it unplayed. A quadratic curve is
    /// at (start + 2 * control + end) / 4 at its half, which solved for control gives the formula
    /// below. From (0,0,0) to (200,0,0), mid is (0,100,0) and control (-100,200,0); the halfway
    /// point is then (0,100,0). Setting mid.Z to end.Z brings the object to its final depth by that
    /// point.
    /// </summary>
    private static Tween CurvedFlight(SceneObject flying, Vector3 end, float seconds)
    {
        var start = flying.Position;
        var mid = ((start + end) / 2f) + new Vector3(-100f, 100f, 0f);
        mid.Z = end.Z;
        var control = (2f * mid) - ((start + end) / 2f);
        return new Tween(flying, seconds).Add(new PathProperty(new QuadraticBezierPath(start, control, end)));
    }
}
