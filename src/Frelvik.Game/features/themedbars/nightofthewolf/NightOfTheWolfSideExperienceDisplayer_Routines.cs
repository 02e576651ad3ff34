using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.ThemedBars.NightOfTheWolf.Picking;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.ThemedBars.NightOfTheWolf;

/// <summary>The moon bar's step-wise looks: moons flying into the bar, the wolf cut-scene and the picking game, and the short wait that ends a win.</summary>
public sealed partial class NightOfTheWolfSideExperienceDisplayer
{
    /// <summary>The machine's picking game template.</summary>
    public const string PICKING_BONUS = "PickingBonus";

    public const string MOON_ANIM_TAG = "moonAnim";
    public const string MOON_COLLECT_TAG = "moonCollect";
    public const float MOON_SOUND_INTERVAL = 1f;
    public const float LABEL_LIFT_SECONDS = 0.5f;
    public const float LABEL_FLY_SECONDS = 0.5f;
    public const float LABEL_TEXT_FADE_SECONDS = 0.25f;
    public const float LABEL_LOCAL_Z_DROP = 5f;
    public static readonly Vector3 LabelFlyScale = new(0.35f, 0.35f, 1f);

    public const float PICTURE_WAIT_SECONDS = 1.5f;
    public const float SLICE_SECONDS = 0.3f;
    public const float SLICE_RISE = 500f;
    public const float SLICES_END_SECONDS = 2f;
    public const float HOWL_SECONDS = 1.5f;
    public const float BAR_EMPTY_SECONDS = 3f;

    /// <summary>The picking screen open now, if any.</summary>
    public SceneObject? OpenPickingScreen { get; private set; }

    /// <summary>The moons' labels leave their moons, shrink and fly to <see cref="particlesEndPoint"/>, then wait, transparent, to be destroyed at the next win.</summary>
    public IEnumerator collectSymbolsCoroutine(List<NightOfTheWolfSideExperienceSymbolData> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var labels = list.Where(r => r.isCollectable && r.valueLayer is { IsAlive: true }).Select(r => r.valueLayer!).ToList();
        var sound = Frelvik.Game.UI.Sound.SoundManager.Slot.ValueOrNull;
        foreach (var label in labels)
        {
            foreach (var animation in label.GetAllInChildren<SpriteAnimation>(includeInactive: true))
            {
                animation.Play();
            }

            sound?.playEffectAndBlockForInterval(moonAnimationSound, MOON_ANIM_TAG, MOON_SOUND_INTERVAL);
            label.SetParent(Object, true);
        }

        yield return Wait.Seconds(LABEL_LIFT_SECONDS);
        var end = particlesEndPoint is { IsAlive: true } point ? point.Position : Object.Position;
        foreach (var label in labels.Where(l => l.IsAlive))
        {
            var local = label.LocalPosition;
            label.LocalPosition = local with { Z = local.Z - LABEL_LOCAL_Z_DROP };
            foreach (var text in label.GetAllInChildren<TextLabel>(includeInactive: true))
            {
                text.Fade(LABEL_TEXT_FADE_SECONDS, 0f).Play();
            }

            new Tween(label, LABEL_FLY_SECONDS).Add(new ScaleProperty(LabelFlyScale)).Play();
            new Tween(label, LABEL_FLY_SECONDS).Add(new PositionProperty(new Vector3(end.X, end.Y, label.Position.Z))).Play();
            foreach (var particles in label.GetAllInChildren<ParticleSystem>(includeInactive: true))
            {
                particles.Play();
            }
        }

        yield return Wait.Seconds(LABEL_FLY_SECONDS);
        sound?.playEffectAndBlockForInterval(moonCollectSound, MOON_COLLECT_TAG, MOON_SOUND_INTERVAL);
        foreach (var label in labels.Where(l => l.IsAlive))
        {
            foreach (var sprite in label.GetAllInChildren<SpriteView>(includeInactive: true))
            {
                sprite.Tint = Color.White.WithAlpha(0f);
            }

            itemsToDestroyOnNextSpin.Add(label);
        }
    }

    /// <summary>
    /// The filled bar: the sliced wolf rises slice by slice, howls, and gives way to the machine's
    /// picking game with the bar's picks, multiplier and credited base reward; the win ends (with
    /// <paramref name="onWinEnd"/>) when the picking screen closes. Without the picking game's
    /// template or its game (logged) the bar empties and the win ends at once.
    /// </summary>
    public IEnumerator pickingGameRoutine(NightOfTheWolfSideExperienceWin wolfWin, Action onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(wolfWin);
        ArgumentNullException.ThrowIfNull(onWinEnd);
        var record = wolfWin.getResultData();
        var tag = machineSettings?.machineTag ?? string.Empty;
        var sound = Frelvik.Game.UI.Sound.SoundManager.Slot.ValueOrNull;
        var picture = bigWolfPrefab is null ? null : Engine.Instantiate(bigWolfPrefab, ViewCentre(bigWolfPrefab.LocalPosition.Z), null);
        picture?.SetActive(true);
        if (picture is null)
        {
            TemplateSideExperience.Error(Engine, $"{tag}: the moon bar has no wolf picture; the picking game opens at once");
        }

        var layers = picture?.GetInChildren<NightOfTheWolfBonusPicture>(includeInactive: true)?.getLayers() ?? [];
        if (picture is not null)
        {
            yield return Wait.Seconds(PICTURE_WAIT_SECONDS);
            foreach (var emitter in sideEmitters.Where(e => e.IsAlive))
            {
                emitter.Play();
            }

            foreach (var layer in layers.Where(l => l is { IsAlive: true }))
            {
                new Tween(layer, SLICE_SECONDS) { Ease = Ease.Linear }.Add(new LocalPositionProperty(new Vector3(0f, SLICE_RISE, 0f), isRelative: true)).Play();
                sound?.playEffect(wolfSliceHitSound);
                yield return Wait.Seconds(SLICE_SECONDS);
            }

            sound?.playEffect(wolfSliceEndingSound);
            yield return Wait.Seconds(SLICES_END_SECONDS);
            sound?.playEffect(wolfHowlClip);
            yield return Wait.Seconds(HOWL_SECONDS);
            foreach (var emitter in sideEmitters.Where(e => e.IsAlive))
            {
                emitter.Stop();
            }
        }

        var screen = OpenPicking(tag, record);
        if (picture is { IsAlive: true })
        {
            picture.Destroy();
        }

        if (screen is null)
        {
            pickingScreenClosed(onWinEnd);
            yield break;
        }

        screen.onClose += _ => pickingScreenClosed(onWinEnd);
    }

    /// <summary>A routine that waits <paramref name="delayTime"/> seconds (a frame for 0) and then runs <paramref name="onCompleteDelay"/>.</summary>
    public IEnumerator winEndDelay(float delayTime, Action? onCompleteDelay)
    {
        yield return delayTime > 0f ? Wait.Seconds(delayTime) : Wait.NextFrame;
        onCompleteDelay?.Invoke();
    }

    // The picking screen has closed: the bar's coins go at once, its fill over three seconds, and the win ends.
    private void pickingScreenClosed(Action onWinEnd)
    {
        OpenPickingScreen = null;
        BarCoinValue = 0f;
        barCoinValueTween?.Destroy();
        barValueTween?.Destroy();
        barValueTween = new Tween(this, BAR_EMPTY_SECONDS).Add(new FloatProperty(nameof(BarValue), 0f));
        barValueTween.Play();
        onWinEnd();
    }

    private Screen? OpenPicking(string tag, NightOfTheWolfSideExperienceResultData record)
    {
        if (ResourceManager.Slot.ValueOrNull?.LoadPrefab(PICKING_BONUS, tag) is not { } template)
        {
            TemplateSideExperience.Error(Engine, $"{tag}: no template \"{PICKING_BONUS}\"; the filled moon bar pays at once");
            return null;
        }

        var shown = Engine.Instantiate(template, ViewCentre(template.LocalPosition.Z), null);
        shown.SetActive(true);
        var screen = shown.Get<Screen>() ?? shown.GetInChildren<Screen>(includeInactive: true);
        var game = shown.GetInChildren<NightOfTheWolfPickingGame>(includeInactive: true);
        if (screen is null || game is null)
        {
            TemplateSideExperience.Error(Engine, $"{tag}: the template \"{PICKING_BONUS}\" has no {(screen is null ? "screen" : "picking game")}; the filled moon bar pays at once");
            shown.Destroy();
            return null;
        }

        OpenPickingScreen = shown;
        game.runPickingGameLoop(record.numberOfPicks, record.pickingMultiplier, record.spinReward);
        return screen;
    }

    // The middle of the main camera's view (the world's origin without a camera), at depth z.
    private Vector3 ViewCentre(float z) =>
        Engine.MainCamera is { } camera ? new Vector3(camera.Object.Position.X, camera.Object.Position.Y, z) : new Vector3(0f, 0f, z);
}
