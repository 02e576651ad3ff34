using System.Collections;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.CutTheRope;

/// <summary>
/// A chest hanging on one hinged rope: it sways with a random push every 3 s while the rope holds,
/// its rope glows up and down every 4 s until the game stops the glow, and when the rope is cut the
/// hinge lets go, the chest falls, opens and bursts with coins (3 s in all). Main thread only.
/// </summary>
public sealed class CutTheRopeChestItem : Component
{
    public const float START_CHEST_ANIMATION_DELAY = 1f;
    public const float END_ANIMATION_DELAY = 1.5f;
    public const float SWAY_INTERVAL = 3f;
    public const float GLOW_HALF_PERIOD = 2f;
    public const float GLOW_PERIOD = 4f;
    public const float ROPE_FADE_TIME = 0.5f;

    private readonly List<Motion> running = [];

    /// <summary>The chest; its object carries the 2D body that hangs on the rope.</summary>
    public SpriteAnimation? m_Chest { get; set; }

    /// <summary>The rope; carries the hinge joint that holds the chest.</summary>
    public SceneObject? m_Rope { get; set; }

    public SceneObject? m_coinsParticle { get; set; }

    public string m_ChestFallSound { get; set; } = string.Empty;

    public SpriteView? m_ropeNormalStateSpriteRenderer { get; set; }

    public SpriteView? m_ropeGlowSpriteRenderer { get; set; }

    /// <summary>The upper bound of the periodic sway push.</summary>
    public float m_addForceRange { get; set; } = 50f;

    /// <summary>The bound of the starting sideways speed.</summary>
    public float m_startVelocity { get; set; } = 50f;

    /// <summary>The chest's world height when it started: swipes wholly below it cut nothing.</summary>
    public float m_height { get; private set; }

    public RigidBody2D? m_chestRigidBody { get; private set; }

    public Routine? m_glowCourotine { get; set; }

    public bool isChestConnected { get; set; } = true;

    public bool m_isGameOver { get; private set; }

    public TweenFlow? tweenFlow { get; private set; }

    /// <summary>True once the chest has opened and its coins burst.</summary>
    public bool IsOpened { get; private set; }

    public Vector3 ChestPosition => m_Chest?.Object.Position ?? Object.Position;

    protected override void OnStart()
    {
        SetAlpha(m_ropeNormalStateSpriteRenderer, 1f);
        SetAlpha(m_ropeGlowSpriteRenderer, 0f);
        m_coinsParticle?.SetActive(false);
        var chest = m_Chest?.Object ?? Object;
        m_height = chest.Position.Y;
        m_chestRigidBody = chest.Get<RigidBody2D>();
        m_chestRigidBody?.Velocity = new Vector2(Engine.Random.Range(-m_startVelocity, m_startVelocity), 0f);
        StartRoutine(addForceRoutine());
        StartRopeGlowAnimation();
    }

    /// <summary>Whether the swipe from <paramref name="start"/> to <paramref name="end"/> crosses the rope at or above the chest's height.</summary>
    public bool IsRopeBetweenVectors(Vector3 start, Vector3 end)
    {
        if (m_Rope is null || (start.Y < m_height && end.Y < m_height))
        {
            return false;
        }

        var x = m_Rope.Position.X;
        return x >= Math.Min(start.X, end.X) && x <= Math.Max(start.X, end.X);
    }

    public void OpenChestAnimation(Action? onComplete)
    {
        isChestConnected = false;
        StartRoutine(openChestRoutine(onComplete));
    }

    /// <summary>Starts the glow pulse; a pulse already running is replaced, so two never overlap.</summary>
    public void StartRopeGlowAnimation()
    {
        StopRoutine(m_glowCourotine);
        m_glowCourotine = m_isGameOver ? null : StartRoutine(playRopeGlowAnimationRoutine());
    }

    public void StopRopeGlowAnimation()
    {
        m_isGameOver = true;
        StopRoutine(m_glowCourotine);
        m_glowCourotine = null;

        if (tweenFlow is { } flow)
        {
            flow.CompleteNow();
            flow.Destroy();
            tweenFlow = null;
        }

        SetAlpha(m_ropeGlowSpriteRenderer, 0f);
    }

    public IEnumerator addForceRoutine()
    {
        while (isChestConnected)
        {
            if (m_chestRigidBody is { IsAlive: true } body)
            {
                var x = body.Velocity.X > 0f ? Engine.Random.Range(0f, m_addForceRange) : Engine.Random.Range(-m_addForceRange, 0f);
                body.AddForce(new Vector2(x, 0f), ForceMode2D.Impulse);
            }

            yield return Wait.Seconds(SWAY_INTERVAL);
        }
    }

    public IEnumerator playRopeGlowAnimationRoutine()
    {
        while (!m_isGameOver)
        {
            // Each pulse plays the flow afresh from its start: up for 2 s, down for 2 s.
            if (m_ropeGlowSpriteRenderer is { } glow)
            {
                tweenFlow?.Destroy();
                tweenFlow = new TweenFlow()
                    .Insert(0f, new Tween(glow, GLOW_HALF_PERIOD).Add(ColorProperty.Fade(1f)))
                    .Insert(GLOW_HALF_PERIOD, new Tween(glow, GLOW_HALF_PERIOD).Add(ColorProperty.Fade(0f)));
                Play(tweenFlow);
            }

            yield return Wait.Seconds(GLOW_PERIOD);
        }
    }

    public IEnumerator openChestRoutine(Action? onComplete)
    {
        if (m_Rope?.Get<HingeJoint2D>() is { } hinge)
        {
            hinge.Enabled = false;
        }

        if (m_ropeNormalStateSpriteRenderer is { } rope)
        {
            Play(new Tween(rope, ROPE_FADE_TIME).Add(ColorProperty.Fade(0f)));
        }

        yield return Wait.Seconds(ROPE_FADE_TIME);
        CardSounds.Play(this, m_ChestFallSound);
        yield return Wait.Seconds(START_CHEST_ANIMATION_DELAY);
        m_Rope?.SetActive(false);
        if (m_Chest is { Clips.Count: > 0 } chest)
        {
            chest.Play();
        }
        else if (m_Chest is not null)
        {
            // The game still pays: only the opening picture is missing.
            LogManager.sharedManager.LogError("cut-the-rope chest " + Object.Name + " has no opening clip");
        }
        yield return Wait.Seconds(END_ANIMATION_DELAY);
        m_coinsParticle?.SetActive(true);
        IsOpened = true;
        onComplete?.Invoke();
    }

    private static void SetAlpha(Renderable? renderable, float alpha)
    {
        renderable?.Tint = renderable.Tint with { A = alpha };
    }

    private void Play(Motion motion)
    {
        running.RemoveAll(m => m.State == MotionState.Complete);
        running.Add(motion);
        Engine.Tweens().Play(motion);
    }

    protected override void OnDestroyed()
    {
        foreach (var motion in running)
        {
            motion.Destroy();
        }

        tweenFlow?.Destroy();
    }
}
