/*
 * Builds the profile's two pages, the benefits table and the questions, together with the cells
 * and the row they are filled from. Both factories make their masters under a holder that is then
 * switched off, and pass them to the page's component with spacing, parents and buttons. The table
 * splits its cells over four parents so that only the tier columns move on a swipe. The questions
 * page puts list and answer side by side on one sliding parent behind a clipping window. Data
 * comes from BenefitRows and Questions, each spread into a new collection.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using static Frelvik.Game.PlayerScreens.Art.PlayerScreenArt;

namespace Frelvik.Game.PlayerScreens.Art;

public static partial class LoyaltyTemplates
{
    /// <summary>Column spacing of the benefits table; the first column is drawn wider to the left.</summary>
    public const float CellWidth = 170f;

    /// <summary>
    /// Eight benefit rows take 8 x 62 = 496 units, so below a first cell at y = 260 the last row's
    /// centre is at -236. The buttons' top edge is at -350 + 43 = -307, which leaves little room
    /// for more rows.
    /// </summary>
    public const float RowHeight = 62f;

    /// <summary>How far the questions page swipes to its answer.</summary>
    public const float FaqPageSize = 1700f;

    // The benefits page: a table of the benefit rows by the tiers, the current tier framed, BACK and QUESTIONS.
    private static SceneObject BenefitsPage()
    {
        // This factory is registered without an engine argument, so it takes the sheet from
        // Engine.Current, which must be set when the page is built.
        var sheet = LoyaltyArt.Sheet(Engine.Current);
        var root = new SceneObject(BENEFITS_PAGE) { SortingOrder = Order + 10 };
        // Four parents, one for each region of the table. The corner and the benefit names have to
        // stay in place while tier badges and values are swiped, so these can't share a parent.
        var corner = new SceneObject("CornerCells", root) { SortingOrder = Order + 12 };
        var firstRow = new SceneObject("TierCells", root) { SortingOrder = Order + 12 };
        var firstColumn = new SceneObject("BenefitCells", root) { SortingOrder = Order + 12 };
        var middle = new SceneObject("ValueCells", root) { SortingOrder = Order + 12 };
        var templates = new SceneObject("CellTemplates", root);
        var cornerCell = CornerCell(templates);
        var tierCell = TierCell(templates, sheet);
        var benefitCell = BenefitCell(templates, sheet);
        var valueCell = ValueCell(templates, sheet);
        // Switching off the holder hides all four masters at once and leaves their own active
        // flags alone.
        templates.SetActive(false);
        // The frame for the current tier starts hidden; the table component receives it below and
        // has to place and show it.
        var stroke = Sprite(root, "CurrentTierStroke", sheet, "current_tier_stroke", new Vector2(160f, 160f), new Vector3(0f, 40f, 0f), Order + 20).Object;
        stroke.SetActive(false);
        var back = Pill(root, "BackButton", "BACK", new Vector2(240f, 86f), Tint("#a78bfa"), Tint("#5b21b6"), new Vector3(-400f, -350f, 0f), Order + 30);
        var faq = Pill(root, "FAQButton", "QUESTIONS", new Vector2(300f, 86f), Tint("#fbbf24"), Tint("#b45309"), new Vector3(400f, -350f, 0f), Order + 30);
        // Five tier columns make a page, and a swipe moves by the same five, so no column is
        // skipped or shown twice between full pages.
        var paged = Pages(root, new Vector3(0f, -350f, 0f), 5);
        // The page is itself placed at PagePosition inside the profile. Subtracting that offset
        // puts the cross at the same spot as the profile's own.
        var close = CloseCross(root, CloseButtonAt - LoyaltyProfileScreen.PagePosition, Order + 40);
        // The cells, parents and spacing must agree: each master is paired with the parent of its
        // region, and the art's widths suit a spacing of 170 by 62. With the first cell at x =
        // -345, the next column's centre is at -345 + 170 = -175.
        var table = root.Add(new LoyaltyBenefitsTableScreen
        {
            m_benefitRows = [.. BenefitRows],
            m_firstRowAndColumn = cornerCell,
            m_firstRowPrefab = tierCell,
            m_firstColumnPrefab = benefitCell,
            m_middlePrefab = valueCell,
            Container = root,
            XOffsetBetweenCells = CellWidth,
            YOffsetBetweenCells = RowHeight,
            FirstCellPosition = new Vector3(-345f, 260f, 0f),
            m_firstRowAndColumnCellParent = corner,
            m_firstRowCellParent = firstRow,
            m_firstColCellParent = firstColumn,
            m_middleCellParent = middle,
            m_backButton = back,
            m_faqButton = faq,
            m_closeButton = close,
            m_currentTierStroke = stroke,
        });
        // Moves the tier row and the values together, so a value stays under its tier; the corner
        // and the benefit names are left out on purpose.
        paged.m_transformsToMoveOnSwipe = [firstRow, middle];
        var info = InfoPopup("BenefitInfoPopup");
        // Without keeping the world position, the popup's local position counts from the page, so
        // it lands at the page's centre.
        info.SetParent(root, keepWorldPosition: false);
        RaiseOrder(info, 40);
        table.m_popUpInfo = info.Get<UI.Screens.PopupItemWithFade>();
        return root;
    }

    /// <summary>
    /// The four kinds of cell use the same component but fill only the fields they have: the corner
    /// just its text, the tier cell just its symbol. Code that reads a cell has to expect the other
    /// fields to be unset.
    /// </summary>
    private static SceneObject CornerCell(SceneObject parent)
    {
        var cell = new SceneObject("CornerCell", parent) { SortingOrder = Order + 14 };
        var text = Word(cell, "Text", string.Empty, 30f, new Vector3(-80f, 40f, 0f), Order + 14);
        text.Box = new Vector2(300f, 90f);
        text.AutoSize = true;
        cell.Add(new LoyaltyBenefitCellItem { Text = text });
        return cell;
    }

    /// <summary>
    /// The badge is raised by 40 above the cell's origin, the same height as the corner text and
    /// the hidden frame, so the header line has room above the first values.
    /// </summary>
    private static SceneObject TierCell(SceneObject parent, SpriteCollection sheet)
    {
        var cell = new SceneObject("TierCell", parent) { SortingOrder = Order + 14 };
        var symbol = Sprite(cell, "Symbol", sheet, "tier_0", new Vector2(130f, 130f), new Vector3(0f, 40f, 0f), Order + 14);
        cell.Add(new LoyaltyBenefitCellItem { SymbolSprite = symbol });
        return cell;
    }

    private static SceneObject BenefitCell(SceneObject parent, SpriteCollection sheet)
    {
        var cell = new SceneObject("BenefitCell", parent) { SortingOrder = Order + 14 };
        // The left column is wider than the others. Shifting a face node by -80 makes it grow to
        // the left, while the cell's own origin stays on the column grid; collider, picture, text
        // and mark shift with it.
        var face = new SceneObject("Face", cell) { LocalPosition = new Vector3(-80f, 0f, 0f), SortingOrder = Order + 14 };
        face.Add(new BoxCollider { Size = LoyaltyArt.LeftCell });
        var button = face.Add(new UiButton());
        var background = Sprite(face, "Background", sheet, "left_dark", LoyaltyArt.LeftCell, Vector3.Zero, Order + 14);
        var text = Text(face, "Text", string.Empty, 24f, new Vector3(-4f, 0f, 0f), Order + 16);
        // Half of the box is 125, so its right end is at -4 + 125 = 121, just clear of the mark's
        // dot, which starts at 135 - 12 = 123.
        text.Box = new Vector2(250f, 50f);
        text.AutoSize = true;
        var info = new SceneObject("InfoMark", face) { LocalPosition = new Vector3(135f, 0f, 0f), SortingOrder = Order + 16 };
        SceneArt.Ball(info, "Dot", new Vector2(24f, 24f), Tint("#93c5fd"), Tint("#1d4ed8"), Vector3.Zero, Order + 16);
        SceneArt.Label(info, "Mark", "i", 18f, Frelvik.Platform.Rendering.Color.White, Vector3.Zero, Order + 17);
        cell.Add(new LoyaltyBenefitCellItem { Background = background, Text = text, Button = button });
        return cell;
    }

    /// <summary>
    /// Has neither collider nor button: in the table body only the benefit names react to a press.
    /// </summary>
    private static SceneObject ValueCell(SceneObject parent, SpriteCollection sheet)
    {
        var cell = new SceneObject("ValueCell", parent) { SortingOrder = Order + 14 };
        var background = Sprite(cell, "Background", sheet, "mid_dark", LoyaltyArt.MidCell, Vector3.Zero, Order + 14);
        var text = Word(cell, "Text", string.Empty, 30f, Vector3.Zero, Order + 16);
        text.Box = new Vector2(150f, 50f);
        text.AutoSize = true;
        cell.Add(new LoyaltyBenefitCellItem { Background = background, Text = text });
        return cell;
    }

    // The questions page: the rows on the left half of a sliding parent, the answer one page to the right.
    private static SceneObject FaqPage()
    {
        // As on the benefits page, the sheet comes from Engine.Current at the time of building.
        var sheet = LoyaltyArt.Sheet(Engine.Current);
        var root = new SceneObject(FAQ_PAGE) { SortingOrder = Order + 10 };
        var header = new SceneObject("HeaderBar", root) { LocalPosition = new Vector3(0f, 320f, 0f), SortingOrder = Order + 12 };
        Text(header, "Heading", "FREQUENTLY ASKED QUESTIONS", 34f, Vector3.Zero, Order + 12, Tint("#e9d5ff"));
        // The list and the answer slide through a window the size of the panel's inside.
        var window = new SceneObject("Window", root) { SortingOrder = Order + 12, LocalClip = new ClipRect(new Vector2(-690f, -300f), new Vector2(690f, 300f)) };
        // The list at x = 0 and the answer at FaqPageSize are both children of this node, so
        // moving it by one page swaps them. The header and the page's own BACK button are outside
        // and stay where they are.
        var slide = new SceneObject("ContainerAndInfoPage", window) { SortingOrder = Order + 12 };
        var list = new SceneObject("List", slide) { LocalPosition = new Vector3(0f, 20f, 0f), SortingOrder = Order + 12 };
        var rows = new SceneObject("Rows", list) { SortingOrder = Order + 12 };
        // Content and viewport start at the same size, so there is nothing to scroll yet. Six rows
        // 84 apart, starting at y = 220, end at 220 - 5 x 84 = -200, inside the lower bound of
        // -280; a seventh row at -284 would pass it.
        var scroll = list.Add(new UiScrollArea { Content = rows, ViewportSize = new Vector2(1100f, 560f), ContentSize = new Vector2(1100f, 560f) });
        var templates = new SceneObject("RowTemplates", root);
        var row = QuestionRow(templates, sheet);
        templates.SetActive(false);
        // The distance must hide one side completely. The card's left edge is at 1700 - 550 =
        // 1150, beyond the window's right edge of 690, so any page size above 690 + 550 = 1240
        // works. The same constant goes to the component as its swipe distance, and the two must
        // stay equal.
        var answer = new SceneObject("Answer", slide) { LocalPosition = new Vector3(FaqPageSize, 0f, 0f), SortingOrder = Order + 12 };
        SceneArt.Rounded(answer, "Card", new Vector2(1100f, 520f), 40f, Tint("#2e1065"), Tint("#12031f"), new Vector3(0f, 40f, 0f), Order + 12);
        SceneArt.Outline(answer, "Edge", ShapeKind.RoundedRectangle, new Vector2(1100f, 520f), 3f, Gold.WithAlpha(0.7f), new Vector3(0f, 40f, 0f), Order + 13, 40f);
        var title = Word(answer, "Title", string.Empty, 40f, new Vector3(0f, 240f, 0f), Order + 14);
        title.Box = new Vector2(1000f, 60f);
        title.AutoSize = true;
        var infoText = Text(answer, "Info", string.Empty, 34f, new Vector3(0f, 40f, 0f), Order + 14);
        // The answer wraps at 960, but unlike the title it isn't told to shrink, so a longer
        // answer has to fit 300 in height at size 34.
        infoText.Box = new Vector2(960f, 300f);
        infoText.WordWrap = true;
        infoText.LineSpacing = 1.2f;
        var answerBack = Pill(answer, "AnswerBackButton", "BACK", new Vector2(240f, 86f), Tint("#a78bfa"), Tint("#5b21b6"), new Vector3(0f, -290f, 0f), Order + 20);
        var back = Pill(root, "BackButton", "BACK", new Vector2(240f, 86f), Tint("#a78bfa"), Tint("#5b21b6"), new Vector3(0f, -350f, 0f), Order + 30);
        var close = CloseCross(root, CloseButtonAt - LoyaltyProfileScreen.PagePosition, Order + 40);
        root.Add(new LoyaltyFAQScreen
        {
            m_scrollableArea = scroll,
            m_itemsData = [.. Questions],
            m_itemPrefab = row,
            m_titleText = title,
            m_infoText = infoText,
            m_infoPageBackButton = answerBack,
            m_container = rows,
            m_pageSize = FaqPageSize,
            m_swipeTweenDuration = 0.5f,
            m_offsetBetweenItems = 84f,
            m_firstItemPosition = new Vector3(0f, 220f, 0f),
            m_containerAndInfoPageParent = slide,
            m_backButton = back,
            m_closeButton = close,
            m_barSprites = [header, back.Object],
        });
        return root;
    }

    /// <summary>
    /// The master for one question. The collider has the strip's full size, so the whole row can be
    /// pressed and not just the chevron.
    /// </summary>
    private static SceneObject QuestionRow(SceneObject parent, SpriteCollection sheet)
    {
        var row = new SceneObject("QuestionRow", parent) { SortingOrder = Order + 14 };
        row.Add(new BoxCollider { Size = LoyaltyArt.FaqStrip });
        var button = row.Add(new UiButton());
        var background = Sprite(row, "Background", sheet, "Dark_Strip_FAQ", LoyaltyArt.FaqStrip, Vector3.Zero, Order + 14);
        var title = Text(row, "Title", string.Empty, 30f, new Vector3(-30f, 0f, 0f), Order + 16);
        // The title is moved 30 to the left and limited to 860, which keeps it away from the
        // chevron at the strip's right end; longer questions shrink.
        title.Box = new Vector2(860f, 50f);
        title.AutoSize = true;
        row.Add(new LoyaltyFAQItem { Button = button, m_titleText = title, Background = background });
        return row;
    }
}
