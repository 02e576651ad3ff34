using Frelvik.Game.Presentation.Cascade;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Content;

/// <summary>The reels' built-in content, registered at start-up: their sound names and every built-in machine's reel templates and, for bursting machines, its explosions.</summary>
public static class ReelContent
{
    /// <summary>Registers the sounds and, for each built-in machine (read through the installed resources), its templates under its tag.</summary>
    public static void RegisterBuiltIn(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ReelSounds.Register(AudioService.Of(engine).Clips);
        foreach (var tag in BuiltInMachines.Tags)
        {
            var settings = BuiltInMachines.Load(tag, engine.Log).Settings;
            ReelTemplates.Register(engine, settings);
            BurstingTemplates.Register(engine, settings);
        }
    }
}
