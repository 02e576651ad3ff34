using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Players.Data;

/// <summary>
/// The player's Facebook link as kept on the device: the Facebook id and whether the player
/// ever connected. Each setter writes its value to the settings store at once.
/// </summary>
public sealed class FacebookData
{
    public const string NOT_CONNECTED = "not_connected";
    public const string FBID_KEY = "FB" + "_fbid";
    public const string DID_CONNECT_KEY = "FB" + "_did_connect";

    private string storedFbid = NOT_CONNECTED;
    private bool storedDidConnect;

    // Set when the server answered that the player never connected: a later load in the same run
    // (after a server sync) keeps the answer instead of counting the player as connected again.
    private bool answeredNever;

    /// <summary>The Facebook id, "not_connected" until one is set or loaded; the setter stores it under "FB_fbid".</summary>
    public string fbid
    {
        get => storedFbid;
        set
        {
            storedFbid = value;
            PlayerPreferencesWriter.SetString(FBID_KEY, value);
        }
    }

    /// <summary>
    /// True when the stored flag is set, and also while the last load found no stored flag
    /// (<see cref="shouldShowDidConnect"/>); the setter stores 1 or 0 under "FB_did_connect".
    /// </summary>
    public bool didConnectToFB
    {
        get => shouldShowDidConnect || storedDidConnect;
        set
        {
            storedDidConnect = value;
            PlayerPreferencesWriter.SetBool(DID_CONNECT_KEY, value);
        }
    }

    /// <summary>Set by <see cref="Load"/> when no did-connect flag is stored.</summary>
    public bool shouldShowDidConnect { get; private set; }

    /// <summary>
    /// The server answered that the player never connected: the flag reads false for this run and
    /// stays unstored, so the question is asked again at the next start.
    /// </summary>
    public void AnswerNeverConnected()
    {
        answeredNever = true;
        shouldShowDidConnect = false;
    }

    /// <summary>
    /// Reads the stored id and flag (any integer other than 0 counts as connected). Without a
    /// stored flag, <see cref="shouldShowDidConnect"/> is set; asking the server whether the
    /// player connected before is the Facebook manager's part.
    /// </summary>
    public void Load()
    {
        if (PlayerPreferencesWriter.TryGetString(FBID_KEY, out var id))
        {
            storedFbid = id;
        }

        if (PlayerPreferencesWriter.HasKey(DID_CONNECT_KEY))
        {
            shouldShowDidConnect = false;
            if (PlayerPreferencesWriter.TryGetInt(DID_CONNECT_KEY, out var flag))
            {
                storedDidConnect = flag != 0;
            }
        }
        else
        {
            shouldShowDidConnect = !answeredNever;
        }
    }
}
