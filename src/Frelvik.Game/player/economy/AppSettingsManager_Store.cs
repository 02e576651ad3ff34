/*
 * Keeps economy tables as text in the player preferences, under a key and an optional request tag.
 * ApplyTables writes a received bet ladder through Store even when setTierForNextSession keeps it
 * out of the running session.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Players.Economy;

public sealed partial class AppSettingsManager
{
    /// <summary>
    /// Without an available writer the text is dropped and the caller is not told.
    /// </summary>
    private static void Store(string key, string text, string? requestTag = null)
    {
        if (PlayerPreferencesWriter.IsAvailable)
        {
            PlayerPreferencesWriter.SetString(key, text, requestTag);
        }
    }

    /// <summary>The decoded stored table; null when none is stored, or (after an error) when it cannot be read.</summary>
    private static T? ReadStored<T>(string key, string? requestTag, Func<string, T?> decode)
        where T : class
    {
        if (!PlayerPreferencesWriter.IsAvailable || !PlayerPreferencesWriter.TryGetString(key, out var text, requestTag))
        {
            return null;
        }

        var table = decode(text);
        if (table == null)
        {
            LogManager.sharedManager.LogError($"Stored table {requestTag}{key} cannot be read (\"{Excerpt(text)}\"); using the built-in one");
        }

        return table;
    }

    /// <summary>
    /// A text of 40 characters stays whole; one of 41 becomes its first 40 plus an ellipsis.
    /// </summary>
    private static string Excerpt(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
