/*
 * Runs the timed-challenge side of the displayer: a fill bar with its tooltip, a text with a
 * symbol icon, sparks from collected symbols and the win screen. OnNewChallenge stores the
 * challenge and writes its text, while resetBar or setInitialBarProgression puts the bar at a
 * starting value without animation. From there setBarProgression animates each change, using the
 * stored progress to tell a new step from a repeat and the stored challenge to choose its sound.
 * The tooltip runs separately: a bar click starts its chain and the next spin start cuts it short.
 * Animations are started and left running, so the routines here end without waiting for them.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Features.Collect.TimedChallenges;
using Frelvik.Game.Features.Collect.TimedChallenges.Themes;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Themes.Sparta;

public sealed partial class SpartaDisplayer
{
    public const float BAR_SECONDS = 1f;
    public const float FLASH_SECONDS = 1f;
    /// <summary>
    /// Follows the flash, so the tint needs 1.5 s in all and settles half a second after the fill
    /// has arrived.
    /// </summary>
    public const float SETTLE_SECONDS = 0.5f;
    public const float TOOLTIP_FADE_SECONDS = 0.3f;
    public const float TOOLTIP_HOLD_SECONDS = 7f;
    public const float COPY_SECONDS = 0.5f;
    public const float FLIGHT_SECONDS = 0.75f;

    /// <summary>The world point the collected sparks curve through on their way to the bar.</summary>
    public static readonly Vector2 FlightBend = new(512f, 400f);

    /// <summary>
    /// Tint the fill returns to after its white flash; white is brighter than this grey, which is
    /// what makes the flash visible.
    /// </summary>
    public static readonly Color FillRest = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Write it through BarFillPercent, or the clamp is skipped and the progress bar no longer
    /// matches.
    /// </summary>
    private float m_BarFillPercent;

    public SceneObject? m_ChallengeTextObject { get; set; }

    public TextLabel? m_ChallengeText { get; private set; }

    public SpriteView? m_SymbolCollectionSprite { get; set; }

    /// <summary>
    /// Icon place for two-digit goals; the second target serves three-digit ones.
    /// </summary>
    public SceneObject? m_SymbolCollectTextTarget1 { get; set; }

    public SceneObject? m_SymbolCollectTextTarget2 { get; set; }

    /// <summary>
    /// Its local position is copied to the icon, so both mean the same place only under the same
    /// parent space.
    /// </summary>
    public SceneObject? spriteRelocationObject { get; set; }

    public ProgressBar? m_BarFillSprite { get; set; }

    public Tween? m_ActiveBarFillTween { get; private set; }

    /// <summary>
    /// Progress last shown. An equal value makes setBarProgression stop after the tooltip, so
    /// whoever moves the bar directly must set this too.
    /// </summary>
    public int m_BarPreviousProgress { get; private set; }

    public UiButton? barButton { get; set; }

    public Renderable? tooltip { get; set; }

    public TextLabel? tooltipText { get; set; }

    /// <summary>
    /// Null until the first bar click; it keeps its reference after being destroyed.
    /// </summary>
    public TweenChain? toolTipChain { get; private set; }

    public TimedChallenge? m_ActiveChallengeData { get; private set; }

    public SceneObject? m_ParticleToShootPrefab { get; set; }

    public SceneObject? m_ParticleExplosionPrefab { get; set; }

    /// <summary>
    /// Parent and end point of the sparks; without it neither spark nor burst is made.
    /// </summary>
    public SceneObject? m_ParticleTarget { get; set; }

    public SceneObject? m_BarResetParticlesPrefab { get; set; }

    public SceneObject? m_WinScreenPrefab { get; set; }

    public string? m_CollectSound { get; set; }

    public string? m_BarCompleteSound { get; set; }

    public string? m_AnnouncerSound { get; set; }

    public string? m_BarEmptySound { get; set; }

    /// <summary>The open challenge win screen, until the player closes it.</summary>
    public ZuvozodaDovoChallengeWinScreen? OpenWinScreen { get; private set; }

    /// <summary>The shown fill, 0 to 1: clips the fill sprite to the left part of that width.</summary>
    public float BarFillPercent
    {
        get => m_BarFillPercent;
        set
        {
            // Math.Clamp lets NaN through, so non-finite values become 0 first. A progress of 12
            // on a goal of 10 gives 1.2 and is held at 1.
            m_BarFillPercent = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            m_BarFillSprite?.progress = m_BarFillPercent;
        }
    }

    /// <summary>
    /// An iterator, so nothing happens until the routine is run; it then finishes in one step while
    /// the tweens play on.
    /// </summary>
    public IEnumerator setBarProgression(int challengeProgress, int challengeGoal)
    {
        // Comes before the repeat check, so a changed goal reaches the tooltip even when the
        // progress is the same.
        WriteTooltip(challengeProgress, challengeGoal);
        if (challengeProgress == m_BarPreviousProgress)
        {
            yield break;
        }

        m_BarPreviousProgress = challengeProgress;
        // Repeats have already left above, so the same finished progress does not announce twice.
        if (challengeProgress >= challengeGoal)
        {
            Play(m_AnnouncerSound);
        }

        // Spin-count challenges fill without the collect sound, as does a bar with no challenge
        // stored yet.
        if (m_ActiveChallengeData is { } active && active.challengeType != eTimedChallengeType.NUMBER_OF_SPINS)
        {
            Play(m_CollectSound);
        }

        // Two live tweens would both write the fill. The new one carries on from the fill now
        // shown, so a quick second step does not jump.
        m_ActiveBarFillTween?.Destroy();
        // Animating the property rather than the field sends each value through the clamp and on
        // to the bar. Progress 3 of 12 aims at 0.25.
        m_ActiveBarFillTween = new Tween(this, BAR_SECONDS) { Ease = Ease.Linear }.Add(new FloatProperty(nameof(BarFillPercent), Share(challengeProgress, challengeGoal)));
        m_ActiveBarFillTween.Play();
        if (m_BarFillSprite?.clippedSprite is { IsAlive: true } fill)
        {
            // Ends a flash still running from the previous step, which would otherwise compete for
            // the same tint.
            Engine.Tweens().StopAll(fill);
            new TweenChain()
                .Append(new Tween(fill, FLASH_SECONDS).Add(new RenderTintProperty(Color.White)))
                .Append(new Tween(fill, SETTLE_SECONDS).Add(new RenderTintProperty(FillRest)))
                .Play();
        }
    }

    /// <summary>
    /// Each collected symbol bursts, a white copy swells and fades on its cell, and a spark curves
    /// through the screen's upper middle into the bar. Ends at once; the motion runs on.
    /// </summary>
    public IEnumerator runSymbolCollection(List<TimedChallengeSideExperienceSymbolData> _sideExperienceResultSymbols)
    {
        foreach (var record in _sideExperienceResultSymbols ?? [])
        {
            if (record.symbol is not { IsAlive: true } symbol)
            {
                // A symbol already gone gives neither spark nor copy; the others still play.
                continue;
            }

            var at = symbol.Object.Position;
            Spark(at);
            if (symbol.graphicsNode is { IsAlive: true } graphic)
            {
                // Belongs to the displayer, not the reel, so it stays on its spot if the symbol
                // moves or goes; the raised sorting order draws it above the original.
                var copyObject = new SceneObject("CollectedCopy", Object) { SortingOrder = graphic.Object.SortingOrder + 5 };
                copyObject.Position = at with { Z = at.Z - 0.25f };
                copyObject.LocalScale = graphic.Object.LocalScale;
                var copy = copyObject.Add(new SpriteView { Sprite = graphic.Sprite, Size = graphic.Size, Collection = graphic.Collection, Tint = Color.White });
                new Tween(copyObject, COPY_SECONDS).Add(new ScaleProperty(new Vector3(1.5f, 1.5f, 1.5f))).Play();
                new Tween(copy, COPY_SECONDS)
                {
                    OnComplete = _ =>
                    {
                        Engine.Tweens().StopAll(copy);
                        copyObject.Destroy();
                    },
                }.Add(new ColorProperty(Color.White with { A = 0f })).Play();
            }
        }

        yield break;
    }

    /// <summary>
    /// Sets the bar at once, for progress that already exists. Storing the progress keeps a
    /// following setBarProgression with the same value from animating or sounding.
    /// </summary>
    public void setInitialBarProgression(int challengeProgress, int challengeGoal)
    {
        WriteTooltip(challengeProgress, challengeGoal);
        m_BarPreviousProgress = challengeProgress;
        // A tween left alive would overwrite the fill set on the next line.
        m_ActiveBarFillTween?.Destroy();
        BarFillPercent = Share(challengeProgress, challengeGoal);
    }

    public void onChallengeComplete(TimedChallengeResultData challengeData, Action onWinScreenClose)
    {
        ArgumentNullException.ThrowIfNull(challengeData);
        ArgumentNullException.ThrowIfNull(onWinScreenClose);
        var opened = ZuvozodaDovoChallengeWinScreen.Open(
            Engine,
            m_WinScreenPrefab,
            challengeData,
            screen => OpenWinScreen = screen,
            () =>
            {
                // Cleared before the callback, so code that runs on closing already sees no open
                // screen.
                OpenWinScreen = null;
                onWinScreenClose();
            },
            $"{m_MachineSettings?.machineTag ?? Name}: the Sparta challenge has no win screen; the next challenge starts at once");
        if (opened is not null)
        {
            Play(m_BarCompleteSound);
        }
    }

    /// <summary>
    /// Places the icon by the digits of the goal, then shows it. Any count other than 2 or 3 leaves
    /// it where it was.
    /// </summary>
    public void setSymbolCollectionSprite(string spriteName, int numberOfDigits, int remainingDuration)
    {
        if (m_SymbolCollectionSprite is not { IsAlive: true } icon)
        {
            return;
        }

        var place = numberOfDigits switch
        {
            3 => m_SymbolCollectTextTarget2?.Position,
            2 => m_SymbolCollectTextTarget1?.Position,
            _ => null,
        };
        if (place is { } world)
        {
            icon.Object.Position = world;
        }

        // Runs after the digit placement on purpose: with the time up, this position wins.
        if (remainingDuration < 1 && spriteRelocationObject is { } relocation)
        {
            icon.Object.LocalPosition = relocation.LocalPosition;
        }

        icon.Object.SetActive(true);
        // An empty name keeps the picture already shown.
        if (!string.IsNullOrEmpty(spriteName))
        {
            icon.Sprite = spriteName;
        }
    }

    public void setNonSymbolCollectChallenge() => m_SymbolCollectionSprite?.Object.SetActive(false);

    /// <summary>Empties the bar for the next challenge; its first step then animates from zero.</summary>
    public void resetBar(TimedChallenge? challenge)
    {
        // Without a challenge the tooltip reads 0 / 0.
        var goal = challenge?.challengeGoal ?? 0;
        tooltipText?.Text = "0 / " + goal.ToString(CultureInfo.InvariantCulture) + "\n COLLECTED";
        Play(m_BarEmptySound);
        m_ActiveBarFillTween?.Destroy();
        BarFillPercent = 0f;
        // Makes the next challenge's first non-zero progress count as a change; a report of 0
        // stays still.
        m_BarPreviousProgress = 0;
        if (m_BarResetParticlesPrefab is not null)
        {
            var burst = Engine.Instantiate(m_BarResetParticlesPrefab);
            burst.SetActive(true);
            burst.Destroy(3f);
        }
    }

    /// <summary>
    /// Changes the text and the icon's place only; the bar and tooltip are left to resetBar or
    /// setInitialBarProgression.
    /// </summary>
    public void OnNewChallenge(TimedChallenge challenge)
    {
        ArgumentNullException.ThrowIfNull(challenge);
        m_ActiveChallengeData = challenge;
        var timeUp = challenge.remainingDuration < 1;
        if (m_SymbolCollectionSprite is { IsAlive: true } icon)
        {
            if (challenge.challengeType == eTimedChallengeType.COLLECT_SYMBOL && timeUp)
            {
                // Without the relocation object the icon stays put; the digit placement is not
                // tried instead.
                if (spriteRelocationObject is { } relocation)
                {
                    icon.Object.LocalPosition = relocation.LocalPosition;
                }
            }
            else if (TimedChallengeSideExperienceDisplayer.Digits(challenge.challengeGoal) switch { 2 => m_SymbolCollectTextTarget1, 3 => m_SymbolCollectTextTarget2, _ => null } is { } target)
            {
                icon.Object.Position = target.Position;
            }
        }

        m_ChallengeText?.Text = ZuvozodaDovoChallengeAnimator.getChallengeDescriptionByType(challenge.challengeType, challenge.challengeGoal, timeUp);
    }

    public void simulateBarClick()
    {
        if (barButton is { IsAlive: true } button)
        {
            button.SimulateClick();
        }
        else
        {
            // With no live button the handler is called directly, so the tooltip still opens.
            onBarClick();
        }
    }

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult)
    {
        if (toolTipChain is null)
        {
            return;
        }

        // Must come before the new fades, because it stops whatever tweens run on the two parts.
        // Destroying the chain then keeps its delayed fade-out from starting later.
        StopTooltipTweens(Engine);
        toolTipChain.Destroy();
        tooltip?.Fade(TOOLTIP_FADE_SECONDS, 0f).Play();
        tooltipText?.Fade(TOOLTIP_FADE_SECONDS, 0f).Play();
    }

    public void setTextChallengeOver(TimedChallenge? challenge)
    {
        if (challenge is null || m_ChallengeText is null)
        {
            return;
        }

        if (challenge.challengeType == eTimedChallengeType.COLLECT_SYMBOL && m_SymbolCollectionSprite is { IsAlive: true } icon && spriteRelocationObject is { } relocation)
        {
            icon.Object.LocalPosition = relocation.LocalPosition;
        }

        // Passes true for the time-up argument, whatever duration the challenge still has.
        m_ChallengeText.Text = ZuvozodaDovoChallengeAnimator.getChallengeDescriptionByType(challenge.challengeType, challenge.challengeGoal, true);
    }

    /// <summary>The tooltip fades in, holds 7 s and fades out.</summary>
    public void onBarClick()
    {
        // Also stops the fades begun at spin start, which are not part of the chain. A click 5 s
        // into the hold therefore starts a full 7 s again.
        StopTooltipTweens(Engine);
        toolTipChain?.Destroy();
        var show = new TweenFlow();
        var hide = new TweenFlow();
        foreach (var part in new Renderable?[] { tooltip, tooltipText }.OfType<Renderable>())
        {
            show.Insert(0f, part.Fade(TOOLTIP_FADE_SECONDS, 1f));
            hide.Insert(0f, part.Fade(TOOLTIP_FADE_SECONDS, 0f));
        }

        toolTipChain = new TweenChain().Append(show).AppendDelay(TOOLTIP_HOLD_SECONDS).Append(hide);
        toolTipChain.Play();
    }

    /// <summary>
    /// Takes the engine as an argument because OnDestroyed calls it too, where there may be no
    /// current engine.
    /// </summary>
    private void StopTooltipTweens(Engine engine)
    {
        foreach (var part in new Renderable?[] { tooltip, tooltipText }.OfType<Renderable>())
        {
            engine.Tweens().StopAll(part);
        }
    }

    private void WriteTooltip(int progress, int goal) =>
        tooltipText?.Text = progress.ToString(CultureInfo.InvariantCulture) + " / " + goal.ToString(CultureInfo.InvariantCulture) + "\n COLLECTED";

    // The fill share; a goal below 1 shows an empty bar.
    private static float Share(int progress, int goal) => goal < 1 ? 0f : (float)progress / goal;

    // A spark from the symbol curving into the bar, and a burst where it starts.
    private void Spark(Vector3 at)
    {
        if (m_ParticleTarget is not { IsAlive: true } target)
        {
            return;
        }

        var start = at with { Z = at.Z - 0.5f };
        if (m_ParticleExplosionPrefab is not null)
        {
            var burst = Engine.Instantiate(m_ParticleExplosionPrefab);
            burst.SetParent(target, false);
            burst.Position = start;
            burst.SetActive(true);
            burst.Destroy(2f);
        }

        if (m_ParticleToShootPrefab is null)
        {
            return;
        }

        var spark = Engine.Instantiate(m_ParticleToShootPrefab);
        spark.SetParent(target, false);
        // Set after parenting, so that the local position read for the path is this world point
        // seen from the target.
        spark.Position = start;
        spark.SetActive(true);
        var targetAt = target.Position;
        // The bend as an offset from the target, used as a local point, which presumes a target
        // without rotation or scale. With the target at (100, 700) it is (412, -300).
        var bend = new Vector3(FlightBend.X - targetAt.X, FlightBend.Y - targetAt.Y, 0f);
        // All three points are local to the target, so the path ends at its origin, slightly
        // nearer in depth.
        var path = new CatmullRomPath([spark.LocalPosition, bend, new Vector3(0f, 0f, -0.1f)]);
        new Tween(spark, FLIGHT_SECONDS)
        {
            OnComplete = _ =>
            {
                // A spark with a trail leaves its ending to that trail; one without is destroyed
                // on arrival.
                if (spark.Get<OneTimeParticleTrail>() is { } trail)
                {
                    trail.DestroyParticles();
                }
                else
                {
                    spark.Destroy();
                }
            },
        }.Add(new PathProperty(path, local: true)).Play();
    }

    private void OnBarButton(UiButton button) => onBarClick();
}
