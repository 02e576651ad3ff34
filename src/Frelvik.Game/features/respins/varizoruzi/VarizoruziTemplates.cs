using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.Varizoruzi;

/// <summary>The built-in VarizorUzi expansion controller, "VarizoruziAnimationController", with its growing sound, an alias of a synthesized clip.</summary>
public static class VarizoruziTemplates
{
    public const string EXPAND_SOUND = "varizoruzi_expand_sound";

    /// <summary>Registers the template and its sound; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var clips = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        BuiltInSounds.Alias(clips, EXPAND_SOUND, SoundKeys.ChimeSmall);
        engine.Templates.Register(VarizorUziAnimationController.TEMPLATE_NAME, () => Build(clips));
    }

    /// <summary>The controller object; the cells it greys and grows are the machine's own reel symbols.</summary>
    public static SceneObject Build(SoundLibrary clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        var root = new SceneObject(VarizorUziAnimationController.TEMPLATE_NAME);
        root.Add(new VarizorUziAnimationController { m_ExpandSonund = clips.TryGet(EXPAND_SOUND, out var clip) ? clip : null });
        return root;
    }
}
