using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Tiles;

/// <summary>The base of every machine tile's lock overlay.</summary>
public abstract class LobbyMachineLockLayerBase : Component, ILobbyMachineLockLayer
{
    public abstract void SetLockLayerCompleteString(string lockText);
}
