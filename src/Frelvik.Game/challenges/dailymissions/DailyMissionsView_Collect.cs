using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// A tile's collect: the collected flag and the coins come from the missions' server (the manager's
/// collect credits the grant with the flag in one commit); the coins then fly from the tile into
/// the balance and, at their landing, the tile completes and <see cref="AbstractDailyMissionsView.OnTaskCollected"/>
/// lets the owner end the collect. A collect that does not happen gives input back at once and
/// leaves the tile collectable. A view closed meanwhile still ends its collect.
/// </summary>
public sealed partial class DailyMissionsView
{
    public const float COIN_SHOOT_START_LIFETIME = 2.8f;
    public const float COIN_SHOOT_DRAG = 0.005f;

    private readonly Dictionary<string, Action> pendingFinishes = new(StringComparer.Ordinal);

    protected override void OnDestroyed()
    {
        foreach (var finish in pendingFinishes.Values.ToList())
        {
            finish();
        }

        base.OnDestroyed();
    }

    private void onSpecialCollect(string missionId, SceneObject source, Action tileDone) => Collect(missionId, source, tileDone);

    private void onRegularCollect(string missionId, SceneObject source, Action tileDone) => Collect(missionId, source, tileDone);

    private void Collect(string missionId, SceneObject source, Action tileDone)
    {
        var mission = BuiltMissions.FirstOrDefault(m => m.Id == missionId);
        if (mission == null || CollectReward is not { } collect)
        {
            LogManager.sharedManager.LogError("DailyMissions - the collect of " + missionId + " has no mission on the view or no way to pay it");
            EndFailed(missionId);
            return;
        }

        collect(missionId, credited =>
        {
            if (credited is not { } amount)
            {
                EndFailed(missionId);
                return;
            }

            Paid(mission, amount, source, tileDone);
        });
    }

    private void Paid(BundledPackDailyMissionData mission, long amount, SceneObject source, Action tileDone)
    {
        // Who listens now hears the end even when the view is closed and forgotten before the coins land.
        var report = OnTaskCollected;
        var finished = false;
        void Finish()
        {
            if (finished)
            {
                return;
            }

            finished = true;
            pendingFinishes.Remove(mission.Id);
            tileDone();
            report?.Invoke(mission.Id);
        }

        GameAnalytics.Reporter?.reportEventWithStandardParameters("DAILY_MISSION_COLLECT", new Dictionary<string, string?>
        {
            ["challenge_id"] = mission.Id,
            ["challengemilestonereward"] = amount.ToString(CultureInfo.InvariantCulture),
        });
        var gui = m_ParentGUI as IGUIExtension;
        if (!IsAlive || gui == null || amount < 1 || !source.IsAlive)
        {
            Finish();
            return;
        }

        pendingFinishes[mission.Id] = Finish;
        StartRoutine(gui.runCoinShootAnimation(amount, source, Finish, COIN_SHOOT_START_LIFETIME, COIN_SHOOT_DRAG));
        if (mission.GroupId == BundledPackDailyMissionData.REGULAR_GROUP && mission.Type == eDailyMissionType.COMPLETE_DAILY_MISSIONS)
        {
            StartRoutine(gui.runWandShootAnimation(source, eWandTypeToShoot.SILVER));
        }
    }

    // Nothing was paid: the tile offers the collect again and input is back.
    private void EndFailed(string missionId)
    {
        if (IsAlive && TileOf(missionId) is { } tile)
        {
            tile.CancelCollect();
        }

        ScreenManager.Slot.ValueOrNull?.enableInput();
    }
}
