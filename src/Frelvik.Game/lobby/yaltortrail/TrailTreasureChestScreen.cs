/*
 * Plays the win screen of a treasure chest as a chain of coroutines driven by timing data. A
 * ChestTimeline lists steps, each a set of ChestCue flags and a wait, and chestOpenAnimation walks
 * that list and starts the effects the flags name. Build makes the scene tree, hangs the screen
 * component on it and wires its references; the owner then sets onCollect and starts
 * runTreasureWinSequence. A tap or the back key ends in onCollectClick, which shrinks the screen,
 * calls onCollect and destroys the object. The subclass differs in its timeline alone.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.YaltorTrail;

/// <summary>What one step of a chest's opening starts.</summary>
[Flags]
public enum ChestCue
{
    None = 0,
    /// <summary>
    /// Each cue is its own bit, so one step can start several at once: CountUp, ChestAnimation and
    /// Backgrounds together make 1 + 2 + 4 = 7. A new cue needs the next free power of two and its
    /// own branch in chestOpenAnimation.
    /// </summary>
    CountUp = 1,
    ChestAnimation = 2,
    Backgrounds = 4,
    Bursts = 8,
    CollectButton = 16,
}

/// <summary>One step of the opening: what starts, then the wait before the next step.</summary>
public readonly record struct ChestStep(ChestCue cues, float wait);

/// <summary>
/// A chest screen's timing: the pop (grow to 1.1, back, wait) and the opening's steps. The
/// count-up and the backgrounds last 2 s, the collect button grows in 0.5 s.
/// </summary>
public sealed record ChestTimeline(float popGrow, float popShrink, float popWait, ChestStep[] opening)
{
    /// <summary>
    /// The count-up runs beside the steps and may outlast them. On the Trail timeline it goes from
    /// 0.1 s to 2.1 s while the button is full size at about 1.6 s, so collecting is possible
    /// before the amount has finished counting.
    /// </summary>
    public const float COUNT_UP_SECONDS = 2f;
    public const float BACKGROUND_SECONDS = 2f;
    public const float BUTTON_SECONDS = 0.5f;

    /// <summary>The trail's chest: the opening starts while the chest still grows; count-up, chest and backgrounds together.</summary>
    public static readonly ChestTimeline Trail = new(0.5f, 0.1f, 0.1f,
    [
        new(ChestCue.CountUp | ChestCue.ChestAnimation | ChestCue.Backgrounds, 0.6f),
        new(ChestCue.Bursts, 0.4f),
        new(ChestCue.CollectButton, 0f),
    ]);

    /// <summary>The jungle skin's chest: the pop ends first, the coins count only after the bursts.</summary>
    public static readonly ChestTimeline Yaltor = new(0.6f, 0.2f, 0.8f,
    [
        new(ChestCue.ChestAnimation, 1f),
        new(ChestCue.Backgrounds, 0.6f),
        new(ChestCue.Bursts, 0.4f),
        new(ChestCue.CountUp, 1.6f),
        new(ChestCue.CollectButton, 0f),
    ]);

    /// <summary>When each cue starts, in seconds from the start of the sequence.</summary>
    public IReadOnlyDictionary<ChestCue, float> CueTimes()
    {
        var times = new Dictionary<ChestCue, float>();
        // The opening begins once popWait has passed, whatever popGrow and popShrink add up to,
        // because popChestAnimation waits for popWait alone. Trail thus gives 0.1, 0.7 and 1.1 s
        // for its three steps, and Yaltor 0.8, 1.8, 2.4, 2.8 and 4.4 s for its five.
        var t = popWait;
        foreach (var step in opening)
        {
            // None has to be left out by hand, since HasFlag of a zero value is true for any step.
            foreach (var cue in Enum.GetValues<ChestCue>().Where(c => c != ChestCue.None && step.cues.HasFlag(c)))
            {
                // A cue named in two steps would keep the later time.
                times[cue] = t;
            }

            // The 0.5 s in which the collect button grows is not added here, though
            // chestOpenAnimation waits for it. The times agree with the playback as long as
            // CollectButton stays in the last step.
            t += step.wait;
        }

        return times;
    }
}

/// <summary>
/// "TreasureChestScreen": the chest pops and opens, the coin and diamond backgrounds grow, the
/// bursts fire, the won amount counts up and the collect button grows in; collect (or back, once
/// the button is in) closes the screen once and then calls <see cref="onCollect"/>. The timing is
/// <see cref="timeline"/>.
/// </summary>
public class TrailTreasureChestScreen : Component
{
    public const string SCREEN_NAME = "TreasureChestScreen";
    public const string WIN_SOUND = "trail_chest_win";
    public const float CLOSE_SECONDS = 0.3f;

    private long winAmountValue;
    /// <summary>
    /// Set by the first collect and never cleared, so a second tap or a back key during the closing
    /// shrink does nothing.
    /// </summary>
    private bool collected;

    public ChestTimeline timeline { get; protected set; } = ChestTimeline.Trail;

    public TextLabel? winAmountText { get; set; }

    public Action? onCollect { get; set; }

    public UiButton? collectButton { get; set; }

    public SceneObject? chestObject { get; set; }

    /// <summary>The chest's picture: closed, then open (its opening animation).</summary>
    public SpriteView? chestAnimator { get; set; }

    public string chestOpenSprite { get; set; } = YaltorTrailArt.CHEST_OPEN;

    public List<ParticleSystem> particleSystemsArray { get; } = [];

    public SceneObject? coinsBackground { get; set; }

    public SceneObject? diamondsBackground { get; set; }

    public string treasureWinSound { get; set; } = WIN_SOUND;

    /// <summary>
    /// Read by the back key alone; a tap on the button goes straight to onCollectClick.
    /// </summary>
    public bool canCollect { get; private set; }

    /// <summary>The chest animation played (tests read it).</summary>
    public bool chestOpened { get; private set; }

    public bool burstsPlayed { get; private set; }

    /// <summary>
    /// Setting the amount also rewrites the label, so CountUp only has to assign it. The invariant
    /// culture keeps the grouping the same on any device: 1234567 shows as 1,234,567.
    /// </summary>
    public long winAmount
    {
        get => winAmountValue;
        set
        {
            winAmountValue = value;
            winAmountText?.Text = value.ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The pop, then the opening with <paramref name="totalWinAmountValue"/>, each waited for.</summary>
    public IEnumerator runTreasureWinSequence(long totalWinAmountValue)
    {
        yield return StartRoutine(popChestAnimation());
        yield return StartRoutine(chestOpenAnimation(totalWinAmountValue));
    }

    public IEnumerator popChestAnimation()
    {
        if (treasureWinSound.Length > 0)
        {
            // With no sound manager the effect is skipped and the sequence goes on; with no config
            // loaded the tag is empty.
            SoundManager.Slot.ValueOrNull?.playEffect(treasureWinSound, Kernel.Config.GameConfig.data?.TRAIL_CONFIGURATION.LobbyTag ?? string.Empty);
        }

        if (chestObject != null)
        {
            // Started without waiting, so the pop runs beside the wait below. Trail waits 0.1 s of
            // a 0.6 s pop and opens the chest while it grows; Yaltor waits 0.8 s, the full 0.6 +
            // 0.2.
            StartRoutine(Pop(chestObject));
        }

        yield return Wait.Seconds(timeline.popWait);
    }

    /// <summary>
    /// Cues of one step start in the order of the branches below, not in the order the timeline
    /// writes them. Only the collect button's growth is waited for; the others run on while the
    /// steps advance.
    /// </summary>
    public IEnumerator chestOpenAnimation(long amount)
    {
        foreach (var step in timeline.opening)
        {
            if (step.cues.HasFlag(ChestCue.CountUp))
            {
                StartRoutine(CountUp(amount));
            }

            if (step.cues.HasFlag(ChestCue.ChestAnimation))
            {
                chestOpened = true;
                chestAnimator?.Sprite = chestOpenSprite;
            }

            if (step.cues.HasFlag(ChestCue.Backgrounds))
            {
                foreach (var background in new[] { coinsBackground, diamondsBackground })
                {
                    if (background != null)
                    {
                        // Grow starts from the scale the object has, so the fans open from nothing
                        // only because Build leaves them at zero.
                        StartRoutine(Grow(background, ChestTimeline.BACKGROUND_SECONDS));
                    }
                }
            }

            if (step.cues.HasFlag(ChestCue.Bursts))
            {
                burstsPlayed = true;
                particleSystemsArray.ForEach(p => p.Play());
            }

            if (step.cues.HasFlag(ChestCue.CollectButton))
            {
                if (collectButton != null)
                {
                    yield return StartRoutine(Grow(collectButton.Object, ChestTimeline.BUTTON_SECONDS));
                }

                // Set after the button has reached full size, or at once when there is no button,
                // so the back key can still close such a screen.
                canCollect = true;
            }

            if (step.wait > 0f)
            {
                yield return Wait.Seconds(step.wait);
            }
        }
    }

    /// <summary>Collects once: the button is let go, the screen closes, then <see cref="onCollect"/>.</summary>
    public void onCollectClick()
    {
        if (collected)
        {
            return;
        }

        // Set before the routine starts, so no second closing can begin. OnDestroyed removes the
        // handler again later, which is harmless for a handler already gone.
        collected = true;
        collectButton?.Clicked -= Clicked;
        StartRoutine(CloseThenCollect());
    }

    /// <summary>The back key collects only once the collect button is in.</summary>
    public bool onBackButtonPress()
    {
        if (canCollect)
        {
            onCollectClick();
        }

        // True is returned whether or not collecting began, so the caller cannot tell the two
        // apart by the result.
        return true;
    }

    protected override void OnStart() => collectButton?.Clicked += Clicked;

    protected override void OnDestroyed() => collectButton?.Clicked -= Clicked;

    private void Clicked(UiButton pressed) => onCollectClick();

    private IEnumerator CloseThenCollect()
    {
        var elapsed = 0f;
        while (elapsed < CLOSE_SECONDS)
        {
            // Shrinks from 1 rather than from the present scale: 0.15 s into the 0.3 s gives 0.5.
            var s = 1f - (elapsed / CLOSE_SECONDS);
            Object.LocalScale = new Vector3(s, s, 1f);
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
        }

        // No yield follows, so the remaining lines run in this same step even though the object is
        // now inactive. The callback is cleared before it is called, and the object is destroyed
        // last, so it still exists while the callback runs.
        Object.SetActive(false);
        var collect = onCollect;
        onCollect = null;
        collect?.Invoke();
        Object.Destroy();
    }

    private IEnumerator Pop(SceneObject chest)
    {
        yield return StartRoutine(ScaleTo(chest, 1.1f, timeline.popGrow));
        yield return StartRoutine(ScaleTo(chest, 1f, timeline.popShrink));
    }

    private IEnumerator CountUp(long amount)
    {
        // Counts on from the amount shown now, which is 0 on a new screen.
        var from = winAmount;
        var elapsed = 0f;
        while (elapsed < ChestTimeline.COUNT_UP_SECONDS)
        {
            // The product is taken in double, which keeps digits of large amounts that float would
            // lose, and the cast drops the fraction. From 0 to 1000, 0.5 s of the 2 s gives 250.
            winAmount = from + (long)((amount - from) * (double)(elapsed / ChestTimeline.COUNT_UP_SECONDS));
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
        }

        // The loop stops short of the full share, so the exact amount is set here.
        winAmount = amount;
    }

    private IEnumerator Grow(SceneObject target, float seconds) => ScaleTo(target, 1f, seconds);

    private IEnumerator ScaleTo(SceneObject target, float to, float seconds)
    {
        // X stands for the whole scale, as X and Y are always written equal here. A routine
        // started after another therefore goes on from where that one ended: Pop's shrink begins
        // at 1.1.
        var from = target.LocalScale.X;
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            var s = from + ((to - from) * elapsed / seconds);
            target.LocalScale = new Vector3(s, s, 1f);
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
        }

        // Lands exactly on the target whatever the last frame's length. With zero seconds the loop
        // is skipped, so nothing is divided by zero and the target is set at once.
        target.LocalScale = new Vector3(to, to, 1f);
    }

    /// <summary>The chest screen's template with the component of <typeparamref name="T"/>: rays, the chest, the coin and gem fans, the amount and COLLECT.</summary>
    public static SceneObject Build<T>()
        where T : TrailTreasureChestScreen, new()
    {
        var root = new SceneObject(SCREEN_NAME) { SortingOrder = 300, LocalPosition = new Vector3(0f, 0f, -12f) };
        var dim = SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(4000f, 3000f), Color.Black.WithAlpha(0.72f), Vector3.Zero, 300);
        dim.Object.Add(new BoxCollider { Size = new Vector2(4000f, 3000f) });
        // This button gets no handler, so a tap that lands on the dim starts nothing on the
        // screen.
        dim.Object.Add(new UiButton());
        var rays = new SceneObject("Rays", root) { SortingOrder = 301, LocalPosition = new Vector3(0f, 60f, 0f) };
        SceneArt.Rays(rays, 18, 900f, 120f, 16f, YaltorTrailArt.Gold, 0.35f, 0.15f, 301);
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(700f, 600f), SceneArt.Hex("#fff3a0").WithAlpha(0.55f), new Vector3(0f, 60f, 0f), 302, 160f);

        var coins = new SceneObject("CoinsBackground", root) { LocalPosition = new Vector3(0f, 90f, 0f), LocalScale = Vector3.Zero, SortingOrder = 303 };
        for (var i = 0; i < 11; i++)
        {
            // Eleven coins spread over an arch from 18 to 162 degrees, 14.4 apart: the first sits
            // at about (285, 62), the sixth at the top, (0, 200). The 10 is the count less one, so
            // change both together.
            var angle = MathF.PI * (0.1f + (0.8f * i / 10f));
            var at = new Vector3(MathF.Cos(angle) * 300f, MathF.Sin(angle) * 200f, 0f);
            SceneArt.Ball(coins, "CoinEdge", new Vector2(70f, 70f), YaltorTrailArt.Gold, YaltorTrailArt.DeepGold, at, 303);
            SceneArt.Ball(coins, "CoinFace", new Vector2(50f, 50f), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#d98c12"), at, 304);
        }

        var gems = new SceneObject("DiamondsBackground", root) { LocalPosition = new Vector3(0f, 90f, 0f), LocalScale = Vector3.Zero, SortingOrder = 305 };
        var gemColours = new[] { SceneArt.Hex("#4fd8ff"), SceneArt.Hex("#ff4fa8"), SceneArt.Hex("#7dff6a") };
        for (var i = 0; i < 6; i++)
        {
            // Six gems from 27 to 153 degrees on a smaller arch, the divisor again the count less
            // one; the colours repeat after three.
            var angle = MathF.PI * (0.15f + (0.7f * i / 5f));
            var at = new Vector3(MathF.Cos(angle) * 190f, (MathF.Sin(angle) * 140f) + 30f, 0f);
            var gem = SceneArt.Ball(gems, "Gem", new Vector2(46f, 46f), SceneArt.Lighter(gemColours[i % 3], 0.4f), SceneArt.Darker(gemColours[i % 3], 0.4f), at, 305);
            gem.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
            SceneArt.Shine(gems, new Vector2(16f, 6f), at + new Vector3(-6f, 8f, 0f), 306, 0.8f);
        }

        var chest = new SceneObject("Chest", root) { LocalPosition = new Vector3(0f, 40f, 0f), SortingOrder = 310 };
        var picture = chest.Add(new SpriteView { Sprite = YaltorTrailArt.CHEST, Size = YaltorTrailArt.ChestSize * 2f });
        var sparks = SceneArt.Sparkles(root, "Sparks", new Vector2(500f, 300f), YaltorTrailArt.Gold, 312, playOnStart: false);
        sparks.Object.LocalPosition = new Vector3(0f, 120f, 0f);
        var plate = SceneArt.Rounded(root, "AmountPlate", new Vector2(620f, 110f), 40f, SceneArt.Hex("#3a1a06"), SceneArt.Hex("#1a0800"), new Vector3(0f, -250f, 0f), 314);
        SceneArt.Outline(root, "AmountRim", ShapeKind.RoundedRectangle, new Vector2(620f, 110f), 6f, YaltorTrailArt.Gold, new Vector3(0f, -250f, 0f), 315, 40f);
        var amount = SceneArt.Label(root, "Amount", "0", 72f, YaltorTrailArt.Gold, new Vector3(0f, -250f, 0f), 316);
        amount.OutlineWidth = 5f;
        amount.OutlineColor = SceneArt.Hex("#5a2a00");
        var title = SceneArt.Label(root, "Title", "TREASURE FOUND!", 64f, Color.White, new Vector3(0f, 360f, 0f), 316);
        title.OutlineWidth = 6f;
        title.OutlineColor = SceneArt.Hex("#0a4a1e");
        plate.Object.SetActive(true);
        var collect = SceneArt.PillButton(root, "CollectButton", "COLLECT", new Vector2(380f, 110f), new Vector3(0f, -390f, 0f), SceneArt.Hex("#5fe03a"), SceneArt.Hex("#1d7a00"), SceneArt.Hex("#fff1a8"), YaltorTrailArt.DeepGold, 318);
        // Must be zero, or the button would show before its cue and Grow would have nothing to
        // grow.
        collect.Object.LocalScale = Vector3.Zero;
        var screen = new T
        {
            winAmountText = amount,
            collectButton = collect,
            chestObject = chest,
            chestAnimator = picture,
            coinsBackground = coins,
            diamondsBackground = gems,
        };
        screen.particleSystemsArray.Add(sparks);
        // Added after its references are set, so OnStart finds the collect button to subscribe to.
        root.Add(screen);
        return root;
    }
}

/// <summary>The jungle skin's chest screen: the same screen on the skin's own timing.</summary>
public sealed class YaltorTrailTreasureChestScreen : TrailTreasureChestScreen
{
    /// <summary>
    /// Runs after the base initialiser has set Trail, and so replaces it before any routine reads
    /// the timeline.
    /// </summary>
    public YaltorTrailTreasureChestScreen() => timeline = ChestTimeline.Yaltor;
}
