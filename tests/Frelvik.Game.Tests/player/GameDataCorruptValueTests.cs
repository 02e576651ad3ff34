using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Players;

/// <summary>Stored values that cannot be read keep the field's default, are reported, and never stop the load.</summary>
[Collection(GameStatics.Name)]
public sealed class GameDataCorruptValueTests : IDisposable
{
    private readonly PlayerStore fixture = new();

    public static TheoryData<string, Action<PlayerStore, string>> CorruptValues => new()
    {
        { "balance", (f, key) => f.Store.SetString(key, "12x") },
        { "balance", (f, key) => f.Store.SetInt(key, 5000) },
        { "score", (f, key) => f.Store.SetString(key, "1e5") },
        { "level", (f, key) => f.Store.SetString(key, "3") },
        { "nextCollectDate", (f, key) => f.Store.SetString(key, "soon") },
        { "soundEffectVolume", (f, key) => f.Store.SetString(key, "loud") },
        { "deviceId", (f, key) => f.Store.SetInt(key, 4) },
    };

    [Theory]
    [MemberData(nameof(CorruptValues))]
    public void A_corrupt_value_keeps_the_default_and_is_logged(string key, Action<PlayerStore, string> corrupt)
    {
        var defaults = new GameData(fixture.Clock, new SeededRandom(3));
        fixture.Store.SetString(fixture.Key("lastBet"), "ignored");
        fixture.Store.SetInt(fixture.Key("lastPremiumBet"), 6);
        corrupt(fixture, fixture.Key(key));

        var data = new GameData(fixture.Clock, new SeededRandom(3));
        data.load();

        Assert.Contains(fixture.Errors, error => error.Contains(fixture.Key(key), StringComparison.Ordinal));
        Assert.Equal(defaults.balance, data.balance);
        Assert.Equal(defaults.score, data.score);
        Assert.Equal(defaults.level, data.level);
        Assert.Equal(defaults.nextCollectDate, data.nextCollectDate);
        Assert.Equal(defaults.soundEffectVolume, data.soundEffectVolume);
        Assert.Equal(6, data.lastPremiumBet);
        Assert.False(string.IsNullOrEmpty(data.deviceId));
    }

    public void Dispose() => fixture.Dispose();
}
