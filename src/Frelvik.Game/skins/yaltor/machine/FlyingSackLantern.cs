/*
 * Takes a lantern to one of three ends: it completes its rise and destroys itself, it shrinks and
 * throws coins, or it fades. The owner calls setPath before startMovement, listens on onPressed,
 * and answers a press with startEndAnimation or startFadeAnimation, both of which first stop the
 * rise through Halt. A finished rise or shrink is reported through onOutOfScreen, at most once per
 * handler set, while a fade reports nothing. OnCreated finds the sprite and the score label that
 * the animations work on, and OnDestroyed ends the held tweens and drops both callbacks.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Yaltor.Machines;

/// <summary>
/// One paper lantern of the lantern sack screen: it rises along its path, and when the player
/// picks it, it shrinks away showing "+amount" and sends seven coins to the win field; a lantern
/// not picked shows a decoy amount and fades where it is. Loop thread only.
/// </summary>
public sealed class FlyingSackLantern : Component
{
    public const string COIN_SOUND = "Sounds/coin_hit_balance_tune";
    public const int END_COINS = 7;
    public const float COIN_GAP_SECONDS = 0.1f;
    public const float COIN_FLIGHT_SECONDS = 0.5f;
    public const float SCORE_RISE = 75f;

    /// <summary>
    /// Null before startMovement and again after Halt, which is what makes IsRising false in both
    /// cases.
    /// </summary>
    private Tween? rise;
    private Tween? shrink;
    private TweenChain? fade;

    public SceneObject? lantern { get; set; }

    public ParticleSystem? fire { get; set; }

    public ParticleSystem? exitParticle { get; set; }

    public UiButton? button { get; set; }

    public SceneObject? scoreObject { get; set; }

    /// <summary>Draws the lantern's size and its shrink time; set by the screen (its own random source).</summary>
    public IRandomSource Looks { get; set; } = new SeededRandom(0x1a47e2UL);

    public SpriteView? spriteRenderer { get; private set; }

    public TextLabel? scoreText { get; private set; }

    public Vector3 startPosition { get; private set; }

    public Vector3 endPosition { get; private set; }

    public Action<FlyingSackLantern>? onPressed { get; set; }

    public Action<FlyingSackLantern>? onOutOfScreen { get; set; }

    /// <summary>The drawn size factor, 0.5 to 1.25.</summary>
    public float SizeFactor { get; private set; } = 1f;

    public bool IsRising => rise is { State: MotionState.Idle or MotionState.Running };

    /// <summary>The lantern's alpha; setting it makes the sprite white at that alpha.</summary>
    public float opacity
    {
        get => spriteRenderer?.Tint.A ?? 1f;
        // The fade tweens drive this property by its name on the component itself; without a
        // sprite a write does nothing and a read gives 1.
        set => spriteRenderer?.Tint = Color.White.WithAlpha(value);
    }

    public void setPath(Vector3 start, Vector3 end)
    {
        // Both ends take the lantern's own local z, so the z of the given points is ignored and
        // the rise stays at one depth.
        var depth = lantern?.LocalPosition.Z ?? 0f;
        startPosition = new Vector3(start.X, start.Y, depth);
        endPosition = new Vector3(end.X, end.Y, depth);
        lantern?.LocalPosition = startPosition;
    }

    public void startMovement(float duration)
    {
        if (lantern == null)
        {
            return;
        }

        // The target is the endPosition left by setPath, so the path has to be set first. SineIn
        // starts slowly and gathers speed.
        rise = new Tween(lantern, duration) { Ease = Ease.SineIn, OnComplete = _ => RoseAway() }.Add(new LocalPositionProperty(endPosition));
        rise.Play();
    }

    /// <summary>The picked lantern's end: it shrinks away, "+score" rises, and once it is gone seven coins fly to <paramref name="balanceDestination"/>.</summary>
    public void startEndAnimation(float duration, Vector3 balanceDestination, SceneObject? coinPrefab, long score)
    {
        // The rise must go first: left running, it would keep moving the lantern and finish in
        // RoseAway, destroying the object in the middle of its end animation.
        Halt();
        if (lantern == null)
        {
            // With nothing to shrink, the end is reported at once, so the owner still gets its
            // signal.
            OutOfScreen();
            return;
        }

        // Takes 55% to 60% of the duration: for 2 s that is 1 s plus 0.1 to 0.2 s, so 1.1 to 1.2
        // s.
        var seconds = (duration * 0.5f) + (Looks.Range(0.05f, 0.1f) * duration);
        shrink = new Tween(lantern, seconds)
        {
            Ease = Ease.BackIn,
            OnComplete = _ =>
            {
                // Unlike RoseAway, this end leaves the object alive, because the coin routine runs
                // on this component.
                StartRoutine(Coins(balanceDestination, coinPrefab));
                OutOfScreen();
            },
        }.Add(new ScaleProperty(new Vector3(0f, 0f, 1f)));
        shrink.Play();
        ShowScore("+" + Tools.getNumericFormatString(score), keepDepth: false);
        if (scoreObject != null)
        {
            // The score climbs for the whole duration, so it is still rising after the shorter
            // shrink has ended.
            new Tween(scoreObject, duration).Add(new LocalPositionProperty(new Vector3(0f, SCORE_RISE, 0f), isRelative: true)).Play();
        }

        exitParticle?.Play();
    }

    /// <summary>A lantern not picked: shows the decoy amount and fades where it stopped.</summary>
    public void startFadeAnimation(long score)
    {
        Halt();
        ShowScore(Tools.getNumericFormatString(score), keepDepth: true);
        // Runs 3.5 s in all: 0.5 s down to alpha 0.4, a hold of 1 s, then 2 s down to 0.
        fade = new TweenChain();
        fade.Append(new Tween(this, 0.5f).Add(new FloatProperty(nameof(opacity), 0.4f)));
        fade.AppendDelay(1f);
        // The score starts to shrink only when this last step begins; both take 2 s, so they
        // vanish together.
        var last = new Tween(this, 2f) { OnBegin = _ => ShrinkScore() }.Add(new FloatProperty(nameof(opacity), 0f));
        fade.Append(last);
        fade.Play();
    }

    protected override void OnCreated()
    {
        spriteRenderer = lantern?.Get<SpriteView>() ?? lantern?.GetInChildren<SpriteView>(includeInactive: true);
        scoreText = scoreObject?.Get<TextLabel>() ?? scoreObject?.GetInChildren<TextLabel>(includeInactive: true);
        SizeFactor = Looks.Range(0.5f, 1.25f);
        if (spriteRenderer != null)
        {
            // One factor scales the sprite and, below, the start sizes of both particle systems,
            // so flame and lantern keep their proportions. It multiplies the current values, so
            // running it twice would scale twice.
            spriteRenderer.Size *= SizeFactor;
        }

        foreach (var particles in new[] { fire, exitParticle })
        {
            if (particles != null)
            {
                particles.StartSize = new FloatRange(particles.StartSize.Min * SizeFactor, particles.StartSize.Max * SizeFactor);
            }
        }

        scoreObject?.SetActive(false);
        button?.Clicked += OnClicked;
    }

    protected override void OnDestroyed()
    {
        button?.Clicked -= OnClicked;
        rise?.Destroy();
        shrink?.Destroy();
        fade?.Destroy();
        Engine.Tweens().StopAll(this);
        onPressed = null;
        onOutOfScreen = null;
    }

    private void Halt()
    {
        fire?.Stop();
        rise?.Destroy();
        rise = null;
        button?.Enabled = false;
    }

    private void ShowScore(string text, bool keepDepth)
    {
        if (scoreObject == null)
        {
            return;
        }

        scoreText?.Text = text;
        // World position, since the score object may hang under another parent than the lantern;
        // only the z depends on keepDepth.
        var at = lantern?.Position ?? Object.Position;
        var depth = keepDepth ? scoreObject.Position.Z : at.Z;
        scoreObject.Position = new Vector3(at.X, at.Y, depth);
        scoreObject.SetActive(true);
    }

    private void ShrinkScore()
    {
        if (scoreObject != null)
        {
            new Tween(scoreObject, 2f).Add(new ScaleProperty(new Vector3(0f, 0f, 1f))).Play();
        }
    }

    private IEnumerator Coins(Vector3 destination, SceneObject? coinPrefab)
    {
        if (coinPrefab == null)
        {
            yield break;
        }

        var from = lantern?.Position ?? Object.Position;
        // Coins become siblings of this object, not its children, and all start from the position
        // read once before the loop.
        var parent = Object.Parent;
        for (var i = 0; i < END_COINS; i++)
        {
            var coin = Engine.Instantiate(coinPrefab, parent);
            // Coins leave at 0, 0.1 … 0.6 s and each flies 0.5 s, so the last lands about 1.1 s
            // after the first start. The flight ends at the lantern's z; the destination's z is
            // not used.
            coin.Position = new Vector3(from.X, from.Y, from.Z - 0.001f);
            coin.SetActive(true);
            new Tween(coin, COIN_FLIGHT_SECONDS)
            {
                OnComplete = _ =>
                {
                    SoundManager.instance?.playEffect(COIN_SOUND);
                    coin.Destroy();
                },
            }.Add(new PositionProperty(new Vector3(destination.X, destination.Y, from.Z))).Play();
            yield return Wait.Seconds(COIN_GAP_SECONDS);
        }
    }

    private void RoseAway()
    {
        // Reporting comes before the destroy, because OnDestroyed clears the callback.
        OutOfScreen();
        Object.Destroy();
    }

    private void OutOfScreen()
    {
        var handler = onOutOfScreen;
        // Cleared before the call, so a handler that leads back here cannot be invoked a second
        // time.
        onOutOfScreen = null;
        handler?.Invoke(this);
    }

    private void OnClicked(UiButton _) => onPressed?.Invoke(this);
}
