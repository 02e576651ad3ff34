using System.Collections;
using System.Numerics;
using Frelvik.Game.Machines.Hud.Panels;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Store;

/// <summary>
/// The cue on a store button of the lobby or machine bar that the store's free collect is ready. Its
/// entrance spins it in three turns while it grows past its size and settles; then, while it shows,
/// it wiggles through <see cref="rotationValues"/> and a shine crosses its picture every few seconds.
/// Its <see cref="indication"/> badge shows only to a player who never took the bonus. The bar's GUI
/// starts it and hides it; loop thread only.
/// </summary>
public sealed class CoinStoreCollectIndicationAnimation : Component, IHudCollectIndication
{
    public const float ENTRANCE_SECONDS = 0.75f;
    public const float ENTRANCE_DEGREES = 1080f;
    public const float OVERSHOOT_SCALE = 1.1f;
    public const float SETTLE_SECONDS = 0.15f;
    public const float BADGE_FADE_IN_SECONDS = 0.75f;
    public const float BADGE_FADE_OUT_SECONDS = 0.5f;
    public const float IDLE_DELAY_SECONDS = 1f;
    public const float WIGGLE_STEP_SECONDS = 0.2f;
    public const float SHINE_SECONDS = 0.5f;
    public const float IDLE_PAUSE_SECONDS = 5f;

    private float scrollActualValue = 1f;
    private Routine? idle;

    /// <summary>The "ready" badge, or none.</summary>
    public SceneObject? indication { get; set; }

    /// <summary>The idle wiggle's angles in degrees about the view axis, in order.</summary>
    public float[] rotationValues { get; set; } = [5f, -10f, 8f, -7f, 9f, 0f];

    /// <summary>The material float the shine moves.</summary>
    public string ScrollY { get; set; } = Shaders.ScrollY;

    /// <summary>The cue's own picture's material, taken when it is created; none without a picture.</summary>
    public Material? shineMaterial { get; private set; }

    /// <summary>How many times the entrance was started.</summary>
    public int startAnimationCount { get; private set; }

    /// <summary>The shine's offset; writing it moves the material's float with it.</summary>
    public float scrollProp
    {
        get => scrollActualValue;
        set
        {
            scrollActualValue = value;
            shineMaterial?.SetFloat(ScrollY, value);
        }
    }

    /// <summary>
    /// Shows the cue and plays its entrance: the badge hides for a player who took the bonus before,
    /// else fades in; the cue spins in three turns in 0.75 s while it scales from nothing to 1.1 and
    /// back to 1 in 0.15 s; then the idle wiggle and shine start.
    /// </summary>
    public void runStartAnimation(bool hasTakenCoinStoreBonusBefore)
    {
        startAnimationCount++;
        EnsureCreated();
        Object.SetActive(true);
        var tweens = Engine.Tweens();
        tweens.StopAll(Object);
        idle?.Stop();
        if (indication is { } badge)
        {
            badge.SetActive(!hasTakenCoinStoreBonusBefore);
            if (!hasTakenCoinStoreBonusBefore && BadgeOf(badge) is { } picture)
            {
                tweens.StopAll(picture);
                GoKitExtensions.SetTransparancy(picture, 0f);
                picture.Fade(BADGE_FADE_IN_SECONDS, 1f).Play();
            }
        }

        Object.LocalScale = new Vector3(0f, 0f, 1f);
        Object.LocalEulerAngles = Vector3.Zero;
        new Tween(Object, ENTRANCE_SECONDS)
        {
            // Three whole turns end where they began: the wiggle's angles are told from 0.
            OnComplete = _ => Object.LocalEulerAngles = Vector3.Zero,
        }.Add(new RotationProperty(new Vector3(0f, 0f, ENTRANCE_DEGREES))).Play();
        var grow = new TweenChain
        {
            OnComplete = _ =>
            {
                if (IsAlive && Object.ActiveInHierarchy)
                {
                    idle = StartRoutine(Idle());
                }
            },
        };
        grow.Append(new Tween(Object, ENTRANCE_SECONDS).Add(new ScaleProperty(new Vector3(OVERSHOOT_SCALE, OVERSHOOT_SCALE, 1f))));
        grow.Append(new Tween(Object, SETTLE_SECONDS).Add(new ScaleProperty(Vector3.One)));
        grow.Play();
    }

    /// <summary>The bonus was taken: a shown badge fades out in 0.5 s and hides; the cue itself stays until its bar hides it.</summary>
    public void disableIndication()
    {
        if (indication is not { ActiveSelf: true } badge)
        {
            return;
        }

        if (BadgeOf(badge) is not { } picture)
        {
            badge.SetActive(false);
            return;
        }

        Engine.Tweens().StopAll(picture);
        var fade = picture.Fade(BADGE_FADE_OUT_SECONDS, 0f);
        fade.OnComplete = _ =>
        {
            if (badge.IsAlive)
            {
                badge.SetActive(false);
            }
        };
        fade.Play();
    }

    protected override void OnCreated()
    {
        EnsureCreated();
        scrollProp = 1f;
    }

    protected override void OnDestroyed() => Engine.Tweens().StopAll(this);

    private static Renderable? BadgeOf(SceneObject badge) => badge.Get<Renderable>() ?? badge.GetInChildren<Renderable>(includeInactive: true);

    private void EnsureCreated() => shineMaterial ??= Object.Get<Renderable>()?.Material;

    private IEnumerator Idle()
    {
        yield return Wait.Seconds(IDLE_DELAY_SECONDS);
        while (Object.ActiveInHierarchy)
        {
            foreach (var angle in rotationValues)
            {
                new Tween(Object, WIGGLE_STEP_SECONDS).Add(new RotationProperty(new Vector3(0f, 0f, angle))).Play();
                yield return Wait.Seconds(WIGGLE_STEP_SECONDS);
            }

            scrollProp = 1f;
            new Tween(this, SHINE_SECONDS).Add(new FloatProperty(nameof(scrollProp), -1f)).Play();
            yield return Wait.Seconds(IDLE_PAUSE_SECONDS);
        }
    }
}
