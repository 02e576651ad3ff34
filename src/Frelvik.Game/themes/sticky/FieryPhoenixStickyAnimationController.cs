/*
 * Plugs the phoenix's rules into the run that ThemedStickyAnimator drives. SetMachineSettings has
 * to come first, since it reads whether a respin experience is configured and looks up that
 * experience's object. During a run the base calls SkipsRecord for each record and OnStickyMade
 * for each new sticky, which gathers glows and respin stickies. When the run ends the experience,
 * OnFinishStart passes both collections, and the duty to complete, to the respin animator.
 */
using System.Collections;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Themes.Phoenix;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.Sticky;

/// <summary>
/// The fiery phoenix's sticky look: the left column is the respin's and is left alone, a purple
/// glow goes behind each new sticky, and at the experience's end the respin animator takes the
/// run's respin stickies, the grid and the completion.
/// </summary>
public sealed class FieryPhoenixStickyAnimationController : ThemedStickyAnimator
{
    public const string RESPIN_OBJECT_NAME = "RespinExperience(Clone)";

    public SideExperiencesConfiguration? sideExperienceConfig { get; private set; }

    public SceneObject? respinObject { get; private set; }

    public List<SceneObject> stickyAnimationsForRespin { get; private set; } = [];

    private bool warnedNoShine;

    private bool HasRespin => sideExperienceConfig?.hasRespinSideExperience == true;

    /// <summary>
    /// With a respin configured the base must not destroy the glows, because HandOver passes them
    /// on to the respin animator.
    /// </summary>
    protected override bool RemovesExtrasAtEnd => !HasRespin;

    public override void SetMachineSettings(MachineSettings machineSettings)
    {
        base.SetMachineSettings(machineSettings);
        sideExperienceConfig = machineSettings.data.sideExperiencesConfiguration;
        if (HasRespin)
        {
            respinObject = Engine.Find(RESPIN_OBJECT_NAME, includeInactive: true);
        }
    }

    protected override bool SkipsRecord(StickySymbolsSideExperienceSymbolData record)
    {
        if (record.column != 0)
        {
            return false;
        }

        // The base does nothing more with a skipped record, so an end flagged on column 0 has to
        // be noted here or the finish routine would miss it.
        if (record.shouldEndExperience)
        {
            shouldEndExperience = true;
        }

        return true;
    }

    protected override void OnStickyMade(StickySymbolsSideExperienceSymbolData record, SceneObject sticky)
    {
        if (stickyAdditionPrefab is not null)
        {
            var glow = MakeExtra(sticky.Position);
            if (glow.GetInChildren<FieryPhoenixPurpleShineScript>(includeInactive: true) is { } shine)
            {
                shine.startAnimation();
            }
            else if (!warnedNoShine)
            {
                warnedNoShine = true;
                Engine.Log.Error($"{MachineTag}: the sticky glow \"{glow.Name}\" has no purple shine; it stays as placed");
            }
        }

        // Only stickies whose symbol name exactly matches a configured respin symbol are
        // collected; a missing configuration or list counts as empty, so nothing is added.
        if (HasRespin && (sideExperienceConfig?.respinSideExperienceConfiguration?.symbolConfigs ?? []).Any(c => string.Equals(c?.respinSymbol, record.symbolName, StringComparison.Ordinal)))
        {
            stickyAnimationsForRespin.Add(sticky);
        }
    }

    protected override IEnumerator? OnFinishStart(Action? onCompletion, Action handOver)
    {
        if (!HasRespin || !shouldEndExperience)
        {
            return null;
        }

        if (respinObject?.GetAllInChildren<Component>(includeInactive: true).OfType<IRespinAnimator>().FirstOrDefault() is not { } respin)
        {
            Engine.Log.Error($"{MachineTag}: no respin animator on \"{RESPIN_OBJECT_NAME}\" to close the sticky experience; it ends by itself");
            return null;
        }

        // Marks the completion as handed on, so the base's finish routine doesn't invoke
        // onCompletion as well; from here the respin animator holds that callback.
        handOver();
        return HandOver(respin, onCompletion);
    }

    private IEnumerator HandOver(IRespinAnimator respin, Action? onCompletion)
    {
        // The base waits for this routine before it resets winAmount, so the run's amount is still
        // set here. Assigning new lists afterwards, instead of clearing, leaves the ones passed to
        // the respin animator intact.
        yield return respin.runEndOfExperienceFromStickyExperience(stickyAnimationsForRespin, getSymbolsForAnimations, onCompletion, winAmount, additionalStickyPrefabs);
        stickyAnimationsForRespin = [];
        additionalStickyPrefabs = [];
    }
}
