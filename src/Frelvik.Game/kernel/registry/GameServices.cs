namespace Frelvik.Game.Kernel.Registry;

/// <summary>
/// The registry of the game's single instances: every static accessor keeps its instance in a
/// <see cref="ServiceSlot{T}"/>, and all of them are reset here at once. The app's start-up installs
/// them; a test opens a <see cref="Scope"/> and installs what it needs. Slots are touched from the
/// loop thread only (tests that install them run one at a time).
/// </summary>
public static class GameServices
{
    private static readonly List<IServiceSlot> slots = [];
    private static readonly object gate = new();

    /// <summary>Every slot made so far.</summary>
    public static IReadOnlyList<IServiceSlot> Slots
    {
        get
        {
            lock (gate)
            {
                return slots.ToArray();
            }
        }
    }

    /// <summary>Empties every slot (the host at shut-down, a scope when it ends).</summary>
    public static void ResetAll()
    {
        foreach (var slot in Slots)
        {
            slot.Reset();
        }
    }

    /// <summary>
    /// Opens a scope: what it installs (and whatever else is installed while it is open) is put back as
    /// it was when it is disposed.
    /// </summary>
    public static GameServicesScope Scope() => new(Slots);

    internal static void Track(IServiceSlot slot)
    {
        lock (gate)
        {
            slots.Add(slot);
        }
    }
}
