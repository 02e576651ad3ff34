/*
 * Drives the challenge bar: progress, description, tooltip and the opening of the win screen.
 * OnNewChallenge stores the challenge and writes its text, setInitialBarProgression shows a
 * starting state without animation, and setBarProgression animates each later change. Progress
 * passes through BarValue, whose setter sizes the fill and its glow and moves the tip, so a tween
 * on that one number keeps them in step. The running tweens are kept in properties so that a newer
 * change can destroy them first. The tooltip has a chain of its own, started by a touch and cut
 * short by the next spin.
 */
using System.Collections;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Collect.TimedChallenges.Themes;

/// <summary>
/// The themed challenge bar: a horizontal fill with a glowing tip, the challenge's description
/// with the symbol to collect inside it, a tooltip shown when the bar is touched, symbols flying
/// from the reels into the bar and the win screen of a completed challenge.
/// </summary>
public sealed partial class ZuvozodaDovoChallengeAnimator : Component, ITimedChallengeAnimator
{
    /// <summary>The fill's full width and the tip's offset, in the bar's units: the tip stands at value × 783 − 80.</summary>
    public const float FILL_WIDTH = 783f;
    /// <summary>
    /// Repeated as a plain 80 in the BarValue setter and as −80 where the tip is built, so a change
    /// here has to be made there too.
    /// </summary>
    public const float FILL_LEFT = -80f;

    public const float BAR_SECONDS = 1f;
    public const float FLASH_SECONDS = 0.5f;
    public const float SHINE_SECONDS = 0.8f;
    public const float RESET_SECONDS = 3f;
    public const float TOOLTIP_FADE_SECONDS = 0.3f;
    public const float TOOLTIP_HOLD_SECONDS = 7f;
    public const float FLIGHT_SECONDS = 1.5f;
    public const float COPY_SECONDS = 0.5f;

    /// <summary>
    /// Tint the fill flashes to when progress arrives; FillRest is the half-bright tint it returns
    /// to and also the one it is built with, so the flash reads as a brightening.
    /// </summary>
    public static readonly Color FillFlash = new(1f, 1f, 1f, 1f);
    public static readonly Color FillRest = new(0.5f, 0.5f, 0.5f, 1f);

    private float barValue;
    /// <summary>
    /// Set by the first touch and not cleared when the chain ends; until then a spin start leaves
    /// the tooltip alone.
    /// </summary>
    private bool toolTipChainStarted;

    /// <summary>The bar fill, drawn from <see cref="FILL_LEFT"/> over the bar value's share of <see cref="FILL_WIDTH"/>.</summary>
    public ShapeView? barFillClippedSprite { get; set; }

    /// <summary>A light over the fill, sized with it and left untinted by the fill's flash.</summary>
    public ShapeView? barFillGlow { get; set; }

    public SceneObject? bar { get; set; }

    /// <summary>Follows the end of the fill.</summary>
    public SceneObject? particleMask { get; set; }

    public Renderable? tooltip { get; set; }

    public UiButton? barButton { get; set; }

    public bool toolTipAnimationIsRunning { get; set; }

    public TweenChain? toolTipChain { get; private set; }

    /// <summary>
    /// The tween now moving BarValue, shared by setBarProgression and resetBar; each destroys the
    /// old one first, since two tweens would write different values to the same bar.
    /// </summary>
    public Tween? barValueTween { get; private set; }

    /// <summary>
    /// The fill's flash, kept apart from the tooltip's chain so that either can be restarted
    /// without stopping the other.
    /// </summary>
    public TweenChain? chain { get; private set; }

    /// <summary>
    /// The progress last shown, against which setBarProgression tells a real change from a repeat.
    /// </summary>
    public int previousProgression { get; private set; }

    public SpriteView? symbolCollectionSprite { get; set; }

    public SceneObject? twoDigitAnchorPoint { get; set; }

    public SceneObject? threeDigitAnchorPoint { get; set; }

    /// <summary>The bar frame; its shine sweeps across once per bar update.</summary>
    public SceneObject? frameRenderer { get; set; }

    /// <summary>The light that sweeps across the frame, from −1 (left) to 1 (right) of its width.</summary>
    public SceneObject? frameShine { get; set; }

    public SceneObject? winScreenPrefab { get; set; }

    public SceneObject? particleToShootPrefab { get; set; }

    public SceneObject? particleExplosionPrefab { get; set; }

    public SceneObject? centerOfScreenObject { get; set; }

    public SceneObject? m_DescTextObject { get; set; }

    public SceneObject? spriteRelocationObject { get; set; }

    /// <summary>
    /// Found from m_DescTextObject in OnCreated, so it is null before that and the methods that
    /// write the text check for it.
    /// </summary>
    public TextLabel? m_DescText { get; private set; }

    public string? m_CollectSound { get; set; }

    public string? m_BarCompleteSound { get; set; }

    public string? m_AnnouncerSound { get; set; }

    public string? m_SymbolCollectSound { get; set; }

    public TimedChallenge? m_ActiveChallengeData { get; private set; }

    /// <summary>The win screen of the last completion, while it is open.</summary>
    public ZuvozodaDovoChallengeWinScreen? OpenWinScreen { get; private set; }

    /// <summary>The fill share, 0 to 1: sizes the fill from its left end and moves the tip.</summary>
    public float BarValue
    {
        get => barValue;
        set
        {
            barValue = value;
            var shown = Math.Clamp(value, 0f, 1f);
            foreach (var fill in new[] { barFillClippedSprite, barFillGlow })
            {
                if (fill is { IsAlive: true })
                {
                    // At 0.5 the fill is 391.5 wide and centred at −80 + 195.75 = 115.75, so its
                    // left end stays at −80 and its right end meets the tip at 311.5. The floor of
                    // 0.01 keeps the width above zero.
                    fill.Size = fill.Size with { X = Math.Max(FILL_WIDTH * shown, 0.01f) };
                    fill.Object.LocalPosition = fill.Object.LocalPosition with { X = FILL_LEFT + (FILL_WIDTH * shown / 2f) };
                }
            }

            if (particleMask is { IsAlive: true } mask)
            {
                // Placed from the value as given, while the fill uses the clamped one.
                mask.LocalPosition = mask.LocalPosition with { X = (value * FILL_WIDTH) - 80f };
            }
        }
    }

    /// <summary>The shine's place across the frame, −1 to 1.</summary>
    public float ShineOffset
    {
        // The inverse of the setter: the position divided by half the frame's width. The floor of
        // 1 avoids a division by zero, and 0 is returned when the shine or the frame is missing.
        get => frameShine is { } shine && frameRenderer?.Get<ShapeView>() is { } frame ? shine.LocalPosition.X / Math.Max(frame.Size.X / 2f, 1f) : 0f;
        set
        {
            if (frameShine is { IsAlive: true } shine && frameRenderer?.Get<ShapeView>() is { } frame)
            {
                shine.LocalPosition = shine.LocalPosition with { X = value * frame.Size.X / 2f };
                // Both ends are excluded, so setting −1 hides the shine before a sweep and
                // arriving at 1 hides it afterwards with no further call.
                shine.SetActive(value is > -1f and < 1f);
            }
        }
    }

    /// <summary>
    /// Run as a coroutine: a caller that waits on it goes on once the fill has had its second to
    /// arrive.
    /// </summary>
    public IEnumerator setBarProgression(int barProgression, int goal)
    {
        // A repeated value ends at once, with no sound, flash or wait.
        if (barProgression == previousProgression)
        {
            yield break;
        }

        if (barProgression >= goal)
        {
            Play(m_AnnouncerSound);
        }

        previousProgression = barProgression;
        // Spin-count challenges advance without this sound. With no active challenge the
        // comparison is with null, which counts as different, so the sound is played.
        if (m_ActiveChallengeData?.challengeType != eTimedChallengeType.NUMBER_OF_SPINS)
        {
            Play(m_CollectSound);
        }

        barValueTween?.Destroy();
        chain?.Destroy();
        // The tween sets BarValue by name, so each step goes through the setter. The cast keeps
        // the division from truncating: 7 of 20 gives 0.35 and not 0. A goal of zero or less
        // counts as reached and fills the bar.
        barValueTween = new Tween(this, BAR_SECONDS) { Ease = Ease.Linear }.Add(new FloatProperty(nameof(BarValue), goal > 0 ? (float)barProgression / goal : 1f));
        barValueTween.Play();
        if (barFillClippedSprite is { IsAlive: true } fill)
        {
            // Two halves of 0.5 s make the flash last exactly as long as the fill's movement. The
            // last step names FillRest outright, so a flash restarted halfway still ends on the
            // resting tint.
            chain = new TweenChain()
                .Append(new Tween(fill, FLASH_SECONDS).Add(new ColorProperty(FillFlash)))
                .Append(new Tween(fill, FLASH_SECONDS).Add(new ColorProperty(FillRest)));
            chain.Play();
        }

        // Has to come before the tween, which then sweeps from the left edge to the right; at 0.8
        // s it is over before the wait below ends.
        ShineOffset = -1f;
        new Tween(this, SHINE_SECONDS).Add(new FloatProperty(nameof(ShineOffset), 1f)).Play();
        yield return Wait.Seconds(BAR_SECONDS);
    }

    public void setInitialBarProgression(int challengeProgress, int challengeGoal)
    {
        // Recorded so that a later setBarProgression with the same number does nothing. Here a
        // goal of zero or less shows an empty bar.
        previousProgression = challengeProgress;
        BarValue = challengeGoal > 0 ? (float)challengeProgress / challengeGoal : 0f;
    }

    public void onChallengeComplete(TimedChallengeResultData challengeData, Action onWinScreenClose)
    {
        ArgumentNullException.ThrowIfNull(challengeData);
        ArgumentNullException.ThrowIfNull(onWinScreenClose);
        var opened = ZuvozodaDovoChallengeWinScreen.Open(
            Engine,
            winScreenPrefab,
            challengeData,
            screen => OpenWinScreen = screen,
            () =>
            {
                // Cleared before the caller's handler runs, so a handler that looks at
                // OpenWinScreen no longer finds the closed screen.
                OpenWinScreen = null;
                onWinScreenClose();
            },
            $"{Name}: the challenge bar has no win screen; the challenge's win ends at once");
        // The completion sound belongs to a screen that did open; when Open returns null the bar
        // stays silent.
        if (opened is not null)
        {
            Play(m_BarCompleteSound);
        }
    }

    public void setSymbolCollectionSprite(string spriteName, int numberOfDigits, int remainingDuration)
    {
        if (symbolCollectionSprite is not { IsAlive: true } sprite)
        {
            return;
        }

        // Two and three digits have anchors of their own; any other count gives null and leaves
        // the symbol where it is.
        var place = numberOfDigits switch
        {
            3 => threeDigitAnchorPoint,
            2 => twoDigitAnchorPoint,
            _ => null,
        };
        // Overrides the choice by digits, because the text without its time limit is shorter and
        // its gap lies elsewhere.
        if (remainingDuration < 1)
        {
            place = spriteRelocationObject;
        }

        if (place is not null)
        {
            sprite.Object.LocalPosition = place.LocalPosition;
        }

        sprite.Object.SetActive(true);
        // An empty name keeps the picture already set, though the symbol has been moved and shown
        // by then.
        if (!string.IsNullOrEmpty(spriteName))
        {
            sprite.Sprite = spriteName;
        }
    }

    public void setNonSymbolCollectChallenge() => symbolCollectionSprite?.Object.SetActive(false);

    public void resetBar(TimedChallenge? challenge)
    {
        barValueTween?.Destroy();
        // Drains from wherever the bar stands to empty over 3 s. The stored progress drops to 0 at
        // once, so the next non-zero progress destroys this tween and fills from the point
        // reached.
        barValueTween = new Tween(this, RESET_SECONDS).Add(new FloatProperty(nameof(BarValue), 0f));
        barValueTween.Play();
        previousProgression = 0;
    }

    public void OnNewChallenge(TimedChallenge challenge)
    {
        ArgumentNullException.ThrowIfNull(challenge);
        m_ActiveChallengeData = challenge;
        if (symbolCollectionSprite is { IsAlive: true } sprite)
        {
            var digits = TimedChallengeSideExperienceDisplayer.Digits(challenge.challengeGoal);
            // The time-up place applies only to symbol challenges; otherwise the goal's digit
            // count decides. A goal of 25 takes the two-digit anchor, and a goal of 5 leaves the
            // symbol in place. Only the position changes here, not whether the symbol is shown.
            var place = challenge.challengeType == eTimedChallengeType.COLLECT_SYMBOL && challenge.remainingDuration < 1 ? spriteRelocationObject
                : digits == 2 ? twoDigitAnchorPoint
                : digits == 3 ? threeDigitAnchorPoint
                : null;
            if (place is not null)
            {
                sprite.Object.LocalPosition = place.LocalPosition;
            }
        }

        m_DescText?.Text = getChallengeDescriptionByType(challenge.challengeType, challenge.challengeGoal, challenge.remainingDuration < 1);
    }

    public void simulateBarClick() => onBarClick();

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult)
    {
        // Does nothing before the first touch; after it, each spin start sends the tooltip back to
        // transparent.
        if (!toolTipChainStarted || tooltip is not { IsAlive: true } tip)
        {
            return;
        }

        Engine.Tweens().StopAll(tip);
        // The chain has to go as well as the running tween, or its pending hold and fade-out would
        // carry on beside the fade started here.
        toolTipChain?.Destroy();
        tip.Fade(TOOLTIP_FADE_SECONDS, 0f, Ease.SineIn).Play();
    }

    public void setTextChallengeOver(TimedChallenge? challenge)
    {
        if (m_DescText is null || challenge is null)
        {
            return;
        }

        // Moves the symbol along with the text, since the time-up wording set below shifts the gap
        // it sits in.
        if (challenge.challengeType == eTimedChallengeType.COLLECT_SYMBOL && symbolCollectionSprite is { IsAlive: true } sprite && spriteRelocationObject is { } relocation)
        {
            sprite.Object.LocalPosition = relocation.LocalPosition;
        }

        m_DescText.Text = getChallengeDescriptionByType(challenge.challengeType, challenge.challengeGoal, true);
    }

    /// <summary>The tooltip fades in, stays 7 s and fades out; a touch meanwhile starts it again.</summary>
    public void onBarClick()
    {
        if (tooltip is not { IsAlive: true } tip)
        {
            return;
        }

        // Clearing the old fade and chain first makes a second touch restart the full run of 0.3 +
        // 7 + 0.3 = 7.6 s, instead of being hidden early by the earlier chain.
        Engine.Tweens().StopAll(tip);
        toolTipChain?.Destroy();
        toolTipChainStarted = true;
        toolTipChain = new TweenChain()
            .Append(tip.Fade(TOOLTIP_FADE_SECONDS, 1f, Ease.SineIn))
            .AppendDelay(TOOLTIP_HOLD_SECONDS)
            .Append(tip.Fade(TOOLTIP_FADE_SECONDS, 0f, Ease.SineIn));
        toolTipChain.Play();
    }

    /// <summary>The description of a challenge; without the time-up form it ends with " before the time is up".</summary>
    public static string getChallengeDescriptionByType(eTimedChallengeType challengeType, int challengeGoal, bool isTimeUp)
    {
        // The invariant culture keeps the number's form the same whatever the player's locale.
        var g = challengeGoal.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The run of spaces in the symbol text is the gap where the symbol sprite lies, so
        // changing it or the words before it means moving the anchors. The full-screen challenge
        // leaves the goal out.
        var text = challengeType switch
        {
            eTimedChallengeType.NUMBER_OF_SPINS => "reach <color=yellow>" + g + "</color> spins",
            eTimedChallengeType.COLLECT_SYMBOL => "collect <color=yellow>" + g + "</color>           symbols",
            eTimedChallengeType.FIVE_OF_A_KIND => "reach <color=yellow>" + g + "</color> five of a kind wins",
            eTimedChallengeType.BLACKOUT => "reach A full screen win",
            _ => "default",
        };
        // A goal of 3 for five of a kind reads "reach 3 five of a kind wins before the time is
        // up", and stops after "wins" once time is up.
        return isTimeUp ? text : text + " before the time is up";
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Needs m_DescTextObject and barButton to be assigned by now; a button set later would not
        // be subscribed.
        m_DescText = m_DescTextObject?.Get<TextLabel>();
        barButton?.Clicked += OnBarButton;
    }

    protected override void OnDestroyed()
    {
        // Undoes the subscription from OnCreated, so the button does not keep calling a destroyed
        // bar.
        barButton?.Clicked -= OnBarButton;
        // The engine is asked for through CurrentOrNull because there may be none when the bar is
        // destroyed; with one present, the tooltip's tweens are stopped.
        if (tooltip is not null && Engine.CurrentOrNull is { } engine)
        {
            engine.Tweens().StopAll(tooltip);
        }

        base.OnDestroyed();
    }

    private void OnBarButton(UiButton button) => onBarClick();

    private static void Play(string? clip)
    {
        // A clip left unset means silence, as does a missing sound manager, so callers pass their
        // clip names unchecked.
        if (!string.IsNullOrEmpty(clip))
        {
            SoundManager.instance?.playEffect(clip);
        }
    }
}
