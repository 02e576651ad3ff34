using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Respins.SymbolsReward;
using Frelvik.Game.Features.BoardGames.PayWheel;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Features.Respins.RewardFromSymbol;

/// <summary>
/// A headless machine object at 60 frames a second with the musketeers' wheel and highlight
/// registered under its tag (or a machine without them), the sound manager over a recording audio
/// backend, a HUD that records the coins asked to fly, and the log kept.
/// </summary>
internal sealed class RewardDisplayRig : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    private readonly GameServicesScope services = GameServices.Scope();

    public RewardDisplayRig(string tag = PayWheelTemplates.MUSKETEERS_TAG)
    {
        Logs = new LogCapture();
        Host = new HeadlessHost(seed: 11, frameSeconds: Frame);
        var clips = AudioService.Install(Host.Engine, new RecordingAudioBackend()).Clips;
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
        services.Install(SoundManager.Slot, SoundManager.Create(Host.Engine));
        LineTemplates.Register(Host.Engine);
        PayWheelTemplates.Register(Host.Engine);
        MusketeersHighlightTemplates.Register(Host.Engine);
        Settings = TestMachines.Make(MachineTableType.TABLE_3X5, s => s.machineTag = tag);
        Machine = new SceneObject("Machine");
    }

    public HeadlessHost Host { get; }

    public LogCapture Logs { get; }

    public MachineSettings Settings { get; }

    public SceneObject Machine { get; }

    public CoinHud Hud { get; } = new();

    /// <summary>Steps frames until <paramref name="done"/> holds (at most forty seconds); the seconds it took.</summary>
    public double RunUntil(Func<bool> done)
    {
        var frames = 0;
        while (!done() && frames < 2400)
        {
            Host.RunFrames();
            frames++;
        }

        return frames * Frame;
    }

    public void Dispose()
    {
        Host.Dispose();
        Logs.Dispose();
        services.Dispose();
    }

    /// <summary>A HUD whose win label stands at (0, −400, 0) and that records each coin flight asked for.</summary>
    public sealed class CoinHud : IMachineCoinShower
    {
        public List<(Vector3 From, float Seconds, int Coins)> Flights { get; } = [];

        public Vector3 getWinTextPosition() => new(0f, -400f, 0f);

        public void shootCoinsAnimationFromPosition(Vector3 source, float duration, int coins) => Flights.Add((source, duration, coins));
    }
}
