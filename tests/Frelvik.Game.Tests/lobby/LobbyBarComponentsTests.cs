/*
 * Tests the lobby bars' small parts, from pure texture-coordinate arithmetic to components pressed
 * through simulated input. Most tests build their scene objects by hand in an FVLobbyGUIRig, run a
 * frame so the components can set themselves up, then step time with RunFor and look at state, log
 * lines or draw records. Two tests replace values held in shared singletons, the collect extension
 * and the player's picture id, and put them back in a finally block so that a failed assertion
 * cannot affect later tests.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Rewards;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>The bars' small components: the mesh adjusters' texture coordinates, the sliding menu, the collect button and the Facebook box.</summary>
[Collection(GameStatics.Name)]
public sealed class LobbyBarComponentsTests
{
    /// <summary>
    /// Base coordinates for the mesh cases. The last one lies outside 0–1 and is held to the
    /// nearest edge, so it samples like (1, 0): (0.2, 0.4) on the full-size mesh and (0.3, 0.5) on
    /// the half-size one.
    /// </summary>
    private static readonly Vector2[] Corners = [new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), new(1.5f, -0.5f)];

    // A sprite of 100 × 50 whose picture spans u 0.2–0.6 and v 0.4–0.8, over meshes of two sizes.
    public static TheoryData<Vector2, Vector2, Vector2[]> MeshCases => new()
    {
        { new Vector2(50f, 25f), new Vector2(-50f, -25f), [new(0.6f, 0.4f), new(0.2f, 0.8f), new(0.4f, 0.6f), new(0.2f, 0.4f)] },
        { new Vector2(25f, 12.5f), new Vector2(-50f, -25f), [new(0.5f, 0.5f), new(0.3f, 0.7f), new(0.4f, 0.6f), new(0.3f, 0.5f)] },
        { new Vector2(50f, 25f), new Vector2(0f, -25f), Corners },
    };

    [Theory]
    [MemberData(nameof(MeshCases))]
    public void A_mesh_takes_the_sprites_picture_stretched_to_its_box_and_a_corner_on_an_axis_keeps_the_base(Vector2 extents, Vector2 p0, Vector2[] expected)
    {
        // In the first two cases u runs backwards and v forwards, scaled about the picture's
        // middle by mesh size over sprite size. At half size, base (0, 0) gives u = 0.4 + 0.5 ×
        // 0.4 × 0.5 = 0.5 and v = 0.6 - 0.1 = 0.5.
        var uvs = ButtonMeshGeometry.SpriteUvs(Corners, extents, p0, new Vector2(50f, 25f), new Vector2(0.2f, 0.4f), new Vector2(0.6f, 0.8f), out var usedBase);

        // A first corner with x = 0 makes the method return the base coordinates unchanged and
        // report that through usedBase.
        Assert.Equal(p0.X == 0f, usedBase);
        Assert.Equal(expected.Length, uvs.Length);
        for (var i = 0; i < uvs.Length; i++)
        {
            Assert.Equal(expected[i].X, uvs[i].X, 4);
            Assert.Equal(expected[i].Y, uvs[i].Y, 4);
        }
    }

    [Fact]
    public void The_adjuster_copies_the_base_mesh_tints_every_vertex_and_drops_its_mesh_when_disabled()
    {
        using var rig = new FVLobbyGUIRig();
        var baseMesh = new ButtonMeshData { Name = "Pill", Vertices = [new(-50f, -25f, 0f), new(50f, 25f, 0f)], Triangles = [0, 1, 0], Uvs = [new(0f, 0f), new(1f, 1f)] };
        var adjuster = new SceneObject("Button").Add(new FVLobbyButtonMeshAdjuster { spriteName = "no_such_sprite", m_SharedBaseMesh = baseMesh });
        rig.Host.RunFrames(1);

        // The sprite name is unknown, so the base coordinates are kept and the name is logged.
        Assert.Equal(baseMesh.Uvs, adjuster.m_Mesh!.Uvs);
        Assert.True(rig.Logged("no_such_sprite"));
        adjuster.color = Color.Red;
        Assert.All(adjuster.m_Mesh.Colors, c => Assert.Equal(Color.Red, c));
        // The base mesh may be shared between buttons, so the tint must go to the adjuster's own
        // copy and leave the base without colours.
        Assert.Empty(baseMesh.Colors);
        adjuster.Object.SetActive(false);
        Assert.Null(adjuster.m_Mesh);
    }

    // Half sizes of a mesh over a 100 × 50 sprite → where the base corners (0, 0) and (1, 1) sample the sprite's picture.
    [Theory]
    [InlineData(50f, 25f, 1f, 0f, 0f, 1f)]
    [InlineData(25f, 12.5f, 0.75f, 0.25f, 0.25f, 0.75f)]
    public void The_adjusted_mesh_is_drawn_with_the_sprite_sampled_within_its_picture(float halfWidth, float halfHeight, float u0, float v0, float u1, float v1)
    {
        using var rig = new FVLobbyGUIRig();
        rig.Host.Engine.Atlas.Register("MeshPill", "Tests", 100, 50, new byte[100 * 50 * 4]);
        var baseMesh = new ButtonMeshData
        {
            Name = "Pill",
            Vertices = [new(-halfWidth, -halfHeight, 0f), new(halfWidth, halfHeight, 0f), new(halfWidth, -halfHeight, 0f)],
            Triangles = [0, 1, 2],
            Uvs = [new(0f, 0f), new(1f, 1f), new(1f, 0f)],
        };
        var adjuster = new SceneObject("Button").Add(new FVButtonMeshAdjuster { spriteName = "MeshPill", m_SharedBaseMesh = baseMesh });
        adjuster.color = Color.Red;
        rig.Host.RunFrames(1);

        var drawn = rig.Host.Renderer.LastFrame.Single(r => r.Kind == DrawKind.Mesh);
        var command = (MeshCommand)drawn.Command;
        Assert.Equal("MeshPill", drawn.Sprite);
        Assert.Equal([new(-halfWidth, -halfHeight), new(halfWidth, halfHeight), new(halfWidth, -halfHeight)], drawn.Points);
        // The sprite is 100 × 50, so a mesh with half sizes 25 × 12.5 uses the middle half of the
        // picture: base u = 0 becomes 0.5 + 0.5 × 0.5 = 0.75, and v = 0 becomes 0.25.
        Assert.Equal(new Vector2(u0, v0), Round(command.Uvs[0]));
        Assert.Equal(new Vector2(u1, v1), Round(command.Uvs[1]));
        Assert.All(command.Colors, c => Assert.Equal(Color.Red, c));
        adjuster.Object.SetActive(false);
        rig.Host.RunFrames(1);
        Assert.DoesNotContain(rig.Host.Renderer.LastFrame, r => r.Kind == DrawKind.Mesh);
        adjuster.Object.SetActive(true);
        rig.Host.RunFrames(1);
        // Enabling brings the mesh back with its one triangle, so the geometry is neither lost nor
        // doubled by the disabling.
        Assert.Single(rig.Host.Renderer.LastFrame, r => r.Kind == DrawKind.Mesh && r.Triangles.Count == 1);
    }

    /// <summary>
    /// Rounds away float noise so that whole vectors can be compared exactly.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));

    [Fact]
    public void The_sliding_menu_ignores_a_press_during_its_transition_and_hides_its_content_once_closed()
    {
        using var rig = new FVLobbyGUIRig();
        var content = new SceneObject("Content");
        var arrow = new SceneObject("Arrow");
        var pulse = arrow.Add(new FrelvikTrailBottomMenuScaleAnimation());
        var menu = new SceneObject("Menu").Add(new FrelvikSlidingMenu { contentHolderObject = content, arrowSprite = arrow });
        rig.Host.RunFrames(1);
        Assert.False(content.ActiveSelf);

        menu.Toggle();
        rig.RunFor(0.1);
        // Pressed 0.1 s into the opening. Had this press counted, the menu would not be open and
        // at rest 0.2 s later.
        menu.Toggle();
        // The arrow's pulse pauses while the menu moves and is on again once it is open.
        Assert.False(pulse.m_ShouldAnimate);
        rig.RunFor(0.2);
        Assert.Equal((true, false, true), (menu.m_IsActive, menu.m_IsInTransition, content.ActiveSelf));
        Assert.Equal(Vector3.One, content.LocalScale);
        Assert.True(pulse.m_ShouldAnimate);
        Assert.Equal(180f, arrow.LocalEulerAngles.Z, 3);

        menu.Toggle();
        rig.RunFor(0.3);
        // The content is hidden only after the closing has run, which 0.3 s covers.
        Assert.Equal((false, false), (menu.m_IsActive, content.ActiveSelf));
        Assert.True(rig.Logged("onOpen") && rig.Logged("onClose"));
    }

    /// <summary>
    /// Stands in for the collect state: only setNewCollectProgression raises the count, so done + 1
    /// after a press shows that the button advanced it exactly once. The amount is the same for
    /// every level.
    /// </summary>
    private sealed class Progress(int done) : CollectAppEnvironmentExtension
    {
        public int Done { get; private set; } = done;

        public override int getCollectProgression() => Done;

        public override void setNewCollectProgression() => Done++;

        public override long getCollectAmountForLevel(int level) => 12_500;
    }

    // Five collects make the wheel (the built-in setting); the wheel here has only three fills.
    [Theory]
    [InlineData(2, true, false)]
    [InlineData(4, true, true)]
    [InlineData(5, false, true)]
    public void The_collect_button_collects_on_press_down_blocks_touches_for_the_flight_and_skips_fills_it_lacks(int done, bool amountShown, bool fillsSkipped)
    {
        using var rig = new FVLobbyGUIRig();
        var keep = CollectAppEnvironmentExtension.instance;
        var progress = new Progress(done);
        // Must be set before the button's first frame, where the number of collects done is
        // compared with the fills at hand: 2 fits three fills, while 4 and 5 log that the rest are
        // skipped.
        CollectAppEnvironmentExtension.instance = progress;
        try
        {
            var root = new SceneObject("Collect");
            var fills = Enumerable.Range(0, 3).Select(i => new SceneObject("Fill" + i, root)).ToArray();
            foreach (var fill in fills)
            {
                fill.Add(new ShapeView { Size = new Vector2(10f, 10f) });
            }

            var buttonObject = new SceneObject("Button", root);
            buttonObject.Add(new BoxCollider { Size = new Vector2(200f, 200f) });
            var button = buttonObject.Add(new UiButton());
            var blocker = new SceneObject("Blocker", root).Add(new BoxCollider { Size = new Vector2(10f, 10f) });
            var amountTemplate = new SceneObject("Amount");
            var amountText = amountTemplate.Add(new TextLabel());
            amountTemplate.Add(new AddPointAnimation { PointsAmount = amountText });
            // The inactive template has no parent, so a child of root whose name starts with
            // "Amount" can only be one the button has made from it.
            amountTemplate.SetActive(false);
            var collect = root.Add(new FVLobbyCollectButton { button = button, progressFills = fills, m_boxCollider = blocker, m_addCoinsAnimation = amountTemplate, Level = 3 });
            var presses = 0;
            collect.OnCollectPress = () => presses++;
            rig.Host.RunFrames(1);
            Assert.Equal(fillsSkipped, rig.Logged("the rest are skipped"));
            Assert.False(blocker.Enabled);

            // Only pressed, not released: the collect has to happen on the way down. The world's
            // origin lies inside the button's 200 × 200 collider.
            rig.Host.Input.Press(rig.Host.Engine.WorldToScreen(Vector2.Zero));
            rig.Host.RunFrames(1);
            Assert.Equal((1, done + 1, true), (presses, progress.Done, blocker.Enabled));
            var amount = root.Children.FirstOrDefault(c => c.Name.StartsWith("Amount", StringComparison.Ordinal));
            // With five collects already done no amount floats up, yet the press is still reported
            // and the progress still advances.
            Assert.Equal(amountShown, amount != null);
            if (amount != null)
            {
                // Placed at the amount's spot, it is already rising.
                Assert.Equal((512f, -10f), (amount.LocalPosition.X, amount.LocalPosition.Z));
                Assert.InRange(amount.LocalPosition.Y, 200f, 220f);
                Assert.Equal("12,500", amount.Get<AddPointAnimation>()!.PointsAmount!.Text);
            }

            rig.Host.Input.Release();
            // The blocker is still on about 2.3 s after the press and off by about 2.5 s.
            // Releasing the pointer raises no second press.
            rig.RunFor(2.3);
            Assert.True(blocker.Enabled);
            rig.RunFor(0.2);
            Assert.False(blocker.Enabled);
            Assert.Equal(1, presses);
        }
        finally
        {
            CollectAppEnvironmentExtension.instance = keep;
        }
    }

    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, 4, false)]
    [InlineData(false, 0, false)]
    public void The_facebook_box_shows_its_look_and_its_log_in_button_calls_the_request(bool connected, int stockAvatar, bool connectedLook)
    {
        using var rig = new FVLobbyGUIRig();

        // Connected means logged in to Facebook: a guest's picture place would draw a stock avatar instead.
        rig.Install(Social.FacebookManager.Slot, App.FacebookStandIns.Create(rig.Host.Engine.MainThread, loggedIn: connected).Manager);
        var keep = Social.SocialPlayerManager.Instance().Me.Profile_pic_id;
        // The connected look needs both a connection and a picture id of 0: with stock avatar 4
        // the box shows the other look even though the player is connected.
        Social.SocialPlayerManager.Instance().Me.Profile_pic_id = stockAvatar;
        try
        {
            var on = new SceneObject("On");
            var off = new SceneObject("Off");
            var login = new SceneObject("LogIn").Add(new UiButton());
            var box = new SceneObject("Box").Add(new FVFBGuiComponent { m_ConnectedStateObj = on, m_NotConnectedStateObj = off, m_LogInBtn = login });
            var requests = 0;
            box.Create(() => requests++);
            rig.Host.RunFrames(1);

            box.UpdateState(connected, null);
            // The click reaches the request in all three cases, whichever look is shown.
            login.SimulateClick();
            Assert.Equal((connectedLook, !connectedLook, 1), (on.ActiveSelf, off.ActiveSelf, requests));
        }
        finally
        {
            Social.SocialPlayerManager.Instance().Me.Profile_pic_id = keep;
        }
    }

    // Defaults rise 300 over 1 s while fading; later starts stretch the life to the longer part.
    [Theory]
    [InlineData(0f, 0f, 1.0)]
    [InlineData(0.5f, 0f, 1.5)]
    [InlineData(0f, 0.8f, 1.8)]
    public void A_floating_amount_rises_fades_and_goes_after_its_longer_part(float moveAfter, float fadeAfter, double life)
    {
        using var rig = new FVLobbyGUIRig();
        var amount = new SceneObject("Amount") { Position = new Vector3(10f, 20f, 0f) };
        var text = amount.Add(new TextLabel { Text = "1,000" });
        var pop = amount.Add(new AddPointAnimation { PointsAmount = text, MoveTweenStartAfterSeconds = moveAfter, FadeTweenAfterSeconds = fadeAfter });

        pop.StartAnimation();
        rig.RunFor(life - 0.1);
        Assert.True(amount.IsAlive);
        // The rise is 300 per second from y = 20 and ends at 320, with 10 allowed for frame steps.
        // With moveAfter 0.5 the check comes at 1.4 s, so the lower bound is 20 + 300 × 0.9 - 10 =
        // 280.
        Assert.InRange(amount.Position.Y, 20f + (300f * (float)Math.Min(1.0, life - 0.1 - moveAfter)) - 10f, 320f);
        // Steps from 0.1 s before the expected end to 0.05 s after it, which pins the lifetime
        // from both sides.
        rig.RunFor(0.15);
        Assert.False(amount.IsAlive);
    }
}
