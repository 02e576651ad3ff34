using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Screens;

/// <summary>The sack screens' instructions panel: shown on the player's first sack only, remembered in the settings store.</summary>
public static class FlyingSackInstructions
{
    /// <summary>The settings key that says the player has seen the instructions.</summary>
    public const string SEEN_KEY = "seen flying sack instructions";

    public const string SEEN_VALUE = "yes";

    /// <summary>
    /// On the first sack stores the key as "yes" and leaves the panel as the template shows it;
    /// once the key holds "yes" the panel is hidden. Without a settings store the panel stays.
    /// </summary>
    public static void Apply(SceneObject? panel)
    {
        if (!PlayerPreferencesWriter.IsAvailable)
        {
            return;
        }

        if (!PlayerPreferencesWriter.HasKey(SEEN_KEY))
        {
            PlayerPreferencesWriter.SetString(SEEN_KEY, SEEN_VALUE);
            return;
        }

        if (PlayerPreferencesWriter.GetString(SEEN_KEY) == SEEN_VALUE)
        {
            panel?.SetActive(false);
        }
    }

    /// <summary>Stores the key, so no sack shows its instructions again (a returning player, or a test not about them).</summary>
    public static void MarkSeen() => PlayerPreferencesWriter.SetString(SEEN_KEY, SEEN_VALUE);
}
