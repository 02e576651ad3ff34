using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.BombsAway;

/// <summary>
/// The cannon at the bottom of the sea: a touch slides it to the touched x (within its range) and,
/// once there, lobs the loaded ball at the touched point. A touch during a shot only moves it.
/// Each reload draws the ball's type by weight; every fire ball drawn lowers the fire weight by 1,
/// so with the default weights (3 fire against 39 normal) a game loads at most three. Main thread only.
/// </summary>
public sealed class Cannon : BombsAwayEntity
{
    public const float RECOIL_DURATION = 0.33f;
    public const float RECOIL_Y_OFFSET = -20f;
    public const float MOVE_CANNON_DURATION = 0.1f;

    private readonly List<Motion> motions = [];
    private Action<BombsAwayEntity, BombsAwayEntity?>? m_OnCollisionEnter;

    public ParticleSystem? m_BulletInCannonEffect { get; set; }

    public ParticleSystem? m_ShotEffect { get; set; }

    public string m_ShotSoundEffect { get; set; } = string.Empty;

    /// <summary>The cannonball template (inactive, carrying a <see cref="Bullet"/>).</summary>
    public SceneObject? m_Bullet { get; set; }

    public SceneObject? m_MaxLeftCannonPosition { get; set; }

    public SceneObject? m_MaxRightCannonPosition { get; set; }

    public SceneObject? m_MaxBottomCannonShotPosition { get; set; }

    public SceneObject? m_MaxTopCannonShotPosition { get; set; }

    /// <summary>The part that kicks back on a shot (the barrel on its carriage); the cannon itself when unset, so a slide during a shot is not undone.</summary>
    public SceneObject? m_Body { get; set; }

    /// <summary>The muzzle: where a shot leaves.</summary>
    public SceneObject? m_BulletStartPosition { get; set; }

    public int[] m_BulletsTypesWeights { get; set; } = [3, 39];

    public List<eBombsAwayEntityType> m_BulletsTypes { get; set; } = [eBombsAwayEntityType.FireBullet, eBombsAwayEntityType.NormalBullet];

    public bool m_IsShoting { get; private set; }

    public bool m_IsCanDoActions { get; private set; }

    public Bullet? m_CurrentBullet { get; private set; }

    public float m_MaxShotPositionZ { get; private set; }

    /// <summary>Every ball this cannon loaded, in order (for the end's wait and for tests).</summary>
    public List<Bullet> Loaded { get; } = [];

    public void Initialize(Action<BombsAwayEntity, BombsAwayEntity?> onCollisionEnter, float maxShotPositionZ)
    {
        Initialize(eBombsAwayEntityType.Cannon);
        Object.SetActive(false);
        m_OnCollisionEnter += onCollisionEnter;
        m_MaxShotPositionZ = maxShotPositionZ;
    }

    protected override void OnUpdate()
    {
        if (m_IsCanDoActions && Engine.Input.WasPointerPressed)
        {
            TouchAt(Engine.ScreenToWorld(Engine.Input.PointerPosition));
        }
    }

    /// <summary>A touch at world point <paramref name="touch"/>: slide there and fire at it (clamped to the target area).</summary>
    public void TouchAt(Vector2 touch)
    {
        if (!m_IsCanDoActions)
        {
            return;
        }

        var x = Clamp(touch.X, m_MaxLeftCannonPosition, m_MaxRightCannonPosition, p => p.X);
        var y = Clamp(touch.Y, m_MaxBottomCannonShotPosition, m_MaxTopCannonShotPosition, p => p.Y);
        var destination = new Vector3(x, y, m_MaxShotPositionZ);
        var local = Object.LocalPosition;
        var toX = Object.Parent is { } parent ? parent.InverseTransformPoint(new Vector3(x, Object.Position.Y, Object.Position.Z)).X : x;
        var slide = new Tween(Object, MOVE_CANNON_DURATION) { Ease = Ease.QuadOut, OnComplete = _ => shot(destination) };
        slide.Add(new LocalPositionProperty(local with { X = toX }));
        Play(slide);
    }

    private static float Clamp(float value, SceneObject? low, SceneObject? high, Func<Vector3, float> axis)
    {
        var a = low is null ? float.NegativeInfinity : axis(low.Position);
        var b = high is null ? float.PositiveInfinity : axis(high.Position);
        return Math.Clamp(value, Math.Min(a, b), Math.Max(a, b));
    }

    /// <summary>Fires the loaded ball at <paramref name="destination"/> with the recoil; nothing while shooting or unloaded.</summary>
    public void shot(Vector3 destination)
    {
        if (!m_IsCanDoActions || m_IsShoting || m_CurrentBullet is null)
        {
            return;
        }

        m_IsShoting = true;
        if (m_ShotSoundEffect.Length > 0)
        {
            SoundManager.instance?.playEffect(m_ShotSoundEffect, BombsAwayBonus.instance?.resourceRequestTag ?? string.Empty);
        }

        if (m_BulletInCannonEffect is { } loadedEffect)
        {
            loadedEffect.Stop();
            loadedEffect.Object.SetActive(false);
        }

        if (m_ShotEffect is { } flash)
        {
            flash.Object.SetActive(true);
            flash.Play();
        }

        var body = m_Body ?? Object;
        var before = body.LocalPosition;
        var recoilDown = new Tween(body, RECOIL_DURATION * 0.25f) { Ease = Ease.SineInOut };
        recoilDown.Add(new LocalPositionProperty(before + new Vector3(0f, RECOIL_Y_OFFSET, 0f)));
        recoilDown.OnComplete = _ => Release(destination);
        var back = new Tween(body, RECOIL_DURATION * 0.75f) { Ease = Ease.SineInOut };
        back.Add(new LocalPositionProperty(before));
        back.OnComplete = _ =>
        {
            prepareBullet(eBombsAwayEntityType.None);
            m_IsShoting = false;
        };
        Play(new TweenChain().Append(recoilDown).Append(back));
    }

    // The ball leaves the muzzle: it now flies on its own under the cannon's parent.
    private void Release(Vector3 destination)
    {
        if (m_CurrentBullet is not { } ball)
        {
            return;
        }

        m_CurrentBullet = null;
        var from = m_BulletStartPosition?.Position ?? Object.Position;
        ball.Object.SetParent(Object.Parent);
        ball.Shot(from, destination);
    }

    /// <summary>Loads a ball when none is: of <paramref name="bulletType"/>, or drawn by the weights for <c>None</c>.</summary>
    public void prepareBullet(eBombsAwayEntityType bulletType)
    {
        if (m_CurrentBullet is not null || m_Bullet is not { } template)
        {
            return;
        }

        if (bulletType == eBombsAwayEntityType.None)
        {
            var index = Tools.getRandomIndexFromWeightsArray(m_BulletsTypesWeights);
            bulletType = index >= 0 && index < m_BulletsTypes.Count ? m_BulletsTypes[index] : eBombsAwayEntityType.NormalBullet;
        }

        var copy = Engine.Instantiate(template, Object);
        copy.LocalPosition = template.LocalPosition;
        var ball = copy.Get<Bullet>() ?? copy.Add(new Bullet());
        ball.Initialize(bulletType, (a, b) => m_OnCollisionEnter?.Invoke(a, b));
        m_CurrentBullet = ball;
        Loaded.Add(ball);
        if (bulletType == eBombsAwayEntityType.FireBullet)
        {
            var fire = m_BulletsTypes.IndexOf(eBombsAwayEntityType.FireBullet);
            if (fire >= 0 && fire < m_BulletsTypesWeights.Length)
            {
                m_BulletsTypesWeights[fire] = Math.Max(0, m_BulletsTypesWeights[fire] - 1);
            }

            if (m_BulletInCannonEffect is { } effect)
            {
                effect.Object.SetActive(true);
                effect.Play();
            }
        }
    }

    /// <summary>Kills the loaded ball, if any.</summary>
    public void UnloadBullet()
    {
        var ball = m_CurrentBullet;
        m_CurrentBullet = null;
        ball?.Kill();
    }

    public override void OnGameStateChanged(BombsAwayBonus.eGameState gameState)
    {
        switch (gameState)
        {
            case BombsAwayBonus.eGameState.Play:
                prepareBullet(eBombsAwayEntityType.NormalBullet);
                m_IsCanDoActions = true;
                break;
            case BombsAwayBonus.eGameState.Pause:
                m_IsCanDoActions = false;
                break;
            case BombsAwayBonus.eGameState.End:
                m_IsCanDoActions = false;
                UnloadBullet();
                m_BulletInCannonEffect?.Stop();
                StopMotions();
                m_IsShoting = false;
                break;
        }
    }

    private void Play(Motion motion)
    {
        motions.RemoveAll(m => m.State is MotionState.Complete or MotionState.Destroyed);
        motions.Add(motion);
        Engine.Tweens().Play(motion);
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
        m_BulletsTypesWeights = [.. m_BulletsTypesWeights];
    }

    protected override void OnDestroyed()
    {
        StopMotions();
        base.OnDestroyed();
    }
}
