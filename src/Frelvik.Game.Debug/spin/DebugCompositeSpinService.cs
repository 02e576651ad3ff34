/*
 * Builds a debug service for each sub-machine and passes switch changes on to them, keeping no
 * switches of its own.
 */
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Debug.Spin;

/// <summary>The composite engine whose sub-machines spin on debug services; every switch goes to each of them in list order.</summary>
public class DebugCompositeSpinService : CompositeSpinService, IDebugSpinService
{
    public DebugCompositeSpinService(MachineSettings settings, IMachineData machineData, IRandomSource random, EngineLog log)
        : base(settings, machineData, random, log)
    {
    }

    public void Apply(Action<DebugSwitches> change)
    {
        // The change runs once per inner service, each with its own switches, so it must be
        // repeatable; a hand-made grid is copied anew for each.
        foreach (var inner in spinServicesList.OfType<IDebugSpinService>())
        {
            inner.Apply(change);
        }
    }

    /// <summary>
    /// The settings passed in decide the engine, so one composite can mix cascading and line
    /// services.
    /// </summary>
    protected override ISpinService getSpinService(MachineSettings settings, IMachineData machineData) =>
        settings.MACHINE_TYPE == MachineType.CASCADE
            ? new DebugCascadingSpinService(settings, machineData, random, log)
            : new DebugSpinService(settings, machineData, random, log);
}
