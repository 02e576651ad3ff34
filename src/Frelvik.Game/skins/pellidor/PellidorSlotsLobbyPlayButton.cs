using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Pellidor;

/// <summary>Marks a Pellidor tile's play button; it has no behaviour of its own.</summary>
public sealed class PellidorSlotsLobbyPlayButton : Component
{
}
