using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Bonuses;

// stub: records the call; the bonus loader comes with the bonus framework
/// <summary>Loads the bonus games the bonus selection screen offers.</summary>
public sealed class BonusesLoaderManager
{
    private Player? player;
    private IReadOnlyList<string>? loadedBonuses;

    /// <summary>Where the run's bonus loader is kept.</summary>
    public static readonly ServiceSlot<BonusesLoaderManager> Slot = new("BonusesLoaderManager.Instance");

    /// <summary>The run's bonus loader; installed by the host.</summary>
    public static BonusesLoaderManager Instance => Slot.Value;

    public Player? m_Player
    {
        get => player;
        set
        {
            player = value;
            StubCalls.Record("BonusesLoaderManager.m_Player");
        }
    }

    /// <summary>The bonus games loaded for the selection screen; none until the loader has run (this build loads none yet).</summary>
    public bool TryGetLoadedBonuses(out IReadOnlyList<string>? data)
    {
        data = loadedBonuses;
        return data is { Count: > 0 };
    }

    /// <summary>Keeps the names of the loaded bonus games.</summary>
    public void SetLoadedBonuses(IReadOnlyList<string>? bonuses) => loadedBonuses = bonuses;

    /// <summary>A lost download resumes when the connection comes back.</summary>
    public bool shouldEnableOnInternetConnectResumeDownload { get; set; }

    /// <summary>Loads the bonus games of the selection screen; recorded only here.</summary>
    public void LoadBonuses(bool shouldLoad) => StubCalls.Record($"BonusesLoaderManager.LoadBonuses({shouldLoad})");
}
