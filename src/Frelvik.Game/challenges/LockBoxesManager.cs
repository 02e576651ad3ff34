using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Challenges;

// least form: the boxes, their keys and the wand rewards' server reports come with lock boxes;
// the manager counts the wands and raises its events when asked to
/// <summary>The lock boxes: missions of their own on the missions machinery, with wands on offer on Saturdays.</summary>
public sealed class LockBoxesManager : DailyMissionsManager
{
    public new const string PREFAB_NAME = "LockBoxesManager";

    /// <summary>The resource tag its template is taken with.</summary>
    public const string REQUEST_TAG = "fv_lockboxes";

    /// <summary>Wands are on offer today.</summary>
    public bool isSaturday { get; set; }

    public int goldWandsCollected { get; private set; }

    public int silverWandsCollected { get; private set; }

    /// <summary>Reports a gold wand won and adds 1 to the gold-wand missions.</summary>
    public void UpdateProgressToCollectGoldWandForLockedBox()
    {
        goldWandsCollected++;
        StubCalls.Record("LockBoxesManager.UpdateProgressToCollectGoldWandForLockedBox");
        AddProgress(eDailyMissionType.COLLECT_GOLD_WAND_FOR_LOCKED_BOX);
    }

    /// <summary>Reports a silver wand won and adds 1 to the silver-wand missions.</summary>
    public void UpdateProgressToCollectSilverWandForLockedBox()
    {
        silverWandsCollected++;
        StubCalls.Record("LockBoxesManager.UpdateProgressToCollectSilverWandForLockedBox");
        AddProgress(eDailyMissionType.COLLECT_SILVER_WAND_FOR_LOCKED_BOX);
    }
}
