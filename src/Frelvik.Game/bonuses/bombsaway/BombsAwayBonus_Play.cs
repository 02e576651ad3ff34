using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;
using static Frelvik.Game.Bonuses.BombsAway.BombsAwayEntity;

namespace Frelvik.Game.Bonuses.BombsAway;

/// <summary>The boats' pool, the play routine's ticks and spawning, and what a contact means.</summary>
public sealed partial class BombsAwayBonus
{
    /// <summary>Makes the 35 boats into the pool: the golden one, then dragon, small, medium and big boats.</summary>
    public void setupAllBoats()
    {
        try
        {
            setupBoats(GOLD_BOATS_AMOUNT, eBombsAwayEntityType.GoldBoat, GOLD_LANE, GOLD_BOATS_POSITIONS_AMOUNT, GOLD_BOAT_SCALE);
            setupBoats(DRAGON_BOATS_AMOUNT, eBombsAwayEntityType.DragonBoat, 0, DRAGON_BOATS_POSITIONS_AMOUNT, DRAGON_BOAT_SCALE);
            setupBoats(SMALL_BOATS_AMOUNT, eBombsAwayEntityType.SmallBoat, 5, SMALL_BOATS_POSITIONS_AMOUNT, 1f);
            setupBoats(MEDIUM_BOATS_AMOUNT, eBombsAwayEntityType.MediumBoat, 2, MEDIUM_BOATS_POSITIONS_AMOUNT, 1f);
            setupBoats(LARGE_BOATS_AMOUNT, eBombsAwayEntityType.BigBoat, 7, LARGE_BOATS_POSITIONS_AMOUNT, 1f);
        }
        catch (InvalidOperationException e)
        {
            // A boat kind the template cannot show: the boats made so far still sail.
            LogManager.sharedManager.LogError("bombs away: " + e.Message);
        }
    }

    private void setupBoats(int amount, eBombsAwayEntityType type, int firstLane, int lanes, float scale)
    {
        for (var i = 0; i < amount; i++)
        {
            setupBoat(type, firstLane, lanes, scale);
        }
    }

    /// <summary>Makes one boat of <paramref name="type"/> on a lane drawn from its range, into the pool; null without a template or lane.</summary>
    public Boat? setupBoat(eBombsAwayEntityType type, int firstLane, int lanes, float scale)
    {
        if (m_Boat is not { } template || m_Water is null)
        {
            LogManager.sharedManager.LogError("bombs away: no boat template or sea; no boat made");
            return null;
        }

        var index = firstLane + Engine.Random.Next(0, Math.Max(1, lanes));
        if (index < 0 || index >= m_EnemyBoatsPositions.Count || m_EnemyBoatsPositions[index] is not { Start: { } start, End: { } end })
        {
            LogManager.sharedManager.LogError("bombs away: lane " + index + " is missing; no boat made");
            return null;
        }

        var copy = Engine.Instantiate(template, m_Water.Object);
        copy.SetActive(false);
        var boat = copy.Get<Boat>() ?? copy.Add(new Boat());
        try
        {
            boat.Initialize(type, scale, start, end, onCollisionEnter);
        }
        catch
        {
            copy.Destroy();
            throw;
        }

        m_AllEnemyBoats.Add(boat);
        return boat;
    }

    private IEnumerator playBonusRoutine()
    {
        updateGameState(eGameState.Play);
        SoundManager.instance?.crossInBackgroundMusic(m_BackgroundMusic, resourceRequestTag);
        while (m_GameState is eGameState.Play or eGameState.Pause && m_BonusDurationInSeconds >= REGULAR_DECREASE_TIME_VALUE)
        {
            if (m_GameState == eGameState.Pause)
            {
                yield return Wait.Seconds(0.01);
                continue;
            }

            yield return Wait.Seconds(1.0);
            updateTime(m_BonusDurationInSeconds - REGULAR_DECREASE_TIME_VALUE);
            for (var i = 0; i < MAX_SPAWN_BOATS_EACH_TIME; i++)
            {
                if (m_EnemyBoatsOnFOV.Count < MAX_ENEMY_BOATS_ON_FOV)
                {
                    spawnBoat();
                    yield return Wait.Seconds(0.01);
                }
            }
        }

        // The cannon alone stops: balls in the air still land and score.
        m_Player?.OnGameStateChanged(eGameState.End);
        var until = Engine.Time.Time + MAX_WAIT_FOR_BALLS_SECONDS;
        while (FlyingBalls().Count > 0)
        {
            if (Engine.Time.Time >= until)
            {
                foreach (var ball in FlyingBalls())
                {
                    LogManager.sharedManager.LogWarnning("bombs away: a ball still in the air after " + MAX_WAIT_FOR_BALLS_SECONDS + " s is dropped");
                    ball.Kill();
                }

                break;
            }

            m_Player?.UnloadBullet();
            yield return Wait.Seconds(0.01);
        }

        onBonusEnded();
    }

    private List<BombsAwayEntity> FlyingBalls() => [.. m_GameStateListenersObjects.Where(e => isBullet(e.Type) && !e.IsDead)];

    /// <summary>Sends a boat of the pool to sea (or, with pool and sea empty, makes a mini dragon boat for later).</summary>
    public void spawnBoat()
    {
        if (m_AllEnemyBoats.Count == 0)
        {
            if (m_EnemyBoatsOnFOV.Count == 0)
            {
                try
                {
                    setupBoat(eBombsAwayEntityType.DragonBoat, GOLD_LANE, 1, MINI_DRAGON_BOAT_SCALE);
                }
                catch (InvalidOperationException e)
                {
                    LogManager.sharedManager.LogError("bombs away: " + e.Message);
                }
            }

            return;
        }

        if (m_GameState == eGameState.Pause || getCalculatedBoat() is not { } boat)
        {
            return;
        }

        if (boat.Type == eBombsAwayEntityType.GoldBoat)
        {
            boat.IsImmortal = true;
            m_Player?.OnGameStateChanged(eGameState.Pause);
            StartRoutine(LookLater(boat));
        }

        m_AllEnemyBoats.Remove(boat);
        m_EnemyBoatsOnFOV.Add(boat);
        boat.Object.SetActive(true);
        boat.Move();
    }

    private IEnumerator LookLater(Boat boat)
    {
        yield return Wait.Seconds(DELAY_BEFORE_START_LOOK_AT_BOAT_WITH_SPY_GLASS);
        lookAtBoatWithSpyGlass(boat);
    }

    /// <summary>The next boat to sail: any of the pool while 24 to 6 seconds remain, otherwise any but the golden one.</summary>
    public Boat? getCalculatedBoat()
    {
        var candidates = m_AllEnemyBoats.Where(b => b.Type != eBombsAwayEntityType.GoldBoat).ToList();
        if (candidates.Count == 0)
        {
            return null;
        }

        var from = m_BonusDurationInSeconds is >= 6 and <= 24 ? m_AllEnemyBoats : candidates;
        return from[Engine.Random.Next(0, from.Count)];
    }

    /// <summary>What a contact means: boats and balls report here; a boat with no other entity reached its lane's end.</summary>
    public void onCollisionEnter(BombsAwayEntity target, BombsAwayEntity? other)
    {
        if (m_GameState != eGameState.Play || target is null || target.IsDead && isBullet(target.Type))
        {
            return;
        }

        if (target is Boat arrived && other is null)
        {
            removeBoatFromFOV(arrived);
            return;
        }

        if (target is not Bullet ball)
        {
            return;
        }

        // A ball that landed outside every trigger is a landing in open sea.
        other ??= m_Water;
        if (ball.Type == eBombsAwayEntityType.FireBullet)
        {
            FireBall(ball);
            return;
        }

        if (ball.Type != eBombsAwayEntityType.NormalBullet)
        {
            return;
        }

        if (other is null || other.Type == eBombsAwayEntityType.Water)
        {
            StartRoutine(killBullet(ball));
            return;
        }

        if (other is not Boat boat || boat.IsImmortal)
        {
            return;
        }

        killBoat(boat);
        if (m_BoatHitEffect is { } hit)
        {
            hit.Object.Position = new Vector3(ball.Object.Position.X, ball.Object.Position.Y, boat.Object.Position.Z - HIT_BOAT_EFFECT_OFFSET);
            Burst(hit);
        }

        ball.Kill();
    }

    private void FireBall(Bullet ball)
    {
        PlaySound(m_FireBulletSound);
        if (m_WaterFireEffect is { } fire)
        {
            Burst(fire);
        }

        if (m_Background is { } background)
        {
            playShakeEffect(background, m_GameStartPosition, () => Object.Position = m_GameStartPosition);
        }

        var reach = Tools.getScreenWidth() / 2f;
        foreach (var boat in m_EnemyBoatsOnFOV.ToList())
        {
            if (!boat.IsImmortal && Math.Abs(boat.Object.LocalPosition.X) < reach + (boat.Width / 2f))
            {
                killBoat(boat);
            }
        }

        ball.Kill();
    }

    private static void Burst(ParticleSystem effect)
    {
        effect.Object.SetActive(true);
        effect.Stop(clear: true);
        effect.Play();
    }

    private void removeBoatFromFOV(Boat boat)
    {
        if (boat.IsDead)
        {
            return;
        }

        m_EnemyBoatsOnFOV.Remove(boat);
        boat.Object.SetActive(false);
        if (!m_AllEnemyBoats.Contains(boat))
        {
            m_AllEnemyBoats.Add(boat);
        }
    }

    // A ball in the sea sinks with bubbles, unless a boat caught it in the same frame.
    private IEnumerator killBullet(Bullet ball)
    {
        yield return Wait.EndOfFrame;
        if (ball.IsDead)
        {
            yield break;
        }

        if (m_DropBubblesEffect is { } bubbles)
        {
            var at = ball.Object.Position;
            bubbles.Object.Position = new Vector3(at.X, at.Y, bubbles.Object.Position.Z);
            Burst(bubbles);
        }

        ball.Kill();
    }

    /// <summary>Sinks a live boat and adds its score; a dead one adds nothing.</summary>
    public void killBoat(Boat boat)
    {
        if (boat.IsDead)
        {
            return;
        }

        updateScoreAmount(boat.ScoreAmount);
        m_AllEnemyBoats.Remove(boat);
        m_EnemyBoatsOnFOV.Remove(boat);
        boat.Kill();
    }

    /// <summary>Shakes <paramref name="target"/> for a second, then puts it at <paramref name="defaultPosition"/> and runs <paramref name="onEnd"/>.</summary>
    public void playShakeEffect(SceneObject target, Vector3 defaultPosition, Action? onEnd)
    {
        ArgumentNullException.ThrowIfNull(target);
        var shake = new Tween(target, SHAKE_EFFECT_DURATION) { Ease = Ease.QuadInOut };
        shake.Add(new ShakeProperty(new Vector3(SHAKE_SCREEN_OFFSET, SHAKE_SCREEN_OFFSET, 0f)));
        shake.OnComplete = _ =>
        {
            target.Position = defaultPosition;
            onEnd?.Invoke();
        };
        Play(shake);
    }
}
