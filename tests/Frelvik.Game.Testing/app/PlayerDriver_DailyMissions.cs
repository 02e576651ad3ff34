using Frelvik.Game.Challenges.DailyMissions;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>Frames a missions view stands before the driver closes it (it grows in first).</summary>
    private const int MissionsViewSettleFrames = 45;

    private readonly Dictionary<DailyMissionsView, long> missionsViewsSeen = [];

    /// <summary>
    /// Closes the daily missions view whenever it stands open during a wait of the driver's (it shows
    /// by itself on a fresh day's first lobby), as a player who came for something else does. On by
    /// default; a test of the missions turns it off and uses the view by hand.
    /// </summary>
    public bool ClosesDailyMissions { get; set; } = true;

    /// <summary>A missions view stands open (not closing).</summary>
    public bool DailyMissionsViewOpen() => FindAll<DailyMissionsView>().Exists(v => v.IsAlive && v.Object.ActiveInHierarchy && v.m_Screen is not { isClosing: true });

    /// <summary>On a missions view that has stood open a moment, taps its close button; says whether it tapped.</summary>
    public bool CloseDailyMissionsView()
    {
        foreach (var view in FindAll<DailyMissionsView>())
        {
            if (!view.IsAlive || !view.Object.ActiveInHierarchy || view.m_Screen is { isClosing: true })
            {
                continue;
            }

            if (!missionsViewsSeen.TryGetValue(view, out var first))
            {
                missionsViewsSeen[view] = FramesRun;
                continue;
            }

            if (FramesRun - first >= MissionsViewSettleFrames && view.m_CloseButton is { IsActiveAndEnabled: true } close && TapButton(close))
            {
                return true;
            }
        }

        return false;
    }
}
