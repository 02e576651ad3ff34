namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>The moment a remote odds request is made; sent to the server by name.</summary>
public enum eRemoteOddsRequestPlacement
{
    SESSION_START = 0,
    PURCHASE = 1,
}
