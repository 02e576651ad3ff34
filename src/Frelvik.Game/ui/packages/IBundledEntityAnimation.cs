namespace Frelvik.Game.UI.Packages;

/// <summary>One animation of a package tile (start, main or destroy); either end callback may be none.</summary>
public interface IBundledEntityAnimation
{
    void Play(Action? onEnd);

    void Stop(Action? onEnd);
}
