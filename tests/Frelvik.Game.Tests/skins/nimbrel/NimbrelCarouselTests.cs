/*
 * Checks how the Nimbrel carousel turns under a finger and how the machine panel on it reacts to
 * presses, locks, downloads and its picture sheet. Open builds the carousel with one panel placed
 * under a known screen point, so that simulated touches pass through the host's input and hit
 * both. The angle lives in persistent data as well as in the carousel, which lets a test destroy
 * the scene and call Open again. Opened machines are collected in a shared list, and an empty list
 * means that the press was held back.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Skins.Nimbrel;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Skins.Nimbrel;

/// <summary>The Nimbrel carousel turned by a finger on a headless host, with one machine panel on it.</summary>
public sealed class NimbrelCarouselTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> opened = [];
    private SceneObject root = null!;
    private NimbrelMachineCarousel carousel = null!;
    private NimbrelLobbyMachineButton panel = null!;

    public NimbrelCarouselTests()
    {
        // Open converts a screen point to a world position, so the main camera has to exist before
        // it is called.
        new SceneObject("Camera").Add(new Camera { IsMain = true });
        Open();
    }

    [Theory]
    [InlineData(50f, false, 50f)]
    [InlineData(-20f, false, 0f)]
    [InlineData(300f, false, 110f)]
    [InlineData(80f, true, 110f)]
    [InlineData(-100f, true, 0f)]
    public void The_angle_stays_within_0_and_110(float rotation, bool relative, float expected)
    {
        // Starting from 30 tells the two modes apart: a relative 80 gives 30 + 80 = 110, a
        // relative -100 gives -70 and is held at 0, while an absolute 50 ignores the start.
        carousel.rotateCarousel(30f, relative: false);
        carousel.rotateCarousel(rotation, relative);

        // The angle is kept in three places, the field, the turned object and the persistent data,
        // and the limit has to apply to all three alike.
        Assert.Equal(expected, carousel.m_Rotation);
        Assert.Equal(expected, carousel.m_CarouselObject!.LocalEulerAngles.Y, 3);
        Assert.Equal(expected, carousel.m_PersistentData!.rotation);
    }

    [Fact]
    public void A_drag_across_the_screen_turns_40_degrees_the_other_way_and_never_opens_the_machine_under_the_finger()
    {
        // Starting at 60 leaves room to turn down without meeting the limit at 0.
        carousel.rotateCarousel(60f, relative: false);
        host.Input.Press(new Vector2(400f, 540f));
        host.RunFrames(2);
        // A quarter of the 1920-wide screen is 480 pixels, and at 40 degrees per screen width that
        // is about 10 degrees, taking the angle down from 60.
        host.Input.MoveTo(new Vector2(400f + (1920f / 4f), 540f));
        host.RunFrames(1);
        host.Input.Release();
        host.RunFrames(1);

        Assert.True(carousel.m_ShouldDisableChildrenUiEvents);
        Assert.True(carousel.m_Rotation < 60f);
        Assert.Empty(opened);
    }

    [Fact]
    public void A_short_movement_still_opens_the_machine_on_release()
    {
        host.Input.Press(new Vector2(400f, 540f));
        host.RunFrames(2);
        // The finger moves 40 pixels, too little to count as a drag, so the press still belongs to
        // the panel below it.
        host.Input.MoveTo(new Vector2(440f, 540f));
        host.RunFrames(1);
        host.Input.Release();
        host.RunFrames(1);

        Assert.False(carousel.m_ShouldDisableChildrenUiEvents);
        Assert.Equal(["vault_a"], opened);
    }

    [Fact]
    public void A_flick_coasts_at_half_its_speed_slowing_each_frame_and_stops_against_the_end()
    {
        carousel.rotateCarousel(100f, relative: false);
        host.Input.Press(new Vector2(400f, 540f));
        host.RunFrames(2);
        host.Input.MoveTo(new Vector2(300f, 540f));
        host.RunFrames(1);
        var speed = carousel.m_FreeRotationVelocity;
        // The finger covers 100 of 1920 pixels, which is about 2.08 degrees in one frame of 1/60
        // s, or 125 degrees a second; half of that is 62.5. The velocity carries the finger's
        // sign, negative to the left, while the angle grows the other way.
        var turned = 100f / 1920f * 40f;
        Assert.Equal(-turned / (1f / 60f) * 0.5f, speed, 1);
        host.Input.Release();
        host.RunFrames(2);
        // Each frame after the release multiplies the speed by 0.95, so two frames leave about
        // 56.4 of the 62.5.
        Assert.Equal(speed * 0.95f * 0.95f, carousel.m_FreeRotationVelocity, 2);

        // Left to itself the coast would cover about 20 degrees, more than the 8 or so still free,
        // so the carousel ends exactly at 110 with its speed run down.
        host.RunFrames(300);
        Assert.Equal(110f, carousel.m_Rotation);
        Assert.True(MathF.Abs(carousel.m_FreeRotationVelocity) <= 1f);
    }

    [Fact]
    public void A_reopened_lobby_turns_back_to_the_last_angle()
    {
        carousel.rotateCarousel(72f, relative: false);
        // Destroying the root removes the carousel and its panel, and the new one is given no
        // angle by Open. The 72 degrees can therefore come from the persistent data alone.
        root.Destroy();
        host.RunFrames(1);

        Open();
        Assert.Equal(72f, carousel.m_Rotation);
        Assert.Equal(72f, carousel.m_CarouselObject!.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void A_locked_panel_shows_its_hint_on_a_press_for_five_seconds_and_unlocking_hides_the_lock_look()
    {
        // Locking replaces the hint's placeholder text with one built from the required level of
        // 12, but keeps the hint hidden until a press.
        panel.updateLockState(true);
        var hint = panel.m_LeveLockText!;
        Assert.True(panel.m_LevelLockedStateObject!.ActiveSelf);
        Assert.False(hint.Object.ActiveSelf);
        Assert.Equal("UNLOCKS AT LEVEL 12", hint.Text);

        panel.onButtonPress();
        host.RunFrames(1);
        Assert.True(hint.Object.ActiveSelf);
        // With the frame before it this makes 291 frames, about 4.85 s, and the hint is still
        // fully opaque; 70 more pass the five seconds and the fade that follows.
        host.RunFrames(290);
        Assert.Equal(1f, hint.Color.A);
        host.RunFrames(70);
        Assert.Equal(0f, hint.Color.A, 2);
        Assert.Empty(opened);

        // A press after the fade has to bring the hint back to full alpha, not leave it
        // transparent.
        panel.onButtonPress();
        host.RunFrames(2);
        Assert.Equal(1f, hint.Color.A);

        panel.updateLockState(false);
        Assert.False(panel.m_LevelLockedStateObject.ActiveSelf);
        // An unlocked panel still ignores presses during a download. The failed completion below
        // frees it, and the next press opens the machine.
        panel.onStageDownloadStarted();
        panel.onButtonPress();
        Assert.Empty(opened);
        panel.onStageDownloadCompleted(false, "failed");
        panel.onButtonPress();
        Assert.Equal(["vault_a"], opened);
    }

    [Fact]
    public void A_panel_shows_its_own_place_on_the_shared_sheet_and_a_machine_missing_from_it_shows_its_own_picture_whole()
    {
        // A 300 × 100 sheet of three pictures: vault_a is the middle one.
        var sheet = new SpriteCollection("panels", "panels_sheet", 300, 100)
            .Add(new SpriteDefinition("vault_b", new System.Drawing.RectangleF(0f, 0f, 100f, 100f)))
            .Add(new SpriteDefinition("vault_a", new System.Drawing.RectangleF(100f, 0f, 100f, 100f)));
        var solid = new SceneObject("Solid").Add(new SolidView { Shape = SolidShape.Quad, Size = new Vector3(520f, 503f, 0f) });
        panel.m_Panel = solid;
        panel.m_AtlasCollection = sheet;
        // The third corner lies outside the 0 to 1 range and is pulled back to (1, 0). A
        // horizontal value u then maps to (100 + 100u) / 300, so 0 becomes 1/3 and 1 becomes 2/3,
        // and no corner shows a neighbour's picture.
        panel.m_BasePanelMesh = [new(0f, 1f), new(1f, 1f), new(1.5f, -0.5f), new(0f, 0f)];

        panel.buildMesh();
        Assert.Equal("panels_sheet", solid.Texture);
        Assert.Equal([new(1f / 3f, 1f), new(2f / 3f, 1f), new(2f / 3f, 0f), new(1f / 3f, 0f)], solid.TextureCoordinates!, new Vector2Near());

        // Off and on again: the coordinates go with the panel and come back.
        panel.Object.SetActive(false);
        Assert.Null(solid.TextureCoordinates);
        panel.Object.SetActive(true);
        Assert.Equal(2f / 3f, solid.TextureCoordinates![1].X, 4);

        // The sheet has no entry for this name, so the panel falls back to its own picture and
        // must drop the earlier coordinates, which would cut out a third of it.
        panel.machineName = "vault_c";
        panel.m_PictureName = "vault_c_face";
        panel.buildMesh();
        Assert.Equal("vault_c_face", solid.Texture);
        Assert.Null(solid.TextureCoordinates);
    }

    [Fact]
    public void A_locked_panel_is_dimmed_under_its_lock_and_unlocking_lights_it_again()
    {
        var solid = new SceneObject("Solid").Add(new SolidView { Shape = SolidShape.Quad });
        // The solid is attached before the lock changes, because the tint is applied to it at the
        // moment of locking.
        panel.m_Panel = solid;

        panel.updateLockState(true);
        Assert.Equal(NimbrelLobbyMachineButton.LockedTint, solid.Tint);
        panel.updateLockState(false);
        Assert.Equal(Color.White, solid.Tint);
        Assert.False(panel.m_LevelLockedStateObject!.ActiveSelf);
    }

    /// <summary>
    /// The hue is the place within a four-second cycle divided by four: at 5.5 s the second cycle
    /// is 1.5 s old, giving 1.5 / 4 = 0.375, and at exactly 4 s it wraps back to 0.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(1.0, 0.25f)]
    [InlineData(2.0, 0.5f)]
    [InlineData(4.0, 0f)]
    [InlineData(5.5, 0.375f)]
    public void The_lights_run_through_every_hue_once_in_four_seconds(double seconds, float hue) =>
        Assert.Equal(hue, NimbrelLobbyLights.HueAt(seconds), 4);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Compares coordinates with a small tolerance, since thirds are not exact in floating point.
    /// </summary>
    private sealed class Vector2Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 1e-4f;

        /// <summary>
        /// One constant hash for all vectors keeps the rule that equal values share a hash, which
        /// hashing the components would break for vectors that are merely close.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }

    /// <summary>
    /// Builds a new carousel and panel and replaces the fields, so it can be called again after the
    /// old root is destroyed. The full-screen collider on the root takes drags, while the panel has
    /// its own for presses.
    /// </summary>
    private void Open()
    {
        root = new SceneObject("Carousel");
        root.Add(new BoxCollider { Size = new Vector2(1920f, 1080f) });
        root.Add(new UiButton());
        var turned = new SceneObject("Turned", root);
        var obj = new SceneObject("Panel", turned);
        obj.Add(new BoxCollider { Size = new Vector2(400f, 400f) });
        var button = obj.Add(new UiButton());
        var lockLook = new SceneObject("Lock", obj);
        var hint = new SceneObject("Hint", lockLook);
        hint.Add(new TextLabel { Text = "LOCKED" });
        lockLook.SetActive(false);
        panel = obj.Add(new NimbrelLobbyMachineButton
        {
            machineName = "vault_a",
            button = button,
            m_LevelLockedStateObject = lockLook,
            m_LeveLockTextObject = hint,
            m_OnClickCallback = opened.Add,
            m_StageRequirements = new StageRequirements { stageName = "vault_a", requiredLevel = 12 },
        });
        // Puts the panel under screen point (400, 540), where the tests press; moving it would
        // make their touches miss.
        obj.LocalPosition = new Vector3(host.Engine.ScreenToWorld(new Vector2(400f, 540f)), 0f);
        carousel = root.Add(new NimbrelMachineCarousel { m_CarouselObject = turned });
        host.RunFrames(1);
    }
}
