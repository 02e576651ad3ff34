using System.Numerics;
using Frelvik.Game.Bonuses.BombsAway;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Bonuses.BombsAway;

/// <summary>Bombs away on its built-in template, on a headless host at 60 frames a second with a seeded source.</summary>
internal sealed class BombsAwayRig : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    public BombsAwayRig(int seed, long startScore = 500)
    {
        Host = new HeadlessHost(seed: (ulong)seed, frameSeconds: Frame);
        services = GameServices.Scope().Install(LogManager.Slot, LogManager.Over(Host.Engine)).Install(ScreenManager.Slot, new ScreenManager());
        Host.Engine.Log.LineLogged += e => Logged.Add(e.Text);
        BombsAwayTemplates.Register(Host.Engine);
        var root = Host.Engine.Instantiate(Host.Engine.Templates.Get(BombsAwayTemplates.TEMPLATE, BombsAwayTemplates.TAG)!, null);
        Bonus = root.Get<BombsAwayBonus>()!;
        Bonus.StartBonus(startScore, Ends.Add);
        Host.RunFrames(2);
    }

    private readonly GameServicesScope services;

    public HeadlessHost Host { get; }

    /// <summary>Every console line so far.</summary>
    public List<string> Logged { get; } = [];

    public BombsAwayBonus Bonus { get; }

    public Cannon Cannon => Bonus.m_Player!;

    public List<long> Ends { get; } = [];

    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

    public void Play()
    {
        Bonus.m_PlayButton!.SimulateClick();
        Host.RunFrames(1);
    }

    /// <summary>Takes the golden boat out of the pool, so no spyglass pause stretches the game.</summary>
    public void NoGold() => Bonus.m_AllEnemyBoats.RemoveAll(b => b.Type == BombsAwayEntity.eBombsAwayEntityType.GoldBoat);

    /// <summary>Runs until the timer shows 0.</summary>
    public void RunOutOfTime() => RunUntil(() => Bonus.m_BonusDurationInSeconds == 0, 40);

    /// <summary>Runs until <paramref name="condition"/> holds, at most <paramref name="seconds"/> of game time.</summary>
    public bool RunUntil(Func<bool> condition, double seconds)
    {
        for (var i = 0; i < seconds / Frame; i++)
        {
            if (condition())
            {
                return true;
            }

            Host.RunFrames(1);
        }

        return condition();
    }

    /// <summary>Sends the pool's first boat of <paramref name="type"/> to sea and stops it at (<paramref name="x"/>, its lane).</summary>
    public Boat Sail(BombsAwayEntity.eBombsAwayEntityType type, float x)
    {
        var boat = Bonus.m_AllEnemyBoats.First(b => b.Type == type);
        Bonus.m_AllEnemyBoats.Remove(boat);
        Bonus.m_EnemyBoatsOnFOV.Add(boat);
        boat.Object.SetActive(true);
        boat.Move();
        boat.Freeze();
        boat.Object.Position = boat.Object.Position with { X = x };
        return boat;
    }

    /// <summary>Lets the cannon fire at a world point and runs until that ball is gone.</summary>
    public Bullet Fire(Vector2 at)
    {
        var ball = Cannon.m_CurrentBullet!;
        Cannon.TouchAt(at);
        RunUntil(() => ball.IsDead, 5);
        return ball;
    }

    public void Dispose()
    {
        Host.Dispose();
        services.Dispose();
    }
}
