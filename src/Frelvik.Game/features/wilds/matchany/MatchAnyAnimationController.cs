using System.Collections;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.MatchAny;

/// <summary>
/// The scene component of the "MatchAnyExperience" template: plays the theme runner on its own
/// object, waits the runner's wild-animation time, then its start delay plus its duration, and
/// calls the completion once. Without a runner the completion comes at once.
/// </summary>
public sealed class MatchAnyAnimationController : Component
{
    public ISideExperienceAnimationRunner? animationRunner { get; private set; }

    public MachineSettings? _machineSettings { get; private set; }

    protected override void OnCreated() => animationRunner ??= Object.Get<ISideExperienceAnimationRunner>();

    public void SetMachineSettings(MachineSettings machineSettings) => _machineSettings = machineSettings;

    /// <summary>The runner found on the controller's object (looked up again when none was found yet).</summary>
    public ISideExperienceAnimationRunner? FindRunner() => animationRunner ??= IsAlive ? Object.Get<ISideExperienceAnimationRunner>() : null;

    public void RunMatchAnyAnimation(List<MatchAnySideExperienceSymbolData> symbolsList, Action onCompletion)
    {
        ArgumentNullException.ThrowIfNull(symbolsList);
        ArgumentNullException.ThrowIfNull(onCompletion);
        var done = false;
        void Complete()
        {
            if (!done)
            {
                done = true;
                onCompletion();
            }
        }

        if (!IsAlive || FindRunner() is not { } runner)
        {
            Complete();
            return;
        }

        var routine = StartRoutine(Sequence(runner, symbolsList, Complete));
        routine.Ended += _ => Complete();
    }

    private static IEnumerator Sequence(ISideExperienceAnimationRunner runner, List<MatchAnySideExperienceSymbolData> symbols, Action complete)
    {
        yield return runner.runSideExperienceAnimation(symbols);
        yield return Wait.Seconds(runner.wildAnimationDuration);
        yield return Wait.Seconds(runner.animationStartDelay + runner.animationDuration);
        complete();
    }
}
