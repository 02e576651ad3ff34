namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>A free-spins look whose free-spins effect takes the place of the ordinary one (<see cref="EffectSwapBackgroundChanger"/>).</summary>
public sealed class DaredizodivBackgroundChanger : EffectSwapBackgroundChanger
{
}
