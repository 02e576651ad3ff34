using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.InSpinRewards.ReelState.Themes;

/// <summary>The storm temple machine's built-in enforced-state displayer, registered under its tag with its strike sound.</summary>
public static class WildColumnsTemplates
{
    /// <summary>The machine the look belongs to.</summary>
    public const string TAG = "fv_wildcolumns";

    /// <summary>Registers the look under <see cref="TAG"/> and its sound; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);
        BuiltInSounds.Alias(library, WildColumnsDisplayer.STRIKE_SOUND, SoundKeys.ChimeBig);
        engine.Templates.Register(EnforceReelStateDisplayer.TEMPLATE, Displayer, TAG);
    }

    /// <summary>The template's tree: an object holding the displayer; the columns are made per win under it.</summary>
    public static SceneObject Displayer()
    {
        var root = new SceneObject(EnforceReelStateDisplayer.TEMPLATE);
        root.Add(new WildColumnsDisplayer());
        return root;
    }
}
