/*
 * Runs the jackpot win panel from start to collect. OnStart hides the moving pieces, writes the
 * amount and starts four delayed routines, which later call the Run methods. The endless motions
 * those methods begin go into one shared list, because nothing else would end them. Collecting
 * sets a flag that stops the fire loop, destroys the listed motions, ends the coin sprays and
 * closes the screen. Both ways of closing pass through Closed, which brings the spin sound back
 * and then reports to the base class.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Yaltor.Machines;

/// <summary>
/// The Yaltor jackpot panel: the 64-bit amount, then from 3 s the lettering pulses, two dragons fly
/// in from the sides, drift and breathe fire, and sparks flash; the collect button pops in at 5 s.
/// It has no tap target: it waits for collect, in auto-spin too. Loop thread only.
/// </summary>
public sealed class YaltorJackpotWinScreen : AbstractJackpotWinScreen
{
    public const float DRAGON_ENTRY = 800f;

    /// <summary>
    /// Seeded with a constant, so the spark routine draws from the same random sequence on a fresh
    /// panel.
    /// </summary>
    private readonly IRandomSource looks = new SeededRandom(0x1ac4b07UL);
    /// <summary>
    /// Motions that run until destroyed: the text pulse and the dragons' drift. Anything endless
    /// added to this screen belongs here, since collect and OnDestroyed only stop what is listed.
    /// </summary>
    private readonly List<Motion> loops = [];
    private bool started;
    /// <summary>
    /// Makes collecting a one-time act and is also the fire loop's signal to stop.
    /// </summary>
    private bool collected;
    private bool collectShown;

    public TextLabel? amountText { get; set; }

    public UiButton? collectButton { get; set; }

    public SceneObject? jackpotText { get; set; }

    public SceneObject? sparks { get; set; }

    public List<SceneObject> sparkPlaceholders { get; set; } = [];

    public LayerAnimation? leftDragon { get; set; }

    public LayerAnimation? rightDragon { get; set; }

    public SceneObject? leftDragonParent { get; set; }

    public SceneObject? rightDragonParent { get; set; }

    public ParticleSystem? leftFire { get; set; }

    public ParticleSystem? rightFire { get; set; }

    public ParticleSystem? innerCoinSpray { get; set; }

    public ParticleSystem? outerCoinSpray { get; set; }

    public Renderable? _dummyJackpotSprite { get; set; }

    /// <summary>
    /// Seconds counted from OnStart. The four delays are read there once, so a change made later
    /// has no effect.
    /// </summary>
    public float _jackpotAnimationDelayFromStart { get; set; } = 3f;

    public float _dragonsAnimationDelayFromStart { get; set; } = 3f;

    public float _jackpotSparksAnimationDelayFromStart { get; set; } = 3f;

    public float _collectButtonAnimationDelayFromStart { get; set; } = 5f;

    public Screen? screen { get; private set; }

    public bool CollectShown => collectShown;

    /// <summary>
    /// Turns true only when both entries have reported in, and is not reset afterwards.
    /// </summary>
    public bool DragonsIn { get; private set; }

    public void RunJackpotTextScaleAnimation()
    {
        if (jackpotText != null)
        {
            loops.Add(YaltorWinPieces.RelativePulse(jackpotText, 0.05f, 1f));
        }
    }

    public void RunJackpotSparksAnimation() => StartRoutine(YaltorWinPieces.Sparks(sparks, sparkPlaceholders, looks, 1f, 2f));

    public void RunCollectButtonScaleAnimation()
    {
        // Keeps a second call from popping the button in again. Without a button the flag stays
        // false.
        if (collectShown || collectButton == null)
        {
            return;
        }

        collectShown = true;
        YaltorWinPieces.PopIn(collectButton.Object);
    }

    /// <summary>Both dragons fly in from 800 units outside; once in place they drift and breathe fire every 3.5 s.</summary>
    public void RunDragonsEnterAnimation()
    {
        // Shared by both entry callbacks, so drift and fire wait for the slower dragon. A missing
        // dragon reports at once, so one dragon alone still brings the count to 2.
        var arrived = 0;
        void Arrived()
        {
            if (++arrived == 2)
            {
                DragonsIn = true;
                Drift(leftDragonParent, 1f);
                Drift(rightDragonParent, -1f);
                StartRoutine(FireLoop());
            }
        }

        EnterFrom(leftDragon, -DRAGON_ENTRY, Arrived);
        EnterFrom(rightDragon, DRAGON_ENTRY, Arrived);
        // Brings the sprite up from the zero alpha that OnStart gave its tint.
        _dummyJackpotSprite?.Fade(1f, 1f).Play();
    }

    public void onCollectButtonPressed()
    {
        if (collected)
        {
            return;
        }

        collected = true;
        collectButton?.Clicked -= OnCollectClicked;
        foreach (var loop in loops)
        {
            loop.Destroy();
        }

        YaltorWinPieces.EndSprays(innerCoinSpray, outerCoinSpray);
        // A live screen closes itself and calls Closed when done. With no screen, or a dead one,
        // nobody would make that call, so it is made here and the object is destroyed by hand.
        if (screen is { IsAlive: true } open)
        {
            open.Close(Closed);
        }
        else
        {
            Closed();
            Object.Destroy();
        }
    }

    protected override void OnStart()
    {
        // A second run would subscribe to the button twice and schedule the routines twice.
        if (started)
        {
            return;
        }

        started = true;
        screen = Object.Get<Screen>();
        collectButton?.Clicked += OnCollectClicked;
        amountText?.Text = Tools.getNumericFormatString(winAmount);
        _dummyJackpotSprite?.Tint = Color.White.WithAlpha(0f);
        // The pieces stay hidden until their delays run out; EnterFrom, for one, switches its
        // dragon back on.
        leftDragon?.Object.SetActive(false);
        rightDragon?.Object.SetActive(false);
        sparks?.SetActive(false);
        collectButton?.Object.SetActive(false);
        StartRoutine(Tools.waitRoutine(_jackpotAnimationDelayFromStart, RunJackpotTextScaleAnimation));
        StartRoutine(Tools.waitRoutine(_dragonsAnimationDelayFromStart, RunDragonsEnterAnimation));
        StartRoutine(Tools.waitRoutine(_jackpotSparksAnimationDelayFromStart, RunJackpotSparksAnimation));
        StartRoutine(Tools.waitRoutine(_collectButtonAnimationDelayFromStart, RunCollectButtonScaleAnimation));
        SoundManager.instance?.stopSpinSound(2f);
        SoundManager.instance?.playEffect(ResourceManager.sharedManager.LoadSound(WIN_SOUND, resourceRequestTag, false));
    }

    protected override void OnDestroyed()
    {
        // Covers a panel destroyed without being collected, when the handler is still attached and
        // the motions are still running.
        collectButton?.Clicked -= OnCollectClicked;
        foreach (var loop in loops)
        {
            loop.Destroy();
        }

        base.OnDestroyed();
    }

    private static void EnterFrom(LayerAnimation? dragon, float offset, Action arrived)
    {
        if (dragon == null)
        {
            arrived();
            return;
        }

        var obj = dragon.Object;
        obj.SetActive(true);
        // The resting place must be read before the shift, because it is the tween's target. A
        // left dragon resting at x = -300 starts at -1100 and flies back to -300 in 0.75 s.
        var place = obj.LocalPosition;
        obj.LocalPosition = place + new Vector3(offset, 0f, 0f);
        new Tween(obj, 0.75f) { OnComplete = _ => arrived() }.Add(new LocalPositionProperty(place)).Play();
    }

    // Up 30, down 60, up 30 (the right one mirrored), endlessly.
    private void Drift(SceneObject? parent, float sign)
    {
        if (parent == null)
        {
            return;
        }

        // The steps are relative and add up to zero (30 - 60 + 30), so the 10 s cycle can repeat
        // without the dragon creeping away. It moves the parent, leaving the dragon's own local
        // position to the entry tween.
        var chain = new TweenChain { Iterations = Motion.Endless };
        chain.Append(new Tween(parent, 2.5f).Add(new PositionProperty(new Vector3(0f, 30f * sign, 0f), isRelative: true)));
        chain.Append(new Tween(parent, 5f).Add(new PositionProperty(new Vector3(0f, -60f * sign, 0f), isRelative: true)));
        chain.Append(new Tween(parent, 2.5f).Add(new PositionProperty(new Vector3(0f, 30f * sign, 0f), isRelative: true)));
        chain.Play();
        loops.Add(chain);
    }

    private IEnumerator FireLoop()
    {
        // Tested once per pass of 0.5 + 3 s. The dragon's animation leads the flames by half a
        // second.
        while (Object.IsAlive && !collected)
        {
            leftDragon?.Play(0);
            rightDragon?.Play(0);
            yield return Wait.Seconds(0.5f);
            leftFire?.Play();
            rightFire?.Play();
            yield return Wait.Seconds(3f);
        }
    }

    private void Closed()
    {
        SoundManager.instance?.playSpinSound(1f);
        OnScreenClose();
    }

    private void OnCollectClicked(UiButton _) => onCollectButtonPressed();
}
