namespace Frelvik.Game.Kernel.Network;

/// <summary>What the last connectivity probe found.</summary>
public enum eInternetConnectionState
{
    Undefined = 0,
    Connected = 1,
    Disconnected = 2,
}
