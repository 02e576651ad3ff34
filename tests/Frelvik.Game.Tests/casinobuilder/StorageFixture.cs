using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Tests.Players;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.CasinoBuilder;

/// <summary>
/// A settings store, a log and a stepped wall clock (the device one hour ahead of UTC) for crate
/// storage tests without a player, so nothing is uploaded. Dispose puts everything back.
/// </summary>
internal sealed class StorageFixture : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    public StorageFixture()
    {
        services.Install(LogManager.Slot, Log);
    }

    public PlayerStore Player { get; } = new();

    public LogManager Log { get; } = new(null, () => DateTime.MinValue);

    public ManualWallClock Clock { get; } = new(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(1));

    public IEnumerable<string> Problems => Log.getRecentLogs().Where(l => l.type is LogType.Error or LogType.Warning).Select(l => l.message);

    /// <summary>The stored document, or null.</summary>
    public string? Stored => Player.Store.HasKey(Player.Key("CASINO_STORAGE_DATA")) ? Player.Store.GetString(Player.Key("CASINO_STORAGE_DATA")) : null;

    public long Counter => CasinoStorageData.getStorageEventCounter();

    public CasinoStorageData Load() => CasinoStorageData.LoadLocal(null, Clock);

    public void Store(string document) => Player.Store.SetString(Player.Key("CASINO_STORAGE_DATA"), document);

    /// <summary>The units' states, one letter pair each: E empty, RI waiting to be ordered, IN incubating, RO ready to open.</summary>
    public static string States(CasinoStorageData storage) => string.Join(' ', storage.getDataList().Select(u => u.getState() switch
    {
        eStorageComponentState.EMPTY => "E",
        eStorageComponentState.READY_FOR_INCUBATION => "RI",
        eStorageComponentState.INCUBATING => "IN",
        _ => "RO",
    }));

    public void Dispose()
    {
        services.Dispose();
        Player.Dispose();
        Log.Dispose();
    }
}
