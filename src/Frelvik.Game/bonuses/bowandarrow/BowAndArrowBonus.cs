using System.Collections;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Symbols.Animated;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.BowAndArrow;

/// <summary>
/// The archery game: three times the player stops the needle on the power bar, the bow fires and
/// the arrow lands in the ring matching the zone, paying that ring's points. Once per game a shot
/// aimed at green, dark green or black may be taken over by the raccoon (one press in three),
/// which fires three random bonus arrows and uses no try. The spin's score is not used: the game
/// hands back the sum of its ring points once its screen has closed. Main thread only.
/// </summary>
public sealed partial class BowAndArrowBonus : AbstractBonus
{
    public const int TRIES = 3;
    public const string SHOOTING_ANIMATION_TRIGGER = "Shoot";
    public const string RACCOON_BONUS_ANIMATION_TRIGGER = "Start";
    public const string GRAYSCALE_PROPERTY = "_GrayScale";
    public const float RACCOON_CHANCE = 33f;
    public const float BONUS_ARROW_DELAY = 0.1f;
    public const int BONUS_ARROWS = 3;
    public const float SCORE_TWEEN_SECONDS = 1f;
    public const float END_TWEEN_SECONDS = 3f;
    public const float END_WAIT_SECONDS = 3.5f;
    public const float END_SCORE_DROP = 200f;

    /// <summary>The zones of the power bar and the rings of the target.</summary>
    public enum HitArea
    {
        RED = 0,
        YELLOW = 1,
        GREEN = 2,
        DARK_GREEN = 3,

        /// <summary>The needle in no zone; the outer part of the target.</summary>
        BLACK = 4,
    }

    /// <summary>The points of one ring.</summary>
    public sealed class HitAreaScore
    {
        public HitArea hitArea { get; set; }

        public int Score { get; set; }
    }

    private readonly List<Motion> running = [];
    private readonly MaterialPropertyBlock grayscaleBlock = new();
    private int displayedScore;
    private float grayscaleValue;
    private bool busy;
    private bool ending;

    public int tries { get; private set; } = TRIES;

    public int score { get; private set; }

    public bool raccoonAppeared { get; private set; }

    public Screen? screen { get; private set; }

    /// <summary>The shoot button's sprite, greyed while a shot runs (a button drawn without one has its colours greyed).</summary>
    public SpriteView? sprite { get; private set; }

    public List<HitAreaScore> hitAreaScores { get; set; } = [];

    public UiButton? shootButton { get; set; }

    public Animator? powerBarAnimation { get; set; }

    public Animator? bowAnimation { get; set; }

    public Animator? raccoonAnimation { get; set; }

    public BowScript? bowScript { get; set; }

    public RaccoonScript? raccoonScript { get; set; }

    public BowPowerBar? bowPowerBar { get; set; }

    public BowTriesBar? bowTriesBar { get; set; }

    public SceneObject? scoreObject { get; set; }

    public TextLabel? scoreText { get; set; }

    public SceneObject? raccoonObject { get; set; }

    /// <summary>The leaves the raccoon enters through, cloned at each entrance.</summary>
    public SceneObject? raccoonLeaves { get; set; }

    public string m_RaccoonEnteranceSoundEffect { get; set; } = string.Empty;

    public string m_ArrowSoundEffect { get; set; } = string.Empty;

    public string m_BonusEndoundEffect { get; set; } = string.Empty;

    public string m_BackgroundMusic { get; set; } = string.Empty;

    /// <summary>The zones every press aimed at, in order (the raccoon's presses too).</summary>
    public List<HitArea> Presses { get; } = [];

    /// <summary>The rings every arrow landed in, in order, with the points each paid.</summary>
    public List<(HitArea Ring, int Points, bool ByRaccoon)> Hits { get; } = [];

    /// <summary>True while the needle swings and a press shoots.</summary>
    public bool AwaitsShot => !busy && !ending && tries > 0 && shootButton is { Enabled: true };

    public bool RaccoonTurnRunning { get; private set; }

    /// <summary>True once the last try's shot is over and the score slides away.</summary>
    public bool IsEnding => ending;

    public int displayedScoreProp
    {
        get => displayedScore;
        set
        {
            displayedScore = value;
            scoreText?.Text = Tools.getNumericFormatString(value);
        }
    }

    public float grayscaleValueProp
    {
        get => grayscaleValue;
        set
        {
            grayscaleValue = value;
            grayscaleBlock.SetFloat(GRAYSCALE_PROPERTY, value);
            sprite?.SetPropertyBlock(grayscaleBlock);
            ShadeButton(value);
        }
    }

    /// <summary>The spin's score is kept only: the reward comes from the arrows.</summary>
    protected override void PlayBonus(long score)
    {
    }

    protected override void OnCreated()
    {
        shootButton?.Clicked += OnShootClicked;
        bowScript?.onShotFired = BowScript_onShotFired;
        bowScript?.onShootComplete = BowScript_onShootComplete;
        if (raccoonScript is { } raccoon)
        {
            raccoon.onRaccoonStart = RaccoonScript_onRaccoonStart;
            raccoon.onRaccoonStartShooting = RaccoonScript_onRaccoonStartShooting;
            raccoon.onRaccoonShotsFired = RaccoonScript_onRaccoonShotsFired;
            raccoon.onRaccoonComplete = RaccoonScript_onRaccoonComplete;
        }

        screen = Object.Get<Screen>();
        sprite = shootButton?.Object.Get<SpriteView>();
        KeepButtonColours();
    }

    protected override void OnStart()
    {
        if (m_BackgroundMusic.Length > 0)
        {
            SoundManager.instance?.crossInBackgroundMusic(m_BackgroundMusic, resourceRequestTag);
        }

        raccoonObject?.SetActive(false);
        bowTriesBar?.SetTries(tries);
        displayedScoreProp = 0;
    }

    /// <summary>The points of the first ring entry for <paramref name="hitArea"/>; 0 when there is none.</summary>
    public int getHitScore(HitArea hitArea) => hitAreaScores.Find(h => h.hitArea == hitArea)?.Score ?? 0;

    /// <summary>The ring a raccoon's arrow lands in for a draw <paramref name="p"/> from 0 to 100.</summary>
    public static HitArea BonusArrowRing(float p) => p switch
    {
        < 50f => HitArea.BLACK,
        < 75f => HitArea.DARK_GREEN,
        < 85f => HitArea.GREEN,
        < 95f => HitArea.YELLOW,
        _ => HitArea.RED,
    };

    /// <summary>Whether the raccoon may take a press aimed at <paramref name="zone"/> (before the draw).</summary>
    public static bool RaccoonMayCome(HitArea zone) => zone is HitArea.GREEN or HitArea.DARK_GREEN or HitArea.BLACK;

    private void OnShootClicked(UiButton button) => ShootButton_OnClick();

    public void ShootButton_OnClick()
    {
        if (busy || ending || tries <= 0)
        {
            return;
        }

        busy = true;
        powerBarAnimation?.Speed = 0f;
        shootButton?.Enabled = false;
        RunShootBtnGrayscale(1f, 0.5f);
        var zone = bowPowerBar?.Evaluate() ?? HitArea.BLACK;
        Presses.Add(zone);
        if (!raccoonAppeared && RaccoonMayCome(zone) && Engine.Random.Range(0f, 100f) < RACCOON_CHANCE)
        {
            StartRaccoon();
            return;
        }

        CardSounds.Play(this, m_ArrowSoundEffect);
        tries--;
        bowTriesBar?.SetTries(tries);
        if (!HasEvent(bowAnimation, BowScript.SHOOT_COMPLETE_EVENT))
        {
            LogManager.sharedManager.LogError("bow animation has no " + BowScript.SHOOT_COMPLETE_EVENT + " event; the shot completes at once");
            BowScript_onShotFired();
            BowScript_onShootComplete();
            return;
        }

        bowAnimation!.SetTrigger(SHOOTING_ANIMATION_TRIGGER);
    }

    private void StartRaccoon()
    {
        raccoonAppeared = true;
        RaccoonTurnRunning = true;
        raccoonObject?.SetActive(true);
        if (raccoonLeaves != null)
        {
            var leaves = Engine.Instantiate(raccoonLeaves, Object);
            leaves.SetActive(true);
            setZPosition(leaves, Object.Position.Z - 1f);
        }

        if (!HasEvent(raccoonAnimation, RaccoonScript.COMPLETE_EVENT) && !HasSkeletonKey(raccoonAnimation?.Object, RaccoonScript.COMPLETE_EVENT))
        {
            LogManager.sharedManager.LogError("raccoon animation has no " + RaccoonScript.COMPLETE_EVENT + " event; its turn completes at once");
            RaccoonScript_onRaccoonStart();
            RaccoonScript_onRaccoonStartShooting();
            ShootBonusArrows();
            RaccoonScript_onRaccoonComplete();
            return;
        }

        raccoonAnimation!.SetTrigger(RACCOON_BONUS_ANIMATION_TRIGGER);
    }

    /// <summary>Whether some clip of <paramref name="animator"/> raises the event <paramref name="name"/>.</summary>
    public static bool HasEvent(Animator? animator, string name) =>
        animator != null && animator.Layers.Exists(l => l.States.Exists(s => s.Clip?.Events.Any(e => e.Handler == name) == true));

    /// <summary>
    /// Whether <paramref name="obj"/>'s skeletal animation raises <paramref name="name"/>: a clip its
    /// animator's states play (through their skeletal state hooks) is there and keys that event.
    /// </summary>
    public static bool HasSkeletonKey(SceneObject? obj, string name)
    {
        if (obj?.Get<SkeletonAnimation>() is not { } skeleton)
        {
            return false;
        }

        return obj.GetAll<SpineAnimatonState>().Exists(hook =>
            skeleton.HasClip(hook.name) && skeleton.EventKeysOf(hook.name).Any(key => key.Name == name));
    }

    public void BowScript_onShotFired()
    {
        var zone = bowPowerBar?.Evaluate() ?? HitArea.BLACK;
        Land(zone, byRaccoon: false);
        TweenDisplayedScore();
    }

    public void BowScript_onShootComplete()
    {
        if (tries <= 0)
        {
            End();
            return;
        }

        Resume();
    }

    public void RaccoonScript_onRaccoonStart()
    {
        if (raccoonObject != null)
        {
            setZPosition(raccoonObject, Object.Position.Z - 2.5f);
        }

        CardSounds.Play(this, m_RaccoonEnteranceSoundEffect);
    }

    public void RaccoonScript_onRaccoonStartShooting() => CardSounds.Play(this, m_ArrowSoundEffect);

    public void RaccoonScript_onRaccoonShotsFired() => StartRoutine(ShootBonusArrowsRoutine());

    public void RaccoonScript_onRaccoonComplete()
    {
        if (!RaccoonTurnRunning)
        {
            return;
        }

        RaccoonTurnRunning = false;
        raccoonObject?.SetActive(false);
        Resume();
    }

    private void Resume()
    {
        RunShootBtnGrayscale(0f, 0.2f);
        powerBarAnimation?.Speed = 1f;
        shootButton?.Enabled = true;
        busy = false;
    }

    private IEnumerator ShootBonusArrowsRoutine()
    {
        for (var i = 0; i < BONUS_ARROWS; i++)
        {
            if (i > 0)
            {
                yield return Wait.Seconds(BONUS_ARROW_DELAY);
            }

            Land(BonusArrowRing(Engine.Random.Range(0f, 100f)), byRaccoon: true);
        }

        TweenDisplayedScore();
    }

    /// <summary>The raccoon's three arrows landed together, for a raccoon clip that cannot time them.</summary>
    private void ShootBonusArrows()
    {
        for (var i = 0; i < BONUS_ARROWS; i++)
        {
            Land(BonusArrowRing(Engine.Random.Range(0f, 100f)), byRaccoon: true);
        }

        TweenDisplayedScore();
    }

    private void Land(HitArea ring, bool byRaccoon)
    {
        bowScript?.AnimateHit(ring);
        var points = getHitScore(ring);
        score += points;
        Hits.Add((ring, points, byRaccoon));
    }

    private void TweenDisplayedScore() => Play(this.IntTWeenProperty(nameof(displayedScoreProp), score, SCORE_TWEEN_SECONDS));

    public void RunShootBtnGrayscale(float effectValue, float time) =>
        Play(new Tween(this, time) { Ease = Ease.Linear }.Add(new FloatProperty(nameof(grayscaleValueProp), effectValue)));

    public static void setZPosition(SceneObject obj, float z) => obj.Position = obj.Position with { Z = z };

    public void End()
    {
        if (ending)
        {
            return;
        }

        ending = true;
        shootButton?.Enabled = false;
        StartRoutine(EndRoutine());
    }

    private IEnumerator EndRoutine()
    {
        CardSounds.Play(this, m_BonusEndoundEffect);
        if (scoreObject is { } shown)
        {
            Play(new Tween(shown, END_TWEEN_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(2f, 2f, 2f))));
            setZPosition(shown, Object.Position.Z - 3f);
            Play(new Tween(shown, END_TWEEN_SECONDS) { Ease = Ease.Linear }.Add(new PositionProperty(shown.Position - new Vector3(0f, END_SCORE_DROP, 0f))));
        }

        yield return Wait.Seconds(END_WAIT_SECONDS);
        SoundManager.instance?.crossInSpinSound();
        var paid = score;
        if (screen is { } own)
        {
            own.Close(() => EndBonus(paid));
        }
        else
        {
            EndBonus(paid);
            Object.Destroy();
        }
    }

    private void Play(Motion motion)
    {
        running.Add(motion);
        Engine.Tweens().Play(motion);
    }

    protected override void OnDestroyed()
    {
        foreach (var motion in running)
        {
            motion.Destroy();
        }

        shootButton?.Clicked -= OnShootClicked;
        base.OnDestroyed();
    }
}
