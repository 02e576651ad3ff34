/*
 * Checks that a scroll bar's thumb stays in step with a list, both when the scroll is set directly
 * and when a pointer drags it. Create builds the list, track, two bound markers and thumb, links
 * them through the ScrollBar component and then queues steps that run in order. The checks read
 * the thumb's position from the last recorded frame, not from its scene object, so they cover what
 * was drawn. ThumbAt turns a scroll share of 0 to 1 into the expected height on the track.
 */
using System.Numerics;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A leaderboard of twelve rows in a clipped list four rows high, with a scroll bar beside it whose
/// thumb rides its track by the list's vertical scroll share: at the top bound for the first row,
/// at the bottom bound for the last, and along with a drag of the list.
/// </summary>
public sealed class ScrollBarTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const int Rows = 12;
    private const float RowHeight = 100f;
    private const float TrackHalf = 180f;
    private static readonly Vector2 Viewport = new(720f, 4 * RowHeight);
    /// <summary>
    /// DrawnThumbY subtracts this height from the recorded position, so moving the track here keeps
    /// the checks right.
    /// </summary>
    private static readonly Vector2 TrackAt = new(440f, 0f);
    private UiScrollArea list = null!;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Scroll bar", "the thumb follows the list's scroll between its two bounds");
        SceneSetup.At(root, "Well", Vector2.Zero, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = Viewport + new Vector2(24f, 24f), CornerRadius = 24f, Color = ScenePalette.PanelDark }).Object.SortingOrder = -5;
        var listObject = new SceneObject("Leaderboard", root);
        var content = new SceneObject("Rows", listObject);
        for (var i = 0; i < Rows; i++)
        {
            Row(content, i);
        }

        list = listObject.Add(new UiScrollArea { Content = content, ViewportSize = Viewport, ContentSize = new Vector2(Viewport.X, Rows * RowHeight), Bounds = ScrollBounds.Clamped });
        // The track is 2 * 180 + 60 = 420 high, so the 60 high thumb, centred on a bound at 180,
        // ends at 210, exactly at the track's end.
        var track = SceneSetup.At(root, "Track", TrackAt, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(24f, (2 * TrackHalf) + 60f), CornerRadius = 12f, Color = ScenePalette.PanelDark }).Object;
        var upper = new SceneObject("Upper", track) { LocalPosition = new Vector3(0f, TrackHalf, 0f) };
        var lower = new SceneObject("Lower", track) { LocalPosition = new Vector3(0f, -TrackHalf, 0f) };
        // Starts at 300, beyond the upper bound at 180, so the first check can pass only once the
        // scroll bar has moved the thumb.
        var thumb = SceneSetup.At(track, "Thumb", new Vector2(0f, 300f), new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(20f, 60f), CornerRadius = 10f, Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold }).Object;
        thumb.SortingOrder = 1;
        root.Add(new ScrollBar { scrollableArea = list, scrollBar = thumb, upperBounds = upper, lowerBounds = lower });
        // Declared outside the steps because the drag step creates the pointer and later steps
        // wait for it and release it.
        var pointer = (ScenePointer?)null;

        // The first row must also be drawn at (400 - 100) / 2 = 150, which ties the thumb's
        // position to the list really being at its top.
        AddUntilStep("the thumb sits on the upper bound with the first row on top", () => ThumbAt(0f) && Recorder.LastFrame.Any(r => r.ObjectName == "Row0" && MathF.Abs(r.Position.Y - ((Viewport.Y - RowHeight) / 2f)) < 0.5f));
        AddStep("jump to the last row", () => list.Scroll = list.MaxScroll);
        AddUntilStep("the thumb sits on the lower bound", () => ThumbAt(1f));
        AddStep("jump halfway", () => list.Scroll = list.MaxScroll / 2f);
        AddUntilStep("the thumb sits in the middle", () => ThumbAt(0.5f));
        AddStep("back to the top", () => list.Scroll = Vector2.Zero);
        AddUntilStep("the thumb is back on the upper bound", () => ThumbAt(0f));
        AddStep("drag the list up by two rows", () =>
        {
            pointer = ScenePointer.For(Engine);
            pointer.Press(new Vector2(0f, -100f));
            // Moves from -100 to 100, which is 200 units or two rows of 100.
            pointer.Move(new Vector2(0f, -100f), new Vector2(0f, 100f), 12);
        });
        AddUntilStep("the drag is played", () => !pointer!.IsBusy);
        // Checked while the pointer is still down. The expected height comes from the list's own
        // share, so no exact scroll distance is assumed.
        AddAssert("the list scrolled and the thumb went down the track by its share", () => list.Scroll.Y > 0f && ThumbAt(list.NormalizedScroll.Y) && DrawnThumbY() < TrackHalf);
        AddStep("lift", () => pointer!.Release());
        AddUntilStep("the list comes to rest with the thumb on its share", () => !pointer!.IsBusy && !list.IsMoving && ThumbAt(list.NormalizedScroll.Y));
    }

    /// <summary>
    /// Rows are laid out downwards from the viewport's top: row 0 at 150, row 1 at 50, row 11 at
    /// -950. Scores fall from 1,500,000 by 125,000 a row.
    /// </summary>
    private static void Row(SceneObject content, int index)
    {
        // The content rests with its first row at the top of the list; scrolling moves it up.
        var y = ((Viewport.Y - RowHeight) / 2f) - (index * RowHeight);
        var row = SceneSetup.At(content, $"Row{index}", new Vector2(0f, y), new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(Viewport.X - 20f, RowHeight - 12f), CornerRadius = 18f, Color = index % 2 == 0 ? ScenePalette.Panel : ScenePalette.Violet.WithAlpha(0.6f) }).Object;
        SceneSetup.At(row, "Rank", new Vector2(-300f, 0f), new TextLabel { Text = $"#{index + 1}", Font = "bold", FontSize = 40f, Color = ScenePalette.Gold });
        SceneSetup.At(row, "Score", new Vector2(120f, 0f), new TextLabel { Text = $"{(Rows - index) * 125_000:N0} coins", FontSize = 36f, Color = ScenePalette.Ink });
    }

    /// <summary>
    /// A NaN result makes the comparison in ThumbAt false, so a waiting step keeps waiting instead
    /// of passing.
    /// </summary>
    private float DrawnThumbY() => Recorder.LastFrame.FirstOrDefault(r => r.ObjectName == "Thumb") is { } record ? record.Position.Y - TrackAt.Y : float.NaN;

    /// <summary>
    /// Share 0 expects 180, 0.5 expects 0 and 1 expects -180, each within half a unit.
    /// </summary>
    private bool ThumbAt(float share) => MathF.Abs(DrawnThumbY() - (TrackHalf - (2f * TrackHalf * share))) < 0.5f;
}
