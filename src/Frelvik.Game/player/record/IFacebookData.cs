namespace Frelvik.Game.Players.Record;

/// <summary>The player's Facebook link, as the Facebook manager reads and writes it.</summary>
public interface IFacebookData
{
    void setFacebookID(string fbid);

    string getFacebookID();

    bool didConnectToFB();

    void setDidConnectToFB(bool flag);

    bool isConnectedToFB();

    void setIsConnectedToFB(bool flag);
}
