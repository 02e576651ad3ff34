using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Presentation.Theme;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.LineWins;

/// <summary>The themed line animators and the generic symbol overlay, as the presentation makes them by kind.</summary>
public sealed class ThemeLineWins : ILineWinThemes
{
    /// <summary>Installs the themed win looks for the machine views and reels made from now on.</summary>
    public static void Install() => LineWinThemes.Slot.Install(new ThemeLineWins());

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
