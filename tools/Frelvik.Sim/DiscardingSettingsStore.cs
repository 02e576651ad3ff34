using Frelvik.Game.Players.Persistence;

namespace Frelvik.Sim;

/// <summary>A settings store that keeps nothing: simulated players are never stored, and streams on other threads share it safely.</summary>
internal sealed class DiscardingSettingsStore : IDiscardingSettingsStore
{
    public bool HasKey(string key) => false;

    public void DeleteKey(string key)
    {
    }

    public string GetString(string key, string defaultValue = "") => defaultValue;

    public int GetInt(string key, int defaultValue = 0) => defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => defaultValue;

    public void SetString(string key, string value)
    {
    }

    public void SetInt(string key, int value)
    {
    }

    public void SetFloat(string key, float value)
    {
    }

    // Keeping nothing, it forms no decimal text either.
    public void SetLong(string key, long value)
    {
    }

    public void Save()
    {
    }

    public void DeleteAll()
    {
    }

    public void RunInTransaction(Action work) => work();
}
