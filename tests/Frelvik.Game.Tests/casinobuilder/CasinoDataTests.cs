using System.Text.Json.Nodes;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Tests.Players;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Tests.CasinoBuilder;

[Collection(GameStatics.Name)]
public sealed class CasinoDataTests : IDisposable
{
    private readonly PlayerStore fixture = new();

    [Fact]
    public void A_new_casino_is_the_empty_document_and_nothing_is_stored_before_a_save()
    {
        var casino = fixture.NewPlayer().CasinoPlayerData!;

        var document = JsonTree.ParseObject(casino.ToJson(), out _)!;

        Assert.Equal(
            ["playerEmblem", "module", "CollectibleItems", "taskProgressList", "CasinoChallengesChaptersList", "m_AvailableSectionsIDs", "Members"],
            document.Select(member => member.Key));
        Assert.Equal(0, casino.Members);
        Assert.False(fixture.Store.HasKey(fixture.Key("casinodata")));
        Assert.Equal(-1, CasinoData.EventCounter);
    }

    [Fact]
    public void A_saved_casino_is_loaded_by_the_next_start_and_each_save_counts()
    {
        var casino = fixture.NewPlayer().CasinoPlayerData!;
        casino.Members = 14;
        casino.Save();
        casino.Save();

        var restarted = fixture.NewPlayer().CasinoPlayerData!;

        Assert.Equal(14, restarted.Members);
        Assert.Equal(1, CasinoData.EventCounter);
        Assert.Equal("1", fixture.Store.GetString(fixture.Key("casinodata_event_counter")));
    }

    [Fact]
    public void Members_the_model_does_not_know_pass_through_a_load_and_save()
    {
        var stored = new JsonObject { ["Members"] = 3, ["CollectibleItems"] = new JsonArray(new JsonObject { ["itemName"] = "fountain", ["level"] = 2 }) };
        fixture.Store.SetString(fixture.Key("casinodata"), JsonTree.Write(stored));

        var casino = fixture.NewPlayer().CasinoPlayerData!;
        casino.Save();

        var saved = JsonTree.ParseObject(fixture.Store.GetString(fixture.Key("casinodata")), out _)!;
        Assert.Equal(3, casino.Members);
        Assert.Equal("fountain", saved.ReadArray("CollectibleItems")![0]!.AsObject().ReadString("itemName"));
        Assert.True(saved.HasField("module"));
    }

    [Fact]
    public void An_unreadable_document_is_logged_and_the_casino_starts_empty()
    {
        fixture.Store.SetString(fixture.Key("casinodata"), "{\"Members\": 3");

        var casino = fixture.NewPlayer().CasinoPlayerData!;

        Assert.Equal(0, casino.Members);
        Assert.Contains(fixture.Errors, error => error.Contains("casinodata", StringComparison.Ordinal));
        Assert.Equal("{\"Members\": 3", fixture.Store.GetString(fixture.Key("casinodata")));
    }

    public void Dispose() => fixture.Dispose();
}
