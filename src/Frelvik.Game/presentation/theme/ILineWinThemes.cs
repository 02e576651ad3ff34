using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Theme;

/// <summary>
/// The machines' themed win looks that the view and the reels make by kind: the line animators that
/// mark winning cells with an effect, and the generic symbol overlay. They stand above the
/// presentation, so the app hands them in through <see cref="LineWinThemes"/>.
/// </summary>
public interface ILineWinThemes
{
    /// <summary>The themed line animator of <paramref name="type"/>, or null when that type has none (the default animator draws).</summary>
    ILineAnimator? CreateLineAnimator(SpecialEffectsConfiguration.LineAnimatorType type, ReelSystem reelSystem, MachineSettings machineSettings);

    /// <summary>Adds the generic overlay to <paramref name="symbolObject"/>, given the machine's settings, and returns it.</summary>
    IAnimatedSymbol AddGenericSymbolAnimation(SceneObject symbolObject, MachineSettings machineSettings);
}
