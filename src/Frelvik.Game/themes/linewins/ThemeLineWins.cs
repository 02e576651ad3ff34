using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Presentation.Theme;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.LineWins;

/// <summary>The themed line animators and the generic symbol overlay, as the presentation makes them by kind.</summary>
public sealed class ThemeLineWins : ILineWinThemes
{
    /// <summary>Installs the themed win looks for the machine views and reels made from now on.</summary>
    public static void Install() => LineWinThemes.Slot.Install(new ThemeLineWins());

    /// <summary>
    /// The scatter win's chime of the themed line animators, under its bare name for every machine: a
    /// copy of the built-in big chime, so no machine's sound list needs a line of its own for it.
    /// </summary>
    public static void RegisterSounds(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);
        if (!library.Contains(ParticleDistanceTrailLineAnimator.SCATTER_LINE_WIN_SOUND_NAME) && library.TryGet(SoundKeys.ChimeBig, out var clip))
        {
            library.Register(clip.Named(ParticleDistanceTrailLineAnimator.SCATTER_LINE_WIN_SOUND_NAME));
        }
    }

    public ILineAnimator? CreateLineAnimator(SpecialEffectsConfiguration.LineAnimatorType type, ReelSystem reelSystem, MachineSettings machineSettings) => type switch
    {
        SpecialEffectsConfiguration.LineAnimatorType.DURMAST => new ParticleDistanceTrailLineAnimator(reelSystem, machineSettings),
        SpecialEffectsConfiguration.LineAnimatorType.SPRITE_ANIMATION => new SpriteAnimationLineAnimator(reelSystem, machineSettings),
        _ => null,
    };

    public IAnimatedSymbol AddGenericSymbolAnimation(SceneObject symbolObject, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(symbolObject);
        var generic = symbolObject.Add<GenericSymbolAnimation>();
        generic.m_Settings = machineSettings;
        return generic;
    }
}
