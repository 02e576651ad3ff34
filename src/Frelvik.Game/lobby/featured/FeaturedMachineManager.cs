using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Lobbies.Featured;

/// <summary>
/// The machines the game server unlocks ahead of the player's level ("getfeaturedmachine.php"):
/// some for as long as the server lists them, others for a number of seconds counted down here,
/// once per second, by a routine on the object that lives for the whole run. One per run; each
/// lobby start fetches again and a good reply replaces everything, a bad one keeps the last data.
/// Nothing is stored: after a restart the machines are locked until the first reply. Loop thread only.
/// </summary>
public sealed class FeaturedMachineManager
{
    public const string GET_FEATURED_MACHINE_URL = "getfeaturedmachine.php";
    public const string SAVE_STRING_PREFIX = "featured_";

    private readonly Component? routineOwner;
    private Dictionary<string, int> m_UnlockedMachineTimeData = new(StringComparer.Ordinal);
    private List<string> m_UnlockedClaimedMachines = [];
    private bool m_UnlockedClaimedMachinesDirty;
    private Routine? m_ActiveCountDownRoutine;

    /// <summary>An empty holder whose countdown runs on <paramref name="routineOwner"/> (none: the countdown never starts).</summary>
    public FeaturedMachineManager(Component? routineOwner)
    {
        this.routineOwner = routineOwner;
    }

    /// <summary>Raised after a good reply was applied.</summary>
    public event Action? onGetFeaturedMachinesSuccess;

    /// <summary>Raised when the request failed or its reply could not be read; the previous data stays.</summary>
    public event Action? onFailure;

    /// <summary>Raised once per second while countdowns run.</summary>
    public event Action? onMachineTimeUpdate;

    /// <summary>Raised in a second in which at least one countdown ended.</summary>
    public event Action? onMachineTimeOut;

    /// <summary>The machines unlocked without a time limit.</summary>
    public IReadOnlyList<string> unlockedMachines { get; private set; } = [];

    /// <summary>The machines with a running countdown; rebuilt only after the countdowns changed.</summary>
    public IReadOnlyList<string> unlockedClaimedMachines
    {
        get
        {
            if (m_UnlockedClaimedMachinesDirty)
            {
                m_UnlockedClaimedMachines = [.. m_UnlockedMachineTimeData.Keys];
                m_UnlockedClaimedMachinesDirty = false;
            }

            return m_UnlockedClaimedMachines;
        }
    }

    /// <summary>True while a countdown routine runs.</summary>
    public bool isCountingDown => m_ActiveCountDownRoutine is { IsRunning: true };

    /// <summary>Seconds left on <paramref name="stage"/>'s unlock, or -1 when it has no countdown.</summary>
    public int getTimeLeftForMachineUnlock(string stage) =>
        m_UnlockedMachineTimeData.TryGetValue(stage, out var seconds) ? seconds : -1;

    /// <summary>Every machine the server unlocked, untimed first: what the lock rules treat as unlocked.</summary>
    public IReadOnlyList<string> allUnlockedMachines() => [.. unlockedMachines, .. unlockedClaimedMachines];

    /// <summary>Asks the server for the featured machines with the player's standard request.</summary>
    public void getFeaturedMachineFromServer(IPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        Reporter.getStandardServerRequest(player).sendRequest(
            GET_FEATURED_MACHINE_URL,
            response => onFeaturedMachinesReply(response.text),
            response =>
            {
                LogManager.sharedManager.LogError("getfeaturedmachine failed: " + response.error);
                onFailure?.Invoke();
            });
    }

    /// <summary>
    /// Applies a completed reply. No text: nothing happens. Both "machines" (strings) and
    /// "claimed_machines" (machine → whole seconds) must read; otherwise <see cref="onFailure"/>
    /// is raised and the previous data stays. A repeated machine keeps its first value.
    /// </summary>
    public void onFeaturedMachinesReply(string? text)
    {
        if (text is null)
        {
            return;
        }

        if (!TryRead(text, out var machines, out var timed, out var error))
        {
            LogManager.sharedManager.LogError("getfeaturedmachine reply unreadable: " + error);
            onFailure?.Invoke();
            return;
        }

        m_UnlockedClaimedMachinesDirty = true;
        m_UnlockedMachineTimeData = timed;
        unlockedMachines = machines;
        if (!isCountingDown && timed.Count > 0 && routineOwner is not null)
        {
            m_ActiveCountDownRoutine = routineOwner.StartRoutine(CountDown());
        }

        onGetFeaturedMachinesSuccess?.Invoke();
    }

    private static bool TryRead(string text, out List<string> machines, out Dictionary<string, int> timed, out string error)
    {
        machines = [];
        timed = new Dictionary<string, int>(StringComparer.Ordinal);
        var json = JsonTree.ParseObject(text, out var parseError);
        if (json is null)
        {
            error = parseError ?? "not an object";
            return false;
        }

        if (json["machines"] is not JsonArray list || json["claimed_machines"] is not JsonObject claimed)
        {
            error = "\"machines\" or \"claimed_machines\" missing or mistyped";
            return false;
        }

        foreach (var item in list)
        {
            if (item is not JsonValue value || value.GetValueKind() != JsonValueKind.String)
            {
                error = "a machine name is not a string";
                return false;
            }

            machines.Add(value.GetValue<string>());
        }

        foreach (var (machine, node) in claimed)
        {
            if (node is not JsonValue value || value.GetValueKind() != JsonValueKind.Number || !value.TryGetValue<int>(out var seconds))
            {
                error = "the seconds of \"" + machine + "\" are not a whole number";
                return false;
            }

            timed.TryAdd(machine, seconds);
        }

        error = "";
        return true;
    }

    private IEnumerator CountDown()
    {
        yield return Wait.Seconds(1);
        while (m_UnlockedMachineTimeData.Count > 0)
        {
            var ended = false;
            foreach (var machine in m_UnlockedMachineTimeData.Keys.ToList())
            {
                var left = m_UnlockedMachineTimeData[machine] - 1;
                if (left < 0)
                {
                    m_UnlockedMachineTimeData.Remove(machine);
                    m_UnlockedClaimedMachinesDirty = true;
                    ended = true;
                }
                else
                {
                    m_UnlockedMachineTimeData[machine] = left;
                }
            }

            onMachineTimeUpdate?.Invoke();
            if (ended)
            {
                onMachineTimeOut?.Invoke();
            }

            yield return Wait.Seconds(1);
        }

        m_ActiveCountDownRoutine = null;
    }
}
