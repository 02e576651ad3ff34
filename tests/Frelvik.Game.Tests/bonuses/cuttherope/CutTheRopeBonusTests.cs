using System.Numerics;
using Frelvik.Game.Bonuses.CutTheRope;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Bonuses.CutTheRope;

/// <summary>
/// The rope game on a small scene of real 2D bodies (chests hanging on hinged ropes), stepped clock,
/// seeded source and simulated pointer: which swipe cuts which rope, the resting finger, the one cut
/// only, the prize drawn from the nine whatever the spin's score, shown and handed back once after
/// the close, and the positions fixed on the first frame of a screen that does not slide in.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CutTheRopeBonusTests
{
    private const double Frame = 1.0 / 60.0;

    // The chests hang at these x (in this test order) with their tops at y 100.
    private static readonly float[] RopeXs = [200f, -200f, 0f];

    private sealed class Game : IDisposable
    {
        public Game(int seed = 5, long startScore = 300, bool withScreen = false, Vector2? heldFromBefore = null)
        {
            Host = new HeadlessHost(seed: (ulong)seed, frameSeconds: Frame);
            if (heldFromBefore is { } held)
            {
                // A finger that went down before the game opened (the selection's play button).
                Host.Input.Press(Host.Engine.WorldToScreen(held));
                Host.RunFrames(2);
            }

            var root = new SceneObject("CutTheRope") { LocalPosition = new Vector3(10f, 20f, 0f) };
            if (withScreen)
            {
                root.Add(new Screen());
            }

            Bush = new SceneObject("Bush", root) { LocalPosition = new Vector3(-900f, -250f, 0f) };
            var win = new SceneObject("WinScreen", root);
            new SceneObject("WinText", win).Add(new TextLabel());
            var chests = RopeXs.Select(x => Chest(root, x)).ToList();
            Bonus = root.Add(new CutTheRopeBonusController
            {
                m_winScreen = win,
                m_bush = Bush,
                m_chests = chests,
                m_touchParticle = new SceneObject("Touch", root),
                m_cutTheRopeParticle = new SceneObject("Hint", root),
            });
            Bonus.StartBonus(startScore, Ends.Add);
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public CutTheRopeBonusController Bonus { get; }

        public SceneObject Bush { get; }

        public List<long> Ends { get; } = [];

        public LogCapture Log { get; } = new();

        private static CutTheRopeChestItem Chest(SceneObject root, float x)
        {
            var holder = new SceneObject("Chest " + x, root);
            var rope = new SceneObject("Rope", holder) { LocalPosition = new Vector3(x, 300f, 0f) };
            rope.Add(new RigidBody2D { Kind = BodyKind2D.Kinematic });
            var chest = new SceneObject("Box", holder) { LocalPosition = new Vector3(x, 100f, 0f) };
            var body = chest.Add(new RigidBody2D { Kind = BodyKind2D.Dynamic });
            chest.Add(new BoxCollider2D { Size = new Vector2(80f, 60f) });
            var animation = chest.Add(new SpriteAnimation());
            rope.Add(new HingeJoint2D { ConnectedBody = body, Anchor = Vector2.Zero });
            return holder.Add(new CutTheRopeChestItem
            {
                m_Chest = animation,
                m_Rope = rope,
                m_ropeNormalStateSpriteRenderer = new SceneObject("Plain", rope).Add(new SpriteView()),
                m_ropeGlowSpriteRenderer = new SceneObject("Glow", rope).Add(new SpriteView()),
            });
        }

        public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

        public void Swipe(params Vector2[] points)
        {
            Host.Input.Press(Host.Engine.WorldToScreen(points[0]));
            foreach (var point in points.Skip(1))
            {
                Host.Input.MoveTo(Host.Engine.WorldToScreen(point));
            }

            Host.Input.Release();
            Host.RunFrames(points.Length + 2);
        }

        public int CutIndex() => Bonus.m_chests.FindIndex(c => !c.isChestConnected);

        public void Dispose()
        {
            Host.Dispose();
            Log.Dispose();
        }
    }

    // World points of the swipe (the root sits at 10, 20: ropes at x 210, -190, 10; chest tops at y 120).
    [Theory]
    [InlineData(-400f, 200f, 400f, 200f, 0)] // crosses all three: the first in the list, not the leftmost
    [InlineData(-400f, 200f, 0f, 200f, 1)]
    [InlineData(0f, 200f, 20f, 200f, 2)]
    [InlineData(400f, 200f, 0f, 200f, 0)] // right to left
    [InlineData(-400f, 119f, 400f, 119f, -1)] // both ends below the chests' height
    [InlineData(-400f, 0f, 400f, 150f, 0)] // one end at or above is enough
    [InlineData(-400f, 0f, 400f, 120f, 0)]
    [InlineData(30f, 200f, 180f, 200f, -1)] // between ropes
    public void A_swipe_cuts_the_first_rope_in_list_order_that_it_crosses_at_or_above_its_chest(float x0, float y0, float x1, float y1, int cut)
    {
        using var game = new Game();
        game.Swipe(new Vector2(x0, y0), new Vector2(x1, y1));
        Assert.Equal(cut, game.CutIndex());
        Assert.Equal(cut >= 0, game.Bonus.gameOver);
    }

    [Fact]
    public void A_press_and_release_on_a_ropes_x_cuts_it_but_a_resting_finger_tests_nothing_until_lifted()
    {
        using var game = new Game();
        var at = game.Host.Engine.WorldToScreen(new Vector2(10f, 200f));
        game.Host.Input.Press(at);
        game.Run(2);
        Assert.Equal(-1, game.CutIndex());
        Assert.True(game.Bonus.m_touchParticle!.ActiveSelf);

        game.Host.Input.Release();
        game.Host.RunFrames(2);
        Assert.Equal(2, game.CutIndex());
        Assert.False(game.Bonus.m_touchParticle.ActiveSelf);
        Assert.False(game.Bonus.m_cutTheRopeParticle!.ActiveSelf);
    }

    [Fact]
    public void A_finger_pressed_before_the_game_opened_cuts_nothing_when_lifted_over_a_rope()
    {
        using var game = new Game(heldFromBefore: new Vector2(210f, 300f));
        game.Host.Input.Release();
        game.Host.RunFrames(2);
        Assert.Equal(-1, game.CutIndex());
        Assert.False(game.Bonus.gameOver);

        game.Swipe(new Vector2(180f, 200f), new Vector2(240f, 200f));
        Assert.Equal(0, game.CutIndex());
    }

    [Fact]
    public void After_the_first_cut_other_swipes_cut_nothing_and_the_cut_chest_falls_and_opens()
    {
        using var game = new Game();
        var chest = game.Bonus.m_chests[1];
        var top = chest.ChestPosition.Y;
        game.Swipe(new Vector2(-300f, 200f), new Vector2(-100f, 200f));
        game.Swipe(new Vector2(-400f, 200f), new Vector2(400f, 200f));

        Assert.Same(chest, game.Bonus.m_pickedChest);
        Assert.Equal([true, false, true], game.Bonus.m_chests.Select(c => c.isChestConnected));
        game.Run(1);
        Assert.True(chest.ChestPosition.Y < top - 100f, "fell to " + chest.ChestPosition.Y);
        Assert.True(game.Bonus.m_chests[0].m_Rope!.Get<HingeJoint2D>()!.IsHolding);
        Assert.False(chest.IsOpened);
        game.Run(2.2);
        Assert.True(chest.IsOpened);
        Assert.False(chest.m_Rope!.ActiveSelf);
        Assert.Contains(game.Log.Errors, e => e.Contains("no opening clip", StringComparison.Ordinal));
    }

    // Whatever the spin passed in and whichever chest is cut, the prize is one of the nine; the panel
    // shows it and the callback gets it once, after the panel's 4 s.
    [Theory]
    [InlineData(1, 0L)]
    [InlineData(2, 300L)]
    [InlineData(3, 5_000_000_000L)]
    [InlineData(4, -7L)]
    [InlineData(9, 450L)]
    public void The_prize_is_one_of_the_nine_shown_and_paid_once_after_the_panel(int seed, long startScore)
    {
        using var game = new Game(seed, startScore);
        var prize = game.Bonus.m_scoreAmount;
        Assert.Contains(prize, CutTheRopeBonusController.m_winAmounts);
        Assert.Equal(prize.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), game.Bonus.m_winText!.Text);

        game.Swipe(new Vector2(-400f, 200f), new Vector2(400f, 200f));
        game.Run(3.5);
        Assert.Empty(game.Ends);
        Assert.True(game.Bonus.m_winScreen!.ActiveSelf);
        game.Run(5);
        Assert.Equal([(long)prize], game.Ends);
        game.Run(5);
        Assert.Single(game.Ends);
    }

    [Fact]
    public void Every_prize_of_the_nine_comes_up_over_many_draws()
    {
        var seen = new HashSet<int>();
        for (var seed = 1; seed <= 120; seed++)
        {
            using var game = new Game(seed);
            seen.Add(game.Bonus.m_scoreAmount);
        }

        Assert.Equal(CutTheRopeBonusController.m_winAmounts.ToHashSet(), seen);
    }

    // A screen that does not slide in never raises its slide-in event: the panel's end and the bush's
    // run are fixed on the first frame, so the panel does not fly to the origin.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_slide_in_the_panel_and_bush_positions_are_fixed_on_the_first_frame(bool withScreen)
    {
        using var game = new Game(withScreen: withScreen);
        Assert.True(game.Bonus.PositionsFixed);
        Assert.Equal(new Vector3(10f, 20f, -5f), game.Bonus.WIN_SCREEN_END_POSITION);
        Assert.Equal(new Vector3(-890f, -230f, 0f), game.Bonus.m_bushStartPosition);
        Assert.Equal(new Vector3(1110f, -230f, 0f), game.Bonus.m_bushEndPosition);

        game.Swipe(new Vector2(-400f, 200f), new Vector2(400f, 200f));
        game.Run(4.5);
        var panel = game.Bonus.m_winScreen!.Position;
        Assert.Equal(new Vector2(10f, 20f), new Vector2(panel.X, panel.Y));
    }

    [Fact]
    public void The_bush_drifts_two_thousand_across_and_jumps_back_between_runs()
    {
        using var game = new Game();
        var xs = new List<float>();
        for (var i = 0; i < 20 * 60; i++)
        {
            game.Host.RunFrames(1);
            xs.Add(game.Bush.Position.X);
        }

        Assert.Equal(-890f, xs[0]);
        Assert.True(xs.Max() > 900f, "went to " + xs.Max());
        Assert.True(xs.Max() <= 1110f);
        Assert.Contains(xs.Skip(xs.IndexOf(xs.Max())), x => x == -890f);
    }
}
