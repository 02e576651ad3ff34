/*
 * Create builds the cards under one content object, hands that to a UiScrollArea and lights a dot
 * through ShowPage whenever the area reports a new page. The steps then play scripted drags
 * through ScenePointer and wait for Settled before they check the scroll offset, the page and the
 * click counts. They form one sequence: each starts from the page the one before left, going 0, 1,
 * 2, 3 and back to 0, and pageChanges adds up over the whole run.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.TestScenes;

/// <summary>
/// A paged carousel: six coloured cards side by side in a clipped viewport one card wide. A short
/// slow drag springs back, a long one settles on the next card, a flick moves on by one, a drag
/// that starts on a card's button does not click it, and the page dots follow the page.
/// </summary>
public sealed class ScrollAreaTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const float CardWidth = 640f;
    private const float Gap = 80f;
    /// <summary>
    /// The distance from one card to the next, 720. The viewport is just as wide, so a settled card
    /// is centred with 40 free on either side and no neighbour shows.
    /// </summary>
    private const float Page = CardWidth + Gap;
    private const int Cards = 6;
    private static readonly Vector2 Viewport = new(Page, 440f);
    private static readonly Vector2 AreaAt = new(0f, 0f);
    private static readonly string[] Titles = ["RUBY", "EMERALD", "SAPPHIRE", "GOLD", "VIOLET", "DIAMOND"];

    private readonly List<ShapeView> dots = [];
    private int pageChanges;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Scroll area", "paged carousel in a clipped viewport: drag, spring back, flick, go to page");
        var areaObject = new SceneObject("Carousel", root) { LocalPosition = new Vector3(AreaAt, 0f) };
        var frame = SceneSetup.At(root, "Frame", AreaAt, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = Viewport + new Vector2(24f, 24f), CornerRadius = 34f, Filled = false, LineWidth = 4f, Color = ScenePalette.Gold.WithAlpha(0.8f) });
        frame.Object.SortingOrder = 10;
        SceneSetup.At(root, "Well", AreaAt, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = Viewport + new Vector2(24f, 24f), CornerRadius = 34f, Color = ScenePalette.PanelDark }).Object.SortingOrder = -5;
        var content = new SceneObject("Cards", areaObject);
        var buttons = new List<ClickCounter>();
        for (var i = 0; i < Cards; i++)
        {
            // Card 0 sits at the content's origin and the others follow to the right; the counters
            // are kept in card order, so buttons[3] belongs to the card of page 3.
            buttons.Add(Card(content, i));
        }

        // The content is 6 × 720 = 4320 wide against a viewport of 720, which makes the six pages
        // checked below.
        var area = areaObject.Add(new UiScrollArea
        {
            Content = content,
            Horizontal = true,
            Vertical = false,
            Paging = true,
            ViewportSize = Viewport,
            ContentSize = new Vector2(Page * Cards, Viewport.Y),
        });
        for (var i = 0; i < Cards; i++)
        {
            // Centred as a row: (i - 2.5) × 40 runs from -100 to 100. The dots hang on the root
            // and not on the content, so they stay put while the cards scroll.
            dots.Add(SceneSetup.At(root, $"Dot{i}", new Vector2((i - ((Cards - 1) / 2f)) * 40f, -290f), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(20f, 20f), Color = ScenePalette.Muted.WithAlpha(0.5f) }));
        }

        // Lights the first dot directly, after the list is filled and without the handler, so
        // pageChanges still stands at 0.
        ShowPage(0);
        area.PageChanged += (_, page) =>
        {
            pageChanges++;
            ShowPage(page);
        };
        // Stays null until the first drag step sets it; Settled and the later steps rely on that
        // step having run.
        var pointer = (ScenePointer?)null;
        // The IsBusy part matters most: right after a drag is scripted the area is still at rest,
        // and without it a wait such as the one for scroll 0 would pass before the drag had been
        // played.
        bool Settled() => !pointer!.IsBusy && !area.IsDragging && !area.IsMoving;
        var left = AreaAt + new Vector2(-Page / 4f, -120f);

        AddUntilStep("the first card is drawn", () => Recorder.DrewText("RUBY"));
        AddAssert("six pages, the area clips its cards to the viewport", () => area.PageCount == Cards && DrawnClip("Card0") is { } clip && MathF.Abs(clip.Size.X - Viewport.X) < 0.5f);
        AddStep("drag a quarter card left, hold still, let go", () =>
        {
            pointer = ScenePointer.For(Engine);
            // Goes from x = 0 to -180, a quarter of a page, and starts on the card's button, so
            // this drag too must leave the click count at 0.
            Drag(pointer, left + new Vector2(Page / 4f, 0f), left, 30, hold: 20);
        });
        AddUntilStep("the carousel springs back to the first card", () => Settled() && area.Scroll.X == 0f);
        AddAssert("no page change", () => area.CurrentPage == 0 && pageChanges == 0);
        // From x = 72 to -432, which is 504 or 0.7 of a page.
        AddStep("drag most of a card left, hold still, let go", () => Drag(pointer!, left + new Vector2(Page * 0.35f, 0f), left - new Vector2(Page * 0.35f, 0f), 40, hold: 20));
        AddUntilStep("it settles on the second card", () => Settled() && area.CurrentPage == 1);
        AddAssert("the second card fills the viewport and its dot is lit", () => MathF.Abs(area.Scroll.X - Page) < 0.01f && dots[1].Color == ScenePalette.Gold);
        // Only 120 units, a sixth of a page and less than the drag that sprang back, but in 3
        // frames and with no hold, so speed and not distance has to turn the page.
        AddStep("flick a short way left", () => Drag(pointer!, left, left - new Vector2(120f, 0f), 3));
        AddUntilStep("the flick moved on by one card", () => Settled() && area.CurrentPage == 2);
        AddStep("drag from a card's button", () => Drag(pointer!, AreaAt + new Vector2(0f, -130f), AreaAt + new Vector2(-Page * 0.6f, -130f), 30, hold: 20));
        AddUntilStep("the drag moved the carousel on", () => Settled() && area.CurrentPage == 3);
        AddAssert("and the button under it did not click", () => buttons.All(b => b.Clicks == 0));
        // Page 3 is shown, so the button of card 3 is now at this spot. The tap takes two scripted
        // frames, hence the wait for the click.
        AddStep("tap the button on the shown card", () => pointer!.Tap(AreaAt + new Vector2(0f, -130f)));
        AddUntilStep("only that card's button clicked", () => buttons[3].Clicks == 1 && buttons.Sum(b => b.Clicks) == 1);
        AddStep("go back to the first page", () => area.GoToPage(0));
        AddUntilStep("it snapped back to the first card", () => Settled() && area.CurrentPage == 0 && area.Scroll.X == 0f);
        // The jump from page 3 to page 0 counts as one change, not three: three from the drags and
        // the flick plus this one make four.
        AddAssert("the page changed four times and the dots follow", () => pageChanges == 4 && dots[0].Color == ScenePalette.Gold && dots[3].Color != ScenePalette.Gold);
    }

    /// <summary>Press, move over <paramref name="frames"/> frames, hold still for <paramref name="hold"/> frames (no flick left), lift.</summary>
    private static void Drag(ScenePointer pointer, Vector2 from, Vector2 to, int frames, int hold = 0)
    {
        pointer.Press(from);
        pointer.Move(from, to, frames);
        // Repeating the end point lets the speed fall to nothing before the lift; with a hold of 0
        // this adds no frames. A drag takes frames + hold + 2 in all, for example 30 + 20 + 2 =
        // 52.
        pointer.Move(to, to, hold);
        pointer.Release();
    }

    private static ClickCounter Card(SceneObject content, int index)
    {
        // Read by the same index as Titles, so both need at least as many entries as Cards.
        var colors = new[] { ScenePalette.Ruby, ScenePalette.Emerald, ScenePalette.Sapphire, ScenePalette.Gold, ScenePalette.Violet, Color.FromBytes(170, 230, 255) };
        var color = colors[index];
        var card = new SceneObject($"Card{index}", content) { LocalPosition = new Vector3(index * Page, 0f, 0f) };
        card.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(CardWidth, 400f), CornerRadius = 36f, Color = Color.Lerp(color, Color.White, 0.15f), GradientBottom = Color.Lerp(color, Color.Black, 0.55f) });
        var sheen = SceneSetup.At(card, "Sheen", new Vector2(0f, 40f), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(260f, 200f), Color = Color.White.WithAlpha(0.25f), Feather = 60f });
        sheen.Object.SortingOrder = 1;
        var gem = SceneSetup.At(card, "Gem", new Vector2(0f, 60f), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(150f, 150f), Color = Color.White, GradientBottom = color, Gradient = ShapeGradient.Radial });
        gem.Object.SortingOrder = 2;
        var title = SceneSetup.At(card, "Name", new Vector2(0f, -50f), new TextLabel { Text = Titles[index], Font = "bold", FontSize = 52f, Color = Color.White, OutlineWidth = 3f, OutlineColor = Color.Lerp(color, Color.Black, 0.6f) });
        title.Object.SortingOrder = 3;
        var button = SceneSetup.At(card, "Play", new Vector2(0f, -130f), new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(220f, 64f), CornerRadius = 32f, Color = ScenePalette.PanelDark.WithAlpha(0.85f) });
        button.Object.SortingOrder = 3;
        var label = SceneSetup.At(button.Object, "PlayText", Vector2.Zero, new TextLabel { Text = "PLAY", Font = "bold", FontSize = 32f, Color = ScenePalette.Gold });
        label.Object.SortingOrder = 4;
        // As large as the drawn button, so the area that takes the press matches what is seen.
        button.Object.Add(new BoxCollider { Size = new Vector2(220f, 64f) });
        return button.Object.Add(new ClickCounter());
    }

    private void ShowPage(int page)
    {
        // Sets every dot and not just the new one, so the dot lit before goes out without being
        // remembered.
        for (var i = 0; i < dots.Count; i++)
        {
            dots[i].Color = i == page ? ScenePalette.Gold : ScenePalette.Muted.WithAlpha(0.5f);
            dots[i].Size = i == page ? new Vector2(28f, 28f) : new Vector2(20f, 20f);
        }
    }

    /// <summary>
    /// Null when the object was not drawn in the last frame or was drawn without a clip; the
    /// pattern in the assert fails on either.
    /// </summary>
    private ClipRect? DrawnClip(string name) => Recorder.LastFrame.FirstOrDefault(r => r.ObjectName == name)?.Command.WorldClip;
}
