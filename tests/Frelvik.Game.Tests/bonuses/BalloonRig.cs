using System.Numerics;
using Frelvik.Game.Bonuses.Balloons;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>A balloon bonus from its built-in template on a seeded headless host, started with a score; it records every hand-back.</summary>
internal sealed class BalloonRig : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    public BalloonRig(long score, ulong seed = 1, double frameSeconds = 1.0 / 60.0, int screenWidth = 1920)
    {
        Host = new HeadlessHost(seed, frameSeconds, screenWidth);
        Engine.Log.LineLogged += e =>
        {
            if (e.Level >= LogLevel.Error)
            {
                Errors.Add(e.Text);
            }
        };
        var log = LogManager.Over(Engine);
        log.onMessageLogged += (message, _, _) => Lines.Add(message);
        services.Install(LogManager.Slot, log).Install(ScreenManager.Slot, new ScreenManager());
        new SceneObject("MainCamera").Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), IsMain = true });
        BalloonBonusTemplates.Register(Engine);
        Object = Engine.Instantiate(Engine.Templates.Get(BalloonBonusTemplates.TEMPLATE, BalloonBonusTemplates.MachineTags[0])!);
        Bonus = Object.Get<BalloonBonus>()!;
        Bonus.SetResourceRequestTag(BalloonBonusTemplates.MachineTags[0]);
        Bonus.StartBonus(score, Ended.Add);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public SceneObject Object { get; }

    public BalloonBonus Bonus { get; }

    public List<long> Ended { get; } = [];

    /// <summary>Every error the engine logged (a throwing hook among them).</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Every line logged through the game's log.</summary>
    public List<string> Lines { get; } = [];

    /// <summary>Runs until a balloon that can be popped is on screen and gives it.</summary>
    public Balloon NextBalloon()
    {
        Balloon? found = null;
        Host.RunUntil(() => (found = Bonus.Balloons.FirstOrDefault(b => b.IsAlive && !b.hasBalloonBeenPressed && b.Object.Position.Y > -400f)) != null, 3000);
        return found ?? throw new InvalidOperationException("no balloon rose");
    }

    /// <summary>Taps the balloon's centre through the pointer, as a player does.</summary>
    public void Tap(Balloon balloon)
    {
        var centre = balloon.Object.TransformPoint(new Vector3(balloon.BalloonCollider!.Offset, 0f));
        Host.TapWorld(new Vector2(centre.X, centre.Y));
        Host.RunFrames(2);
    }

    public List<Prize> Prizes(PrizeColorType kind) =>
        [.. Bonus.BalloonLayer!.GetAllInChildren<Prize>(includeInactive: true).Where(p => p.PrizeColor == kind)];

    public void Dispose()
    {
        Host.Dispose();
        services.Dispose();
    }
}
