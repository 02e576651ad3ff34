using Frelvik.Game.CasinoBuilder.Characters;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// Reads the tagged text of a casino conversation into segments, speakers and paragraphs.
/// An element is "&lt;tag&gt;content&lt;/tag&gt;"; text between elements is ignored. Unknown tags
/// are logged and passed over. A text that cannot be read on (a "&lt;" without "&gt;", an element
/// without its closing mark) is logged and kept up to there; elements that need a segment or a
/// speaker before them, and emotion names not known, are logged and skipped. Pure; any thread.
/// </summary>
public static class CasinoDialogText
{
    public const int DEFAULT_MAX_CHARACTERS = 250;

    private const string Owner = " in CasinoDialogMessage";

    /// <summary>The segments of <paramref name="storyBody"/>, each "p" cut at <paramref name="maxNumberOfCharacters"/>; errors go to <paramref name="logError"/>.</summary>
    public static List<CasinoDialogDataPack> Parse(string? storyBody, int maxNumberOfCharacters, Action<string> logError)
    {
        ArgumentNullException.ThrowIfNull(logError);
        var packs = new List<CasinoDialogDataPack>();
        var text = storyBody ?? string.Empty;
        var position = 0;
        while (ReadElement(text, ref position, "Setup", logError) is { } element)
        {
            var pack = packs.Count > 0 ? packs[^1] : null;
            switch (element.Tag)
            {
                case "seg":
                    packs.Add(new CasinoDialogDataPack());
                    break;
                case "l" or "r" or "s" or "body" when pack == null:
                    logError("Dialog element '" + element.Tag + "' before the first 'seg'" + Owner + ", skipping.");
                    break;
                case "l":
                    pack!.leftHandCharacter = element.Content;
                    break;
                case "r":
                    pack!.rightHandCharacter = element.Content;
                    break;
                case "s":
                    pack!.speakerToParagraphs.Add(new(element.Content, []));
                    break;
                case "body" when pack!.speakerToParagraphs.Count == 0:
                    logError("Dialog 'body' before its speaker's 's'" + Owner + ", skipping.");
                    break;
                case "body":
                    pack.speakerToParagraphs[^1].Value.AddRange(splitText(element.Content, maxNumberOfCharacters, logError));
                    break;
                default:
                    logError("Encountered unexpected tag of '" + element.Tag + "' inside Setup" + Owner + ", skipping.");
                    break;
            }
        }

        if (packs.Count == 0 && text.Length > 0)
        {
            logError("Dialog text without any 'seg'" + Owner + ": nothing to show.");
        }

        return packs;
    }

    /// <summary>The paragraphs of one "body": "el"/"er" set the next "p"'s emotions, "cv" the close view of every later "p".</summary>
    public static List<CasinoDialogParagraph> splitText(string body, int maxNumberOfCharacters, Action<string> logError)
    {
        ArgumentNullException.ThrowIfNull(logError);
        var paragraphs = new List<CasinoDialogParagraph>();
        var closeView = string.Empty;
        var left = eCharacterEmotion.UNSET;
        var right = eCharacterEmotion.UNSET;
        var position = 0;
        while (ReadElement(body ?? string.Empty, ref position, "splitText", logError) is { } element)
        {
            switch (element.Tag)
            {
                case "el":
                    left = getEmotionType(element.Content, logError);
                    break;
                case "er":
                    right = getEmotionType(element.Content, logError);
                    break;
                case "cv":
                    closeView = element.Content;
                    break;
                case "p":
                    foreach (var piece in Cut(element.Content, maxNumberOfCharacters))
                    {
                        paragraphs.Add(new CasinoDialogParagraph { text = piece, closeViewCharacter = closeView, leftEmotionType = left, rightEmotionType = right });
                    }

                    left = eCharacterEmotion.UNSET;
                    right = eCharacterEmotion.UNSET;
                    break;
                default:
                    logError("Encountered unexpected tag of '" + element.Tag + "' inside splitText" + Owner + ", skipping.");
                    break;
            }
        }

        return paragraphs;
    }

    /// <summary>
    /// Cuts a paragraph text longer than <paramref name="max"/> letters after the last "." within
    /// the first <paramref name="max"/> letters (else after the first "." at all), dropping one
    /// space after the cut; a text with no "." stays whole.
    /// </summary>
    public static List<string> Cut(string text, int max)
    {
        var pieces = new List<string>();
        var rest = text ?? string.Empty;
        while (rest.Length > 0)
        {
            var dot = rest.LastIndexOf('.', Math.Max(0, Math.Min(max - 1, rest.Length - 1)));
            if (dot < 0)
            {
                dot = rest.IndexOf('.', StringComparison.Ordinal);
            }

            if (dot < 0 || rest.Length <= max)
            {
                pieces.Add(rest);
                break;
            }

            pieces.Add(rest[..(dot + 1)]);
            var next = dot + 1;
            if (next < rest.Length && rest[next] == ' ')
            {
                next++;
            }

            rest = rest[next..];
        }

        return pieces;
    }

    /// <summary>The emotion named (any case); an unknown name is logged and gives <see cref="eCharacterEmotion.UNSET"/>.</summary>
    public static eCharacterEmotion getEmotionType(string name, Action<string> logError)
    {
        ArgumentNullException.ThrowIfNull(logError);
        var upper = (name ?? string.Empty).Trim().ToUpperInvariant();
        foreach (var emotion in Enum.GetValues<eCharacterEmotion>())
        {
            if (string.Equals(emotion.ToString(), upper, StringComparison.Ordinal))
            {
                return emotion;
            }
        }

        logError("Unknown emotion '" + name + "'" + Owner + ", using none.");
        return eCharacterEmotion.UNSET;
    }

    /// <summary>
    /// The element at or after <paramref name="position"/>, moving it past the closing mark; null at
    /// the end of the text, or (logged) where the text cannot be read on.
    /// </summary>
    public static (string Tag, string Content)? parseTag(string text, ref int position, Action<string> logError) =>
        ReadElement(text, ref position, "parseTag", logError);

    private static (string Tag, string Content)? ReadElement(string text, ref int position, string where, Action<string> logError)
    {
        var open = position < text.Length ? text.IndexOf('<', position) : -1;
        if (open < 0)
        {
            position = text.Length;
            return null;
        }

        var close = text.IndexOf('>', open + 1);
        if (close < 0)
        {
            logError("Dialog text has a '<' without '>' at " + open + " inside " + where + Owner + ": read up to there.");
            position = text.Length;
            return null;
        }

        var tag = text[(open + 1)..close];
        var mark = "</" + tag + ">";
        var end = text.IndexOf(mark, close + 1, StringComparison.Ordinal);
        if (end < 0)
        {
            logError("Dialog element '" + tag + "' has no closing mark inside " + where + Owner + ": read up to there.");
            position = text.Length;
            return null;
        }

        position = end + mark.Length;
        return (tag, text[(close + 1)..end]);
    }
}
