using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Rendering;

/// <summary>What a solid's surface shows: its own place in its picture, and the scene's reflection map where it asks for one.</summary>
public sealed class SolidSurfaceTests : IDisposable
{
    private const float Tolerance = 1e-4f;
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<Vector3, Vector3, Vector3, float, float> Reflections => new()
    {
        // eye, point, normal, u, v
        // A floor seen straight down mirrors the top of the map.
        { new Vector3(0f, 10f, 0f), Vector3.Zero, Vector3.UnitY, 0.5f, 0f },
        // A floor seen at 45° ahead mirrors the map halfway up, straight ahead.
        { new Vector3(0f, 10f, -10f), Vector3.Zero, Vector3.UnitY, 0.5f, 0.25f },
        // A wall faced head on mirrors what is behind the eye, at the horizon.
        { Vector3.Zero, new Vector3(0f, 0f, 10f), -Vector3.UnitZ, 1f, 0.5f },
        // A wall seen from its left mirrors the map a quarter turn round.
        { new Vector3(-10f, 0f, 0f), new Vector3(0f, 0f, 0f), -Vector3.UnitZ, 0.75f, 0.5f },
        // No direction to mirror: the middle of the map.
        { Vector3.Zero, Vector3.Zero, Vector3.UnitY, 0.5f, 0.5f },
        { Vector3.Zero, new Vector3(0f, 0f, 5f), Vector3.Zero, 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Reflections))]
    public void A_surface_mirrors_the_map_where_the_view_ray_bounces(Vector3 eye, Vector3 point, Vector3 normal, float u, float v)
    {
        var at = SolidGeometry.ReflectionCoordinate(eye, point, normal);

        Assert.Equal(u, at.X, Tolerance);
        Assert.Equal(v, at.Y, Tolerance);
    }

    [Fact]
    public void Only_the_surfaces_that_ask_mirror_the_scene_s_custom_map_and_the_default_environment_mirrors_nothing()
    {
        var shiny = Solid("Shiny", reflectivity: 0.4f);
        var matte = Solid("Matte", reflectivity: 0f);
        var overBright = Solid("OverBright", reflectivity: 3f);

        host.Engine.Reflection.UseCustom("night_sky");
        host.RunFrames(1);
        Assert.Equal(("night_sky", 0.4f), Mirrored(shiny));
        Assert.Equal((string.Empty, 0f), Mirrored(matte));
        Assert.Equal(("night_sky", 1f), Mirrored(overBright));

        host.Engine.Reflection.UseDefault();
        host.RunFrames(1);
        Assert.Equal((string.Empty, 0f), Mirrored(shiny));
    }

    [Fact]
    public void A_solid_shows_the_place_of_its_picture_it_names_and_the_whole_picture_on_every_face_otherwise()
    {
        Vector2[] own = [new(0.5f, 0.75f), new(0.75f, 0.75f), new(0.75f, 0.5f), new(0.5f, 0.5f)];
        var panel = Solid("Panel", 0f);
        panel.Shape = SolidShape.Quad;
        panel.TextureCoordinates = own;
        var box = Solid("Box", 0f);

        host.RunFrames(1);

        Assert.Equal(own, Record(panel).TextureCoordinates);
        var whole = Record(box).TextureCoordinates;
        Assert.Equal(24, whole.Count);
        Assert.All(whole.Chunk(4), face => Assert.Equal(SolidFace.Uvs, face));
        var command = (SolidCommand)Record(panel).Command;
        Assert.Equal(own[2], command.TextureCoordinate(0, 2));
        Assert.Equal(SolidFace.Uvs[1], ((SolidCommand)Record(box).Command).TextureCoordinate(5, 1));
    }

    private static SolidView Solid(string name, float reflectivity) =>
        new SceneObject(name).Add(new SolidView { Shape = SolidShape.Box, Size = new Vector3(10f, 10f, 10f), Reflectivity = reflectivity });

    private DrawRecord Record(SolidView solid) => host.Renderer.LastFrame.Single(r => r.ObjectName == solid.Object.Name);

    private (string Map, float Reflectivity) Mirrored(SolidView solid)
    {
        var record = Record(solid);
        return (record.ReflectionMap, record.Reflectivity);
    }
}
