/*
 * Follows the backdrop wipe of a running lobby by moving the scroll area or clicking a tab,
 * running frames, and comparing the wipe's current tile with the one Nearest works out from tile
 * positions. The wipe keeps two spots, each with its own theme texture, and the tests also inspect
 * the renderer's last cameras and sprites to see which texture is drawn and shown. Frames must run
 * after each change before the state is read.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Effects;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>The lobby backdrop's theme wipe: it follows the tile nearest the screen's centre through scrolling and tab changes.</summary>
[Collection(GameStatics.Name)]
public sealed class LobbyWipeTests
{
    /// <summary>
    /// Twelve tiles give the grid room to scroll. The row starts with fv_a and ends with fv_f, so
    /// its two ends show different machines.
    /// </summary>
    private static readonly string[] Long = ["fv_a", "fv_b", "fv_c", "fv_d", "fv_e", "fv_f", "fv_a", "fv_b", "fv_c", "fv_d", "fv_e", "fv_f"];

    [Fact]
    public void The_first_theme_fills_spot_two_at_once_and_only_its_camera_draws_it_into_the_texture_the_view_shows()
    {
        using var rig = new FVLobbyGUIRig();
        rig.Open();
        rig.Host.RunFrames(1);
        var wipe = rig.Gui.themeWipe!;

        var shown = Assert.IsType<FVLobbyMachineButton>(wipe.currentTexture);
        Assert.Equal(Nearest(rig), shown);
        Assert.False(wipe.isAnimating);
        // The first theme needs no transition: it goes into the second texture and progress
        // already rests at MIN_WIPE.
        Assert.Equal((FVLobbyGUI.THEME_TEXTURE_1, FVLobbyGUI.THEME_TEXTURE_2, WipeAnimator.MIN_WIPE), (wipe.Texture0, wipe.Texture1, wipe.progressProp));
        var theme = Assert.Single(wipe.Themes);
        Assert.Equal(wipe.textureSpot2, theme.Parent);
        // The camera's mask holds the theme layer alone, so an object of the theme left on another
        // layer would be missing from the picture.
        Assert.All(Tree(theme), o => Assert.Equal(FVLobbyGUI.THEME_LAYER, o.Layer));
        var camera = Assert.Single(rig.Host.Renderer.LastCameras, c => c.TargetTexture == FVLobbyGUI.THEME_TEXTURE_2);
        Assert.Equal(1 << FVLobbyGUI.THEME_LAYER, camera.CullingMask);
        Assert.Contains(rig.Host.Renderer.Sprites, s => s.Sprite == FVLobbyGUI.THEME_TEXTURE_2 && s.ObjectName == WipeAnimator.secondTextureProperty);

        // The empty spot draws nothing and its picture is not shown until a wipe fills it.
        Assert.DoesNotContain(rig.Host.Renderer.LastCameras, c => c.TargetTexture == FVLobbyGUI.THEME_TEXTURE_1);
        Assert.DoesNotContain(rig.Host.Renderer.Sprites, s => s.Sprite == FVLobbyGUI.THEME_TEXTURE_1);
    }

    [Fact]
    public void Scrolling_wipes_to_the_tile_brought_to_the_centre_and_rapid_scrolls_end_on_the_last_with_two_pictures_at_most()
    {
        using var rig = new FVLobbyGUIRig();
        rig.Open(rig.NewProvider(("LONG", Long)));
        rig.Gui.customTabButtons["LONG"].SimulateClick();
        rig.RunFor(1);
        var wipe = rig.Gui.themeWipe!;
        var first = wipe.currentTexture;
        // Texture1 is the picture on show at rest. When a wipe starts it moves to Texture0, and
        // the newly filled texture takes its place as Texture1.
        var filled = wipe.Texture1;
        var area = rig.Gui.machinesScrollArea!;

        area.Scroll = area.MaxScroll;
        // Two frames are enough to start the wipe but not to finish it, so both pictures must be
        // drawn and shown at this point.
        rig.Host.RunFrames(2);
        Assert.True(wipe.isAnimating);
        Assert.NotEqual(first, wipe.currentTexture);
        Assert.NotEqual(filled, wipe.Texture1);
        Assert.Equal(filled, wipe.Texture0);
        Assert.All([FVLobbyGUI.THEME_TEXTURE_1, FVLobbyGUI.THEME_TEXTURE_2], texture =>
        {
            Assert.Single(rig.Host.Renderer.LastCameras, c => c.TargetTexture == texture);
            Assert.Contains(rig.Host.Renderer.Sprites, s => s.Sprite == texture);
        });
        // The target moves twice more while the first wipe is still running. Only the last
        // position, back at the start, may decide the final theme.
        area.Scroll = new Vector2(area.MaxScroll.X / 2f, 0f);
        rig.Host.RunFrames(1);
        area.Scroll = Vector2.Zero;
        rig.RunFor(1.5);

        Assert.False(wipe.isAnimating);
        Assert.Equal(Nearest(rig), wipe.currentTexture);
        Assert.Equal(first!.machineName, wipe.currentTexture!.machineName);
        Assert.Equal(WipeAnimator.MIN_WIPE, wipe.progressProp);
        Assert.InRange(wipe.Themes.Count, 1, WipeAnimator.KeptThemes);
        // Each kept theme hangs under one of the two spots; a differing sum would mean a theme
        // object was left behind or lost from the list.
        Assert.Equal(wipe.Themes.Count, rig.Gui.themeWipe!.textureSpot1!.Children.Count + wipe.textureSpot2!.Children.Count);
    }

    [Fact]
    public void A_tab_change_wipes_to_the_new_grids_centre_tile()
    {
        using var rig = new FVLobbyGUIRig();
        // The tab offers only fv_e and fv_f, so a theme left over from the previous grid shows up
        // as another name.
        rig.Open(rig.NewProvider(("ODD", ["fv_e", "fv_f", "fv_e", "fv_f", "fv_e", "fv_f"])));
        rig.Host.RunFrames(1);
        var before = rig.Gui.themeWipe!.currentTexture!.machineName;

        rig.Gui.customTabButtons["ODD"].SimulateClick();
        rig.RunFor(1);

        Assert.NotEqual(before, rig.Gui.themeWipe.currentTexture!.machineName);
        Assert.Equal(Nearest(rig), rig.Gui.themeWipe.currentTexture);
        Assert.Contains(rig.Gui.themeWipe.currentTexture.machineName, new[] { "fv_e", "fv_f" });
    }

    /// <summary>
    /// Picks the live, active tile with the smallest distance from x = 0, and the higher one on a
    /// tie. Tiles of hidden tabs are filtered out because they may sit at the same positions.
    /// </summary>
    private static FVLobbyMachineButton Nearest(FVLobbyGUIRig rig) =>
        rig.AllTiles().Where(t => t.Object.IsAlive && t.Object.ActiveInHierarchy).OrderBy(t => MathF.Abs(t.Object.Position.X)).ThenByDescending(t => t.Object.Position.Y).First();

    /// <summary>
    /// Yields the root first and then its descendants, so the layer check covers the theme object
    /// itself too.
    /// </summary>
    private static IEnumerable<SceneObject> Tree(SceneObject root) => new[] { root }.Concat(root.Children.SelectMany(Tree));
}
