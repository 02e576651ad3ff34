using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// Marks a screen its opener places at world positions (the tour's instruction popup beside a HUD
/// button or a world spot): the casino lobby leaves it where it was put instead of bringing it in
/// front of the camera as it does with screens laid out around the origin.
/// </summary>
public sealed class CasinoWorldPlacedScreen : Component
{
}
