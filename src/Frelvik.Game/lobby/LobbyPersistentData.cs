using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Lobbies;

/// <summary>The machines opened during this run of the app; never stored, empty at every start.</summary>
public sealed class LobbyPersistentData
{
    private readonly List<string> m_openedStages = [];

    /// <summary>Where the run's list is kept; made on first use and emptied with the run's services.</summary>
    public static readonly ServiceSlot<LobbyPersistentData> Slot = new("LobbyPersistentData.instance");

    public static LobbyPersistentData instance
    {
        get
        {
            if (Slot.ValueOrNull is not { } data)
            {
                data = new LobbyPersistentData();
                Slot.Install(data);
            }

            return data;
        }
    }

    public IReadOnlyList<string> openedStages => m_openedStages;

    public bool IsStageOpen(string stageName) => m_openedStages.Contains(stageName, StringComparer.Ordinal);

    public void SetStageUnlocked(string stageName) => m_openedStages.Add(stageName);
}
