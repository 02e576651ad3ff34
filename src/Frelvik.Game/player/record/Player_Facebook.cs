namespace Frelvik.Game.Players.Record;

public sealed partial class Player
{
    /// <summary>Sets the Facebook id, stored under "FB_fbid".</summary>
    public void setFacebookID(string fbid) => facebookData.fbid = fbid;

    public string getFacebookID() => facebookData.fbid;

    /// <summary>Whether the player ever connected (also true while no stored flag was found at the last load).</summary>
    public bool didConnectToFB() => facebookData.didConnectToFB;

    /// <summary>Stored under "FB_did_connect".</summary>
    public void setDidConnectToFB(bool flag) => facebookData.didConnectToFB = flag;

    public bool isConnectedToFB() => gameData.isConnectedToFacebook;

    public void setIsConnectedToFB(bool flag) => Change(() => gameData.isConnectedToFacebook = flag);
}
