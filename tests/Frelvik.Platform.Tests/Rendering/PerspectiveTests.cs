/*
 * Tests the mathematics of the 3D layer with worked numbers, and then the path from scene objects
 * to recorded draws. Camera tests push world points through WorldToViewport, where (0.5, 0.5) is
 * the middle of the picture and depth runs from 0 at the near plane to 1 at the far one. Rotation
 * and shading tests call LookRotation and SolidGeometry directly and run no frames. Only the tests
 * of recording and of released targets drive the host and read its renderer.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Platform.Tests.Rendering;

/// <summary>The 3D layer: where a perspective camera puts world points, look rotations, and what the recording renderer keeps of solids and camera-facing quads.</summary>
public sealed class PerspectiveTests : IDisposable
{
    /// <summary>
    /// Absolute tolerance for the float comparisons; the expected depths are written to three
    /// decimals, so a much tighter one would fail on rounding.
    /// </summary>
    private const float Tolerance = 1e-3f;
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // Camera at the origin looking along +z, 90° vertical field of view, square picture, planes 1 and 101.
    public static TheoryData<float, float, float, float, float, float> ProjectedPoints => new()
    {
        { 0f, 0f, 10f, 0.5f, 0.5f, 0.909f },
        { 10f, 0f, 10f, 1f, 0.5f, 0.909f },
        { -10f, 10f, 10f, 0f, 1f, 0.909f },
        { 0f, -5f, 10f, 0.5f, 0.25f, 0.909f },
        { 0f, 0f, 1f, 0.5f, 0.5f, 0f },
        { 0f, 0f, 101f, 0.5f, 0.5f, 1f },
    };

    [Theory]
    [MemberData(nameof(ProjectedPoints))]
    public void A_camera_looking_along_z_maps_world_points_into_its_picture(float x, float y, float z, float u, float v, float depth)
    {
        var camera = new SceneObject("Eye").Add(new PerspectiveCamera { FieldOfView = 90f, NearPlane = 1f, FarPlane = 101f, TargetSize = new Size(256, 256) });

        // At 90° the view reaches as far to each side as it is deep, so x = 10 at z = 10 gives 0.5
        // + 0.5 × 10/10 = 1, the right edge, and y = -5 gives 0.25. Depth is far/(far - near) × (1
        // - near/z), here 1.01 × 0.9 = 0.909, so it is not linear in z.
        var p = camera.WorldToViewport(new Vector3(x, y, z));

        Assert.Equal(u, p.X, Tolerance);
        Assert.Equal(v, p.Y, Tolerance);
        Assert.Equal(depth, p.Z, Tolerance);
    }

    /// <summary>
    /// A yaw of 90 turns the view from +z to +x, with -z to its right. In the last row the point is
    /// therefore 10 ahead and 5 to the right, giving 0.5 + 0.25 = 0.75.
    /// </summary>
    public static TheoryData<float, float, float, float, float> TurnedCameras => new()
    {
        // yaw of the camera, world point (x, z) at height 0, expected u
        { 90f, 10f, 0f, 0.5f, 1f },
        { -90f, -10f, 0f, 0.5f, 1f },
        { 45f, 10f, 10f, 0.5f, 1f },
        { 90f, 10f, -5f, 0.75f, 1f },
    };

    [Theory]
    [MemberData(nameof(TurnedCameras))]
    public void A_turned_camera_sees_what_lies_ahead_of_it_and_what_is_behind_it_is_not_seen(float yaw, float x, float z, float u, float seen)
    {
        var eye = new SceneObject("Eye") { LocalEulerAngles = new Vector3(0f, yaw, 0f) };
        var camera = eye.Add(new PerspectiveCamera { FieldOfView = 90f, NearPlane = 1f, FarPlane = 100f, TargetSize = new Size(100, 100) });

        var p = camera.WorldToViewport(new Vector3(x, 0f, z));

        Assert.Equal(u, p.X, Tolerance);
        Assert.Equal(seen == 1f, camera.Projection.Sees(new Vector3(x, 0f, z)));
        // The mirrored point lies behind the camera. Sees has to tell it apart, because dividing
        // by a negative depth could still land it inside the picture.
        Assert.False(camera.Projection.Sees(-new Vector3(x, 0f, z)));
    }

    [Fact]
    public void A_wide_picture_shows_more_to_the_sides_than_a_square_one()
    {
        var square = new SceneObject("Square").Add(new PerspectiveCamera { FieldOfView = 90f, NearPlane = 1f, TargetSize = new Size(768, 768) });
        // The field of view is vertical, so a wider picture widens the view by 1136/768. The point
        // that touched the square's edge now lies at about 0.838.
        var wide = new SceneObject("Wide").Add(new PerspectiveCamera { FieldOfView = 90f, NearPlane = 1f, TargetSize = new Size(1136, 768) });
        var point = new Vector3(10f, 0f, 10f);

        Assert.Equal(1f, square.WorldToViewport(point).X, Tolerance);
        Assert.Equal(0.5f + (0.5f * 768f / 1136f), wide.WorldToViewport(point).X, Tolerance);
    }

    /// <summary>
    /// Angles are in degrees and come back from 0 up to 360, so left is 270 and not -90. Looking
    /// down is a positive x angle and looking up wraps to 315. The length of the direction does not
    /// matter, and a zero direction gives zero angles.
    /// </summary>
    public static TheoryData<Vector3, Vector3> LookDirections => new()
    {
        { new Vector3(0f, 0f, 1f), new Vector3(0f, 0f, 0f) },
        { new Vector3(1f, 0f, 0f), new Vector3(0f, 90f, 0f) },
        { new Vector3(-1f, 0f, 0f), new Vector3(0f, 270f, 0f) },
        { new Vector3(0f, 0f, -3f), new Vector3(0f, 180f, 0f) },
        { new Vector3(1f, 0f, 1f), new Vector3(0f, 45f, 0f) },
        { new Vector3(0f, -1f, 1f), new Vector3(45f, 0f, 0f) },
        { new Vector3(0f, 1f, 1f), new Vector3(315f, 0f, 0f) },
        { Vector3.Zero, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(LookDirections))]
    public void A_look_rotation_turns_the_forward_axis_onto_the_direction(Vector3 direction, Vector3 euler)
    {
        var angles = LookRotation.EulerTowards(direction);

        Assert.Equal(euler.X, angles.X, Tolerance);
        Assert.Equal(euler.Y, angles.Y, Tolerance);
        Assert.Equal(euler.Z, angles.Z, Tolerance);
        // A zero vector has no direction, and normalising it would give NaN, so that row checks
        // the angles only.
        if (direction != Vector3.Zero)
        {
            // An object given those angles faces the direction.
            var forward = Vector3.Transform(Vector3.UnitZ, EulerMath.ToQuaternion(angles));
            Assert.True(Vector3.Distance(Vector3.Normalize(direction), forward) < Tolerance);
        }
    }

    /// <summary>
    /// The result is the target plus whole turns, chosen within 180 of the current angle: from 350
    /// to 10 it is 370, a turn of 20 and not of -340. From 720 the turns already made are kept,
    /// giving 810. An exact half turn goes upwards.
    /// </summary>
    public static TheoryData<float, float, float> NearestAngles => new()
    {
        { 350f, 10f, 370f },
        { 10f, 350f, -10f },
        { 0f, 180f, 180f },
        { 90f, 45f, 45f },
        { 720f, 90f, 810f },
    };

    [Theory]
    [MemberData(nameof(NearestAngles))]
    public void A_turn_to_look_rotation_angles_takes_the_short_way(float current, float target, float expected)
    {
        Assert.Equal(expected, LookRotation.Nearest(new Vector3(0f, current, 0f), new Vector3(0f, target, 0f)).Y, Tolerance);
    }

    [Fact]
    public void Solids_and_glows_are_recorded_with_their_matrix_for_the_3D_camera_of_their_layer_only()
    {
        // The mask has bit 9 alone set, which lets through the wall and the flare on layer 9 and
        // leaves out the solid on layer 3.
        var camera = new SceneObject("MazeCamera") { LocalPosition = new Vector3(0f, 1.5f, -5f) }
            .Add(new PerspectiveCamera { CullingMask = 1 << 9, TargetTexture = "maze/picture", TargetSize = new Size(1136, 768) });
        var wall = new SceneObject("Wall") { Layer = 9, LocalPosition = new Vector3(2f, 0f, 3f), LocalEulerAngles = new Vector3(0f, 45f, 0f) };
        wall.Add(new SolidView { Shape = SolidShape.Box, Size = new Vector3(4f, 3f, 0.5f), Tint = Color.Red });
        new SceneObject("Flare") { Layer = 9, LocalPosition = new Vector3(0f, 2f, 20f) }.Add(new BillboardView { Size = new Vector2(3f, 3f), Brightness = 0.4f });
        new SceneObject("Elsewhere") { Layer = 3 }.Add(new SolidView());
        host.RunFrames(1);

        var view = Assert.Single(host.Renderer.LastPerspectives);
        Assert.Equal("maze/picture", view.TargetTexture);
        Assert.Equal(new Size(1136, 768), view.TargetSize);
        Assert.Equal(camera.Projection, view.Projection);
        var drawn = host.Renderer.DrawnBy(view).ToList();
        // Sorting and then reversing puts the names in descending order, Wall before Flare, so the
        // test says nothing about which draws first.
        Assert.Equal(["Wall", "Flare"], drawn.Select(r => r.ObjectName).Order().Reverse());
        var box = drawn.Single(r => r.Kind == DrawKind.Solid);
        Assert.Equal(wall.WorldMatrix, box.World);
        Assert.Equal(new Vector3(4f, 3f, 0.5f), box.Size);
        var glow = drawn.Single(r => r.Kind == DrawKind.Billboard);
        Assert.Equal(0.4f, glow.Brightness);
        // Brightness scales red, green and blue but leaves the alpha at 1.
        Assert.Equal(new Color(0.4f, 0.4f, 0.4f, 1f), glow.Color);
        // A perspective camera is listed among the perspectives and must not turn up among the
        // ordinary cameras as well.
        Assert.DoesNotContain(host.Renderer.LastCameras, c => c.Name == "MazeCamera");
    }

    [Fact]
    public void A_camera_s_picture_is_released_when_the_camera_goes_and_not_while_it_draws()
    {
        var eye = new SceneObject("Eye");
        eye.Add(new PerspectiveCamera { TargetTexture = "pic", TargetSize = new Size(64, 64) });
        host.RunFrames(2);
        // Checked after two frames, so a target dropped and made again between frames would be
        // caught.
        Assert.Empty(host.Renderer.ReleasedTargets);

        eye.Destroy();
        host.RunFrames(2);

        // One entry after two further frames: the target is released once, not again in each frame
        // without the camera.
        Assert.Equal(["pic"], host.Renderer.ReleasedTargets);
        Assert.Empty(host.Renderer.LastPerspectives);
    }

    /// <summary>
    /// The normals are compared in sequence, so the order in which Faces returns a box's sides is
    /// part of what is tested.
    /// </summary>
    public static TheoryData<SolidShape, Vector3[]> FaceNormals => new()
    {
        { SolidShape.Plane, [Vector3.UnitY] },
        { SolidShape.Quad, [-Vector3.UnitZ] },
        { SolidShape.Box, [-Vector3.UnitZ, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY] },
    };

    [Theory]
    [MemberData(nameof(FaceNormals))]
    public void Every_face_points_outwards_and_its_corners_lie_on_the_shape(SolidShape shape, Vector3[] normals)
    {
        // Three different sides, so mixing up axes shows: the faces of a box must lie 1, 2 and 3
        // from the centre along x, y and z.
        var size = new Vector3(2f, 4f, 6f);
        var faces = SolidGeometry.Faces(shape, size);

        Assert.Equal(normals, faces.Select(f => f.Normal));
        foreach (var face in faces)
        {
            for (var corner = 0; corner < 4; corner++)
            {
                // Each corner lies on the face's outer side: its offset along the normal is half the size there (0 for flat shapes).
                var offset = Vector3.Dot(face[corner], face.Normal);
                // The absolute value is needed because normals on the negative axes would give a
                // negative half size, while the offset along an outward normal is positive.
                var half = shape == SolidShape.Box ? MathF.Abs(Vector3.Dot(size / 2f, face.Normal)) : 0f;
                Assert.Equal(half, offset, Tolerance);
            }
        }
    }

    /// <summary>
    /// A normal straight against the light gets full brightness, and one pointing along it gets the
    /// ambient share. A zero normal has no side to shade and counts as fully lit.
    /// </summary>
    public static TheoryData<Vector3, float> Lighting => new()
    {
        { -SolidGeometry.LightDirection, 1f },
        { SolidGeometry.LightDirection, SolidGeometry.Ambient },
        { Vector3.Zero, 1f },
    };

    [Theory]
    [MemberData(nameof(Lighting))]
    public void Faces_are_shaded_from_the_one_light_and_never_darker_than_the_ambient_share(Vector3 normal, float brightness)
    {
        Assert.Equal(brightness, SolidGeometry.Brightness(normal), Tolerance);
        // Shading multiplies red, green and blue by the brightness and leaves the alpha of 0.7
        // alone.
        Assert.Equal(new Color(brightness, brightness * 0.5f, 0f, 0.7f), SolidGeometry.Shade(new Color(1f, 0.5f, 0f, 0.7f), normal));
    }

    [Fact]
    public void An_upward_face_of_a_turned_box_is_shaded_as_the_floor_and_a_side_facing_the_light_brighter_than_one_facing_away()
    {
        // Turning about the y axis leaves the upward normal as it was, so the top must be shaded
        // like a level floor. The white tint makes a face's red equal to its brightness.
        var box = new SolidCommand { Shape = SolidShape.Box, Size = Vector3.One, World = Matrix4x4.CreateRotationY(MathF.PI / 4f), Tint = Color.White };

        var faces = box.WorldFaces().ToList();

        var top = faces.Single(f => Vector3.Distance(f.Face.Normal, Vector3.UnitY) < Tolerance);
        Assert.Equal(SolidGeometry.Brightness(Vector3.UnitY), top.Color.R, Tolerance);
        // The faces are picked by how far their normals turn towards the light, not by colour, so
        // comparing their colours afterwards is a real test of the shading.
        var lit = faces.MaxBy(f => Vector3.Dot(f.Face.Normal, -SolidGeometry.LightDirection));
        var dark = faces.MinBy(f => Vector3.Dot(f.Face.Normal, -SolidGeometry.LightDirection));
        Assert.True(lit.Color.R > dark.Color.R);
    }
}
