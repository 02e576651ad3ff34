using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Theme;

/// <summary>
/// Where the app installs the themed win looks. Unset, a themed line animator type draws with the
/// default animator and a generic symbol gets no overlay; each of the two is logged once per machine.
/// </summary>
public static class LineWinThemes
{
    // The machines whose missing themes were logged already.
    private static readonly HashSet<string> lineAnimatorMissingLogged = new(StringComparer.Ordinal);
    private static readonly HashSet<string> genericMissingLogged = new(StringComparer.Ordinal);

    public static ServiceSlot<ILineWinThemes> Slot { get; } = new("LineWinThemes.Current");

    /// <summary>The machine's line animator: the themed one of its type when installed, else the default <see cref="LineAnimator"/>.</summary>
    public static ILineAnimator CreateLineAnimator(ReelSystem reelSystem, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        var type = machineSettings.SpecialEffects.lineAnimatorType;
        if (type != SpecialEffectsConfiguration.LineAnimatorType.DEFAULT)
        {
            if (Slot.ValueOrNull is { } themes)
            {
                if (themes.CreateLineAnimator(type, reelSystem, machineSettings) is { } themed)
                {
                    return themed;
                }
            }
            else if (FirstTime(lineAnimatorMissingLogged, machineSettings.machineTag))
            {
                LogManager.instance?.LogError($"LineWinThemes: no themed line animators are installed; machine '{machineSettings.machineTag}' draws its {type} line wins with the default animator");
            }
        }

        return new LineAnimator(reelSystem, machineSettings);
    }

    /// <summary>The generic overlay on <paramref name="symbolObject"/>; null, adding nothing, when none is installed.</summary>
    public static IAnimatedSymbol? AddGenericSymbolAnimation(SceneObject symbolObject, MachineSettings machineSettings)
    {
        if (Slot.ValueOrNull is { } themes)
        {
            return themes.AddGenericSymbolAnimation(symbolObject, machineSettings);
        }

        if (FirstTime(genericMissingLogged, machineSettings?.machineTag))
        {
            LogManager.instance?.LogError($"LineWinThemes: no generic symbol animation is installed; the symbols of machine '{machineSettings?.machineTag}' do not animate on wins");
        }

        return null;
    }

    // Engines of tests may run side by side on their own threads, so the shared sets are locked.
    private static bool FirstTime(HashSet<string> logged, string? machineTag)
    {
        lock (logged)
        {
            return logged.Add(machineTag ?? string.Empty);
        }
    }
}
