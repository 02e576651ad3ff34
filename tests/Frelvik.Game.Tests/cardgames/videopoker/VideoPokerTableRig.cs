using System.Numerics;
using Frelvik.Game.CardGames.VideoPoker;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Tests.App;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.CardGames.VideoPoker;

/// <summary>A video poker table from its built-in template on a seeded headless host with a player of a million coins; taps its buttons and cards through the pointer.</summary>
internal sealed class VideoPokerTableRig : IDisposable
{
    public const long Start = 1_000_000;

    private const string RigStage = "rig-stage";

    private readonly GameServicesScope services = GameServices.Scope();
    private readonly EconomyStatics statics = new();

    /// <param name="sound">With a sound manager, whose sources play the table's clips from the engine's library.</param>
    public VideoPokerTableRig(string stageName = VideoPokerService.JACKS_OR_BETTER, bool sound = false)
    {
        Host = new HeadlessHost(5);
        Log = new List<string>();
        var log = LogManager.Over(Engine);
        Engine.Log.LineLogged += line => Log.Add(line.Text);
        services.Install(LogManager.Slot, log)
            .Install(ScreenManager.Slot, new ScreenManager())
            .Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = AudioService.Of(Engine).Clips });
        if (sound)
        {
            services.Install(SoundManager.Slot, SoundManager.Create(Engine));
        }

        VideoPokerTemplates.Register(Engine);
        Player = statics.NewPlayer();
        Player.setBalance(Start);
        var theme = stageName == VideoPokerService.DUCES_WILD ? eVideoPokerThemes.DUCES_WILD : eVideoPokerThemes.JACKS_OR_BETTER;

        // As the game opens a stage: from a template built outside the scene, cloned into it. A tree
        // built in the scene and then cloned leaves a second table behind and hands the clone the
        // handlers the first one subscribed, so each card tap would toggle its hold twice.
        Engine.Templates.Register(RigStage, () => VideoPokerTemplates.BuildStage(Engine, stageName, theme), RigStage);
        Stage = Engine.Templates.Instantiate(RigStage, RigStage)!;
        Table = Stage.Get<VideoPokerService>()!;
        Table.setPlayer(Player);
        Host.RunFrames(2);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public List<string> Log { get; }

    public Player Player { get; }

    public SceneObject Stage { get; }

    public VideoPokerService Table { get; }

    public void Tap(SceneObject target)
    {
        Host.TapWorld(new Vector2(target.Position.X, target.Position.Y));
        Host.RunFrames(2);
    }

    /// <summary>Presses the main button and waits until the table answers again.</summary>
    public void Main()
    {
        Tap(Table.drawButton!.Object);
        Host.RunUntil(() => !Table.IsBusy, 1200);
    }

    /// <summary>Deals <paramref name="cards"/> (then the draw's cards) and waits for the hand.</summary>
    public void Deal(string cards)
    {
        Table.m_deck!.StackNext(Cards.Hand(cards));
        Main();
    }

    public void Dispose()
    {
        services.Dispose();
        statics.Dispose();
    }
}
