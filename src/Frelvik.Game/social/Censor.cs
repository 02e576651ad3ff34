using System.Text;
using System.Text.RegularExpressions;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Social;

/// <summary>
/// The profanity filter for text players type for others to read: every censored word becomes as
/// many asterisks as it has characters, anywhere in the text (also inside longer words), except
/// where it lies inside an allowed word. The lists are the build's text resources
/// "profanity-blacklist" and "profanity-whitelist", one lower-case entry a line, read when the
/// filter's object is created. Words match as written, never as patterns. Loop thread only.
/// </summary>
public sealed partial class Censor : Component
{
    public const string BLACKLIST_RESOURCE = "profanity-blacklist";
    public const string WHITELIST_RESOURCE = "profanity-whitelist";

    /// <summary>Where the one filter is kept; it installs itself when its object is created.</summary>
    public static readonly ServiceSlot<Censor> Slot = new("Censor.instance");

    /// <summary>The filter; fails before its object exists.</summary>
    public static Censor sharedManager => Slot.Value;

    /// <summary>The censored words, in list order.</summary>
    public List<string> CensoredWords { get; private set; } = [];

    /// <summary>The allowed words, which stay readable even when they hold a censored word.</summary>
    public List<string> OKWords { get; private set; } = [];

    /// <summary>The non-empty lines of a list resource, in order; none for a missing one.</summary>
    public static List<string> SplitEntries(string? text) =>
        text == null ? [] : LineBreaks().Split(text).Where(line => line.Length > 0).ToList();

    /// <summary>The filter over the given lists (tests and tools; the game's filter reads the build's lists).</summary>
    public void SetLists(IEnumerable<string> censored, IEnumerable<string> allowed)
    {
        CensoredWords = censored.ToList();
        OKWords = allowed.ToList();
    }

    /// <summary>The text with every censored word not inside an allowed word turned into asterisks.</summary>
    public string CensorText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (CensoredWords.Count == 0)
        {
            return text;
        }

        // Lower-casing keeps the length, so places found in the lower-cased text are places in the text.
        var lower = text.ToLowerInvariant();
        var kept = AllowedSpans(lower);
        StringBuilder? result = null;
        foreach (var word in CensoredWords)
        {
            for (var at = lower.IndexOf(word, StringComparison.Ordinal); at >= 0 && word.Length > 0; at = lower.IndexOf(word, at + 1, StringComparison.Ordinal))
            {
                if (!kept.Any(span => at >= span.Start && at + word.Length <= span.End))
                {
                    result ??= new StringBuilder(text);
                    for (var i = at; i < at + word.Length; i++)
                    {
                        result[i] = '*';
                    }
                }
            }
        }

        return result?.ToString() ?? text;
    }

    protected override void OnCreated()
    {
        Slot.Install(this);
        var resources = ResourceManager.Slot.ValueOrNull;
        CensoredWords = SplitEntries(resources?.LoadTextResource(BLACKLIST_RESOURCE));
        OKWords = SplitEntries(resources?.LoadTextResource(WHITELIST_RESOURCE));
    }

    protected override void OnDestroyed()
    {
        if (Slot.ValueOrNull == this)
        {
            Slot.Reset();
        }
    }

    // Every place where an allowed word stands in the (lower-cased) text.
    private List<(int Start, int End)> AllowedSpans(string lower)
    {
        var spans = new List<(int Start, int End)>();
        foreach (var word in OKWords.Where(w => w.Length > 0))
        {
            for (var at = lower.IndexOf(word, StringComparison.Ordinal); at >= 0; at = lower.IndexOf(word, at + 1, StringComparison.Ordinal))
            {
                spans.Add((at, at + word.Length));
            }
        }

        return spans;
    }

    [GeneratedRegex("\r\n|\r|\n")]
    private static partial Regex LineBreaks();
}
