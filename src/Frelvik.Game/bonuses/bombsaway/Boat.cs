using System.Globalization;
using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.BombsAway;

/// <summary>
/// A boat sailing its lane: its kind's <see cref="BoatConfiguration"/> gives its look, pay and
/// speed; its trigger box is what a landing cannonball meets. It reports reaching the lane's end
/// (with no other entity) and, when killed, rocks on fire and sinks behind its waterline mask
/// while its score rises and fades. Main thread only.
/// </summary>
public sealed class Boat : BombsAwayEntity
{
    public const float MAX_SCORETEXT_MOVE_ANIMATION_DISTANCE_Y = 100f;
    public const float SHOW_SCORE_ANIMATION_DURATION = 2f;
    public const float BOAT_LEFT_DIRECTION = 180f;
    public const float ADD_COLLIDER_VALUE = -30f;
    public const float ADD_MASK_POSITION_VALUE = -8f;
    public const float KILL_ROTATE_DURATION = 0.5f;
    public const float MAX_KILL_ROTATE_ANGLE_VALUE = 12f;
    public const int KILL_ROTATION_AMOUNT = 3;
    public const float MIN_KILL_DOWN_DURATION = 1.5f;
    public const float MAX_KILL_DOWN_DURATION = 2.5f;
    public const float WATER_BUBBLES_EFFECT_MULTIPLIER = 0.7f;
    public const float FIRE_ON_BOARD_EFFECT_MULTIPLIER = 0.125f;
    public const float RELEASE_DELAY = 3f;
    public const float FADE_BOAT_DURATION = 2f;

    private readonly List<Motion> motions = [];
    private Action<BombsAwayEntity, BombsAwayEntity?>? m_OnCollisionEnter;

    public ParticleSystem? m_WaterBubblesEffect { get; set; }

    public ParticleSystem? m_FireOnBoardEffect { get; set; }

    /// <summary>The sea-coloured strip under the waterline that hides what sinks.</summary>
    public ShapeView? m_BoatMask { get; set; }

    public TextLabel? m_ScoreText { get; set; }

    public List<BoatConfiguration> m_BoatsConfiguration { get; set; } = [];

    /// <summary>The sorting order of the boats in the farthest lane; nearer lanes draw above.</summary>
    public int BaseSortingOrder { get; set; } = 700;

    /// <summary>The sea's colour at its top and bottom edges (world y), so the waterline mask matches the water behind it.</summary>
    public (float Y, Color Colour) SeaTop { get; set; } = (0f, Color.Black);

    public (float Y, Color Colour) SeaBottom { get; set; } = (-1f, Color.Black);

    public int ScoreAmount { get; private set; }

    public float m_Speed { get; private set; }

    /// <summary>The lane's start, in the boat's parent's space.</summary>
    public Vector3 m_StartPosition { get; private set; }

    /// <summary>The lane's end, in the boat's parent's space.</summary>
    public Vector3 m_Destination { get; private set; }

    public string m_DiedSoundEffect { get; private set; } = string.Empty;

    public ParticleSystem[] m_SpecialEffects { get; private set; } = [];

    public BoxCollider2D? m_Collider => Object.Get<BoxCollider2D>();

    public SpriteView? m_Sprite => Object.Get<SpriteView>();

    public Motion? m_MoveTween { get; private set; }

    public Motion? m_KillTween { get; private set; }

    /// <summary>The trigger box's world width.</summary>
    public float Width { get; private set; }

    /// <summary>The trigger box's world height.</summary>
    public float Height { get; private set; }

    /// <summary>True while its collider is off: no ball can hit it.</summary>
    public bool IsImmortal
    {
        get => m_Collider is not { Enabled: true };
        set
        {
            if (m_Collider is { } collider)
            {
                collider.Enabled = !value;
            }
        }
    }

    /// <summary>True when it sails right to left (turned about the vertical axis).</summary>
    public bool IsMirrored { get; private set; }

    /// <summary>The kind's configuration: the first whose type matches, or null.</summary>
    public BoatConfiguration? FindConfiguration(eBombsAwayEntityType type) => m_BoatsConfiguration.Find(c => c.Type == type);

    /// <summary>Readies the boat at its lane's start; a type without a configuration is refused.</summary>
    public void Initialize(eBombsAwayEntityType type, float scale, SceneObject startPosition, SceneObject endPosition, Action<BombsAwayEntity, BombsAwayEntity?> onCollisionEnter)
    {
        ArgumentNullException.ThrowIfNull(startPosition);
        ArgumentNullException.ThrowIfNull(endPosition);
        var configuration = FindConfiguration(type)
            ?? throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "configuration for type {0} not found", type));
        Initialize(type);
        m_OnCollisionEnter += onCollisionEnter;
        // The lane's ends in the boat's parent's space, at the boat's own depth: the boat sails
        // with the sea however the game's root is moved or zoomed.
        m_Destination = InParent(endPosition.Position);
        m_StartPosition = InParent(startPosition.Position);
        Object.LocalPosition = m_StartPosition;

        ScoreAmount = configuration.ScoreAmount;
        m_Speed = configuration.Speed;
        m_DiedSoundEffect = configuration.DiedSoundEffect;
        m_SpecialEffects = [.. configuration.SpecialEffects.Select(n => BoatEffects.Find(Object, n)).OfType<ParticleSystem>()];
        var sprite = m_Sprite;
        if (sprite is not null)
        {
            sprite.Sprite = configuration.SpriteName;
            if (Engine.Atlas.TryGet(configuration.SpriteName, out var art))
            {
                sprite.Size = new Vector2(art.Width, art.Height);
            }
        }
        var spriteSize = sprite?.Size ?? new Vector2(200f, 100f);

        // Nearer lanes (lower on screen) draw over farther ones; the mask and score over the boat.
        var order = BaseSortingOrder + (int)Math.Clamp((400f - startPosition.Position.Y) / 4f, 0f, 300f) * 3;
        Object.SortingOrder = order;
        m_BoatMask?.Object.SortingOrder = order + 1;
        m_ScoreText?.Object.SortingOrder = order + 2;

        Object.LocalEulerAngles = Vector3.Zero;
        IsMirrored = m_Destination.X < Object.LocalPosition.X;
        if (IsMirrored)
        {
            Object.LocalEulerAngles = new Vector3(0f, BOAT_LEFT_DIRECTION, 0f);
        }

        Object.LocalScale = new Vector3(scale, scale, scale);
        Unmirror();

        if (m_BoatMask is { } mask)
        {
            mask.Size = mask.Size with { X = spriteSize.X + 20f };
            var local = mask.Object.LocalPosition;
            mask.Object.LocalPosition = new Vector3(local.X, -ADD_MASK_POSITION_VALUE - ((mask.Size.Y + spriteSize.Y) / 2f), local.Z);
            var top = mask.Object.Position.Y + (mask.Size.Y * scale / 2f);
            mask.Color = SeaAt(top);
            mask.GradientBottom = SeaAt(top - (mask.Size.Y * scale));
        }

        if (m_ScoreText is { } text)
        {
            // The score keeps its size whatever the boat's scale.
            text.Object.LocalScale = new Vector3(1f / scale, 1f / scale, 1f);
            text.Text = ScoreAmount.ToString(CultureInfo.InvariantCulture);
            text.Object.SetActive(false);
        }

        var size = new Vector2(Math.Max(1f, spriteSize.X + ADD_COLLIDER_VALUE), Math.Max(1f, spriteSize.Y + ADD_COLLIDER_VALUE));
        if (m_Collider is { } box)
        {
            box.Size = size;
        }

        Width = size.X * scale;
        Height = size.Y * scale;
        m_FireOnBoardEffect?.ShapeRadius = Width * FIRE_ON_BOARD_EFFECT_MULTIPLIER;
        m_WaterBubblesEffect?.ShapeRadius = Width * WATER_BUBBLES_EFFECT_MULTIPLIER;
    }

    private Vector3 InParent(Vector3 world)
    {
        var local = Object.Parent is { } parent ? parent.InverseTransformPoint(world) : world;
        return local with { Z = Object.LocalPosition.Z };
    }

    private Color SeaAt(float y)
    {
        var span = SeaTop.Y - SeaBottom.Y;
        var t = span == 0f ? 0f : Math.Clamp((SeaTop.Y - y) / span, 0f, 1f);
        return Color.Lerp(SeaTop.Colour, SeaBottom.Colour, t);
    }

    // The mask, the score and the effects face the viewer whichever way the boat sails.
    private void Unmirror()
    {
        m_BoatMask?.Object.EulerAngles = Vector3.Zero;
        m_ScoreText?.Object.EulerAngles = Vector3.Zero;
        foreach (var effect in m_SpecialEffects)
        {
            effect.Object.EulerAngles = Vector3.Zero;
        }
    }

    /// <summary>Sails from the lane's start to its end at the kind's speed; at the end it reports with no other entity.</summary>
    public void Move()
    {
        Object.LocalPosition = m_StartPosition;
        var seconds = Vector3.Distance(m_StartPosition, m_Destination) / Math.Max(1f, m_Speed);
        var move = new Tween(Object, seconds) { OnComplete = _ => m_OnCollisionEnter?.Invoke(this, null) };
        move.Add(new LocalPositionProperty(m_Destination));
        m_MoveTween = Play(move);
    }

    public void Freeze()
    {
        foreach (var motion in motions)
        {
            motion.Pause();
        }
    }

    public void UnFreeze()
    {
        foreach (var motion in motions)
        {
            motion.Resume();
        }
    }

    public void PlaySpecialEffects()
    {
        foreach (var effect in m_SpecialEffects.Where(e => !e.IsPlaying))
        {
            effect.Object.SetActive(true);
            effect.Play();
        }
    }

    public void StopSpecialEffects()
    {
        foreach (var effect in m_SpecialEffects.Where(e => e.IsPlaying))
        {
            effect.Stop();
        }
    }

    public override void OnGameStateChanged(BombsAwayBonus.eGameState gameState)
    {
        switch (gameState)
        {
            case BombsAwayBonus.eGameState.Play:
                UnFreeze();
                break;
            case BombsAwayBonus.eGameState.Pause:
                Freeze();
                m_FireOnBoardEffect?.Stop();
                m_WaterBubblesEffect?.Stop();
                break;
            case BombsAwayBonus.eGameState.End:
                if (m_Sprite is { } sprite)
                {
                    Play(new Tween(sprite, FADE_BOAT_DURATION).Add(ColorProperty.Fade(0f)));
                }

                break;
            case BombsAwayBonus.eGameState.Destroy:
                StopMotions();
                m_FireOnBoardEffect?.Stop();
                m_WaterBubblesEffect?.Stop();
                release();
                break;
        }
    }

    /// <summary>The sinking: rock on fire for three seconds (a dragon boat goes straight down), sink, then leave.</summary>
    public override void OnKill()
    {
        StopMotions();
        IsImmortal = true;
        var facing = IsMirrored ? BOAT_LEFT_DIRECTION : 0f;
        var y0 = Object.LocalPosition.Y;
        var x0 = Object.LocalPosition.X;
        var flow = new TweenFlow();
        var sinkStart = 0f;
        if (Type != eBombsAwayEntityType.DragonBoat)
        {
            if (Type != eBombsAwayEntityType.GoldBoat && m_FireOnBoardEffect is { } fire)
            {
                fire.Object.SetActive(true);
                fire.Play();
            }

            var down = (Height / 6f) + 1f;
            for (var k = 0; k < KILL_ROTATION_AMOUNT; k++)
            {
                var angle = Engine.Random.Range(-MAX_KILL_ROTATE_ANGLE_VALUE, MAX_KILL_ROTATE_ANGLE_VALUE);
                flow.Insert(k, new Tween(Object, KILL_ROTATE_DURATION).Add(new RotationProperty(new Vector3(0f, facing, angle))));
                flow.Insert(k, new Tween(Object, KILL_ROTATE_DURATION).Add(new LocalPositionProperty(new Vector3(x0, k == 0 ? y0 : y0 - down, Object.LocalPosition.Z))));
                flow.Insert(k + KILL_ROTATE_DURATION, new Tween(Object, KILL_ROTATE_DURATION).Add(new RotationProperty(new Vector3(0f, facing, -angle))));
                flow.Insert(k + KILL_ROTATE_DURATION, new Tween(Object, KILL_ROTATE_DURATION).Add(new LocalPositionProperty(new Vector3(x0, y0 - down, Object.LocalPosition.Z))));
            }

            sinkStart = KILL_ROTATION_AMOUNT;
        }

        var sinkSeconds = Engine.Random.Range(MIN_KILL_DOWN_DURATION, MAX_KILL_DOWN_DURATION);
        flow.Insert(sinkStart, new Tween(Object, sinkSeconds).Add(new LocalPositionProperty(new Vector3(x0, y0 - (1.5f * Height), Object.LocalPosition.Z))));

        var parent = Object.Parent;
        if (m_BoatMask is { } mask)
        {
            // Off the boat, the mask stays at the waterline while the hull goes down behind it;
            // it keeps the boat's depth, as a farther one would be drawn under the hull.
            mask.Object.SetParent(parent);
        }

        if (m_ScoreText is { } text)
        {
            text.Object.SetActive(true);
            text.Object.SetParent(parent);
            flow.Insert(0f, new Tween(text, SHOW_SCORE_ANIMATION_DURATION).Add(ColorProperty.Fade(0f)));
            flow.Insert(0f, new Tween(text.Object, SHOW_SCORE_ANIMATION_DURATION).Add(new LocalPositionProperty(new Vector3(0f, MAX_SCORETEXT_MOVE_ANIMATION_DISTANCE_Y, 0f), isRelative: true)));
        }

        flow.OnComplete = _ => release();
        m_KillTween = Play(flow);
        if (m_WaterBubblesEffect is { } bubbles)
        {
            bubbles.Object.SetParent(parent);
            bubbles.Object.SetActive(true);
            bubbles.Play();
        }

        if (m_DiedSoundEffect.Length > 0)
        {
            SoundManager.instance?.playEffect(m_DiedSoundEffect, BombsAwayBonus.instance?.resourceRequestTag ?? string.Empty);
        }
    }

    /// <summary>Off the sea for good: the boat is hidden, its bubbles, score and mask go 3 s later.</summary>
    private void release()
    {
        if (!Object.IsAlive)
        {
            return;
        }

        Object.SetActive(false);
        foreach (var left in new SceneObject?[] { m_WaterBubblesEffect?.Object, m_ScoreText?.Object, m_BoatMask?.Object })
        {
            if (left is { IsAlive: true } && left.Parent != Object)
            {
                left.Destroy(RELEASE_DELAY);
            }
        }
    }

    private Motion Play(Motion motion)
    {
        motions.RemoveAll(m => m.State == MotionState.Complete);
        motions.Add(motion);
        Engine.Tweens().Play(motion);
        return motion;
    }

    private void StopMotions()
    {
        foreach (var motion in motions)
        {
            motion.Destroy();
        }

        motions.Clear();
    }

    protected override void OnCloned(Component original)
    {
        base.OnCloned(original);
        m_OnCollisionEnter = null;
    }

    protected override void OnDestroyed()
    {
        StopMotions();
        base.OnDestroyed();
    }
}
