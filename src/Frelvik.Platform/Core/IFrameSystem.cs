namespace Frelvik.Platform.Core;

/// <summary>
/// A service that is not a component but runs every frame in one phase (the tween engine,
/// audio, physics). Registered with <see cref="Engine.AddSystem"/>; called on the loop thread.
/// </summary>
public interface IFrameSystem
{
    void Tick(Engine engine);
}
