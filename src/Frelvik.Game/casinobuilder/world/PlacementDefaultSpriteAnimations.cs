using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// The listener of a placed item without a state machine: the spot's events play tween sets on the
/// item's sprites (in authored order). At most one set plays; every event first completes the one
/// playing (it jumps to its end and its completion runs), so a preview followed by a confirmation
/// ends the pulsing, restores the materials and then pops. Tweens advance with the engine's frames.
/// </summary>
public partial class PlacementDefaultSpriteAnimations : Component, ICasinoViewPlacementEventListener
{
    /// <summary>Seconds between two sprites of a build or removal.</summary>
    public const float STAGGER_SECONDS = 0.15f;

    /// <summary>Seconds of one part of a drop, rise, grow or shrink.</summary>
    public const float PART_SECONDS = 0.3f;

    /// <summary>Local units a sprite drops from (build) or rises by (removal), along its own up axis.</summary>
    public const float DROP_HEIGHT = 100f;

    /// <summary>When the selection's pulsing begins, after its pop.</summary>
    public const float PULSE_START_SECONDS = 0.45f;

    /// <summary>Seconds of one pass of the selection's pulse.</summary>
    public const float PULSE_SECONDS = 1f;

    /// <summary>Passes of the pulse: it runs until the set is completed.</summary>
    public const int PULSE_PASSES = 1_000_000;

    private readonly Dictionary<SpriteView, Vector3> authored = [];

    /// <summary>The item's sprites, in authored order.</summary>
    public SpriteView[] sprites { get; set; } = [];

    /// <summary>The material the sprites show while the item is selected (none: they keep theirs).</summary>
    public Material? selectionMaterial { get; set; }

    /// <summary>The tween set that is playing, or none.</summary>
    public TweenFlow? activeTweens { get; private set; }

    public virtual void OnClicked()
    {
        resetTweens();
        var live = LiveSprites();
        var flow = new TweenFlow();
        foreach (var sprite in live)
        {
            InsertPop(flow, 0f, sprite.Object);
        }

        flow.OnComplete = _ =>
        {
            foreach (var sprite in live)
            {
                sprite.Object.LocalScale = Vector3.One;
            }
        };
        PlaySet(flow, live);
    }

    /// <summary>
    /// Drops the sprites in one after another onto their authored places (taken the first time the
    /// component animates a sprite), so a build after a removal lands where the item was authored.
    /// </summary>
    public virtual void OnBuild()
    {
        resetTweens();
        var live = LiveSprites();
        var rest = live.Select(AuthoredPosition).ToArray();
        var flow = new TweenFlow();
        for (var i = 0; i < live.Length; i++)
        {
            var obj = live[i].Object;
            obj.LocalScale = Vector3.Zero;
            flow.Insert(STAGGER_SECONDS * i, Part(obj, PART_SECONDS, new ScaleProperty(Vector3.One), Ease.BackOut));
            obj.LocalPosition = rest[i] + UpOf(obj);
            flow.Insert((STAGGER_SECONDS * i) + PART_SECONDS, Part(obj, PART_SECONDS, new LocalPositionProperty(rest[i]), Ease.CubicIn));
        }

        flow.OnComplete = _ =>
        {
            for (var i = 0; i < live.Length; i++)
            {
                live[i].Object.LocalPosition = rest[i];
                live[i].Object.LocalScale = Vector3.One;
            }
        };
        PlaySet(flow, live);
    }

    public virtual void OnSelect()
    {
        resetTweens();
        var live = LiveSprites();
        var materials = live.Select(s => s.SharedMaterial).ToArray();
        var flow = new TweenFlow();
        foreach (var sprite in live)
        {
            InsertPop(flow, 0f, sprite.Object);
            var pulse = Part(sprite, PULSE_SECONDS, new ColorProperty(Color.Black), Ease.SineInOut);
            pulse.IsFrom = true;
            pulse.LoopMode = LoopMode.PingPong;
            pulse.Iterations = PULSE_PASSES;
            var selected = sprite;
            pulse.OnBegin = _ =>
            {
                if (selectionMaterial is { } material)
                {
                    selected.SharedMaterial = material;
                }
            };
            flow.Insert(PULSE_START_SECONDS, pulse);
        }

        flow.OnComplete = _ =>
        {
            for (var i = 0; i < live.Length; i++)
            {
                live[i].SharedMaterial = materials[i];
                live[i].Tint = Color.White;
                live[i].Object.LocalScale = Vector3.One;
            }
        };
        PlaySet(flow, live);
    }

    public virtual void OnRemove()
    {
        resetTweens();
        var live = LiveSprites();
        var flow = new TweenFlow();
        for (var i = 0; i < live.Length; i++)
        {
            var obj = live[i].Object;
            AuthoredPosition(live[i]);
            var target = obj.LocalPosition + UpOf(obj);
            flow.Insert(STAGGER_SECONDS * i, Part(obj, PART_SECONDS, new LocalPositionProperty(target), Ease.CubicIn));
            flow.Insert((STAGGER_SECONDS * i) + PART_SECONDS, Part(obj, PART_SECONDS, new ScaleProperty(Vector3.Zero), Ease.BackOut));
        }

        PlaySet(flow, live);
    }

    /// <summary>Completes the playing set at once (its completion runs) and forgets it.</summary>
    public virtual void resetTweens()
    {
        if (activeTweens is { } playing)
        {
            activeTweens = null;
            playing.CompleteNow();
        }
    }

    public virtual void OnDefault() => resetTweens();

    protected override void OnDestroyed()
    {
        // A set of a destroyed item is dropped without its completion: its sprites go with it.
        activeTweens?.Destroy();
        activeTweens = null;
    }

    /// <summary>The pop: three linear scale steps of 0.15 s, to (1.2, 0.833, 1), (0.833, 1.2, 1) and back to (1, 1, 1).</summary>
    private static void InsertPop(TweenFlow flow, float start, SceneObject obj)
    {
        flow.Insert(start, Part(obj, STAGGER_SECONDS, new ScaleProperty(new Vector3(1.2f, 0.8333333f, 1f)), Ease.Linear));
        flow.Insert(start + STAGGER_SECONDS, Part(obj, STAGGER_SECONDS, new ScaleProperty(new Vector3(0.8333333f, 1.2f, 1f)), Ease.Linear));
        flow.Insert(start + (2 * STAGGER_SECONDS), Part(obj, STAGGER_SECONDS, new ScaleProperty(Vector3.One), Ease.Linear));
    }

    private static Tween Part(object target, float seconds, TweenProperty property, Ease ease)
    {
        var tween = new Tween(target, seconds).Add(property);
        tween.Ease = ease;
        return tween;
    }

    // The drop height along the sprite's own up axis, in its parent's space.
    private static Vector3 UpOf(SceneObject obj) => Vector3.Transform(Vector3.UnitY, obj.LocalRotation) * DROP_HEIGHT;

    private void PlaySet(TweenFlow flow, SpriteView[] live)
    {
        if (live.Length == 0)
        {
            return;
        }

        activeTweens = flow;
        Engine.Tweens().Play(flow);
    }

    // The authored sprites that still exist: an entry left empty or destroyed is passed over.
    private SpriteView[] LiveSprites() => [.. (sprites ?? []).Where(s => s is { IsAlive: true })];

    private Vector3 AuthoredPosition(SpriteView sprite)
    {
        if (!authored.TryGetValue(sprite, out var place))
        {
            place = sprite.Object.LocalPosition;
            authored[sprite] = place;
        }

        return place;
    }
}
