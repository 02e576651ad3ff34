using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Machines.Sacks;

/// <summary>
/// A toolkit host stepped at 0.02 s with the built-in sack and box templates, a settings store the
/// player's preferences write to, and a machine object to open screens under; it records every
/// closed action the screens report.
/// </summary>
internal sealed class SackRig : IDisposable
{
    public const double FRAME = 0.02;

    private readonly ToolkitRig toolkit = new(FRAME);
    private readonly GameServicesScope services = GameServices.Scope();

    public SackRig(ulong seed = 1, bool seenInstructions = true)
    {
        Random = new RecordingRandom(seed);
        Engine.Random = Random;
        services.Install(GameConfig.Slot, new GameConfig(new GameConfigValues()));
        PlayerPreferencesWriter.Install(Store, Engine.Log);
        WinScreenTemplates.Register(Engine);
        if (seenInstructions)
        {
            FlyingSackInstructions.MarkSeen();
        }

        Machine = new SceneObject("Machine");
    }

    public HeadlessHost Host => toolkit.Host;

    /// <summary>The spin sound's volume: 1 while it plays, 0 once stopped.</summary>
    public float SpinVolume => toolkit.Sounds.backgroundSource?.Volume ?? -1f;

    /// <summary>The secondary music source, where a screen's own music plays.</summary>
    public SoundSource? Music => toolkit.Sounds.secondarySource;

    /// <summary>Starts the spin sound at full volume, as a spin does before a sack or a box opens.</summary>
    public void PlaySpinSound()
    {
        toolkit.Sounds.playSpinSound(0.01f);
        Host.RunFrames(2);
    }

    /// <summary>How many times a clip has been started.</summary>
    public int Started(string clip) => toolkit.Audio.Of(AudioCallKind.Start).Count(c => c.Clip == clip);

    /// <summary>The engine's random source, which lists every integer draw.</summary>
    public RecordingRandom Random { get; }

    public Engine Engine => toolkit.Engine;

    public MemorySettingsStore Store { get; } = new();

    public SceneObject Machine { get; }

    public List<(long Amount, bool Caught, SackWinType Kind, double At)> Reports { get; } = [];

    public IEnumerable<string> Errors => toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    public double Now => Engine.Time.Time;

    /// <summary>Opens the sack of a kind from the templates of <paramref name="tag"/>, its coins aimed at (300, -420).</summary>
    public IFlyingSackScreen? Open(string tag, SackWinType kind, long amount = 800) =>
        FlyingSackScreens.Open(tag, kind, Machine, null, amount, 100, new Vector3(300f, -420f, 0f), (a, c, k) => Reports.Add((a, c, k, Now)));

    /// <summary>Steps whole frames for about <paramref name="seconds"/>.</summary>
    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / FRAME));

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="seconds"/>; says whether it did.</summary>
    public bool RunUntil(Func<bool> done, double seconds)
    {
        for (var i = 0; i < seconds / FRAME; i++)
        {
            if (done())
            {
                return true;
            }

            Host.RunFrames(1);
        }

        return done();
    }

    public void Dispose()
    {
        services.Dispose();
        toolkit.Dispose();
    }
}
