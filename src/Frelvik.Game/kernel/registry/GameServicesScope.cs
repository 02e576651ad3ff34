namespace Frelvik.Game.Kernel.Registry;

/// <summary>
/// A test's installation of services: disposing it puts every slot back as it was when the scope
/// opened, so no instance leaks into the next test.
/// </summary>
public sealed class GameServicesScope : IDisposable
{
    private readonly List<(IServiceSlot Slot, object? Before)> saved;
    private bool disposed;

    internal GameServicesScope(IReadOnlyList<IServiceSlot> slots)
    {
        saved = slots.Select(s => (s, s.Current)).ToList();
    }

    /// <summary>Installs <paramref name="instance"/> in <paramref name="slot"/> for the scope's life (null empties it).</summary>
    public GameServicesScope Install<T>(ServiceSlot<T> slot, T? instance)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(slot);
        if (!saved.Exists(s => ReferenceEquals(s.Slot, slot)))
        {
            saved.Add((slot, slot.ValueOrNull));
        }

        slot.Install(instance);
        return this;
    }

    /// <summary>Puts every slot back; slots made while the scope was open are emptied.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var slot in GameServices.Slots)
        {
            var index = saved.FindIndex(s => ReferenceEquals(s.Slot, slot));
            if (index >= 0)
            {
                slot.Restore(saved[index].Before);
            }
            else
            {
                slot.Reset();
            }
        }
    }
}
