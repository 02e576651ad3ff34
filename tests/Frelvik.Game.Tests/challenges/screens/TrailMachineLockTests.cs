/*
 * Checks when the lock component inside the trail's complete screen blocks play, and what its
 * layer, banner and minimum bet badge then show. Each test builds a LockRig, passes the player
 * through setPlayerDetails and then a finished or unfinished challenge through
 * setMachineComponent, and reads the result back from the component. The requirements and the
 * stored unlocks that decide the outcome come from the rig's own configuration and in-memory
 * preferences, so both have to be in place before a lock is opened.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Challenges.Screens;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Challenges.Screens;

/// <summary>The trail machine lock of the complete screen's template over the build's stage requirements and the stored unlocks.</summary>
[Collection(GameStatics.Name)]
public sealed class TrailMachineLockTests
{
    private const string LevelMachine = "fv_goldenlines";
    private const string HighRoller = "fv_highroller";

    private sealed class LockRig : IDisposable
    {
        private readonly ChallengeScreensRig screens = new();
        private readonly GameServicesScope services = GameServices.Scope();

        public LockRig()
        {
            // Starts from the built-in values and replaces just the stage requirements, so the
            // level 30 and the balance of 500,000 expected by the tests come from here and not
            // from the build.
            var values = GameConfigLoader.BuiltIn();
            values.stageRequirements =
            [
                new StageRequirements { stageName = LevelMachine, requiredLevel = 30 },
                new StageRequirements { stageName = HighRoller, requiredLevel = 1, requiredBalance = 500_000 },
            ];
            GameConfig.Create(new SceneObject("GameConfig"), values);
            // Stored unlocks go to a new in-memory store for each rig, so an unlock written by one
            // test can't open a machine in another.
            PlayerPreferencesWriter.Install(new MemorySettingsStore(), screens.Engine.Log);
            Lock = NewLock();
        }

        public TrailMachineLockComponent Lock { get; }

        /// <summary>The lock of another complete screen of the same run.</summary>
        public TrailMachineLockComponent NewLock() =>
            screens.Open<TrailChallengeCompleteScreen>(TrailChallengeCompleteScreen.PREFAB_NAME).Object.GetInChildren<TrailMachineLockComponent>()!;

        /// <summary>
        /// The component sits on the label inside the badge; showing and hiding is read from the
        /// label's parent.
        /// </summary>
        public SceneObject Badge => Lock.minimumBetComponent!.Parent!;

        public string? Text => Lock.lockLayer!.shownText;

        public void Dispose()
        {
            // Releases in the reverse order of the field initialisers, which open the screens
            // before the services.
            services.Dispose();
            screens.Dispose();
        }
    }

    /// <summary>
    /// The tests treat a challenge as done once accumulated reaches its last target: with targets
    /// 10, 20 and 30, a score of 20 is unfinished and 30 is done.
    /// </summary>
    private static TrailChallengesData Challenge(string machine, int accumulated, int minimumBet, params int[] targets) => new()
    {
        id = "challenge_4",
        machine = machine,
        minimumBetForChallenge = minimumBet,
        rewardPerTarget = [.. targets.Select(t => new ChallengeRewardToTarget(t, 1))],
        dataPack = new ChallengeDataPack { accumulated = accumulated },
    };

    /// <summary>
    /// Level 30 itself satisfies the requirement, so 30 and 31 stay open while 25 locks. The last
    /// row has level 99 and a balance far above 500,000 and still locks, because a balance machine
    /// waits for its stored unlock.
    /// </summary>
    [Theory]
    [InlineData(LevelMachine, 20, 25, false)]
    [InlineData(LevelMachine, 30, 25, true)]
    [InlineData(LevelMachine, 35, 25, true)]
    [InlineData(LevelMachine, 30, 30, false)]
    [InlineData(LevelMachine, 30, 31, false)]
    [InlineData(HighRoller, 20, 1, false)]
    [InlineData(HighRoller, 30, 99, true)]
    public void Only_a_done_challenge_of_a_machine_whose_unlock_is_missing_locks_play(string machine, int accumulated, int level, bool locked)
    {
        using var rig = new LockRig();
        rig.Lock.setPlayerDetails(level, 10_000_000, false);

        rig.Lock.setMachineComponent(Challenge(machine, accumulated, 0, 10, 20, 30));

        Assert.Equal((locked, locked), (rig.Lock.getShouldDisablePlay(), rig.Lock.lockLayer!.Object.ActiveSelf));
        Assert.Equal(locked ? 1f : 0f, rig.Lock.machineBanner!.Material.GetFloat(Shaders.GrayScaleAmount));
    }

    [Fact]
    public void A_level_lock_keeps_the_padlock_and_names_the_level_and_a_one_milestone_challenge_is_done_at_its_target()
    {
        using var rig = new LockRig();
        rig.Lock.setPlayerDetails(25, 0, false);

        rig.Lock.setMachineComponent(Challenge(LevelMachine, 12, 0, 12));

        Assert.True(rig.Lock.getShouldDisablePlay());
        Assert.Equal("CHALLENGE\nCOMPLETE!\n<size=170>REACH LEVEL 30\nTO CONTINUE THIS\nCHALLENGE</size>", rig.Text);
        Assert.True(rig.Lock.lockGraphics!.ActiveSelf);
        Assert.Equal(TrailMachineLockArt.LEVEL_LOCK_SPRITE, rig.Lock.lockLayerSprite!.Sprite);
        // The material exposed by the component has to be the banner's own instance, the one whose
        // gray amount the theory above reads.
        Assert.Same(rig.Lock.machineBanner!.Material, rig.Lock.material);
    }

    [Fact]
    public void A_high_roller_machine_locks_behind_its_balance_until_the_lobby_stored_its_unlock()
    {
        using var rig = new LockRig();
        rig.Lock.setPlayerDetails(99, 900_000, false);
        rig.Lock.setMachineComponent(Challenge(HighRoller, 30, 0, 10, 20, 30));
        // Read out before the unlock is stored, so the tuple keeps the locked state while the same
        // rig goes on to open a second screen.
        var first = (rig.Lock.getShouldDisablePlay(), rig.Text, rig.Lock.lockGraphics!.ActiveSelf, rig.Lock.lockLayerSprite!.Sprite);

        PlayerPreferencesWriter.SetString(TrailMachineLockComponent.UNLOCKED_STAGE_KEY + HighRoller, "yes");
        var again = rig.NewLock();
        again.setPlayerDetails(99, 900_000, false);
        again.setMachineComponent(Challenge(HighRoller, 30, 0, 10, 20, 30));

        // A balance of 900,000 exceeds the required 500,000, yet the first lock holds. The amount
        // in this text has no thousands separator, unlike the one on the minimum bet badge.
        Assert.Equal((true, "CHALLENGE\nCOMPLETE!\n<size=170>REACH A BALANCE OF\n500000\nTO CONTINUE THIS\nCHALLENGE</size>", false, "highroller_lock"), first);
        Assert.False(again.getShouldDisablePlay());
    }

    /// <summary>
    /// Each row after the first changes one input: tiers on, no minimum, or a finished challenge,
    /// which locks because level 1 is below 30. In those three the label reads "0" as well as being
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(false, 250_000, 20, true, "250,000")]
    [InlineData(true, 250_000, 20, false, "0")]
    [InlineData(false, 0, 20, false, "0")]
    [InlineData(false, 250_000, 30, false, "0")]
    public void The_minimum_bet_badge_shows_only_unlocked_with_a_minimum_and_the_tiers_off(bool tiers, int minimumBet, int accumulated, bool shown, string text)
    {
        using var rig = new LockRig();
        rig.Lock.setPlayerDetails(1, 0, tiers);

        rig.Lock.setMachineComponent(Challenge(LevelMachine, accumulated, minimumBet, 10, 20, 30));

        Assert.Equal((shown, text), (rig.Badge.ActiveSelf, rig.Lock.minimumBetComponent!.Get<TextLabel>()!.Text));
    }

    [Fact]
    public void A_panel_without_a_banner_still_decides_the_lock_and_leaves_the_badge_alone_and_a_lock_is_never_undone()
    {
        using var rig = new LockRig();
        rig.Lock.machineBanner = null;
        rig.Lock.setPlayerDetails(1, 0, true);

        rig.Lock.setMachineComponent(Challenge(LevelMachine, 30, 250_000, 10, 20, 30));
        // Level 50 would meet the requirement of 30, but the same component has already locked at
        // level 1 and must stay locked through the second call.
        rig.Lock.setPlayerDetails(50, 0, true);
        rig.Lock.setMachineComponent(Challenge(LevelMachine, 30, 250_000, 10, 20, 30));

        Assert.True(rig.Lock.getShouldDisablePlay());
        // Tiers are on and the machine is locked, either of which hides the badge when there is a
        // banner; here it stays active because the badge isn't touched.
        Assert.True(rig.Badge.ActiveSelf);
    }
}
