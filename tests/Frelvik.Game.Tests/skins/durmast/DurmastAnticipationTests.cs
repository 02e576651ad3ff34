/*
 * Checks the glowing frame at three levels: the mesh numbers, the box chosen for a reel, and the
 * life of a frame under its executor. The first two call static functions with plain values and
 * need no host. The last opens the executor from its template, calls Init before any build-up, and
 * then steps time through start, stop and the next start. Reel and Cross are the helpers that
 * supply a reel of known size and a triangle's turning direction.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Buildup;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Skins.Durmast.Machines;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Skins.Durmast;

/// <summary>The glowing build-up frame: its meshes for a reel's size, the box it frames, and one frame at a time that fades and goes.</summary>
[Collection(GameStatics.Name)]
public sealed class DurmastAnticipationTests
{
    [Fact]
    public void A_200_by_600_reel_gets_a_band_from_87_5_by_287_5_to_127_5_by_327_5_and_a_background_of_97_5_by_297_5()
    {
        // The arguments are height, width and band thickness. The inner edge lies 12.5 inside the
        // reel's half size (100 − 12.5 = 87.5) and the outer edge 40 beyond that, at 127.5. The
        // background stops at 97.5, so it reaches 10 under the band and leaves no gap.
        var frame = DurmastAnticipationFrame.FrameMesh(600f, 200f, 40f);
        var background = DurmastAnticipationFrame.BackgroundMesh(600f, 200f, 40f);

        // Four sides with four vertices each give 16, and two triangles a side give 24 indices.
        Assert.Equal(16, frame.Vertices.Count);
        Assert.Equal(24, frame.Triangles.Count);
        Assert.All(frame.Triangles, i => Assert.InRange(i, 0, 15));
        // The second texture coordinate tells the edges apart: 0 on the inner edge and 1 on the
        // outer.
        var inner = frame.Vertices.Where((_, i) => frame.Uvs[i].Y == 0f).ToList();
        var outer = frame.Vertices.Where((_, i) => frame.Uvs[i].Y == 1f).ToList();
        Assert.All(inner, v => Assert.Equal((87.5f, 287.5f), (MathF.Abs(v.X), MathF.Abs(v.Y))));
        Assert.All(outer, v => Assert.Equal((127.5f, 327.5f), (MathF.Abs(v.X), MathF.Abs(v.Y))));
        Assert.Equal((1f, -3f), (frame.Uvs.Max(u => u.X), frame.Uvs.Min(u => u.X)));
        Assert.All(background.Vertices, v => Assert.Equal((97.5f, 297.5f), (MathF.Abs(v.X), MathF.Abs(v.Y))));
        Assert.Equal([0, 1, 2, 0, 2, 3], background.Triangles);
    }

    // Every band quad faces the same way as the background: no side is drawn inside out.
    [Fact]
    public void Every_triangle_of_the_band_winds_the_same_way()
    {
        var frame = DurmastAnticipationFrame.FrameMesh(600f, 200f, 40f);
        // Eight triangles must reduce to one sign. A flipped triangle adds the opposite sign, and
        // one of zero area among sound ones adds 0, so either fails the test.
        var signs = Enumerable.Range(0, 8).Select(t => MathF.Sign(Cross(frame, t))).Distinct().ToList();

        Assert.Single(signs);
    }

    [Theory]
    [InlineData(false, 200f)]
    [InlineData(true, 150f)]
    public void The_frame_follows_the_reel_unless_the_machine_draws_squares_at_a_set_width(bool absolute, float width)
    {
        var squares = new WinningSquaresDrawSettings { drawWinningSquaresByAbsuloteSize = absolute, width = 150f };

        // Only the width is replaced by the set 150. The height stays at the reel's 600 and the
        // centre does not move.
        var (center, size) = DurmastAnticipationExcecutor.FrameBounds((new Vector3(10f, 20f, 3f), new Vector3(200f, 600f, 2f)), squares);

        Assert.Equal(new Vector3(10f, 20f, 3f), center);
        Assert.Equal((width, 600f), (size.X, size.Y));
    }

    // stage, machine has the start sound → played
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(2, true, false)]
    [InlineData(1, false, false)]
    public void Each_build_up_frames_its_reel_fades_in_and_the_previous_frame_goes_a_quarter_second_after_its_stop(int stage, bool hasSound, bool played)
    {
        using var rig = new DurmastRig();
        var settings = new MachineSettings { machineTag = DurmastRig.TAG };
        // The offset shows up as the frame's z below, so −5 rather than 0 proves that it is
        // applied.
        settings.data.scatterBuildupConfiguration.offsetFromReel = -5f;
        settings.data.scatterBuildupConfiguration.hasAnticipationStartSound = hasSound;
        var executor = rig.Open<DurmastAnticipationExcecutor>(BuildupContent.EXECUTOR_TEMPLATE);
        executor.Init(settings, new LineDrawer(DurmastRig.TAG, false));
        var first = Reel(rig, 0f);

        executor.StartScatterBuildup(first, stage, 2f);
        rig.Run(0.3);
        var frame = executor.m_ActiveAnticipation!;
        // The reel's symbols are centred at 100, 300 and 500, so the frame belongs at y = 300.
        Assert.Equal(new Vector3(0f, 300f, -5f), frame.Object.Position);
        Assert.Equal(1f, frame.m_FrameMesh!.Material.GetColor(Material.TintColorProperty).A, 2);
        Assert.Equal(16, frame.m_FrameMesh.Vertices.Count);
        Assert.Equal(5f, frame.m_BackgroundMesh!.Object.LocalPosition.Z);
        // Matches only the end of the clip name, so a prefix in front of it does not matter.
        Assert.Equal(played, rig.Toolkit.Audio.Of(AudioCallKind.Start).Any(c => c.Clip.EndsWith(Frelvik.Game.SpinEngine.Config.ScatterBuildupConfiguration.AnticipationStartSoundName, StringComparison.Ordinal)));

        executor.StopPreviousBuildups();
        executor.StartScatterBuildup(Reel(rig, 220f), stage + 1, 2f);
        // The old frame must still exist 0.1 s after its stop and be gone by 0.35 s, which
        // brackets the quarter second. The single frame left is the new reel's.
        rig.Run(0.1);
        Assert.True(frame.IsAlive);
        rig.Run(0.25);
        Assert.False(frame.IsAlive);
        Assert.Single(executor.Object.Children, c => c.Get<DurmastAnticipationFrame>() != null);

        // The second stop finds the frame already stopping and must neither fail nor keep it
        // alive.
        executor.StopPreviousBuildups();
        executor.StopPreviousBuildups();
        rig.Run(0.5);
        Assert.DoesNotContain(executor.Object.Children, c => c.Get<DurmastAnticipationFrame>() != null);
    }

    /// <summary>
    /// Twice the signed area of the triangle in the xy plane, ignoring z. The points (0,0), (1,0),
    /// (0,1) give 1 × 1 − 0 × 0 = 1, and swapping the last two gives −1.
    /// </summary>
    private static float Cross(MeshData mesh, int triangle)
    {
        var a = mesh.Vertices[mesh.Triangles[triangle * 3]];
        var b = mesh.Vertices[mesh.Triangles[(triangle * 3) + 1]];
        var c = mesh.Vertices[mesh.Triangles[(triangle * 3) + 2]];
        return ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
    }

    // a reel of three 200-unit symbols whose window is centred at (x, 300)
    private static Reel Reel(DurmastRig rig, float x)
    {
        var reel = new SceneObject("Reel", rig.Machine).Add(new Reel { positionToAdd = new Vector3(x, 100f, 0f), xDistanceBetweenSymbols = 200f });
        reel.yDistanceBetweenSymbols = 200f;
        for (var i = 0; i < 3; i++)
        {
            reel.symbolList.Add(new SceneObject("Symbol" + i, reel.Object).Add(new Symbol()));
        }

        return reel;
    }
}
