namespace Frelvik.Game.Kernel.Registry;

/// <summary>What the registry needs of every slot, whatever it holds.</summary>
public interface IServiceSlot
{
    /// <summary>The accessor's name, for messages.</summary>
    string Name { get; }

    /// <summary>Whether an instance is installed.</summary>
    bool IsInstalled { get; }

    /// <summary>The installed instance or null.</summary>
    object? Current { get; }

    /// <summary>Empties the slot.</summary>
    void Reset();

    /// <summary>Puts back an instance taken earlier from <see cref="Current"/>.</summary>
    void Restore(object? instance);
}
