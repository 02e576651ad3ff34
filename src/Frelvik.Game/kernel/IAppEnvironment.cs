namespace Frelvik.Game.Kernel;

/// <summary>The app root as the standard request fields see it.</summary>
public interface IAppEnvironment
{
    /// <summary>The open stage's name, or "N/A" while no stage is open.</summary>
    string getStageName();
}
