using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Screens.Scatter;

/// <summary>
/// The "+n" popup of free spins added during a series: it starts on the free-spins counter, rises
/// and grows while its text fades (<see cref="tweenUp"/>), or grows its sprite while that fades
/// (<see cref="ScaleIn"/>), and removes itself when the first of these ends.
/// </summary>
public sealed class RetriggerAnimationScreen : Component
{
    public const string TEMPLATE = "RetriggerAnimationScreen";

    private bool created;

    public TextLabel? m_FreeSpins { get; set; }

    public float MAX_SCALE { get; set; } = 1.6f;

    public float FADE_OUT_DURATION { get; set; } = 1.5f;

    public float ANIMATION_DURATION { get; set; } = 1.5f;

    public float m_YOffset { get; set; } = 120f;

    public bool tweenUp { get; set; } = true;

    public bool ScaleIn { get; set; }

    public SpriteView? m_spriteRenderer { get; private set; }

    /// <summary>
    /// The popup of <paramref name="freeSpins"/> added spins over <paramref name="parent"/>; nothing
    /// for 0 or fewer. A missing template is logged and shows nothing.
    /// </summary>
    public static RetriggerAnimationScreen? Consturct(int freeSpins, SceneObject? parent, string machineTag)
    {
        if (freeSpins <= 0)
        {
            return null;
        }

        var original = ResourceManager.Slot.ValueOrNull?.LoadPrefab(TEMPLATE, machineTag ?? string.Empty);
        var root = original != null ? Engine.Current.Instantiate(original) : null;
        if (root?.Get<RetriggerAnimationScreen>() is not { } popup)
        {
            LogManager.sharedManager.LogError($"{machineTag}: could not show the added free spins, the template '{TEMPLATE}' is missing or has no popup");
            root?.Destroy();
            return null;
        }

        popup.Create(parent);
        popup.m_FreeSpins?.Text = "+" + freeSpins.ToString(CultureInfo.InvariantCulture);
        return popup;
    }

    /// <summary>Places the popup on <paramref name="parent"/>, starts its motions and moves it under the parent.</summary>
    public void Create(SceneObject? parent)
    {
        if (created)
        {
            return;
        }

        created = true;
        m_spriteRenderer = Object.Get<SpriteView>();
        if (tweenUp)
        {
            if (parent != null)
            {
                Object.Position = parent.Position;
            }

            tweenToUp();
        }

        if (ScaleIn && m_spriteRenderer != null)
        {
            ScaleInTween();
        }

        Object.SetParent(parent);
    }

    /// <summary>Rises by <see cref="m_YOffset"/> and grows to <see cref="MAX_SCALE"/> while the text fades; gone when the rise ends.</summary>
    public void tweenToUp()
    {
        var target = Object.Position + new Vector3(0f, m_YOffset, 0f);
        new Tween(Object, ANIMATION_DURATION) { Ease = Ease.ExpoOut, OnComplete = _ => Remove() }
            .Add(new PositionProperty(target))
            .Add(new ScaleProperty(new Vector3(MAX_SCALE, MAX_SCALE, 1f)))
            .Play();
        if (m_FreeSpins != null)
        {
            m_FreeSpins.Fade(FADE_OUT_DURATION, 0f, Ease.ExpoIn).Play();
        }
    }

    /// <summary>Grows the sprite from nothing to <see cref="MAX_SCALE"/>, then fades it; gone at the end.</summary>
    public void ScaleInTween()
    {
        if (m_spriteRenderer is not { } sprite)
        {
            return;
        }

        Object.LocalScale = Vector3.Zero;
        new TweenChain { OnComplete = _ => Remove() }
            .Append(new Tween(sprite.Object, ANIMATION_DURATION) { Ease = Ease.ExpoOut }.Add(new ScaleProperty(new Vector3(MAX_SCALE, MAX_SCALE, 1f))))
            .Append(sprite.Fade(FADE_OUT_DURATION, 0f))
            .Play();
    }

    // A popup instantiated straight from the template (not through Consturct) starts on its own parent.
    protected override void OnStart() => Create(Object.Parent);

    private void Remove()
    {
        if (IsAlive)
        {
            Object.Destroy();
        }
    }
}
