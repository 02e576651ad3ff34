/*
 * Checks the built-in story files as content, without playing them. Ids lists the files in the
 * stories folder, and Sequences turns each into a test case, so a newly added story is covered
 * without editing the tests. One test looks from the chapters to the files, for missing sequences.
 * The other looks inside each file: it checks the raw document first, then loads the sequence
 * through the player and compares its dialogs, nodes, spots, items and paths with the game's own
 * character list, layout and placement definitions.
 */
using System.Text.RegularExpressions;
using Frelvik.Game.App.Content;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.Story;
using Frelvik.Game.CasinoBuilder.Story.Nodes;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs.Data;

namespace Frelvik.Game.Tests.CasinoBuilder.Story;

/// <summary>
/// The built-in story sequences: one for every story id the chapters name, the gift's and the
/// emblem's; each builds without a fault, holds a dialog for every dialog node, declares exactly
/// the placeholders its texts use, speaks with the story's characters, one on either side, in a text the dialog box
/// reads whole, and names only spots and items the casino world has.
/// </summary>
[Collection(GameStatics.Name)]
public sealed partial class StoryContentTests
{
    /// <summary>
    /// The stories are read from the resources beside the test binaries, so a file has to reach the
    /// build output to be seen here.
    /// </summary>
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "resources", StorySequencePlayer.STORIES_BUNDLE);

    public static TheoryData<string> Sequences => [.. Ids()];

    [Fact]
    public void Every_story_id_the_chapters_name_the_gift_and_the_emblem_have_a_sequence()
    {
        // The comparison runs one way: a named id without a file fails, while a file that no
        // chapter names passes. Tasks may leave any of their three story ids empty, so empty ones
        // are filtered out before the comparison.
        var chapters = CasinoChapterContent.Load(isCasinoLocal: true)!;
        var named = chapters.ChaptersList.SelectMany(c => c.ChallengesList)
            .SelectMany(t => new[] { t.StartingStoryNodeID, t.EndingStoryNodeID, t.FinishStoryNodeID })
            .Where(id => !string.IsNullOrEmpty(id))
            .Append(CasinoFrelvikLobby.GIFT_SEQUENCE)
            .Append("R0_Create_Emblem_E")
            .Distinct();

        Assert.Empty(named.Except(Ids()));
    }

    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_sequence_builds_and_its_dialogs_fit_its_nodes_the_characters_and_the_world(string id)
    {
        var log = new EngineLog();
        var text = File.ReadAllText(Path.Combine(Folder, id + ResourceManager.BUILT_IN_GRAPH_SUFFIX));
        var document = GraphDocument.Parse(text, id, log)!;
        // The document is checked against the game's own node kinds, so a fault in the file shows
        // up as a listed error before LoadSequence is asked to build it.
        Assert.Empty(new GraphBuilder(GraphKinds.Catalog(), log).Check(document));
        var sequence = Assert.IsType<StorySequence>(StorySequencePlayer.LoadSequence(id));

        // The graphs run straight through: every dialog node shows one dialog of its own.
        Assert.Equal(sequence.dialogs.Length, sequence.GetAllNodesOfType<ShowNextCharactersDialog>().Count);
        Assert.Single(sequence.GetAllNodesOfType<Frelvik.Platform.Graphs.Nodes.EndGraph>());
        foreach (var dialog in sequence.dialogs)
        {
            // Repeats in the text are folded before comparing, but the declared list is not, so a
            // variable declared twice fails. A text with "[name] [casino] [name]" needs exactly
            // casino and name, in any order, since both sides are sorted.
            Assert.Equal(dialog.dialogVariables.Order(StringComparer.Ordinal), Placeholder().Matches(dialog.lines).Select(m => m.Groups[1].Value).Distinct().Order(StringComparer.Ordinal));
            var errors = new List<string>();
            // Parse reports problems through the callback rather than by throwing, so they are
            // collected in a list that must stay empty.
            var packs = CasinoDialogText.Parse(dialog.lines, CasinoDialogText.DEFAULT_MAX_CHARACTERS, errors.Add);
            Assert.Empty(errors);
            Assert.NotEmpty(packs.SelectMany(p => p.speakerToParagraphs).SelectMany(s => s.Value));
            Assert.All(packs, p => Assert.True(p.leftHandCharacter.Length > 0 && p.rightHandCharacter.Length > 0, $"{id}: a conversation stands a character on either side"));
            // Gathers the speakers and both standing characters of every pack. Empty names are
            // left out, because the check above already reports an empty side with a clearer
            // message.
            var speaking = packs.SelectMany(p => p.speakerToParagraphs.Select(s => s.Key).Append(p.leftHandCharacter).Append(p.rightHandCharacter)).Where(n => n.Length > 0);
            Assert.All(speaking, name => Assert.Contains(name, CasinoCharacters.All));
        }

        foreach (var node in sequence.GetAllNodesOfType<ShowNextCharactersDialog>())
        {
            // An input's default is the text put in place of its placeholder, so an empty one
            // would leave a gap in the spoken line.
            Assert.All(node.valueInputs.Values, input => Assert.False(string.IsNullOrEmpty(input.DefaultValue), $"{id}: the placeholder {input.Name} has no text"));
        }

        var layout = CasinoWorldLayoutContent.Load(isCasinoLocal: true)!;
        var spots = layout.sections.SelectMany(s => s.spots).Select(s => s.tag).ToHashSet(StringComparer.Ordinal);
        // Both node kinds that change a placement carry a spot and an item, so their pairs go
        // through one loop.
        foreach (var (spot, item) in sequence.GetAllNodesOfType<ChangeCasinoPlacementAnimation>().Select(n => (n.placementStr, n.itemStr))
            .Concat(sequence.GetAllNodesOfType<ChangeCasinoPlacement>().Select(n => (n.placementStr, n.itemStr))))
        {
            Assert.Contains(spot, spots);
            // The item must be among those defined for this very spot; one that belongs to another
            // spot fails. The spot is checked first, so an unknown tag is reported as such before
            // its definition is looked up.
            Assert.Contains(item, CasinoPlacementVariations.Instance.GetDefinitionForPlacement(spot)!.items);
        }

        // This check and the next pass when a sequence has no such node, so stories without
        // animations or camera paths need no exception.
        Assert.All(sequence.GetAllNodesOfType<PlacementAnimation>(), n => Assert.Contains(n.placementStr, spots));
        Assert.All(sequence.GetAllNodesOfType<CameraSplinePath>(), n => Assert.NotNull(CasinoSplinePathFile.Load(n.pathName)));
    }

    /// <summary>
    /// Cuts the graph suffix off each file name, which leaves the id that LoadSequence takes. The
    /// ordinal sort keeps the test cases in the same order whatever order the file system returns.
    /// </summary>
    private static IEnumerable<string> Ids() =>
        Directory.GetFiles(Folder, "*" + ResourceManager.BUILT_IN_GRAPH_SUFFIX).Select(f => Path.GetFileName(f)[..^ResourceManager.BUILT_IN_GRAPH_SUFFIX.Length]).Order(StringComparer.Ordinal);

    /// <summary>
    /// Group 1 is the name between the brackets. It needs at least one character and may hold no
    /// bracket or angle bracket, so "[name]" matches, while "[]" and "[&lt;b&gt;]" do not.
    /// </summary>
    [GeneratedRegex(@"\[([^\[\]<>]+)\]")]
    private static partial Regex Placeholder();
}
