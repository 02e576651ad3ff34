using Frelvik.Game.Bonuses.MegaBall;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Bonuses.MegaBall;

/// <summary>
/// The pin board on its built-in template in a seeded headless host stepped at 1/60 s, with the
/// recording audio backend and the sound manager; the configure action may change the
/// board (chest values, starting balls) before its first frame builds it.
/// </summary>
internal sealed class MegaBallRig : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    private readonly GameServicesScope services = GameServices.Scope();

    public MegaBallRig(int seed, Action<MegaBallBonus>? configure = null, long startScore = 500)
    {
        Host = new HeadlessHost(seed: (ulong)seed, frameSeconds: Frame);
        services.Install(LogManager.Slot, LogManager.Over(Host.Engine));
        Audio = new RecordingAudioBackend();
        AudioService.Install(Host.Engine, Audio);
        services.Install(PauseManager.Slot, new PauseManager(Host.Engine))
            .Install(ScreenManager.Slot, new ScreenManager())
            .Install(DialogManager.Slot, new DialogManager())
            .Install(MinimizedScreenManager.Slot, new MinimizedScreenManager());
        ToolkitTemplates.Register(Host.Engine);
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = AudioService.Of(Host.Engine).Clips });
        services.Install(SoundManager.Slot, SoundManager.Create(Host.Engine));
        MegaBallTemplates.Register(Host.Engine);
        Root = Host.Engine.Instantiate(Host.Engine.Templates.Get(MegaBallTemplates.TEMPLATE, MegaBallTemplates.TAG)!, null);
        Bonus = Root.Get<MegaBallBonus>()!;
        configure?.Invoke(Bonus);
        Bonus.StartBonus(startScore, Ends.Add);
        Host.RunFrames(2);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public RecordingAudioBackend Audio { get; }

    public SceneObject Root { get; }

    public MegaBallBonus Bonus { get; }

    public List<long> Ends { get; } = [];

    public IEnumerable<MegaBallChest> Chests => Root.GetAllInChildren<MegaBallChest>(true);

    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

    /// <summary>Steps until the ball is no longer on its way down (at most <paramref name="seconds"/>); says whether it got there.</summary>
    public bool RunUntilLanded(double seconds = 12)
    {
        for (var i = 0; i < seconds / Frame; i++)
        {
            if (Bonus.m_GameStage != MegaBallStage.BALL_DROP)
            {
                return true;
            }

            Host.RunFrames(1);
        }

        return Bonus.m_GameStage != MegaBallStage.BALL_DROP;
    }

    /// <summary>Gives every chest, in the order the game found them, its own value and extra balls.</summary>
    public static void SetChests(MegaBallBonus bonus, params (int Score, int Rounds)[] values)
    {
        var chests = bonus.Object.GetAllInChildren<MegaBallChest>(true);
        for (var i = 0; i < chests.Count; i++)
        {
            chests[i].m_ScoreValue = values[i % values.Length].Score;
            chests[i].m_RoundsValue = values[i % values.Length].Rounds;
        }
    }

    /// <summary>Pitches of the peg tone's plays, in order.</summary>
    public List<float> PegPitches() =>
        [.. Audio.Of(AudioCallKind.Start).Where(c => c.Clip == MegaBallSounds.PEG).Select(c => c.Pitch)];

    public void Dispose()
    {
        Host.Dispose();
        services.Dispose();
    }
}
