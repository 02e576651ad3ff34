namespace Frelvik.Game.Players.Persistence;

public sealed partial class PlayerPreferencesSyncer
{
    /// <summary>How a synced value is stored and sent; the code travels as a number on upload and as text on download.</summary>
    public enum PlayerPreferenceType
    {
        STRING = 0,
        INT = 1,
        LONG = 2,
        FLOAT = 3,
        BOOL = 4,
    }

    /// <summary>The kinds of feature data packs; the names are the texts that travel.</summary>
    public enum EXTRA_DATA_TYPE
    {
        TRAIL_DATA = 0,
        CASINO_DATA = 1,
    }
}
