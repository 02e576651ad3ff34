/*
 * Steps the lobby at 0.05 s a frame through the extension's coin, premium and wand shoots and
 * checks balances, positions and leftovers at set times. Each test builds its own Rig, which opens
 * the lobby, applies an optional change and sets both balances before a shoot starts. Rig.Run
 * hands a shoot's steps to the engine's routines, and the tests read the moved objects straight
 * after it, so they rely on the first step having run by then. RunFor then moves the clock.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Machines.Hud;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>
/// The lobby's reward effects on the stepped clock: when the shown balances rise, where the labels
/// and the lock-boxes button they bring forward end up when shoots overlap, what a wand does to its
/// source, and how a shoot missing a piece still counts and completes.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FVLobbyGUIExtensionTests
{
    /// <summary>
    /// A start above zero shows that a shoot adds to the balance: 500 coins must give 1,500, not
    /// 500.
    /// </summary>
    private const long Start = 1_000;
    private static readonly Vector3 Front = new(-300f, -100f, -40f);

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// The change runs once the lobby is open but before the balances are set and the extension
        /// is looked up, so a test can take a piece out of the built lobby and still have known
        /// starting sums.
        /// </summary>
        public Rig(Action<SceneObject>? change = null)
        {
            Lobby = new FVLobbyGUIRig(configure: v => v.m_stageIntroAnimationConfig = new StageIntroAnimationConfig(), frameSeconds: 0.05);
            Lobby.Open();
            change?.Invoke(Gui.Object);
            Gui.setBalanceImmediate(Start);
            Gui.setPremiumBalanceImmediate(Start);
            Extension = Gui.Object.Get<FVLobbyGUIExtension>()!;
        }

        public FVLobbyGUIRig Lobby { get; }

        public FVLobbyGUI Gui => Lobby.Gui;

        public FVLobbyGUIExtension Extension { get; }

        public SceneObject CoinLabel => Gui.balanceText!.Object.Parent!;

        public SceneObject PremiumLabel => Gui.premiumBalanceText!.Object.Parent!;

        public SceneObject LockBoxes => Gui.m_LockBoxesButton!.Object;

        public long Coins => Gui.guiBalanceComponent!.balance;

        public long Premium => Gui.guiPremiumBalanceComponent!.balance;

        public Routine Run(System.Collections.IEnumerator steps) => Lobby.Host.Engine.Routines.Start(steps);

        public SceneObject Source(Vector3 at) => new("Source") { Position = at };

        public void Dispose() => Lobby.Dispose();
    }

    [Fact]
    public void A_coin_shoot_bursts_then_pulls_into_the_balance_which_rises_only_from_1_3_to_2_45_seconds()
    {
        using var rig = new Rig();
        var home = rig.CoinLabel.Position;
        var completions = 0;
        var shoot = rig.Run(rig.Extension.runCoinShootAnimation(500, rig.Source(Front), () => completions++, 2.8f, 0.005f));
        // The field is still inactive at this point, so the search has to include inactive
        // objects, and Single fails if the shoot made more than one.
        var field = rig.Lobby.Host.Engine.FindAll<ParticleAttractor>(includeInactive: true).Single();
        var coins = rig.Gui.Object.GetAllInChildren<ParticleSystem>().First(p => p.Object.Name.StartsWith(FVLobbyGUI.LOBBY_COIN_PARTICLES, StringComparison.Ordinal));
        var marker = rig.CoinLabel.GetInChildren<ShootPositionHelpScript>()!.Object.Position;
        // The label has only changed depth: it takes the source's Z and keeps its own X and Y,
        // while the coins start SHOOT_DEPTH below the source's Z.
        Assert.Equal(home with { Z = Front.Z }, rig.CoinLabel.Position);
        Assert.Equal(new Vector3(Front.X, Front.Y, Front.Z - FVLobbyGUIExtension.SHOOT_DEPTH), coins.Object.Position);
        Assert.Equal(new Vector2(marker.X, marker.Y), new Vector2(field.Object.Position.X, field.Object.Position.Y));
        Assert.Equal((2.8f, 0.005f, false), (coins.Lifetime.Min, field.Drag, field.Object.ActiveSelf));

        // The 1e-3 margins keep summed frame times from falling on the wrong side of a limit. The
        // sum itself is not checked between the two limits, as it is counting up then; from 2.45 s
        // on it must be the full 1,500.
        rig.Lobby.RunFor(2.6, t =>
        {
            if (t < FVLobbyGUIExtension.COIN_EMISSION_SECONDS - 1e-3)
            {
                Assert.Equal(Start, rig.Coins);
            }
            else if (t < 2.45 - 1e-3)
            {
                Assert.True(field.Object.ActiveSelf);
                Assert.Equal(0f, coins.EmissionRate);
                Assert.Equal(0, completions);
            }
            else
            {
                Assert.Equal(Start + 500, rig.Coins);
            }
        });

        Assert.Equal((1, false, home), (completions, shoot.IsRunning, rig.CoinLabel.Position));
        Assert.False(field.IsAlive || coins.IsAlive);
        Assert.False(rig.Lobby.Logged("FVLobbyGUIExtension"));
    }

    /// <summary>
    /// The seconds are how long one shoot of the kind runs, counted from its own start.
    /// </summary>
    public static TheoryData<string, double> Overlaps => new()
    {
        { "coins", 2.45 },
        { "premium", 2.1 },
        { "gold wand", 2.1 },
        { "silver wand", 3.6 },
    };

    // Two shoots of a kind, the second 0.5 s later and nearer: what they bring forward moves once,
    // stays forward while either runs and is back where it was when the last one ends.
    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Overlapping_shoots_of_a_kind_move_their_target_once_and_the_last_puts_it_back(string kind, double seconds)
    {
        using var rig = new Rig();
        // The cast on the first arm gives the switch its type; the lambdas in the other arms have
        // none of their own.
        var (target, shoot) = kind switch
        {
            "coins" => (rig.CoinLabel, (Func<Vector3, System.Collections.IEnumerator>)(at => rig.Extension.runCoinShootAnimation(700, at, null, 2.8f, 0.005f))),
            "premium" => (rig.PremiumLabel, at => rig.Extension.runPremiumCoinShootAnimation(70, at, null)),
            "gold wand" => (rig.LockBoxes, at => rig.Extension.runWandShootAnimation(rig.Source(at), eWandTypeToShoot.GOLD)),
            _ => (rig.LockBoxes, at => rig.Extension.runWandShootAnimation(rig.Source(at), eWandTypeToShoot.SILVER)),
        };
        var home = target.Position;
        rig.Run(shoot(Front));
        var moved = target.Position;
        Assert.NotEqual(home, moved);
        rig.Lobby.RunFor(0.5);
        // The second source lies at Z -90 instead of -40, so a target that followed its depth
        // would no longer match the first move.
        var second = rig.Run(shoot(Front with { Z = -90f }));
        Assert.Equal(moved, target.Position);

        // For coins this stops at 0.5 + 2.40 = 2.90 s, after the first shoot's end at 2.45 s and
        // one frame before the second's at 2.95 s, so the label must stay forward with one shoot
        // left.
        rig.Lobby.RunFor(seconds - 0.05);
        Assert.True(second.IsRunning);
        Assert.Equal(moved, target.Position);
        rig.Lobby.RunFor(0.1);
        Assert.False(second.IsRunning);
        Assert.Equal(home, target.Position);
        if (kind == "coins")
        {
            Assert.Equal(Start + 1_400, rig.Coins);
        }
        else if (kind == "premium")
        {
            Assert.Equal(Start + 140, rig.Premium);
        }

        Assert.Equal((0, 0, 0), (rig.Extension.m_CurrentCoinShootAnimationsAmount, rig.Extension.m_CurrentPremiumShootAnimationsAmount, rig.Extension.m_CurrentWandShootAnimationsAmount));
    }

    [Theory]
    [InlineData(eWandTypeToShoot.GOLD, false, 2.1)]
    [InlineData(eWandTypeToShoot.SILVER, true, 3.6)]
    public void A_golden_wand_hides_its_source_for_good_a_silver_one_leaves_it_and_both_wands_go(eWandTypeToShoot type, bool sourceShown, double seconds)
    {
        using var rig = new Rig();
        var source = rig.Source(Front);
        var shoot = rig.Run(rig.Extension.runWandShootAnimation(source, type));
        // Held from the start of the shoot, because a search by name would find nothing once the
        // wand is destroyed.
        var wand = rig.Gui.Object.Children.Single(c => c.Name.Contains("Wand", StringComparison.Ordinal));

        rig.Lobby.RunFor(seconds - 0.05);
        Assert.True(shoot.IsRunning);
        rig.Lobby.RunFor(0.1);
        Assert.False(shoot.IsRunning);
        Assert.Equal(sourceShown, source.ActiveSelf);
        // The extra half second gives the wand time to go and shows that the source's state is
        // final.
        rig.Lobby.RunFor(0.5);
        Assert.False(wand.IsAlive);
        Assert.Equal(sourceShown, source.ActiveSelf);
    }

    [Fact]
    public void The_slides_and_the_machine_intro_wait_end_at_once_without_their_completion()
    {
        using var rig = new Rig();
        var called = 0;
        // Stepping the enumerators by hand needs no clock: a first MoveNext of false means the
        // routine ended without yielding once.
        Assert.False(rig.Extension.SlideOutMachineUIMenusAnimation(0.5f, 0f, () => called++).MoveNext());
        Assert.False(rig.Extension.SlideInMachineUIMenusAnimation(0.5f, 0f, () => called++).MoveNext());
        Assert.False(rig.Extension.WaitForMachineIntroAnimationRoutine(1f).MoveNext());
        Assert.Equal(0, called);
        Assert.Same(rig.Extension, rig.Gui.getGuiExtension());
    }

    /// <summary>
    /// Each entry both picks the piece to remove and is the text that the log must contain
    /// afterwards.
    /// </summary>
    public static TheoryData<string> MissingPieces => [nameof(ShootPositionHelpScript), nameof(FVLobbyGUIExtension.m_CoinParticlesPrefab), "coin balance label"];

    [Theory]
    [MemberData(nameof(MissingPieces))]
    public void A_coin_shoot_missing_a_piece_logs_it_and_still_counts_the_balance_and_completes(string missing)
    {
        using var rig = new Rig(gui =>
        {
            var lobby = gui.Get<FVLobbyGUI>()!;
            switch (missing)
            {
                case nameof(ShootPositionHelpScript):
                    lobby.balanceText!.Object.Parent!.GetInChildren<ShootPositionHelpScript>()!.Object.Destroy();
                    break;
                case nameof(FVLobbyGUIExtension.m_CoinParticlesPrefab):
                    gui.Get<FVLobbyGUIExtension>()!.m_CoinParticlesPrefab = null;
                    break;
                default:
                    lobby.balanceText!.Object.SetParent(null);
                    break;
            }
        });
        // The change gets one frame to take effect before the shoot looks for its pieces.
        rig.Lobby.Host.RunFrames(1);
        var completions = 0;
        var shoot = rig.Run(rig.Extension.runCoinShootAnimation(250, Front, () => completions++, 2.8f, 0.005f));

        rig.Lobby.RunFor(2.5);
        Assert.False(shoot.IsRunning);
        Assert.Equal((1, Start + 250), (completions, rig.Coins));
        Assert.True(rig.Lobby.Logged(missing));
        Assert.Empty(rig.Lobby.Host.Engine.FindAll<ParticleAttractor>(includeInactive: true));
    }
}
