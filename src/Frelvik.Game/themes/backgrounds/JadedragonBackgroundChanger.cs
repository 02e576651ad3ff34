namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>A free-spins look that swaps only the backdrop, when its free-spins sprite is set.</summary>
public sealed class JadedragonBackgroundChanger : ThemedBackgroundChanger
{
}
