/*
 * Drives the trail HUD on a headless host whose clock advances in fixed steps, so balances,
 * particles and completions can be checked at exact times. Rig builds the HUD with both balances
 * at 1,000 and can leave out the premium label or the particle templates. A test starts an effect
 * with Run, which executes it up to its first wait at once, then steps the clock with RunFor. The
 * HUD counts the balances while the extension moves the labels and particles and calls the
 * completion.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Trail;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.Tiers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Tests.Challenges;

/// <summary>
/// The trail HUD's coin and premium shoots on the stepped clock (when the shown balances rise and
/// the shoots end, where the labels end up when shoots overlap), the effects it has none for, a
/// shoot or a call missing its piece, and the tier bar's calls.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class TrailHudTests
{
    /// <summary>
    /// A start above 0 makes a balance that was reset or overwritten distinguishable from one that
    /// was added to.
    /// </summary>
    private const long Start = 1_000;
    private static readonly Vector3 Front = new(-300f, -100f, -40f);

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// A field initializer runs before the constructor body, so the scope already exists when
        /// the log manager is installed into its slot.
        /// </summary>
        private readonly IDisposable services = GameServices.Scope();

        public Rig(bool withPremium = true, bool withTemplates = true)
        {
            // At 0.05 s a frame, 1.5 s is 30 frames, and an event can be seen up to one frame
            // after its due time.
            Host = new HeadlessHost(frameSeconds: 0.05);
            Log = LogManager.Over(Host.Engine);
            LogManager.Slot.Install(Log);
            // Registration has to come before Build; without it the HUD comes up lacking its coin
            // particles and force field, which the missing-pieces test relies on.
            if (withTemplates)
            {
                FVTrailTemplates.Register(Host.Engine);
            }

            Gui = FVTrailGUI.Build(new SceneObject("TrailLobby"), Host.Engine);
            if (!withPremium)
            {
                // The whole label goes, text and parent, and the reference is cleared as well so
                // that the HUD sees no premium label.
                Gui.premiumBalanceText!.Object.Parent!.Destroy();
                Gui.premiumBalanceText = null;
            }

            Gui.setBalanceImmediate(Start);
            Gui.setPremiumBalanceImmediate(Start);
            Host.RunFrames(1);
            Extension = Gui.Object.Get<FVTrailGUIExtension>()!;
        }

        public HeadlessHost Host { get; }

        public LogManager Log { get; }

        public FVTrailGUI Gui { get; }

        public FVTrailGUIExtension Extension { get; }

        /// <summary>
        /// The label is the parent of the balance text; a shoot moves this object, not the text
        /// inside it.
        /// </summary>
        public SceneObject CoinLabel => Gui.balanceText!.Object.Parent!;

        public SceneObject PremiumLabel => Gui.premiumBalanceText!.Object.Parent!;

        public long Coins => Gui.guiBalanceComponent!.balance;

        public long Premium => Gui.guiPremiumBalanceComponent!.balance;

        public Routine Run(System.Collections.IEnumerator steps) => Host.Engine.Routines.Start(steps);

        public static SceneObject Source(Vector3 at) => new("Source") { Position = at };

        /// <summary>
        /// Steps whole frames until the time has passed, handing the callback the elapsed time
        /// after each one. The slack of 1e-6 absorbs rounding in the summed frame times, which
        /// could otherwise add a frame: 0.5 s stays at 10 frames.
        /// </summary>
        public void RunFor(double seconds, Action<double>? each = null)
        {
            var from = Host.Engine.Time.Time;
            while (Host.Engine.Time.Time - from < seconds - 1e-6)
            {
                Host.RunFrames(1);
                each?.Invoke(Host.Engine.Time.Time - from);
            }
        }

        public bool Logged(string text) => Log.getRecentLogs().Any(l => l.message.Contains(text, StringComparison.Ordinal));

        /// <summary>
        /// The host goes first, so that the services its objects may use still exist while it shuts
        /// down.
        /// </summary>
        public void Dispose()
        {
            Host.Dispose();
            services.Dispose();
        }
    }

    // From an object the coins burst 1.5 s, the balance counts over 2 s and the shoot ends 3.6 s
    // after its start; from a point 1.3 s, 1.15 s and 2.45 s.
    [Theory]
    [InlineData(true, 1.5, 3.5, 3.6)]
    [InlineData(false, 1.3, 2.45, 2.45)]
    public void A_coin_shoot_bursts_then_pulls_into_the_balance_which_rises_in_its_window_and_the_shoot_ends_at_its_time(bool fromObject, double rises, double counted, double ends)
    {
        using var rig = new Rig();
        var home = rig.CoinLabel.Position;
        var completions = 0;
        var shoot = rig.Run(fromObject
            ? rig.Extension.runCoinShootAnimation(500, Rig.Source(Front), () => completions++, 2.8f, 0.005f)
            : rig.Extension.runCoinShootAnimation(500, Front, () => completions++, 2.8f, 0.005f));
        var field = rig.Host.Engine.FindAll<ParticleAttractor>(includeInactive: true).Single();
        var coins = rig.Host.Engine.FindAll<ParticleSystem>(includeInactive: true).Single(p => p.Object.Name.StartsWith(FVTrailTemplates.COIN_PARTICLES, StringComparison.Ordinal));
        var marker = rig.CoinLabel.GetInChildren<ShootPositionHelpScript>()!.Object.Position;
        // No frame has run yet: the first step of the shoot has already lifted the label to the
        // depth of the source, keeping X and Y. The coins start SHOOT_DEPTH in front of the
        // source, and the force field waits, inactive, over the marker in the label.
        Assert.Equal(home with { Z = Front.Z }, rig.CoinLabel.Position);
        Assert.Equal(new Vector3(Front.X, Front.Y, Front.Z - FVTrailGUIExtension.SHOOT_DEPTH), coins.Object.Position);
        Assert.Equal(new Vector2(marker.X, marker.Y), new Vector2(field.Object.Position.X, field.Object.Position.Y));
        Assert.Equal((2.8f, 0.005f, false), (coins.Lifetime.Min, field.Drag, field.Object.ActiveSelf));

        // The run goes 0.1 s past the end to catch a completion called twice. The 1e-3 margins
        // absorb rounding at the borders, and the last 0.3 s of the count stay unchecked, since
        // the balance may reach its final value there. From an object, the balance is thus held at
        // 1,000 before 1.5 s, below 1,500 until 3.2 s and at 1,500 from 3.5 s.
        rig.RunFor(ends + 0.1, t =>
        {
            if (t < rises - 1e-3)
            {
                Assert.Equal(Start, rig.Coins);
                Assert.False(field.Object.ActiveSelf);
            }
            else if (t < counted - 0.3)
            {
                Assert.True(field.Object.ActiveSelf);
                Assert.InRange(rig.Coins, Start, Start + 499);
            }
            else if (t >= counted + 1e-3)
            {
                Assert.Equal(Start + 500, rig.Coins);
            }

            Assert.Equal(t < ends - 1e-3 ? 0 : 1, completions);
        });

        // Nothing may outlast the shoot: the label is home, the routine has ended and both spawned
        // objects are destroyed.
        Assert.Equal((1, false, home), (completions, shoot.IsRunning, rig.CoinLabel.Position));
        Assert.False(field.IsAlive || coins.IsAlive);
        Assert.False(rig.Logged("FVTrailGUIExtension"));
    }

    // Two shoots of a kind, the second 0.5 s later and nearer: the label moves once, stays forward
    // while either runs and is back where it was when the last one ends; each completes at its own end.
    [Theory]
    [InlineData("coins", 3.6)]
    [InlineData("premium", 3.0)]
    public void Overlapping_shoots_of_a_kind_lift_their_label_once_and_the_last_puts_it_back(string kind, double seconds)
    {
        using var rig = new Rig();
        var label = kind == "coins" ? rig.CoinLabel : rig.PremiumLabel;
        var done = new List<double>();
        // Wraps both kinds in one shape so that the same steps test coins and premium; each
        // completion records the clock time.
        System.Collections.IEnumerator Shoot(Vector3 at) => kind == "coins"
            ? rig.Extension.runCoinShootAnimation(700, Rig.Source(at), () => done.Add(rig.Host.Engine.Time.Time), 2.8f, 0.005f)
            : rig.Extension.runPremiumCoinShootAnimation(70, Rig.Source(at), () => done.Add(rig.Host.Engine.Time.Time));
        var home = label.Position;
        var start = rig.Host.Engine.Time.Time;
        rig.Run(Shoot(Front));
        var lifted = label.Position;
        Assert.Equal(home with { Z = Front.Z }, lifted);
        rig.RunFor(0.5);
        var second = rig.Run(Shoot(Front with { Z = -90f }));
        // The second source is nearer, at -90 against -40, yet the label stays where the first
        // shoot put it. Lifting it again would make the second shoot take the lifted place for
        // home.
        Assert.Equal(lifted, label.Position);

        // This stops one frame before the second end: for coins 0.5 + 3.55 = 4.05 s, with the
        // first shoot done at 3.6 s and the second due at 4.1 s.
        rig.RunFor(seconds - 0.05);
        Assert.Single(done);
        Assert.True(second.IsRunning);
        Assert.Equal(lifted, label.Position);
        rig.RunFor(0.1);
        Assert.False(second.IsRunning);
        Assert.Equal(home, label.Position);
        Assert.Equal(2, done.Count);
        // The tolerance of 0.06 s is just over one frame.
        Assert.InRange(done[0] - start, seconds - 0.06, seconds + 0.06);
        Assert.InRange(done[1] - start, seconds + 0.5 - 0.06, seconds + 0.5 + 0.06);
        Assert.Equal(kind == "coins" ? (Start + 1_400, Start) : (Start, Start + 140), (rig.Coins, rig.Premium));
        // The counters of running shoots must return to 0; a leftover would keep the next shoot
        // from restoring its label.
        Assert.Equal((0, 0), (rig.Extension.m_CurrentCoinShootAnimationsAmount, rig.Extension.m_CurrentPremiumShootAnimationsAmount));
    }

    /// <summary>
    /// Rows hold functions instead of routines, because the extension they act on does not exist
    /// until the test has built its rig.
    /// </summary>
    public static TheoryData<string, Func<IGUIExtension, Action, System.Collections.IEnumerator>> AtOnce => new()
    {
        { "premium from a point", (x, done) => x.runPremiumCoinShootAnimation(50, Front, done) },
        { "bars out", (x, done) => x.SlideOutMachineUIMenusAnimation(0.5f, 0f, done) },
        { "bars in", (x, done) => x.SlideInMachineUIMenusAnimation(0.5f, 0f, done) },
    };

    // A caller that credits in its completion would wait for ever if an effect the trail has none
    // for never called it.
    [Theory]
    [MemberData(nameof(AtOnce))]
    public void An_effect_the_trail_has_none_for_ends_at_once_and_calls_its_completion(string effect, Func<IGUIExtension, Action, System.Collections.IEnumerator> start)
    {
        using var rig = new Rig();
        var completions = 0;
        var routine = rig.Run(start(rig.Extension, () => completions++));
        rig.Host.RunFrames(1);

        Assert.False(routine.IsRunning, effect);
        Assert.Equal(1, completions);
        // The premium shoot from a point completes without adding its 50, so a caller cannot count
        // on it to raise the shown balance.
        Assert.Equal((Start, Start), (rig.Coins, rig.Premium));
    }

    [Fact]
    public void A_shoot_missing_its_pieces_is_logged_and_still_counts_and_completes()
    {
        using var rig = new Rig(withPremium: false, withTemplates: false);
        var completions = 0;
        rig.Run(rig.Extension.runCoinShootAnimation(300, Rig.Source(Front), () => completions++, 2.8f, 0.005f));
        rig.Run(rig.Extension.runPremiumCoinShootAnimation(30, Rig.Source(Front), () => completions++));
        // With the premium label gone, these calls have nothing to show and must pass without
        // throwing.
        rig.Gui.addToDisplayedPremiumBalance(40, 0.5f);
        rig.Gui.setPremiumBalance(9_999);

        // 3.7 s outlasts the full coin shoot of 3.6 s: missing particles do not shorten it, and
        // the 300 still arrive.
        rig.RunFor(3.7);

        Assert.Equal(2, completions);
        Assert.Equal(Start + 300, rig.Coins);
        Assert.Null(rig.Gui.guiPremiumBalanceComponent);
        Assert.True(rig.Logged("coin shoot of 300 without m_CoinParticlesPrefab, m_CoinParticlesForceField"));
        Assert.True(rig.Logged("premium shoot of 30 without a premium balance label"));
    }

    [Fact]
    public void The_tier_bar_raises_its_click_with_its_object_and_turned_off_hides_and_moves_its_pieces()
    {
        using var rig = new Rig();
        // At this point the HUD has no tier bar, and both calls must do nothing rather than throw.
        rig.Gui.setBalanceTier(2, false, 0.5f);
        rig.Gui.disableTierSystem();
        var bar = new SceneObject("TierBar", rig.Gui.Object);
        var level = new SceneObject("Level", bar) { LocalPosition = new Vector3(10f, 0f, 0f) };
        var tiers = bar.Add(new BalanceTierComponentUI { levelObj = level, movementVector = new Vector3(-40f, 5f, 0f) });
        var gui = FVTrailGUI.Build(new SceneObject("Other"), rig.Host.Engine);
        gui.balanceTierComponentUI = tiers;
        SceneObject? clicked = null;
        gui.onBalanceTierClicked += o => clicked = o;
        rig.Host.RunFrames(1);

        tiers.onPopupClicked!.Invoke();
        gui.disableTierSystem();

        Assert.Same(bar, clicked);
        Assert.False(bar.ActiveSelf);
        // Turning the system off adds movementVector to the piece's local position: (10, 0, 0) +
        // (-40, 5, 0) = (-30, 5, 0).
        Assert.Equal(new Vector3(-30f, 5f, 0f), level.LocalPosition);
    }
}
