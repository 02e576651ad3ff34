using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.DragonChili;

/// <summary>
/// The chili machine's built-in kitchen: the stove-top reels background, six baby dragons under the
/// reels and the big dragon below, with their chewing and fire sounds. The displayer places a copy
/// on the machine when the stage brings no dragons of its own.
/// </summary>
public static class ChiliDragonsTemplates
{
    public const string CHILI_TAG = "fv_chilidragons";

    public const string KITCHEN = "DragonChiliKitchen";

    public const string CHEW_SOUND = "dragon_chew_sound";

    public const string FIRE_SOUND = "dragon_fire_sound";

    /// <summary>Registers the kitchen for the chili machine and its sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        BuiltInSounds.Alias(library, CHEW_SOUND, SoundKeys.CascadePuff);
        BuiltInSounds.Alias(library, FIRE_SOUND, SoundKeys.WinBig);
        engine.Templates.Register(KITCHEN, () => Build(library), CHILI_TAG);
    }

    private static SceneObject Build(SoundLibrary library)
    {
        var root = new SceneObject(KITCHEN);
        var animator = DragonChiliArt.Kitchen(root);
        library.TryGet(CHEW_SOUND, out var chew);
        library.TryGet(FIRE_SOUND, out var fire);
        foreach (var dragon in animator.babyDragons.Append(animator.bigDragon))
        {
            if (dragon is not null)
            {
                dragon.chewingAudio = chew;
                dragon.fireBreathClip = fire;
            }
        }

        return root;
    }
}
