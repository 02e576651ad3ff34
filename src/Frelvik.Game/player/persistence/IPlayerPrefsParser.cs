namespace Frelvik.Game.Players.Persistence;

/// <summary>Reads the player values of the earlier edition; every getter gives the caller's default for a missing or unreadable key.</summary>
public interface IPlayerPrefsParser
{
    bool HasKey(string key);

    string GetString(string key, string defaultValue);

    bool GetBool(string key, bool defaultValue);

    int GetInt(string key, int defaultValue);

    long GetLong(string key, long defaultValue);

    float GetFloat(string key, float defaultValue);

    double GetDouble(string key, double defaultValue);

    List<string> GetAllKeys();
}
