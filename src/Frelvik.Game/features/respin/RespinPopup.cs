/*
 * Runs each look of the popup as a routine along one path: reset the shine, switch the background,
 * fade in, shine, fade out. The looks with a number print the stored numOfSpinsLeft, so it has to
 * be set before they start. The glint is driven through the setLightAngle and setLightPower
 * properties, which tweens change by name and whose setters turn and light shineObject. Waits only
 * pace the routine; the tweens run on beside it, and OnDestroyed stops them by their targets.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respin;

/// <summary>
/// The respins popup with a number: a first-spin look ("respins won"), a spins-left look and a
/// last-spin look, each fading in, shining on its number and fading out. Each look runs its steps
/// one after another; the tweens a step starts keep running into the next.
/// </summary>
public sealed class RespinPopup : Component
{
    public const float FADE_SECONDS = 0.3f;
    public const float FADE_OUT_WAIT = 0.5f;
    public const float SHINE_ANGLE = 2.25f;

    private int numberOfSpinsLeftForRespin;
    private float lightAngle;
    private float lightPower;

    /// <summary>The background looks, one active at a time under <see cref="background"/>.</summary>
    public SceneObject? firstSpinSprite { get; set; }

    public SceneObject? lastSpinSprite { get; set; }

    public SceneObject? respinsLeftSprite { get; set; }

    public SceneObject? background { get; set; }

    /// <summary>The object whose text shows the number.</summary>
    public SceneObject? spinsObject { get; set; }

    /// <summary>A glint over the number that the shine's angle turns and its power lights.</summary>
    public SceneObject? shineObject { get; set; }

    public float firstPopUpShineTime { get; set; } = 2f;

    public float firstPopUpFadeIn { get; set; } = 0.2f;

    public float originalShineAngle { get; set; } = 4.5f;

    public float originalShinePower { get; set; } = 2.25f;

    /// <summary>The look shown last ("first", "left" or "last"); empty before any.</summary>
    public string CurrentLook { get; private set; } = string.Empty;

    /// <summary>
    /// Looked up on each read, so it follows a change of spinsObject and is null while there is
    /// none.
    /// </summary>
    public TextLabel? Text => spinsObject?.Get<TextLabel>();

    /// <summary>The number shown; setting it writes the text.</summary>
    public int numOfSpinsLeft
    {
        get => numberOfSpinsLeftForRespin;
        set
        {
            numberOfSpinsLeftForRespin = value;
            Text?.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The light angle of the number's shine.</summary>
    public float setLightAngle
    {
        get => lightAngle;
        set
        {
            lightAngle = value;
            // Turns the glint by 40 degrees per unit away from the resting angle. With the
            // defaults, the shine's end at 2.25 gives (2.25 - 4.5) * 40 = -90 degrees.
            shineObject?.LocalEulerAngles = new Vector3(0f, 0f, (value - originalShineAngle) * 40f);
        }
    }

    /// <summary>The specular power of the number's shine.</summary>
    public float setLightPower
    {
        get => lightPower;
        set
        {
            lightPower = value;
            if (shineObject is not null)
            {
                // Maps power to alpha, with the resting power as invisible. With the default 2.25,
                // a power of 4 gives 1.75 / 1.75 = 1 and 2.5 gives about 0.14; values outside the
                // range are clamped.
                RespinFades.SetAlpha(shineObject, Math.Clamp((value - originalShinePower) / 1.75f, 0f, 1f));
            }
        }
    }

    public IEnumerator runFirstSpinAnimation()
    {
        // The last-spin look switches the number off, so the looks that need it switch it on
        // again.
        spinsObject?.SetActive(true);
        resetShine();
        ShowLook(firstSpinSprite, "first");
        // Assigning the stored value to itself runs the setter, which writes the number into the
        // label again.
        numOfSpinsLeft = numberOfSpinsLeftForRespin;
        yield return fadeIn(firstPopUpFadeIn);
        yield return shineNumber(firstPopUpShineTime);
        yield return fadeOut();
    }

    public IEnumerator runSpinsLeftAnimation()
    {
        spinsObject?.SetActive(true);
        resetShine();
        ShowLook(respinsLeftSprite, "left");
        numOfSpinsLeft = numberOfSpinsLeftForRespin;
        yield return fadeIn(0.2f);
        yield return shineNumber(1f);
        yield return fadeOut();
    }

    /// <summary>
    /// Hides the number, so only the background tells the player about the last spin; the shine
    /// still runs and keeps the timing of the spins-left look.
    /// </summary>
    public IEnumerator runLastSpinAnimation()
    {
        spinsObject?.SetActive(false);
        resetShine();
        ShowLook(lastSpinSprite, "last");
        yield return fadeIn(0.2f);
        yield return shineNumber(1f);
        yield return fadeOut();
    }

    /// <summary>
    /// timeToWait sets only when the routine moves on. The scaling takes 0.3 + 0.075 = 0.375 s, so
    /// after a wait of 0.2 s the shine starts while the popup is still growing.
    /// </summary>
    public IEnumerator fadeIn(float timeToWait)
    {
        var flow = new TweenFlow();
        if (background is not null)
        {
            flow.Insert(0f, RespinFades.FadeTo(background, 1f, FADE_SECONDS));
        }

        if (Text is { } text)
        {
            flow.Insert(0f, RespinFades.ColorTo(text, Color.White, FADE_SECONDS));
        }

        // Chained, not inserted side by side, because both tweens change the same scale: up to 0.9
        // with the fade, then a quick drop to the resting 0.6.
        var scale = new TweenChain()
            .Append(RespinFades.ScaleTo(Object, new Vector3(0.9f, 0.9f, 1f), FADE_SECONDS))
            .Append(RespinFades.ScaleTo(Object, new Vector3(0.6f, 0.6f, 1f), 0.075f));
        flow.Insert(0f, scale);
        flow.Play();
        yield return Wait.Seconds(timeToWait);
    }

    /// <summary>
    /// Holds the look for FADE_OUT_WAIT, then starts the fade and returns without waiting for it.
    /// The popup is therefore still visible for up to FADE_SECONDS after a look's routine has
    /// ended.
    /// </summary>
    public IEnumerator fadeOut()
    {
        yield return Wait.Seconds(FADE_OUT_WAIT);
        var flow = new TweenFlow();
        if (background is not null)
        {
            flow.Insert(0f, RespinFades.FadeTo(background, 0f, FADE_SECONDS));
        }

        if (Text is { } text)
        {
            flow.Insert(0f, RespinFades.ColorTo(text, Color.White with { A = 0f }, FADE_SECONDS));
        }

        flow.Play();
    }

    /// <summary>
    /// The angle sweeps for 0.75 s while the power rises and falls in two halves of 0.375 s, so
    /// both end together. A timeToWait of 1 leaves 0.25 s of rest before the fade-out begins.
    /// </summary>
    public IEnumerator shineNumber(float timeToWait)
    {
        new Tween(this, 0.75f) { Ease = Ease.Linear }.Add(new FloatProperty(nameof(setLightAngle), SHINE_ANGLE)).Play();
        new TweenChain()
            .Append(new Tween(this, 0.375f) { Ease = Ease.Linear }.Add(new FloatProperty(nameof(setLightPower), 4f)))
            .Append(new Tween(this, 0.375f) { Ease = Ease.Linear }.Add(new FloatProperty(nameof(setLightPower), 2.5f)))
            .Play();
        yield return Wait.Seconds(timeToWait);
    }

    /// <summary>
    /// A shine leaves the angle at SHINE_ANGLE and the power at 2.5. Without this reset the next
    /// sweep would start where it ends and show no turn.
    /// </summary>
    public void resetShine()
    {
        setLightAngle = originalShineAngle;
        setLightPower = originalShinePower;
    }

    /// <summary>
    /// Starts the popup transparent, so nothing shows until a look fades it in.
    /// </summary>
    protected override void OnCreated()
    {
        numOfSpinsLeft = 0;
        if (background is not null)
        {
            RespinFades.SetAlpha(background, 0f);
        }

        if (Text is { } text)
        {
            text.Color = Color.White with { A = 0f };
        }

        resetShine();
    }

    protected override void OnDestroyed()
    {
        // Tweens are stopped by target: this component carries the shine, its object the scaling,
        // and the renderables the fades. Inactive ones are included, since a look switched off may
        // still have a fade running.
        var tweens = Tweener.For(Engine);
        tweens.StopAll(this);
        tweens.StopAll(Object);
        foreach (var drawn in Object.GetAllInChildren<Renderable>(includeInactive: true))
        {
            tweens.StopAll(drawn);
        }
    }

    private void ShowLook(SceneObject? look, string name)
    {
        CurrentLook = name;
        foreach (var each in new[] { firstSpinSprite, respinsLeftSprite, lastSpinSprite })
        {
            // Matches by reference, so a null look switches off every background that is set.
            each?.SetActive(each == look);
        }
    }
}
