/*
 * Builds the whole chat page in code, without loading any layout: Build makes the page object, the
 * private helpers each make one section under it, and Build then hands the pieces they return to a
 * single FVSocialHubChatPage component. Sections share no state beyond the layout constants, and
 * any object the component must reach later travels back through a record or a tuple. Draw order
 * decides what covers what: some sections count up from the caller's order, while the partner
 * rows, messages, composer and loading layer use fixed numbers from 1388 to 1500. The page comes
 * back hidden, and so do its composer, loading layer and no-club mark, so a caller has to activate
 * the page itself, as BuildTemplate does.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

public sealed partial class FVSocialHubChatPage
{
    /// <summary>The built-in page's template name under the shared social bundle.</summary>
    public const string TEMPLATE_NAME = "SocialHubChatPage";

    public const string EMPTY_TITLE = "START A CHAT";
    public const string EMPTY_HINT = "Pick a friend or your club on the left";

    // The page is drawn around its centre: the club entry and the partners on the left, the conversation on the right.
    private const float LeftX = -428f;
    /// <summary>
    /// With the sizes used below, the left column spans x -559 to -297 and the well spans -271 to
    /// 555, which leaves a gap of 26. Moving or widening either side has to keep that gap.
    /// </summary>
    private const float RightX = 142f;
    /// <summary>
    /// Also sets the size of the message viewport and the sparkle area, so changing it resizes
    /// those too; the composer's width of 826 is written separately and has to be changed by hand.
    /// </summary>
    private static readonly Vector2 WellSize = new(826f, 494f);
    /// <summary>
    /// The well covers y -173 to 321, and the composer plate below it starts at -200.
    /// </summary>
    private static readonly Vector3 WellAt = new(RightX, 74f, 0f);

    // The message list is drawn at 0.9 of its size, so a bubble row (900 wide) fits the well.
    private const float MessagesScale = 0.9f;
    /// <summary>
    /// Passed to the partner scroller as its pool size.
    /// </summary>
    private const int PartnerPool = 40;
    /// <summary>
    /// The upper bound given to the bubble pool; no bubble is made ahead of need.
    /// </summary>
    private const int BubblePool = 60;

    /// <summary>
    /// The built-in chat page under <paramref name="body"/> at <paramref name="at"/>: on the left the
    /// club entry (the club's picture and name, or the no-club mark) over the scrolling partner rows
    /// (a friend's avatar on a row plate, with its highlight and its red unread badge); on the right the
    /// chat well with the bubbles, the empty state before a conversation is chosen, the composer (the
    /// instruction line, the white message field and SEND), and the loading layer with its spinner.
    /// </summary>
    public static FVSocialHubChatPage Build(SceneObject body, Vector3 at, Engine engine, SpriteCollection? tierBadges, int order)
    {
        // Both checks run before the first scene object is made, so a null argument leaves nothing
        // half built under the body.
        ArgumentNullException.ThrowIfNull(body);
        ArgumentNullException.ThrowIfNull(engine);
        var page = new SceneObject("ChatPage", body) { LocalPosition = at, SortingOrder = order };

        // The left column: its plate, the club entry, the partners.
        SceneArt.Rounded(page, "PartnersColumn", new Vector2(262f, 640f), 30f, SceneArt.Hex("#2a0c52"), SceneArt.Hex("#14042c"), new Vector3(LeftX, 0f, 0f), order + 1);
        SceneArt.Outline(page, "PartnersColumnEdge", ShapeKind.RoundedRectangle, new Vector2(262f, 640f), 2f, SocialArt.Gold.WithAlpha(0.45f), new Vector3(LeftX, 0f, 0f), order + 2, 30f);
        // The entry's plate covers y 187 to 305, the divider lies at 172 and the 480 high partner
        // area ends at 168, so the three stack without overlapping.
        var club = ClubEntry(page, engine, new Vector3(LeftX, 246f, 0f), order + 10);
        SceneArt.Shape(page, "ColumnDivider", ShapeKind.RoundedRectangle, new Vector2(216f, 3f), SocialArt.Gold.WithAlpha(0.5f), new Vector3(LeftX, 172f, 0f), order + 3);
        // 1388 does not follow the order parameter. The template's order of 1372 puts the column
        // plate at 1373, well below the rows; a much higher order would lift the plates over the
        // rows and the messages.
        var partners = FVSocialChatPlayersScroller.Build(page, engine, tierBadges, new Vector2(250f, 480f), new Vector3(LeftX, -72f, 0f), PartnerPool, 1388);

        // The right side: the well, the messages, the empty state, the composer, the loading layer.
        SocialArt.Well(page, "ChatWell", WellSize, WellAt, order + 4);
        // The call takes no position, so the effect is moved onto the well afterwards. Being 80
        // smaller each way, it keeps 40 clear of each edge.
        SceneArt.Sparkles(page, "WellSparkles", WellSize - new Vector2(80f, 80f), SocialArt.Gold.WithAlpha(0.25f), order + 5).Object.LocalPosition = WellAt;
        var (chatArea, messages) = Messages(page, WellAt, 1396);
        // At the template's order this draws from 1382 to 1387, below the messages at 1396.
        var empty = EmptyState(page, WellAt, order + 10);
        var composer = Composer(page, new Vector3(RightX, -262f, 0f), 1420);
        // Centred on the right side and 832 wide, the layer starts at x -274, so it covers the
        // composer but leaves the club entry and the partner rows uncovered.
        var (loading, spinner) = Loading(page, new Vector3(RightX, -10f, -4f), 1500);
        page.SetActive(false);
        // The object initializer runs before Add is called, so the component reaches the page with
        // these references already set. A new part has to be built above and assigned here.
        return page.Add(new FVSocialHubChatPage
        {
            allPlayersAvatarsScroller = partners,
            playerTextScroller = messages,
            clubButton = club.Button,
            clubSelectLayer = club.Highlight,
            noClubObject = club.NoClub,
            clubAvatar = club.Picture,
            clubNameText = club.Name,
            textinputBubble = composer.Input,
            bubbleInstructions = composer.Instructions,
            bubbleInstructionsText = composer.InstructionsText,
            sendMessageButton = composer.Send,
            loadingLayer = loading,
            loader = spinner,
            textInputCollider = composer.Collider,
            emptyChatWrapper = empty,
            typeableArea = composer.Root,
            chatArea = chatArea,
        });
    }

    /// <summary>The page alone, as the shared social bundle's "SocialHubChatPage": the page at the centre of its own root.</summary>
    public static SceneObject BuildTemplate(Engine engine, SpriteCollection? tierBadges)
    {
        // The root has no parent and stays active, so whoever receives it decides where it is
        // attached.
        var root = new SceneObject(TEMPLATE_NAME);
        Build(root, Vector3.Zero, engine, tierBadges, 1372).Object.SetActive(true);
        return root;
    }

    /// <summary>
    /// Carries the entry's live objects to Build, so nothing has to be looked up by name
    /// afterwards.
    /// </summary>
    private sealed record ClubParts(UiButton Button, ChatPlayerSelectLayer Highlight, SceneObject NoClub, SpriteView Picture, TextLabel Name);

    // The club conversation's entry: a rose plate with the club's crest and name; the no-club mark (a locked crest) in their place.
    private static ClubParts ClubEntry(SceneObject page, Engine engine, Vector3 at, int order)
    {
        var size = new Vector2(232f, 118f);
        var entry = new SceneObject("ClubChatButton", page) { LocalPosition = at, SortingOrder = order };
        // Requested 8 larger than the plate while the rim is 6 larger, so it reaches 1 unit past
        // the rim on each side; order - 2 keeps it behind the shadow and the plates.
        var highlight = FVSocialChatPlayersScroller.SelectLayer(entry, size + new Vector2(8f, 8f), order - 2);
        SceneArt.Feathered(entry, "Shadow", ShapeKind.RoundedRectangle, size, Color.Black.WithAlpha(0.4f), new Vector3(0f, -6f, 0f), order, 10f).CornerRadius = 26f;
        SceneArt.Rounded(entry, "Rim", size + new Vector2(6f, 6f), 28f, SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, order + 1);
        SceneArt.Rounded(entry, "Plate", size, 26f, SceneArt.Hex("#ff6ab4"), SceneArt.Hex("#7a0a44"), Vector3.Zero, order + 2);
        SceneArt.Shine(entry, new Vector2(180f, 12f), new Vector3(0f, 44f, 0f), order + 3, 0.25f, 0f);

        var crest = new SceneObject("ClubAvatar", entry) { LocalPosition = new Vector3(-62f, 0f, 0f), SortingOrder = order + 4 };
        SceneArt.Glow(crest, new Vector2(120f, 120f), SocialArt.Gold.WithAlpha(0.35f), Vector3.Zero, order + 3);
        // Picture 0 gives the crest something to show until a club's own picture is assigned
        // through the returned view.
        var picture = crest.Add(new SpriteView { Collection = ClubArt.Pictures(engine), Sprite = ClubArt.PictureName(0), Size = new Vector2(92f, 92f) });

        // The lock sits at the crest's position and JOIN A CLUB at the club name's. The disc is 86
        // wide against the picture's 92, so it does not cover the picture: showing this mark means
        // hiding the crest and clearing the name.
        var noClub = new SceneObject("NoClubObject", entry) { SortingOrder = order + 4 };
        var lockAt = new SceneObject("Lock", noClub) { LocalPosition = new Vector3(-62f, 0f, 0f), SortingOrder = order + 4 };
        SceneArt.Ball(lockAt, "Disc", new Vector2(86f, 86f), SceneArt.Hex("#8a6ab0"), SceneArt.Hex("#2e0b58"), Vector3.Zero, order + 4);
        // The shackle is a full outline from y -10 to 34. The body is drawn one order higher and
        // reaches up to y 10, hiding the lower part so that only the arch shows.
        SceneArt.Outline(lockAt, "Shackle", ShapeKind.RoundedRectangle, new Vector2(34f, 44f), 6f, SceneArt.Hex("#fff1a8"), new Vector3(0f, 12f, 0f), order + 5, 16f);
        SceneArt.Rounded(lockAt, "Body", new Vector2(48f, 36f), 8f, SocialArt.Gold, SocialArt.DeepGold, new Vector3(0f, -8f, 0f), order + 6);
        SceneArt.Ball(lockAt, "Keyhole", new Vector2(10f, 10f), SocialArt.Ink, SocialArt.Ink, new Vector3(0f, -6f, 0f), order + 7);
        SocialArt.Text(noClub, "JoinText", "JOIN A CLUB", 19f, Color.White, new Vector3(46f, -18f, 0f), new Vector2(120f, 26f), order + 6);
        noClub.SetActive(false);

        var title = SocialArt.Text(entry, "Title", "CLUB CHAT", 24f, SocialArt.Gold, new Vector3(46f, 18f, 0f), new Vector2(124f, 30f), order + 6);
        title.OutlineColor = SceneArt.Hex("#5a0630");
        var name = SocialArt.Text(entry, "ClubName", string.Empty, 19f, Color.White, new Vector3(46f, -18f, 0f), new Vector2(124f, 26f), order + 6);
        // A club name is typed by players, so markup in it must show as plain characters.
        name.RichText = false;
        // The touch area equals the plate, so the rim and the highlight around it do not count as
        // part of the button.
        entry.Add(new BoxCollider { Size = size });
        return new ClubParts(entry.Add(new UiButton()), highlight, noClub, picture, name);
    }

    // The message list: a vertical scroll area over the well, its bubbles pooled in the content's container.
    private static (SceneObject Area, FVSocialChatTextScroller List) Messages(SceneObject page, Vector3 at, int order)
    {
        // Dividing by the scale cancels the area's own scaling: (826 - 16) / 0.9 gives 900 units
        // for a bubble row, drawn 810 wide, which leaves 8 free on each side of the well. The
        // height works out at about 531, drawn as 478.
        var viewport = new Vector2((WellSize.X - 16f) / MessagesScale, (WellSize.Y - 16f) / MessagesScale);
        var area = new SceneObject("ChatArea", page) { LocalPosition = at, LocalScale = new Vector3(MessagesScale, MessagesScale, 1f), SortingOrder = order };
        // Half the viewport's height, about 266, puts the content's origin at the top edge, so
        // rows are laid out downwards from y 0.
        var content = new SceneObject("ScrollContent", area) { LocalPosition = new Vector3(0f, viewport.Y / 2f, 0f), SortingOrder = order };
        var container = new SceneObject("Messages", content) { SortingOrder = order };
        var pool = container.Add(new GameObjectPooler { pooledObjectPrefab = ChatMessage.Build(), maxObjects = BubblePool, prePooledAmount = 0 });
        // The content size starts at zero because there are no messages yet; it has to grow as
        // bubbles are added before there is anything to scroll.
        var scroll = area.Add(new UiScrollArea { Content = content, ViewportSize = viewport, Horizontal = false, Vertical = true, ContentSize = Vector2.Zero });
        // The list gets the same content, container and pool that the scroll area and the pooler
        // use; swapping one of them alone would separate the bubbles from what scrolls.
        var list = area.Add(new FVSocialChatTextScroller { container = container, scrollableArea = scroll, scrollContent = content, pooler = pool });
        return (area, list);
    }

    // Before a conversation: two speech bubbles and the hint.
    private static SceneObject EmptyState(SceneObject page, Vector3 at, int order)
    {
        // Unlike the composer and the loading layer, this section is left active, so it is what
        // the right side shows when the page first opens.
        var empty = new SceneObject("EmptyChatWrapper", page) { LocalPosition = at, SortingOrder = order };
        var art = new SceneObject("Bubbles", empty) { LocalPosition = new Vector3(0f, 70f, 0f), SortingOrder = order };
        SceneArt.Glow(art, new Vector2(340f, 240f), SocialArt.Gold.WithAlpha(0.2f), Vector3.Zero, order);
        SceneArt.Rounded(art, "Back", new Vector2(150f, 96f), 40f, SceneArt.Hex("#3ed8e8"), SceneArt.Hex("#0c5c74"), new Vector3(56f, 30f, 0f), order + 1);
        // The tail repeats the bubble's second colour and its draw order, so the two read as one
        // shape; recolour them together.
        SceneArt.Shape(art, "BackTail", ShapeKind.Ellipse, new Vector2(26f, 26f), SceneArt.Hex("#0c5c74"), new Vector3(118f, -6f, 0f), order + 1);
        SceneArt.Rounded(art, "Front", new Vector2(170f, 106f), 44f, SceneArt.Hex("#b07af8"), SceneArt.Hex("#4c1a9c"), new Vector3(-40f, -20f, 0f), order + 2);
        SceneArt.Shape(art, "FrontTail", ShapeKind.Ellipse, new Vector2(30f, 30f), SceneArt.Hex("#4c1a9c"), new Vector3(-104f, -62f, 0f), order + 2);
        SceneArt.Shine(art, new Vector2(110f, 12f), new Vector3(-50f, 18f, 0f), order + 3, 0.3f, 0f);
        // The dots are centred on the front bubble at x -40: i = -1, 0, 1 gives x -78, -40 and -2,
        // named Dot0 to Dot2.
        for (var i = -1; i <= 1; i++)
        {
            SceneArt.Ball(art, "Dot" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(20f, 20f), Color.White, SocialArt.Lilac, new Vector3(-40f + (i * 38f), -20f, 0f), order + 3);
        }

        SocialHubPieces.Notice(empty, "Text", EMPTY_TITLE, EMPTY_HINT, new Vector3(0f, -110f, 0f), 700f, order + 5);
        return empty;
    }

    /// <summary>
    /// Instructions is the object to show or hide, InstructionsText the label whose wording can
    /// change.
    /// </summary>
    private sealed record ComposerParts(SceneObject Root, UiTextInput Input, Collider Collider, SceneObject Instructions, TextLabel InstructionsText, UiButton Send);

    // The composer: a pale bar with the instruction line over the white message field and the green SEND.
    private static ComposerParts Composer(SceneObject page, Vector3 at, int order)
    {
        var bar = new SceneObject("TypeableArea", page) { LocalPosition = at, SortingOrder = order };
        // As wide as the well, so both line up at x -271 and 555.
        var size = new Vector2(826f, 124f);
        SceneArt.Feathered(bar, "Shadow", ShapeKind.RoundedRectangle, size, Color.Black.WithAlpha(0.4f), new Vector3(0f, -6f, 0f), order, 10f).CornerRadius = 28f;
        SceneArt.Rounded(bar, "Rim", size + new Vector2(6f, 6f), 30f, SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, order + 1);
        SceneArt.Rounded(bar, "Plate", size, 28f, SceneArt.Hex("#f4ecff"), SceneArt.Hex("#cdb8f0"), Vector3.Zero, order + 2);

        var instructions = new SceneObject("BubbleInstructions", bar) { LocalPosition = new Vector3(-104f, 38f, 0f), SortingOrder = order + 4 };
        var instructionsText = SceneArt.Label(instructions, "Text", INSTRUCTION_TEXT, 22f, Color.Black, Vector3.Zero, order + 4);
        instructionsText.Alignment = TextAlignment.Left;
        instructionsText.Box = new Vector2(580f, 28f);
        instructionsText.RichText = false;

        var fieldSize = new Vector2(604f, 56f);
        var field = new SceneObject("TextInputBubble", bar) { LocalPosition = new Vector3(-104f, -16f, 0f), SortingOrder = order + 3 };
        SceneArt.Rounded(field, "Well", fieldSize, 22f, Color.White, SceneArt.Hex("#ece4fa"), Vector3.Zero, order + 3);
        SceneArt.Outline(field, "Edge", ShapeKind.RoundedRectangle, fieldSize, 3f, SceneArt.Hex("#9a6ae0"), Vector3.Zero, order + 4, 22f);
        var typed = SceneArt.Label(field, "Text", string.Empty, 24f, SocialArt.Ink, Vector3.Zero, order + 5, "default");
        typed.Alignment = TextAlignment.Left;
        // Leaves 18 free at each side and 7 above and below, so typed text keeps off the field's
        // edge and rounded corners.
        typed.Box = new Vector2(fieldSize.X - 36f, fieldSize.Y - 14f);
        // What the player types appears literally, with no markup read from it.
        typed.RichText = false;
        // Starts disabled, so the field takes no touch until the page enables this collider, which
        // it holds as textInputCollider.
        var collider = field.Add(new BoxCollider { Size = fieldSize, Enabled = false });
        var input = field.Add(new UiTextInput { Label = typed, MaxLength = MAX_MESSAGE_LENGTH });

        var send = SocialHubPieces.GreenButton(bar, "SendMessageButton", "SEND", new Vector2(170f, 74f), new Vector3(318f, -2f, -0.2f), order + 6);

        // The button's glow stays inside the bar.
        if (send.Object.Children.FirstOrDefault(c => c.Name == "Glow")?.Get<ShapeView>() is { } glow)
        {
            // Centred on the button at x 318, a width of 186 ends at 411, just inside the bar's
            // edge at 413.
            glow.Size = new Vector2(186f, 90f);
        }
        // The composer stays hidden until the page shows it through typeableArea.
        bar.SetActive(false);
        return new ComposerParts(bar, input, collider, instructions, instructionsText, send);
    }

    // The loading layer over the conversation: a shade that takes every touch, the turning ring of coins and its text.
    private static (SceneObject Layer, SceneObject Spinner) Loading(SceneObject page, Vector3 at, int order)
    {
        var size = new Vector2(832f, 640f);
        var layer = new SceneObject("LoadingLayer", page) { LocalPosition = at, SortingOrder = order };
        SceneArt.Rounded(layer, "Shade", size, 30f, SocialArt.Ink.WithAlpha(0.78f), SceneArt.Hex("#2e0b58").WithAlpha(0.78f), Vector3.Zero, order);
        // Spans the whole shade, so touches meant for the controls beneath land here while the
        // layer is active.
        layer.Add(new BoxCollider { Size = size });
        // Only this object is meant to turn. The text hangs on the layer instead, so it stays
        // upright.
        var spinner = new SceneObject("Loader", layer) { LocalPosition = new Vector3(0f, 30f, 0f), SortingOrder = order + 2 };
        SceneArt.Outline(spinner, "Track", ShapeKind.Ellipse, new Vector2(120f, 120f), 10f, SceneArt.Hex("#4a2290"), Vector3.Zero, order + 2);
        // Eight dots sit 45 degrees apart on the track's radius of 60, each larger and stronger
        // than the last, which reads as a tail. For i = 2 the dot lies at (0, 60), 14 wide with
        // alpha 0.5; i = 7 reaches alpha 1, so more dots would need a smaller alpha step.
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var dot = SocialArt.Gold.WithAlpha(0.3f + (i * 0.1f));
            SceneArt.Shape(spinner, "Dot" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), ShapeKind.Ellipse, new Vector2(12f + i, 12f + i), dot, new Vector3(MathF.Cos(angle) * 60f, MathF.Sin(angle) * 60f, 0f), order + 3);
        }

        SocialArt.Coin(spinner, Vector3.Zero, 50f, order + 4);
        SocialArt.Text(layer, "Text", "LOADING...", 32f, Color.White, new Vector3(0f, -70f, 0f), new Vector2(300f, 40f), order + 5);
        layer.SetActive(false);
        return (layer, spinner);
    }
}
