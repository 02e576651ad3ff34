/*
 * Exercises the machine lists kept for one player by going through the player's preference data,
 * then checking both the returned names and the raw string in PlayerPreferencesWriter. The writer
 * is reached statically, so the class joins the GameStatics collection, whose test classes xUnit
 * does not run in parallel with one another. Each test builds its own ContentRig before touching
 * the store and disposes it at the end.
 */
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Tests.Content;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>The lobby's machine lists live in the settings store as {"machines":[...]}; the recent list keeps twelve, newest first.</summary>
[Collection(GameStatics.Name)]
public sealed class LobbyPlayerPreferencesDataTests
{
    [Fact]
    public void The_recent_list_keeps_twelve_newest_first_and_a_replayed_machine_moves_to_the_front()
    {
        using var rig = new ContentRig([]);
        var data = rig.Player.lobbyPlayerPrefrenceData;
        // Thirteen adds are one more than the list keeps, so m1 falls off the end and m13 down to
        // m2 remain.
        for (var i = 1; i <= 13; i++)
        {
            data.addMachineToRecent("m" + i);
        }

        Assert.Equal(Enumerable.Range(2, 12).Reverse().Select(i => "m" + i), data.getRecentMachinesPlayed());

        // m5 is already listed, so it only changes place: the count stays twelve and m2 is not
        // pushed out.
        data.addMachineToRecent("m5");

        Assert.Equal(["m5", "m13", "m12", "m11", "m10", "m9", "m8", "m7", "m6", "m4", "m3", "m2"], data.getRecentMachinesPlayed());
        Assert.Equal("{\"machines\":[\"m5\",\"m13\",\"m12\",\"m11\",\"m10\",\"m9\",\"m8\",\"m7\",\"m6\",\"m4\",\"m3\",\"m2\"]}", PlayerPreferencesWriter.GetString(LobbyPlayerPreferencesData.RECENT_MACHINES_PLAYED));
    }

    [Fact]
    public void Favourites_and_popular_lists_round_trip_and_an_empty_list_is_stored_with_a_null_field()
    {
        using var rig = new ContentRig([]);
        var data = rig.Player.lobbyPlayerPrefrenceData;
        Assert.Empty(data.getFavoriteMachines());
        // Reading an unset list gives an empty one without creating its key.
        Assert.False(PlayerPreferencesWriter.HasKey(LobbyPlayerPreferencesData.FAVORITE_MACHINES));

        data.addMachineToFavorites("a");
        data.addMachineToFavorites("b");
        // A repeated add must not produce a second "a".
        data.addMachineToFavorites("a");
        Assert.Equal(["b", "a"], data.getFavoriteMachines());

        // Removing the last name keeps the key with a null field, and that null must read back as
        // an empty list.
        data.removeMachineFromFavorites("b");
        data.removeMachineFromFavorites("a");
        Assert.Equal("{\"machines\":null}", PlayerPreferencesWriter.GetString(LobbyPlayerPreferencesData.FAVORITE_MACHINES));
        Assert.Empty(data.getFavoriteMachines());

        data.setPopularMachines(["x", "y \"quoted\""]);
        Assert.Equal(["x", "y \"quoted\""], data.getPopularMachines());
    }

    [Theory]
    [InlineData("{\"machines\":[\"a\",\"b\"]}", new[] { "a", "b" })]
    [InlineData("{\"machines\":null}", new string[0])]
    [InlineData("{\"other\":[\"a\"]}", new string[0])]
    [InlineData("{\"machines\":\"a\"}", new string[0])]
    [InlineData("not json", new string[0])]
    [InlineData("", new string[0])]
    public void A_stored_list_reads_as_its_machines_or_as_empty(string stored, string[] machines)
    {
        using var rig = new ContentRig([]);
        // The string goes straight into the store, past the setter, so only the reading side is
        // tested.
        PlayerPreferencesWriter.SetString(LobbyPlayerPreferencesData.POPULAR_MACHINES, stored);

        Assert.Equal(machines, rig.Player.lobbyPlayerPrefrenceData.getPopularMachines());
    }
}
