using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.Services;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>
/// Playing lists with missing story sequences: an empty id counts as played, a missing one is logged
/// and ends the list with false, and the lobby leaves cut-scene mode either way; a request while a
/// list plays is refused.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class StorySequencePlayerTests : IDisposable
{
    private readonly CasinoStageRig rig = new(firstTaskDone: true);

    public void Dispose() => rig.Dispose();

    public static TheoryData<string?[], bool, int> Lists => new()
    {
        // the ids, the callback's result, the missing ones logged
        { [string.Empty, null], true, 0 },
        { [string.Empty, "no_such_story", "story_after_the_missing_one"], false, 1 },
        { ["no_such_sequence"], false, 1 },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_list_ends_at_its_first_missing_sequence_and_the_lobby_comes_back_from_cut_scene_mode(string?[] ids, bool played, int logged)
    {
        var ads = new AdManager();
        using var services = Frelvik.Game.Kernel.Registry.GameServices.Scope();
        services.Install(AdManager.Slot, ads);
        var lobby = rig.Open();
        var story = lobby.m_StorySequencePlayer!;
        var characters = lobby.m_CasinoWorld!.GetInChildren<CharactersManager>()!;
        var seen = new List<(bool Result, bool Running, bool Clicks, bool Planning, bool AdsHeld)>();
        var missingBefore = rig.Errors.Count(e => e.Contains("Could not find story sequence with name : ", StringComparison.Ordinal));

        story.StartSequence(result => seen.Add((result, story.isSequenceRunning, lobby.worldClicksEnabled, characters.currentGlobalPlanninState, ads.queueUpLastAdRequest)), ids);

        // The callback runs inside cut-scene mode; the mode ends right after it.
        Assert.Equal([(played, true, false, false, true)], seen);
        Assert.Equal(logged, rig.Errors.Count(e => e.Contains("Could not find story sequence with name : ", StringComparison.Ordinal)) - missingBefore);
        Assert.Equal((false, true, true, false), (story.isSequenceRunning, lobby.worldClicksEnabled, characters.currentGlobalPlanninState, ads.queueUpLastAdRequest));
        Assert.DoesNotContain(rig.Errors, e => e.Contains("story_after_the_missing_one", StringComparison.Ordinal));
    }

    [Fact]
    public void A_list_asked_for_from_a_callback_is_refused_and_a_null_callback_is_allowed()
    {
        var lobby = rig.Open();
        var story = lobby.m_StorySequencePlayer!;
        var inner = false;

        story.StartSequence(_ => story.StartSequence(_ => inner = true, string.Empty), string.Empty);
        story.StartSequence(null, "missing");

        Assert.False(inner);
        Assert.Contains(rig.Errors, e => e.EndsWith("Sequence already running, cannot run sequence!", StringComparison.Ordinal));
        Assert.False(story.isSequenceRunning);
        Assert.True(lobby.worldClicksEnabled);
    }
}
