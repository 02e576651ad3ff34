using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;

namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>
/// The machine task catalogue: the tasks in catalogue order (the order is meaningful: the model's
/// latest task starts at the first one, and <see cref="NextTask"/> follows the order). The run's
/// catalogue is the built-in one (<see cref="OBJECT_NAME"/>), made on first use and kept; a test
/// installs its own in <see cref="Slot"/>. The statics ask the run's casino model; the instance
/// methods take the model to ask. A task's progress lives in the model. Loop thread only.
/// </summary>
public sealed class CasinoTasks : ICasinoTaskCatalogue
{
    public const string OBJECT_NAME = "fv_casinobuilder/CasinoTasks";

    /// <summary>Where a catalogue other than the built-in one is installed.</summary>
    public static readonly ServiceSlot<CasinoTasks> Slot = new("CasinoTasks.Instance");

    private static readonly Lazy<CasinoTasks> BuiltIn = new(() => new CasinoTasks(CasinoTasksContent.Build()));

    private readonly CasinoTaskDefinition[] tasks;

    public CasinoTasks(IEnumerable<CasinoTaskDefinition> tasks)
    {
        ArgumentNullException.ThrowIfNull(tasks);
        this.tasks = [.. tasks];
    }

    /// <summary>The run's catalogue: the installed one, else the built-in one.</summary>
    public static CasinoTasks Instance => Slot.ValueOrNull ?? BuiltIn.Value;

    public static IReadOnlyList<CasinoTaskDefinition> Tasks => Instance.tasks;

    /// <summary>The task of the run's model's latest progress entry (the first task when none is recorded), or none.</summary>
    public static CasinoTaskDefinition? ActiveTask => Instance.ActiveTaskOf(CasinoData.instance);

    /// <summary>The task after the latest one in catalogue order; the first when the latest is unknown; none after the last.</summary>
    public static CasinoTaskDefinition? NextTask => Instance.NextTaskOf(CasinoData.instance);

    /// <summary>The first task's id, where the model's progress starts; none for an empty catalogue.</summary>
    public string? FirstTaskId => tasks.Length == 0 ? null : tasks[0].id;

    /// <summary>Installs the run's catalogue as the one the casino model starts its progress from.</summary>
    public static void Install() => CasinoData.TaskCatalogue.Install(Instance);

    /// <summary>The first task with the id, or none.</summary>
    public static CasinoTaskDefinition? GetTaskForId(string id) => Instance.TaskFor(id);

    /// <summary>The open tasks of <paramref name="machine"/> for the run's model (see <see cref="OpenTasksOf"/>).</summary>
    public static List<CasinoTaskDefinition> getAllTasksForMachine(string machine) => Instance.OpenTasksOf(machine, CasinoData.instance);

    public CasinoTaskDefinition? TaskFor(string id) => Array.Find(tasks, task => string.Equals(task.id, id, StringComparison.Ordinal));

    public CasinoTaskDefinition? ActiveTaskOf(CasinoData casino)
    {
        ArgumentNullException.ThrowIfNull(casino);
        return TaskFor(casino.getLatestTask().CurrentTask);
    }

    public CasinoTaskDefinition? NextTaskOf(CasinoData casino)
    {
        ArgumentNullException.ThrowIfNull(casino);
        if (tasks.Length == 0)
        {
            return null;
        }

        var latest = Array.FindIndex(tasks, task => string.Equals(task.id, casino.getLatestTask().CurrentTask, StringComparison.Ordinal));
        if (latest < 0)
        {
            return tasks[0];
        }

        return latest + 1 < tasks.Length ? tasks[latest + 1] : null;
    }

    /// <summary>
    /// The open tasks of <paramref name="machine"/> in catalogue order: its own tasks (exact tag)
    /// whose required chapter task, if any, is completed (running counts), and whose progress is
    /// below the target. The progress is read only for tasks that pass the first two, and reading
    /// records a task not yet in the model with 0, so listing records each such task.
    /// </summary>
    public List<CasinoTaskDefinition> OpenTasksOf(string machine, CasinoData casino)
    {
        ArgumentNullException.ThrowIfNull(casino);
        var open = new List<CasinoTaskDefinition>();
        foreach (var task in tasks)
        {
            if (!string.Equals(task.Machine, machine, StringComparison.Ordinal))
            {
                continue;
            }

            if (task.requiredChallengeID.Length > 0 && !casino.isChallengeComplete(task.requiredChallengeID))
            {
                continue;
            }

            if (casino.getTaskProgress(task.id).Accumulated < task.Target)
            {
                open.Add(task);
            }
        }

        return open;
    }
}
