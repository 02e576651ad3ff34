using Frelvik.Game.Bonuses.BamboBall;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Bonuses.BamboBall;

/// <summary>Bambo-ball on its built-in template under a stepped clock, with a player who aims at a chosen power.</summary>
internal sealed class BamboBallRig : IDisposable
{
    public BamboBallRig(double frameSeconds = 1.0 / 120.0, long startScore = 500, Action<BamboBallBonus>? setUp = null)
    {
        Frame = frameSeconds;
        Host = new HeadlessHost(seed: 11, frameSeconds: frameSeconds);
        BamboBallTemplates.Register(Host.Engine);
        var root = Host.Engine.Instantiate(Host.Engine.Templates.Get(BamboBallTemplates.TEMPLATE, BamboBallTemplates.TAG)!, null);
        Bonus = root.Get<BamboBallBonus>()!;
        setUp?.Invoke(Bonus);
        Bonus.StartBonus(startScore, Ends.Add);
        Host.RunFrames(2);
    }

    public double Frame { get; }

    public HeadlessHost Host { get; }

    public BamboBallBonus Bonus { get; }

    public List<long> Ends { get; } = [];

    public LogCapture Log { get; } = new();

    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

    public void Start()
    {
        Bonus.m_StartBtn!.SimulateClick();
        Host.RunFrames(1);
    }

    /// <summary>Waits for an aiming frame that shows <paramref name="power"/> (within half a frame's swing), presses the shot and waits until the ball is done.</summary>
    public int Shoot(float power)
    {
        var tolerance = (float)(1.6 * Frame);
        var before = Bonus.Results.Count;
        RunUntil(() => Bonus.AwaitsShot && MathF.Abs(Bonus.AimPower - power) <= tolerance);
        Bonus.m_ShotBtn!.SimulateClick();
        RunUntil(() => Bonus.Results.Count > before);
        return Bonus.Results[^1];
    }

    public void RunUntil(Func<bool> condition, double seconds = 60)
    {
        for (var i = 0; i < seconds / Frame && !condition(); i++)
        {
            Host.RunFrames(1);
        }

        Assert.True(condition());
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
    }
}
