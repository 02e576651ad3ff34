using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.CasinoBuilder.Lobbies;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>The tagged dialog text read into segments, speakers and paragraphs, and the paragraph cut.</summary>
public sealed class CasinoDialogTextTests
{
    private readonly List<string> errors = [];

    // A sentence of 50 letters ending in "." and the space after it.
    private static readonly string Sentence = new string('a', 49) + ".";

    public static TheoryData<string, string[]> Cuts => new()
    {
        // 250 letters or fewer: whole, unchanged (even with dots).
        { string.Join(' ', Enumerable.Repeat(Sentence, 4)) + " " + new string('b', 46), [string.Join(' ', Enumerable.Repeat(Sentence, 4)) + " " + new string('b', 46)] },
        // About 600 letters of sentences: cut at the last "." within 250, the space after it dropped.
        { string.Join(' ', Enumerable.Repeat(Sentence, 12)), [.. Enumerable.Repeat(string.Join(' ', Enumerable.Repeat(Sentence, 4)), 3)] },
        // Over 250 with the first "." after letter 250: cut at that first ".".
        { new string('d', 300) + ". tail", [new string('d', 300) + ".", "tail"] },
        // Over 250 without any ".": whole.
        { new string('e', 400), [new string('e', 400)] },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_paragraph_text_is_cut_after_the_last_dot_within_the_limit(string text, string[] expected)
    {
        var pieces = CasinoDialogText.Cut(text, 250);

        Assert.Equal(expected, pieces);
        Assert.All(pieces.SkipLast(1), piece => Assert.EndsWith(".", piece, StringComparison.Ordinal));
    }

    [Fact]
    public void Segments_hold_their_sides_and_speakers_with_emotions_and_close_views_per_body()
    {
        const string text =
            "<seg></seg><l>Halvard</l><r>Sigrid</r>" +
            "<s>Halvard</s><body><el>happy</el><p>Welcome!</p><p>Look around.</p><cv>Halvard</cv><er>SHOCKED</er><p>Here.</p><p>There.</p></body>" +
            "<s>Sigrid</s><body><p>Hello.</p></body>" +
            " loose text <seg></seg><s>Liv</s><body><p>Alone.</p></body>";

        var packs = CasinoDialogText.Parse(text, 250, errors.Add);

        Assert.Empty(errors);
        Assert.Equal(2, packs.Count);
        Assert.Equal(("Halvard", "Sigrid"), (packs[0].leftHandCharacter, packs[0].rightHandCharacter));
        Assert.Equal(["Halvard", "Sigrid"], packs[0].speakerToParagraphs.Select(s => s.Key));
        var rows = packs[0].speakerToParagraphs[0].Value.Select(p => (p.text, p.leftEmotionType, p.rightEmotionType, p.closeViewCharacter));
        Assert.Equal(
            [
                ("Welcome!", eCharacterEmotion.HAPPY, eCharacterEmotion.UNSET, ""),
                ("Look around.", eCharacterEmotion.UNSET, eCharacterEmotion.UNSET, ""),
                ("Here.", eCharacterEmotion.UNSET, eCharacterEmotion.SHOCKED, "Halvard"),
                ("There.", eCharacterEmotion.UNSET, eCharacterEmotion.UNSET, "Halvard"),
            ],
            rows);
        Assert.Equal("", packs[0].speakerToParagraphs[1].Value[0].closeViewCharacter);
        Assert.Equal(("", ""), (packs[1].leftHandCharacter, packs[1].rightHandCharacter));
        Assert.Equal("Alone.", packs[1].speakerToParagraphs[0].Value[0].text);
    }

    public static TheoryData<string, string, string[]> Broken => new()
    {
        // Unknown tags at either level are logged and passed over; the rest is read.
        { "<seg></seg><x>?</x><s>Liv</s><body><q>?</q><p>One.</p></body>", "Encountered unexpected tag of 'x' inside Setup in CasinoDialogMessage, skipping.|Encountered unexpected tag of 'q' inside splitText in CasinoDialogMessage, skipping.", ["One."] },
        // A "<" without ">" ends the reading there.
        { "<seg></seg><s>Liv</s><body><p>One.</p></body><s", "'<' without '>'", ["One."] },
        // An element without its closing mark ends the reading there.
        { "<seg></seg><s>Liv</s><body><p>One.</p></body><s>Bjorn</s><body><p>Two.</p>", "'body' has no closing mark", ["One."] },
        // Inside a body: the paragraphs before the broken element stay.
        { "<seg></seg><s>Liv</s><body><p>One.</p><p>Two.</body>", "'p' has no closing mark", ["One."] },
        // Speaker and body before any segment, a body before any speaker: logged, skipped.
        { "<s>Liv</s><body><p>Lost.</p></body><seg></seg><body><p>Lost.</p></body><s>Liv</s><body><p>One.</p></body>", "before the first 'seg'", ["One."] },
        // An emotion name not known: logged, the paragraph has none.
        { "<seg></seg><s>Liv</s><body><el>grumpy</el><p>One.</p></body>", "Unknown emotion 'grumpy'", ["One."] },
        // No segment at all: logged, nothing to show.
        { "Hello there", "without any 'seg'", [] },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_text_that_cannot_be_read_is_logged_and_kept_up_to_there(string text, string logged, string[] paragraphs)
    {
        var packs = CasinoDialogText.Parse(text, 250, errors.Add);

        Assert.Equal(paragraphs, packs.SelectMany(p => p.speakerToParagraphs).SelectMany(s => s.Value).Select(p => p.text));
        foreach (var part in logged.Split('|'))
        {
            Assert.Contains(errors, e => e.Contains(part, StringComparison.Ordinal));
        }
    }
}
