namespace Frelvik.Platform.Input;

/// <summary>Where input comes from: the window backend, or <see cref="SimulatedInput"/> in tests.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="into"/> with the devices' current state; called once per frame on the loop thread.</summary>
    void Poll(InputSnapshot into);
}
