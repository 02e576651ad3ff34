namespace Frelvik.Game.Presentation.Director;

/// <summary>The key set the directors hold their routines under: a key is held once, however often it is named.</summary>
public static class PauseKeys
{
    /// <summary>Holds <paramref name="key"/> in <paramref name="keys"/> unless it is held already.</summary>
    public static void Hold(List<string> keys, string key)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (!keys.Contains(key))
        {
            keys.Add(key);
        }
    }

    /// <summary>Releases <paramref name="key"/>; true while another key is still held.</summary>
    public static bool Release(List<string> keys, string key)
    {
        ArgumentNullException.ThrowIfNull(keys);
        keys.Remove(key);
        return keys.Count > 0;
    }
}
