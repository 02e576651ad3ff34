using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Challenges.LockBoxes;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The lock boxes hub over the lobby's backdrop, fed the week the local server answers (no server
/// here): on Wednesday the preview with the gold and silver cards and the wands earned so far.
/// </summary>
public class LockBoxesTestScene : Frelvik.Platform.Hosting.TestScene
{
    private static readonly DateTime Sunday = new(2026, 3, 8, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Seconds left in the week when the scene opens.</summary>
    protected virtual long SecondsLeft => (3 * 86_400) + 43_200;

    protected LockBoxesManager Manager { get; private set; } = null!;

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.InstallResources(engine, builtInSounds: true, screens: true);
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        if (DeviceInfo.Slot.ValueOrNull is null)
        {
            DeviceInfo.Slot.Install(new DeviceInfo("Scene Phone", "scene-unique", "Android OS 14"));
        }

        GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.BuiltIn());
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), engine.Log);
        ToolkitTemplates.Register(engine);
        LockBoxesTemplates.Register(engine);
        SceneSetup.CameraAndBackdrop(root);
        var player = new Player(engine.WallClock, new SeededRandom(5));
        player.setBalance(12_500_000);
        Manager = new SceneObject(LockBoxesManager.PREFAB_NAME + "(Clone)", root).Add(new LockBoxesManager { Owner = player });
        Manager.OnConfigurationReceived(LockBoxesConfiguration.Parse(Week(SecondsLeft)));
        EarnWands();
        Manager.ShowLockBoxesHub();
        root.Add(new SceneScript { Steps = Script });
    }

    /// <summary>Wands earned before the hub opens: gold on Sunday and Monday, silver on Sunday.</summary>
    protected virtual void EarnWands()
    {
        foreach (var id in new[] { "gold_2026-03-08_1", "gold_2026-03-08_2", "silver_2026-03-08_1" })
        {
            Manager.Logic.TryUpdateMissionProgress(id, new Dictionary<string, string> { [BundledPackLockBoxesData.SCORE_TAG] = "1" }, true);
        }
    }

    /// <summary>What the scene does once it runs.</summary>
    protected virtual IEnumerator Script()
    {
        yield break;
    }

    private static string Week(long secondsLeft)
    {
        var now = Sunday.AddDays(7).AddSeconds(-secondsLeft);
        var groups = new JsonArray();
        foreach (var (group, prefix, type, coins, sort) in new[] { ("GOLD", "gold", "COLLECT_GOLD_WAND_FOR_LOCKED_BOX", 5_000_000L, "1"), ("SILVER", "silver", "COLLECT_SILVER_WAND_FOR_LOCKED_BOX", 2_500_000L, "2") })
        {
            var missions = new JsonArray();
            for (var day = 1; day <= 7; day++)
            {
                missions.Add(new JsonObject
                {
                    ["mission_id"] = $"{prefix}_2026-03-08_{day}", ["is_visible"] = "1", ["mission_group"] = group,
                    ["order_id"] = day.ToString(CultureInfo.InvariantCulture), ["layer_id"] = "0", ["block_size"] = "2",
                    ["mission_type"] = type, ["title"] = "Wand", ["description"] = "Earn a wand",
                    ["start_date"] = Sunday.AddDays(day - 1).ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture),
                    ["duration_in_seconds"] = secondsLeft.ToString(CultureInfo.InvariantCulture),
                    ["milestone_reward_type1"] = day == 1 ? "Coins" : "None",
                    ["milestone_reward_const_value1"] = (day == 1 ? coins : 1).ToString(CultureInfo.InvariantCulture),
                    ["milestone_target1"] = "1", ["milestone_percentage_reward_value1"] = "1", ["milestone_multiplier1"] = "1",
                });
            }

            groups.Add(new JsonObject { ["mission_group"] = group, ["sort_group"] = sort, ["timer_type"] = "SINGLE", ["missions"] = missions });
        }

        return new JsonObject { ["serverDateTime"] = ((long)(now - DateTime.UnixEpoch).TotalMilliseconds).ToString(CultureInfo.InvariantCulture), ["groups"] = groups }.ToJsonString();
    }

    /// <summary>Runs a scene's script as a routine once the scene starts.</summary>
    private sealed class SceneScript : Component
    {
        public Func<IEnumerator>? Steps { get; set; }

        protected override void OnStart()
        {
            if (Steps != null)
            {
                StartRoutine(Steps());
            }
        }
    }
}

/// <summary>
/// Saturday, the week's last day: the hub opens on the gold box with five wands earned; half a
/// second in, a wand's box opens on the coins the server drew (its answer fed to the
/// manager as the local server would send it), the coins rising out of the chest.
/// </summary>
public sealed class LockBoxesOpeningTestScene : LockBoxesTestScene
{
    protected override long SecondsLeft => 43_200;

    protected override void EarnWands()
    {
        for (var day = 1; day <= 5; day++)
        {
            Manager.Logic.TryUpdateMissionProgress($"gold_2026-03-08_{day}", new Dictionary<string, string> { [BundledPackLockBoxesData.SCORE_TAG] = "1" }, true);
        }

        Manager.Logic.TryUpdateMissionProgress("gold_2026-03-08_2", new Dictionary<string, string> { [BundledPackLockBoxesData.IS_USED] = "True" }, true);
    }

    protected override IEnumerator Script()
    {
        yield return Wait.Seconds(0.5);
        const string Wand = "gold_2026-03-08_4";
        Manager.onOpenReply(Wand, """{"approved":true,"mission_id":"gold_2026-03-08_4","reward_type":"Coins","amount":5000000,"already_claimed":false}""");
    }
}
