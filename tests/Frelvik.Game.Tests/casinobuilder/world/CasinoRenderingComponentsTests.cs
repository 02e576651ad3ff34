/*
 * Runs three small rendering components on a headless host and checks what they leave in the scene
 * or in the drawn frame. The components act while frames run, so a test changes a property, runs a
 * few frames and then looks; the grid placer's arithmetic is called directly instead. Drawn reads
 * the texture from the last rendered frame, which shows what was drawn and not merely what was
 * set.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.CasinoBuilder.World;

/// <summary>The casino world's mesh sprite, render hook and grid placer.</summary>
public sealed class CasinoRenderingComponentsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_mesh_sprite_waits_for_its_picture_then_shows_it_through_the_block_and_takes_its_layer_once()
    {
        var obj = new SceneObject("Character");
        var mesh = obj.Add(new MeshView { Texture = "placeholder" });
        // Color is written in full because System.Drawing, imported for RectangleF, declares a
        // type of that name too.
        mesh.SetQuads([new RectangleF(-50f, -50f, 100f, 100f)], Frelvik.Platform.Rendering.Color.White);
        var shared = mesh.SharedMaterial = new Material();
        var sprite = obj.Add(new CasinoMeshSprite { sortingLayer = new CasinoSortingLayer(4) });
        host.RunFrames(3);
        // Without a picture the component leaves the mesh as it was and holds back the sorting
        // layer as well.
        Assert.False(mesh.HasPropertyBlock);
        Assert.Null(sprite.appliedSortingLayer);

        sprite.Texture = "halvard_view";
        host.RunFrames(2);

        Assert.Equal("halvard_view", Drawn(mesh));
        Assert.Equal(4, sprite.appliedSortingLayer);
        Assert.Same(shared, mesh.SharedMaterial);
        // The shared material still has no main texture, so the picture went through the mesh's
        // property block and other users of the material would not see it.
        Assert.Null(shared.GetTexture(Material.MainTexture));

        sprite.sortingLayer = new CasinoSortingLayer(9);
        sprite.Texture = "guest_view";
        host.RunFrames(2);
        Assert.Equal("guest_view", Drawn(mesh));
        // The new layer 9 arrives after the first picture was shown and is not applied.
        Assert.Equal(4, sprite.appliedSortingLayer);
    }

    [Fact]
    public void The_render_hook_reports_drawing_and_sight_of_its_objects_renderer()
    {
        new SceneObject("Main").Add(new Camera { IsMain = true });
        var obj = new SceneObject("Character");
        var hook = obj.Add<RenderHook>();
        obj.Add(new SpriteView { Sprite = "dot" });
        var events = new List<string>();
        hook.OnWillRender += () => events.Add("render");
        hook.onBecameVisible += () => events.Add("visible");
        hook.onBecameInvisble += () => events.Add("invisible");

        host.RunFrames(2);
        obj.SetActive(false);
        host.RunFrames(1);

        // Drawing is reported in both of the first two frames, sight just when it changes, and
        // within the first frame after the drawing. Switching the object off adds one "invisible".
        Assert.Equal(["render", "visible", "render", "invisible"], events);
    }

    /// <summary>
    /// The step is width × tile across and that times tan(angle) upwards. In the second row this is
    /// 200 and 115.47: 290 / 200 = 1.45 rounds to 1 and -90 / 115.47 = -0.78 rounds to -1, which
    /// gives (200, -115.47).
    /// </summary>
    [Theory]
    [InlineData(100f, 1f, 30f, 104f, 61f, 100f, 57.735f)]
    [InlineData(100f, 2f, 30f, 290f, -90f, 200f, -115.47f)]
    [InlineData(100f, 1f, 45f, 250f, 150f, 200f, 200f)] // 2.5 and 1.5 both round to 2 (the even neighbour)
    public void The_grid_placer_snaps_children_to_its_isometric_step(float width, float tile, float angle, float x, float y, float snappedX, float snappedY)
    {
        var root = new SceneObject("Tiles");
        var child = new SceneObject("Tile", root) { LocalPosition = new Vector3(x, y, 7f) };
        var placer = new CasinoGridPlacer { spriteToPlace = new SpriteDefinition("floor", new RectangleF(0f, 0f, width, 50f)), tileSize = tile, angle = angle };

        // Works out positionOffset from the sprite's width, the tile size and the angle, so it has
        // to run before the children are snapped.
        placer.UpdateOffset();
        CasinoGridPlacer.SnapChildren(root, placer.positionOffset);

        Assert.Equal(snappedX, child.LocalPosition.X, 2);
        Assert.Equal(snappedY, child.LocalPosition.Y, 2);
        Assert.Equal(0f, child.LocalPosition.Z);
    }

    [Fact]
    public void The_grid_placer_removes_itself_in_the_running_game()
    {
        var obj = new SceneObject("Tiles");
        obj.Add<CasinoGridPlacer>();
        host.RunFrames(1);

        Assert.Null(obj.Get<CasinoGridPlacer>());
    }

    /// <summary>
    /// Single throws unless exactly one mesh in the frame carries this object's name, so a test
    /// must not give two drawn meshes the same one.
    /// </summary>
    private string Drawn(MeshView mesh) =>
        ((MeshCommand)host.Renderer.LastFrame.Single(r => r.Kind == DrawKind.Mesh && r.ObjectName == mesh.Object.Name).Command).Texture;
}
