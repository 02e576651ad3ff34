/*
 * Binds the director to the objects that drive its presentation, and later releases it from them.
 * Construct stores the collaborators in fields, adds four event handlers and asks
 * CreateSideExperienceDirectors for the feature directors that are queried for wins after a spin.
 * The handlers read those fields, so Construct has to run before the first spin is shown.
 * Unsubscribe removes the same four handlers, so the two must be kept in step; constructing again
 * without it would leave the earlier subscriptions in place.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Director;

public partial class SpinDirector
{
    /// <summary>
    /// Wires the director to its view's parts: the line animator's shown lines, the machine's
    /// decoration, the animator's landings, reel stops and end, the machine's special-win order and
    /// the machine's feature directors (from the installed table; none installed is logged).
    /// </summary>
    public void Construct(ISpinAnimator spinAnimator, ILineAnimator i_LineAnimator, ReelSystem reelSystem, MachineSettings machineSettings, SceneObject? machineObject)
    {
        ArgumentNullException.ThrowIfNull(spinAnimator);
        ArgumentNullException.ThrowIfNull(i_LineAnimator);
        ArgumentNullException.ThrowIfNull(reelSystem);
        ArgumentNullException.ThrowIfNull(machineSettings);
        this.machineSettings = machineSettings;
        this.machineObject = machineObject;
        m_lineAnimator = i_LineAnimator;
        m_lineAnimator.onLineShown += onLineDisplayed;
        m_EntryPointsAnimations = machineObject?.GetInChildren<IEntryPointsAnimator>(includeInactive: true);
        this.reelSystem = reelSystem;
        this.spinAnimator = spinAnimator;
        // Gives the known positions a fresh empty list, which also drops wins kept from an earlier
        // construction.
        foreach (var position in Enum.GetValues<SideExperienceWinPosition>())
        {
            SideExperienceWinsDictionary[position] = [];
        }

        // The reel-end event is reached through the concrete class, so with another ISpinAnimator
        // the scatter build-up is not advanced from here.
        if (spinAnimator is SpinAnimator animator)
        {
            animator.onReelAnimationEnded += OnReelAnimationEnded;
        }

        winDisplayOrder = machineSettings.SpecialEffects.winDisplayOrderType == SpecialEffectsConfiguration.WinDisplayOrderType.FRELVIK
            ? FrelvikWinDisplayOrder
            : DefaultWinDisplayOrder;
        spinAnimator.onSymbolStoppedOnReel += onSymbolStoppedOnReelWithSecondary;
        spinAnimator.onAnimationEnd += onSpinAnimationEnd;
        sideExperienceDirectors = CreateSideExperienceDirectors(machineSettings, reelSystem);
    }

    /// <summary>The machine's feature directors in the installed table's order; the stage-data rows are the table's last.</summary>
    public static List<ISideExperienceDirector> CreateSideExperienceDirectors(MachineSettings machineSettings, ReelSystem? reelSystem)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        if (SideExperienceDirectorTable.Slot.ValueOrNull is not { } table)
        {
            LogManager.sharedManager.LogError($"SpinDirector: no feature-director table is installed; machine '{machineSettings.machineTag}' shows no feature wins");
            return [];
        }

        // A missing lobby question or missing game configuration counts as false, so rows that
        // depend on those answers see the feature as off.
        var context = new SideExperienceDirectorContext(
            machineSettings,
            reelSystem,
            LobbyFirstTimeExperienceQuestion.Slot.ValueOrNull?.ShouldStartFirstTimeCoinMachineExperience() ?? false,
            GameConfig.data?.CASINIO_BUILDER_CONFIGURATION?.hasCasinoBuilder == true);
        // One context serves both the test and the creation. The spread runs the query now, so a
        // director is created once and not again whenever the list is walked.
        return [.. table.Rows.Where(row => row.Switch(context)).Select(row => row.Create(context))];
    }

    /// <summary>
    /// The null tests allow a call before Construct. The fields are kept, and a second call does
    /// nothing, since removing an absent handler has no effect.
    /// </summary>
    private void Unsubscribe()
    {
        if (m_lineAnimator is not null)
        {
            m_lineAnimator.onLineShown -= onLineDisplayed;
        }

        if (spinAnimator is SpinAnimator animator)
        {
            animator.onReelAnimationEnded -= OnReelAnimationEnded;
        }

        if (spinAnimator is not null)
        {
            spinAnimator.onSymbolStoppedOnReel -= onSymbolStoppedOnReelWithSecondary;
            spinAnimator.onAnimationEnd -= onSpinAnimationEnd;
        }
    }
}
