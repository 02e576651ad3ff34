using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.BoardGames.Medusa;

/// <summary>
/// The chest screen at the trail's end: the chest opens and spills coins, the amount appears and
/// then flies into the win box; its completion runs as the amount arrives, and the screen closes.
/// A press on its button starts it; half a second after it is shown it starts by itself. Main thread.
/// </summary>
public sealed class MedusaSideExperienceWinScreen : Component
{
    public const float AUTO_START_SECONDS = 0.5f;
    public const float CHEST_OPEN_SECONDS = 2f;
    public const float COINS_SECONDS = 1f;
    public const float AMOUNT_FADE_SECONDS = 1.5f;
    public const float AMOUNT_HOLD_SECONDS = 4f;
    public const float FADE_OUT_SECONDS = 1f;
    public const float FLY_SECONDS = 1f;

    public UiButton? button { get; set; }

    /// <summary>The chest: a sprite animator, a sprite and a particle system among its children.</summary>
    public SceneObject? chest { get; set; }

    /// <summary>The amount's box, with sprites and an inactive particle system among its children.</summary>
    public SceneObject? winBoxContainer { get; set; }

    public TextLabel? winText { get; set; }

    public Renderable? textBackGround { get; set; }

    public SoundClip? chestSound { get; set; }

    public SoundClip? coinsSound { get; set; }

    public bool wasClicked { get; private set; }

    public long reward { get; private set; }

    public SceneObject? winBox { get; private set; }

    public Action? onComplete { get; private set; }

    /// <summary>Starts the screen for <paramref name="amount"/>; <paramref name="completion"/> runs once, when the amount reaches <paramref name="winBoxObject"/>.</summary>
    public void runWinAnimation(long amount, Action? completion, SceneObject? winBoxObject)
    {
        reward = amount;
        onComplete = completion;
        winBox = winBoxObject;
        StartRoutine(Tools.waitRoutine(AUTO_START_SECONDS, () =>
        {
            if (!wasClicked)
            {
                onButtonClicked(button);
            }
        }));
    }

    /// <summary>The button's press: starts the animation once.</summary>
    public void onButtonClicked(UiButton? pressed)
    {
        if (wasClicked)
        {
            return;
        }

        wasClicked = true;
        button?.Clicked -= onButtonClicked;
        StartRoutine(winAnimation());
    }

    protected override void OnCreated() => button?.Clicked += onButtonClicked;

    private IEnumerator winAnimation()
    {
        var sound = SoundManager.Slot.ValueOrNull;
        var chestParticles = chest?.GetInChildren<ParticleSystem>(includeInactive: true);
        chest?.GetInChildren<SpriteAnimation>(includeInactive: true)?.Play();
        sound?.playEffect(chestSound);
        yield return Wait.Seconds(CHEST_OPEN_SECONDS);

        chestParticles?.Play();
        sound?.playEffect(coinsSound);
        yield return Wait.Seconds(COINS_SECONDS);

        winText?.Text = Tools.getNumericFormatString(reward);
        if (winBoxContainer is { } container)
        {
            Tools.fadeOutRecursively(container, AMOUNT_FADE_SECONDS, 1f);
            if (container.GetInChildren<ParticleSystem>(includeInactive: true) is { } boxParticles)
            {
                boxParticles.Object.SetActive(true);
                boxParticles.Play();
            }
        }

        yield return Wait.Seconds(AMOUNT_HOLD_SECONDS);

        chestParticles?.Stop();
        Object.Get<Screen>()?.fadeLayer?.Fade(FADE_OUT_SECONDS, 0f).Play();
        chest?.GetInChildren<SpriteView>(includeInactive: true)?.Fade(FADE_OUT_SECONDS, 0f).Play();
        textBackGround?.Fade(FADE_OUT_SECONDS, 0f).Play();
        if (chestParticles is not null)
        {
            chestParticles.FadeShader(Material.TintColorProperty, FADE_OUT_SECONDS, 0f, Ease.Linear).Play();
        }

        yield return Wait.Seconds(FADE_OUT_SECONDS);

        if (winText is null)
        {
            Finish();
            yield break;
        }

        var target = winBox is { IsAlive: true } box ? box.Position : winText.Object.Position;
        new Tween(winText.Object, FLY_SECONDS) { Ease = Ease.SineInOut }.Add(new ScaleProperty(Vector3.Zero)).Play();
        var flight = new Tween(winText.Object, FLY_SECONDS) { Ease = Ease.SineInOut }.Add(new PositionProperty(new Vector3(target.X, target.Y, winText.Object.Position.Z)));
        flight.OnComplete = _ => Finish();
        flight.Play();
    }

    private void Finish()
    {
        var completion = onComplete;
        onComplete = null;
        completion?.Invoke();
        if (Object.Get<Screen>() is { } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }
}
