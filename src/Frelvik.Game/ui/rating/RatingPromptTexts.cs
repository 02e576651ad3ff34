/*
 * Fills the prompt's title, message and button labels once per call, so a later language change
 * shows only after another Apply.
 */
using System.Globalization;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.UI.Rating;

/// <summary>The rating prompt's five texts, looked up in the player's language and formatted with the build's name where they hold a place for it.</summary>
public static class RatingPromptTexts
{
    public const string TITLE_KEY = "Rate {0}";
    public const string MESSAGE_KEY = "Rate Message";
    public const string REMIND_KEY = "Remind me later";
    public const string CANCEL_KEY = "No, Thanks";

    public static void Apply(RatingPrompt prompt)
    {
        ArgumentNullException.ThrowIfNull(prompt);
        var appName = GameConfig.data?.APP_NAME ?? string.Empty;
        var texts = LocalizationManager.Slot.ValueOrNull;
        // The key doubles as the fallback text: with no localisation manager, or a null lookup,
        // the player sees "No, Thanks" itself.
        string Text(string key) => texts?.GetTextValue(key) ?? key;
        string Named(string key)
        {
            var text = Text(key);
            try
            {
                // "Rate {0}" with the name "Abc" gives "Rate Abc"; without config data the name is
                // empty and "Rate " remains.
                return string.Format(CultureInfo.InvariantCulture, text, appName);
            }
            catch (FormatException)
            {
                // A translation with a stray brace or a "{1}" lands here and is shown unformatted
                // instead of stopping Apply.
                LogManager.sharedManager.LogError($"rating prompt: the text of '{key}' is no format for the app's name: {text}");
                return text;
            }
        }

        prompt.title = Named(TITLE_KEY);
        prompt.message = Named(MESSAGE_KEY);
        prompt.rateButtonLabel = Named(TITLE_KEY);
        prompt.remindButtonLabel = Text(REMIND_KEY);
        prompt.cancelButtonLabel = Text(CANCEL_KEY);
    }
}
