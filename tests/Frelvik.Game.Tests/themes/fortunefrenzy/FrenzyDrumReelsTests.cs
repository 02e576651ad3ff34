using System.Numerics;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Tests.Presentation.Animation;
using Frelvik.Game.Themes.FortuneFrenzy;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Themes.FortuneFrenzy;

/// <summary>
/// The cabinet's drum reels as placed in a machine: where the faces stand at rest and as a drum
/// turns, which of them are drawn in front of the drum's body, how the reels measure their window,
/// and the figures and frame the animator is given.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FrenzyDrumReelsTests
{
    private static readonly float Row = FrenzyDrumReelsTemplates.RADIUS * MathF.Sin(MathF.PI / 6f);

    [Fact]
    public void At_rest_the_first_three_faces_fill_the_window_rows_facing_the_viewer_upright_and_unmirrored()
    {
        using var rig = new DrumRig();
        for (var r = 0; r < 5; r++)
        {
            var reel = rig.Reels.reelsList[r];
            var faces = rig.Animator.m_PopulationSymbols[r];
            Assert.Equal(FrenzyDrumReelsTemplates.DRUM_SYMBOLS, faces.Count);
            Assert.Equal(faces.Take(3), reel.symbolList);
            for (var row = 0; row < 3; row++)
            {
                var at = faces[row].Object.Position;
                Assert.Equal(ReelTemplates.ReelX(r, 5), at.X, 2);
                Assert.Equal(Row * (1 - row), at.Y, 2);
            }

            // The middle row's face looks at the viewer, and its figure's right and up are the screen's.
            Assert.Equal(0.0, rig.ScreenAngle(r, faces[1]), 3);
            var figure = ((IMeshSymbol)faces[1]).SymbolMesh!.GetInChildren<SpriteView>()!.Object.WorldMatrix;
            Assert.True(figure.M11 > 0.99f && figure.M22 > 0.99f, $"figure axes ({figure.M11}, {figure.M22})");
            Assert.Equal(FrenzyDrumReelsTemplates.FACE_WIDTH, reel.xDistanceBetweenSymbols, 2);
            Assert.Equal(Row, reel.yDistanceBetweenSymbols, 2);
        }
    }

    [Theory]
    [InlineData(30f, 0)]
    [InlineData(60f, -1)]
    [InlineData(-30f, 2)]
    public void A_larger_turn_carries_the_faces_down_a_row_every_thirty_degrees(float turn, int face)
    {
        using var rig = new DrumRig();
        var drum = rig.Animator.m_SymbolStrip[0]!;

        drum.LocalEulerAngles = new Vector3(0f, 0f, turn);

        // The face named comes to the middle row.
        var faces = rig.Animator.m_PopulationSymbols[0];
        var middle = faces[face < 0 ? faces.Count + face : face];
        Assert.Equal(0f, middle.Object.Position.Y, 2);
        Assert.Equal(0.0, rig.ScreenAngle(0, middle), 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(17f)]
    [InlineData(-125f)]
    public void Faces_turned_away_are_drawn_under_the_drums_core_and_faces_towards_the_viewer_over_it(float turn)
    {
        using var rig = new DrumRig();
        foreach (var drum in rig.Animator.m_SymbolStrip)
        {
            drum!.LocalEulerAngles = new Vector3(0f, 0f, turn);
        }

        rig.Host.RunFrames(1);

        for (var r = 0; r < 5; r++)
        {
            var drum = rig.Animator.m_SymbolStrip[r]!;
            var core = drum.Parent!.Parent!.Children.Single(c => c.Name == "Core").SortingOrder;
            foreach (var face in rig.Animator.m_PopulationSymbols[r])
            {
                var angle = rig.ScreenAngle(r, face);
                if (Math.Abs(Math.Abs(angle) - 90) < 1)
                {
                    continue;
                }

                // Everything of the drum lies in the reels' plane: its orders say what covers what.
                Assert.All(face.Object.GetAllInChildren<Renderable>(), piece =>
                {
                    Assert.Equal(0f, piece.Object.Position.Z, 4);
                    Assert.Equal(Math.Abs(angle) < 90, piece.Object.SortingOrder > core);
                });
            }
        }
    }

    [Fact]
    public void Every_kind_of_the_machine_has_a_figure_showing_its_art_and_the_frame_waits_hidden()
    {
        using var rig = new DrumRig();
        var definitions = rig.Settings.SYMBOL_SPRITES_DEFINITIONS.symbolsList;

        Assert.Equal(definitions.Select(d => d.itemIdentifier), rig.Animator.m_SymbolMeshDefinitons.Select(m => m.symbolName));
        foreach (var definition in rig.Animator.m_SymbolMeshDefinitons)
        {
            var art = definition.obj!.GetInChildren<SpriteView>(includeInactive: true)!;
            Assert.Equal(definitions.Find(d => d.itemIdentifier == definition.symbolName)!.spriteNames[0], art.Sprite);
            Assert.NotNull(definition.obj.Get<Frelvik.Platform.Animation.SkeletonAnimation>());
        }

        Assert.False(rig.Animator.m_AnticipationFramePrefab!.ActiveInHierarchy);
        Assert.NotNull(rig.Animator.m_ReelStopSound);
    }
}
