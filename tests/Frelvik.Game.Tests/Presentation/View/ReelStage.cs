using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Presentation.View;

/// <summary>What the view rigs build alike: the stage's services and reels of result symbols one cell apart.</summary>
internal static class ReelStage
{
    public const float Cell = 100f;

    /// <summary>The pause, resource and sound managers over a recording audio backend that knows the reel-stop clip.</summary>
    public static GameServicesScope InstallServices(GameServicesScope services, Engine engine)
    {
        var clips = AudioService.Install(engine, new RecordingAudioBackend()).Clips;
        clips.Register(new SoundClip(SpinAnimator.REEL_STOP_SOUND, new short[441]));
        return services.Install(PauseManager.Slot, new PauseManager(engine))
            .Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips })
            .Install(SoundManager.Slot, SoundManager.Create(engine));
    }

    /// <summary>One reel per length under <paramref name="parent"/>, a cell apart, each with that many result symbols.</summary>
    public static void AddReels(SceneObject parent, IReadOnlyList<int> lengths)
    {
        for (var r = 0; r < lengths.Count; r++)
        {
            var reelObject = new SceneObject($"Reel{r + 1}", parent) { LocalPosition = new Vector3(r * Cell, 0f, 0f) };
            var reel = reelObject.Add<Reel>();
            reel.reelNumber = r + 1;
            reel.yDistanceBetweenSymbols = Cell;
            reel.yDistanceBetweenSymbolsUnscaled = Cell;
            for (var row = 0; row < lengths[r]; row++)
            {
                var symbol = new SceneObject("Symbol", reelObject) { Tag = "resultSymbol", LocalPosition = new Vector3(0f, -row * Cell, 0f) };
                reel.symbolList.Add(symbol.Add<Symbol>());
            }
        }
    }
}
