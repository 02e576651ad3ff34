/*
 * Checks that objects attached to a partly clipped sprite follow the clip's right edge, using a
 * coin with an offset and a tag without one. Create builds the bar and puts two anchors on the
 * fill, one for each object. Share changes the clip, and OnEdge compares the expected edge with
 * the positions Drawn finds in the last recorded frame, so the checks cover what was rendered and
 * not just what was set.
 */
using System.Drawing;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.UI.Layout;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A machine download bar whose fill is a sprite clipped from the left: a coin rolls a little ahead
/// of the clip's right edge and a percentage tag rides above it, at every share from empty to full.
/// The anchors move only when the edge moves.
/// </summary>
public sealed class ClippedSpriteObjectAnchorTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const float Width = 1000f;
    private const float CoinOffset = 16f;
    private static readonly Vector2 BarAt = new(0f, -40f);
    private SpriteView fill = null!;
    private TextLabel tag = null!;
    /// <summary>
    /// Polls spent waiting after the coin has been nudged.
    /// </summary>
    private int frames;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Clipped sprite anchor", "a coin and a tag ride the right edge of a clipped fill");
        SceneSetup.At(root, "Machine", new Vector2(0f, 170f), new TextLabel { Text = "DOWNLOADING  GOLDEN LINES", Font = "bold", FontSize = 44f, Color = ScenePalette.Ink });
        SceneSetup.At(root, "Track", BarAt, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(Width + 28f, 72f), CornerRadius = 36f, Color = ScenePalette.PanelDark, GradientBottom = Color.Black });
        // The clip is given in shares of the sprite, so a width of 0 starts the bar empty.
        fill = SceneSetup.At(root, "Fill", BarAt, new SpriteView { Sprite = "builtin/white", Size = new Vector2(Width, 44f), Tint = ScenePalette.Gold, Clip = new RectangleF(0f, 0f, 0f, 1f) });
        fill.Object.SortingOrder = 1;
        // Coin and tag are children of the fill, so their local X is measured from the bar's
        // centre.
        var coin = new SceneObject("Coin", fill.Object) { LocalPosition = new Vector3(0f, 0f, -1f), SortingOrder = 3 };
        coin.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(76f), Color = Color.White, GradientBottom = ScenePalette.DeepGold, Gradient = ShapeGradient.Radial });
        var tagObject = new SceneObject("Tag", fill.Object) { LocalPosition = new Vector3(0f, 90f, -1f), SortingOrder = 3 };
        tagObject.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(130f, 56f), CornerRadius = 28f, Color = ScenePalette.Ruby, GradientBottom = Color.FromBytes(120, 20, 50) });
        var tagText = new SceneObject("TagText", tagObject) { SortingOrder = 4 };
        tag = tagText.Add(new TextLabel { Text = "0%", Font = "bold", FontSize = 30f, Color = Color.White });
        fill.Object.Add(new ClippedSpriteObjectAnchor { m_AnchorObject = coin, clipOffset = CoinOffset });
        var tagAnchor = fill.Object.Add(new ClippedSpriteObjectAnchor { m_AnchorObject = tagObject });

        AddUntilStep("empty, the coin sits on the left end", () => OnEdge(0f));
        AddStep("a quarter downloaded", () => Share(0.25f));
        AddUntilStep("the coin and the tag ride the quarter", () => OnEdge(0.25f));
        // The edge at a quarter is at -250, so -450 is clearly off it. If the anchor moved its
        // object on every frame, the coin would be back before the check after ten polls.
        AddStep("nudge the coin off while the share stays", () => coin.LocalPosition = coin.LocalPosition with { X = -450f });
        AddUntilStep("a few frames on", () => ++frames >= 10);
        // An exact comparison is right here, because the coin's value was assigned and not
        // computed, and 0.25 has an exact float form.
        AddAssert("the coin was left alone: the edge did not move", () => coin.LocalPosition.X == -450f && tagAnchor.m_LastClip == 0.25f);
        // A changed share moves the edge again, which also brings the nudged coin back.
        AddStep("70% downloaded", () => Share(0.7f));
        AddUntilStep("both are back on the edge", () => OnEdge(0.7f));
        AddStep("download to the end", () => Share(1f));
        // The right end is at 0 + 500, so the coin belongs at 516.
        AddUntilStep("at 100% the coin stands just past the right end", () => OnEdge(1f) && MathF.Abs(Drawn("Coin").X - (BarAt.X + (Width / 2f) + CoinOffset)) < 0.5f);
    }

    private void Share(float share)
    {
        fill.Clip = new RectangleF(0f, 0f, share, 1f);
        tag.Text = (share * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>Whether the coin and the tag were drawn on the clip edge at <paramref name="share"/>.</summary>
    private bool OnEdge(float share)
    {
        // The sprite is centred on BarAt, so half the width is taken off: a share of 0.7 gives 700
        // - 500 = 200, with the tag at 200 and the coin at 216.
        var edge = BarAt.X + (share * Width) - (Width / 2f);
        return MathF.Abs(Drawn("Coin").X - (edge + CoinOffset)) < 0.5f && MathF.Abs(Drawn("Tag").X - edge) < 0.5f;
    }

    /// <summary>
    /// An object missing from the frame yields NaN. Comparisons with NaN are false, so OnEdge then
    /// fails and its wait goes on.
    /// </summary>
    private Vector3 Drawn(string name) => Recorder.LastFrame.FirstOrDefault(r => r.ObjectName == name)?.Position ?? new Vector3(float.NaN);
}
