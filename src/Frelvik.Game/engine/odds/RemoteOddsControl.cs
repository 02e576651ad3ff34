using System.Runtime.CompilerServices;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>
/// The static holder of the server's remote odds choice: the name of the odds set to use and the
/// number of spins it stays active. The state is process-wide and not stored; a new run starts
/// at "default" with no spins. A test or a service that runs beside others installs its own
/// state for a scope with <see cref="Use"/>; the scope flows with the logical call (awaits
/// included) and the process-wide state is untouched meanwhile.
/// </summary>
public static partial class RemoteOddsControl
{
    private static readonly RemoteOddsState ProcessState = new();
    private static readonly AsyncLocal<RemoteOddsState?> ScopedState = new();

    // Set (never cleared) before the first scope is installed: until then no flow holds a scoped
    // state, so the process-wide one is in force without the async-local read.
    private static volatile bool scopesInstalled;

    /// <summary>The state in force for the caller: the scoped one, else the process-wide one.</summary>
    public static RemoteOddsState State => scopesInstalled ? ScopedState.Value ?? ProcessState : ProcessState;

    public static string activeOdds => State.activeOdds;

    public static int spinsCounter => State.spinsCounter;

    /// <summary>Keeps the server's choice: <paramref name="oddsSet"/> for the next <paramref name="spinsCount"/> spins, whatever was left.</summary>
    public static void setParamsForUpcomingSpins(string oddsSet, int spinsCount) => State.setParamsForUpcomingSpins(oddsSet, spinsCount);

    /// <summary>Counts one spin on the chosen set (<see cref="RemoteOddsState.reduceSpin"/>).</summary>
    public static void reduceSpin() => State.reduceSpin();

    /// <summary>
    /// The chosen odds set when the machine offers it (one of its dynamic odds settings carries
    /// that machine tag, exact and case-sensitive); otherwise "default".
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static string getActiveOdds(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);

        // Until a state first holds a set, the one in force holds "default" too: neither it nor
        // the machine's offered sets are looked at (small enough to be inlined into every spin).
        return RemoteOddsState.NoSetWasChosen ? RemoteOddsState.DEFAULT_ODDS : OfferedChoice(settings);
    }

    private static string OfferedChoice(MachineSettings settings)
    {
        var offered = settings.data.dynamicOddsSettings;
        // Most machines offer no remote sets: the state (an async-local read) is not looked at then.
        if (offered is not { Count: > 0 })
        {
            return RemoteOddsState.DEFAULT_ODDS;
        }

        var active = State.activeOdds;
        // "default" is the answer whether or not a set carries that tag: no set is looked at.
        if (string.Equals(active, RemoteOddsState.DEFAULT_ODDS, StringComparison.Ordinal))
        {
            return RemoteOddsState.DEFAULT_ODDS;
        }

        for (var i = 0; i < offered.Count; i++)
        {
            var setting = offered[i];
            if (setting != null && string.Equals(setting.machineTag, active, StringComparison.Ordinal))
            {
                return active;
            }
        }

        return RemoteOddsState.DEFAULT_ODDS;
    }

    /// <summary>Resets the state in force to "default" with no spins.</summary>
    public static void Reset() => State.Reset();

    /// <summary>
    /// Installs <paramref name="state"/> for the caller's logical flow until the returned scope is
    /// disposed, which restores what was in force before.
    /// </summary>
    public static IDisposable Use(RemoteOddsState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        scopesInstalled = true;
        var scope = new Scope(ScopedState.Value);
        ScopedState.Value = state;
        return scope;
    }

    private sealed class Scope(RemoteOddsState? previous) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (!disposed)
            {
                disposed = true;
                ScopedState.Value = previous;
            }
        }
    }
}
