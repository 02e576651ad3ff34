namespace Frelvik.Game.Kernel.Registry;

/// <summary>
/// Where one of the game's single instances is kept behind its static accessor. The host installs
/// every slot at start-up (one place, <see cref="GameServices"/>), tests install what they use through
/// a <see cref="GameServicesScope"/>; a slot nobody installed refuses with a clear message instead of
/// making an instance of its own.
/// </summary>
/// <typeparam name="T">The type the accessor hands out.</typeparam>
public sealed class ServiceSlot<T> : IServiceSlot
    where T : class
{
    private readonly List<Action<T?>> mirrors = [];
    private T? value;

    /// <summary>Makes a slot and lists it with the registry, so that a reset reaches it.</summary>
    /// <param name="name">The accessor's name as callers write it ("AppSettingsManager.Instance").</param>
    public ServiceSlot(string name)
    {
        Name = name;
        GameServices.Track(this);
    }

    /// <inheritdoc />
    public string Name { get; }

    /// <summary>The installed instance; throws when none is installed.</summary>
    public T Value => value ?? throw new InvalidOperationException(
        $"{Name} is not installed: the host installs the game's services at start-up (GameServices), a test through GameServices.Scope().");

    /// <summary>The installed instance, or null for callers that go on without it.</summary>
    public T? ValueOrNull => value;

    /// <inheritdoc />
    public bool IsInstalled => value is not null;

    /// <summary>Installs <paramref name="instance"/>, replacing what was there (null empties the slot).</summary>
    public void Install(T? instance) => Set(instance);

    /// <inheritdoc />
    public void Reset() => Set(null);

    /// <summary>
    /// Makes <paramref name="port"/> follow this slot: whatever is installed, reset or restored here is
    /// installed there too (a lower floor's port that this floor's instance implements).
    /// </summary>
    public ServiceSlot<T> Mirroring<TPort>(ServiceSlot<TPort> port)
        where TPort : class
    {
        ArgumentNullException.ThrowIfNull(port);
        if (!typeof(TPort).IsAssignableFrom(typeof(T)))
        {
            throw new ArgumentException($"{typeof(T).Name} does not implement {typeof(TPort).Name}", nameof(port));
        }

        mirrors.Add(instance => port.Install((TPort?)(object?)instance));
        return this;
    }

    /// <inheritdoc />
    object? IServiceSlot.Current => value;

    /// <inheritdoc />
    void IServiceSlot.Restore(object? instance) => Set((T?)instance);

    private void Set(T? instance)
    {
        value = instance;
        foreach (var mirror in mirrors)
        {
            mirror(instance);
        }
    }
}
