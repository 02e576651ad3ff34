/*
 * Builds the object tree of the lock boxes hub from drawn shapes and labels. BuildView makes the
 * stage, creates one LockBoxesView and hands it to BuildPreview, BuildContent and BuildInfo, which
 * draw under the shared content object and store the pieces the view needs in its fields. Box,
 * Chest, Hat and Wand are shared drawing steps, coloured by a Palette and layered from an order
 * the caller passes. BuildWandTile stands apart and returns the tile of one wand, which
 * BundledLockBoxesWand drives. The hub starts on the preview, as the tab content and the info
 * screen are built hidden.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.LockBoxes;

/// <summary>The built-in art of the lock boxes hub: the treasure room panel, the two chests with their hats, the preview cards and the wand tiles.</summary>
internal static class LockBoxesArt
{
    /// <summary>
    /// Base of the sorting range; pieces add an offset, and a higher sum belongs further in front.
    /// The main panel starts at 902, the box contents run up to 919, the info screen starts at 920
    /// and the wand tiles at 930, so a new layer has to fit between its neighbours.
    /// </summary>
    public const int Order = 900;

    /// <summary>The colours of one group: its metal (light, dark), its chest wood and its tab's face.</summary>
    public readonly record struct Palette(Color MetalLight, Color MetalDark, Color WoodLight, Color WoodDark, Color Face);

    /// <summary>
    /// The five arguments share one type, so a swapped pair still compiles. The metal pair also
    /// colours rims, captions, glows and wand tips, so a change here recolours the group in the
    /// preview, boxes, hats and tiles together.
    /// </summary>
    public static readonly Palette Gold = new(SceneArt.Hex("#ffe07a"), SceneArt.Hex("#b46d0c"), SceneArt.Hex("#a3402a"), SceneArt.Hex("#4e140e"), SceneArt.Hex("#5b2a0a"));

    public static readonly Palette Silver = new(SceneArt.Hex("#f2f6ff"), SceneArt.Hex("#7b8aa6"), SceneArt.Hex("#3c5a9c"), SceneArt.Hex("#141f45"), SceneArt.Hex("#1d2c5a"));

    private static readonly Color Night = SceneArt.Hex("#12072a");
    private static readonly Color RimLight = SceneArt.Hex("#ffd34d");
    private static readonly Color RimDark = SceneArt.Hex("#a8660a");

    /// <summary>
    /// Draws the hub and returns its root. The three helpers run before the view is attached, since
    /// they store labels, buttons and faces in it; leaving one out would leave its fields unset.
    /// </summary>
    public static SceneObject BuildView()
    {
        var (root, content, dim) = SceneArt.DimStage(LockBoxesView.PREFAB_NAME, SceneArt.Hex("#8a4dff"), Order, 1.1f);
        root.Name = LockBoxesView.PREFAB_NAME;
        root.LocalPosition = new Vector3(0f, 0f, -60f);
        SceneArt.GoldPanel(content, new Vector2(1560f, 900f), SceneArt.Hex("#2a0f5c"), Vector3.Zero, RimLight, RimDark, Order + 2);
        Vault(content);
        var title = SceneArt.Label(content, "Title", "TREASURE VAULT", 70f, RimLight, new Vector3(0f, 392f, -2f), Order + 8);
        title.OutlineWidth = 7f;
        title.OutlineColor = Night;
        var close = SceneArt.PillButton(content, "Close", "X", new Vector2(76f, 76f), new Vector3(735f, 405f, -3f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#9a1d1d"), RimLight, RimDark, Order + 9);

        var view = new LockBoxesView { m_CloseButton = close };
        BuildPreview(content, view);
        BuildContent(content, view);
        BuildInfo(content, view);
        // The screen is given dim to fade and content to scale, so a part that should grow in with
        // the panel has to be a child of content and not of root.
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.85f, fadeDuration = 0.25f, objectToAnimate = content, scalesIn = true, scaleTime = 0.35f });
        root.Add(view);
        return root;
    }

    // Stone arches and torches behind the panel's contents.
    private static void Vault(SceneObject content)
    {
        var vault = new SceneObject("Vault", content) { LocalPosition = new Vector3(0f, 0f, -1f) };
        SceneArt.Rounded(vault, "Floor", new Vector2(1500f, 260f), 30f, SceneArt.Hex("#3d1d75"), SceneArt.Hex("#1a0838"), new Vector3(0f, -310f, 0f), Order + 3);
        // Five pillars 300 apart, at x = -600, -300, 0, 300 and 600; i + 2 turns the index into
        // the names Pillar0 to Pillar4.
        for (var i = -2; i <= 2; i++)
        {
            var x = i * 300f;
            SceneArt.Rounded(vault, "Pillar" + (i + 2), new Vector2(44f, 560f), 14f, SceneArt.Hex("#4b2a8a"), SceneArt.Hex("#24104d"), new Vector3(x, 40f, 0f), Order + 3).Tint = Color.White.WithAlpha(0.55f);
        }

        foreach (var x in new[] { -660f, 660f })
        {
            var torch = new SceneObject(x < 0 ? "TorchLeft" : "TorchRight", vault) { LocalPosition = new Vector3(x, 200f, 0f) };
            SceneArt.Rounded(torch, "Stick", new Vector2(26f, 120f), 10f, SceneArt.Hex("#8a5a2b"), SceneArt.Hex("#3d2410"), new Vector3(0f, -40f, 0f), Order + 4);
            SceneArt.Feathered(torch, "Halo", ShapeKind.Ellipse, new Vector2(220f, 220f), SceneArt.Hex("#ffb347").WithAlpha(0.35f), new Vector3(0f, 40f, 0f), Order + 4, 90f);
            SceneArt.Ball(torch, "Flame", new Vector2(52f, 74f), SceneArt.Hex("#fff3a0"), SceneArt.Hex("#ff6a00"), new Vector3(0f, 42f, 0f), Order + 5);
        }
    }

    /// <summary>
    /// Draws the face shown first: a card per group, then the texts, the timer and the Continue
    /// button. The cards enter m_GroupTabs in the order of the array, gold at index 0 and silver at
    /// 1, so reordering the array also reorders that list.
    /// </summary>
    private static void BuildPreview(SceneObject content, LockBoxesView view)
    {
        var preview = new SceneObject("TabsPreview", content);
        view.m_TabsPreview = preview;
        foreach (var (palette, name, x) in new[] { (Gold, "GOLD BOX", -330f), (Silver, "SILVER BOX", 330f) })
        {
            var card = new SceneObject(name, preview) { LocalPosition = new Vector3(x, 40f, -2f) };
            SceneArt.Feathered(card, "Glow", ShapeKind.RoundedRectangle, new Vector2(560f, 520f), palette.MetalLight.WithAlpha(0.3f), Vector3.Zero, Order + 4, 40f).CornerRadius = 50f;
            SceneArt.Rimmed(card, new Vector2(520f, 480f), 44f, palette.MetalLight, palette.MetalDark, new Vector2(496f, 456f), 36f, SceneArt.Lighter(palette.Face, 0.2f), SceneArt.Darker(palette.Face, 0.6f), Order + 5);
            var caption = SceneArt.Label(card, "Caption", name, 46f, palette.MetalLight, new Vector3(0f, 192f, -1f), Order + 8);
            caption.OutlineWidth = 5f;
            caption.OutlineColor = Night;
            // The 0.45 scale brings the 460 wide chest to 207 inside the 520 wide card. The
            // returned lid and hat are dropped, as no preview field takes them.
            var chest = new SceneObject("Chest", card) { LocalPosition = new Vector3(0f, -20f, -1f), LocalScale = new Vector3(0.45f, 0.45f, 1f) };
            Chest(chest, palette, Order + 6);
            var count = new SceneObject("Count", card) { LocalPosition = new Vector3(0f, -170f, -1f) };
            SceneArt.Rimmed(count, new Vector2(250f, 78f), 39f, palette.MetalLight, palette.MetalDark, new Vector2(238f, 66f), 33f, SceneArt.Hex("#3a1773"), SceneArt.Hex("#1b0840"), Order + 8);
            var wand = new SceneObject("Wand", count) { LocalPosition = new Vector3(-70f, 0f, -1f), LocalScale = new Vector3(0.45f, 0.45f, 1f) };
            Wand(wand, palette, Order + 10, true);
            var text = SceneArt.Label(count, "Text", "0/7", 40f, Color.White, new Vector3(28f, 0f, -1f), Order + 11);
            text.OutlineWidth = 4f;
            text.OutlineColor = Night;
            view.m_GroupTabs.Add(card.Add(new LockBoxesTab { m_Count = text }));
        }

        view.m_MainTextNotCompletedPreview = SceneArt.Label(preview, "MainText", "EARN WANDS ALL WEEK - OPEN THE BOXES ON SATURDAY!", 34f, Color.White, new Vector3(0f, -248f, -2f), Order + 8);
        view.m_MainTextCompletedPreview = SceneArt.Label(preview, "MainTextCompleted", "ALL BOXES OPENED - COME BACK NEXT WEEK!", 34f, RimLight, new Vector3(0f, -248f, -2f), Order + 8);
        var opens = SceneArt.Label(preview, "OpensIn", string.Empty, 32f, RimLight, new Vector3(0f, -304f, -2f), Order + 8);
        opens.OutlineWidth = 4f;
        opens.OutlineColor = Night;
        view.m_PreviewTimer = opens;
        // Both main texts stand at (0, -248), so showing them together would print one over the
        // other; the not-completed one is up at the start.
        view.m_MainTextCompletedPreview.Object.SetActive(false);
        view.m_TabsPreviewCloseButton = SceneArt.PillButton(preview, "Continue", "CONTINUE", new Vector2(300f, 80f), new Vector3(0f, -382f, -3f), SceneArt.Hex("#7dffb5"), SceneArt.Hex("#1f8a4c"), RimLight, RimDark, Order + 9);
    }

    /// <summary>
    /// Draws the face with the boxes, hats, prize, wand shelf and timer. The id ties a group's
    /// pieces together: it names the box, becomes the content item's m_Id, and picks the side, the
    /// caption and the view field of the hat.
    /// </summary>
    private static void BuildContent(SceneObject content, LockBoxesView view)
    {
        var face = new SceneObject("TabContent", content);
        view.m_TabContent = face;
        foreach (var (palette, id, hatName) in new[] { (Gold, BundledPackLockBoxesData.GOLD_GROUP, "GoldHat"), (Silver, BundledPackLockBoxesData.SILVER_GROUP, "SilverHat") })
        {
            // Both boxes get the same position and overlap; neither is hidden here, just the face
            // that holds them.
            var box = new SceneObject(id + "Box", face) { LocalPosition = new Vector3(0f, 0f, -2f), LocalScale = new Vector3(0.78f, 0.78f, 1f) };
            var item = Box(box, palette, id);
            view.m_LockBoxesContentItems.Add(item);
            var x = id == BundledPackLockBoxesData.GOLD_GROUP ? -560f : 560f;
            var hat = new SceneObject(hatName, face) { LocalPosition = new Vector3(x, 120f, -3f) };
            SceneArt.Feathered(hat, "Glow", ShapeKind.Ellipse, new Vector2(240f, 200f), palette.MetalLight.WithAlpha(0.35f), Vector3.Zero, Order + 4, 60f);
            Hat(hat, palette, Order + 5);
            var hatCaption = SceneArt.Label(hat, "Caption", id == BundledPackLockBoxesData.GOLD_GROUP ? "GOLD" : "SILVER", 30f, palette.MetalLight, new Vector3(0f, -95f, -1f), Order + 8);
            hatCaption.OutlineWidth = 4f;
            hatCaption.OutlineColor = Night;
            // The hat's drawing covers y = -63 to 113, while this box covers -110 to 110, so the
            // centre of the caption at y = -95 can be tapped too.
            hat.Add(new BoxCollider { Size = new Vector2(200f, 220f) });
            var button = hat.Add(new UiButton());
            if (id == BundledPackLockBoxesData.GOLD_GROUP)
            {
                view.m_GoldHat = button;
            }
            else
            {
                view.m_SilverHat = button;
            }
        }

        var prize = new SceneObject("Prize", face) { LocalPosition = new Vector3(-560f, -130f, -3f) };
        SceneArt.Rimmed(prize, new Vector2(300f, 110f), 30f, RimLight, RimDark, new Vector2(288f, 98f), 26f, SceneArt.Hex("#3a1773"), SceneArt.Hex("#1b0840"), Order + 6);
        SceneArt.Label(prize, "Win", "WIN UP TO", 24f, RimLight, new Vector3(0f, 24f, -1f), Order + 8);
        var coin = new SceneObject("Coin", prize) { LocalPosition = new Vector3(-105f, -16f, -1f) };
        SceneArt.Coin(coin, 40f, 33f, 22f, RimLight, RimDark, Order + 8);
        var amount = SceneArt.Label(prize, "Amount", "0", 36f, Color.White, new Vector3(20f, -16f, -1f), Order + 8);
        amount.OutlineWidth = 4f;
        amount.OutlineColor = Night;
        view.m_PrizeText = amount;

        var row = new SceneObject("Wands", face) { LocalPosition = new Vector3(0f, -315f, -4f) };
        SceneArt.Rounded(row, "Shelf", new Vector2(1140f, 210f), 30f, SceneArt.Hex("#1b0840").WithAlpha(0.85f), SceneArt.Hex("#0c0320").WithAlpha(0.85f), new Vector3(0f, 0f, 1f), Order + 5);
        view.m_ItemsContainer = row;
        // Taken as the distance between tile centres, 155 leaves 19 between tiles 136 wide. Seven
        // tiles then span 6 × 155 + 136 = 1066 of the shelf's 1140, and an eighth would need 1221
        // and overrun it.
        view.m_PackageSpacing = 155f;

        var timer = new SceneObject("Timer", face) { LocalPosition = new Vector3(560f, -130f, -3f) };
        SceneArt.Rimmed(timer, new Vector2(280f, 100f), 30f, RimLight, RimDark, new Vector2(268f, 88f), 26f, SceneArt.Hex("#3a1773"), SceneArt.Hex("#1b0840"), Order + 6);
        SceneArt.Label(timer, "Caption", "ENDS IN", 24f, RimLight, new Vector3(0f, 22f, -1f), Order + 8);
        view.m_Timer = SceneArt.Label(timer, "Time", "00:00:00", 36f, Color.White, new Vector3(0f, -16f, -1f), Order + 8);
        view.infoButton = SceneArt.PillButton(face, "HowToPlay", "HOW TO PLAY", new Vector2(250f, 64f), new Vector3(-590f, 395f, -3f), SceneArt.Hex("#6fb8ff"), SceneArt.Hex("#1d4f9a"), RimLight, RimDark, Order + 8);
        face.SetActive(false);
    }

    /// <summary>
    /// Draws the help overlay and leaves it hidden. The close button is the one reference into it
    /// that the view gets here; the overlay object itself is not stored in the view.
    /// </summary>
    private static void BuildInfo(SceneObject content, LockBoxesView view)
    {
        var info = new SceneObject("InfoScreen", content) { LocalPosition = new Vector3(0f, 0f, -20f) };
        // As large as the main panel, so the dimming covers it from edge to edge.
        SceneArt.Shape(info, "Dim", ShapeKind.RoundedRectangle, new Vector2(1560f, 900f), Night.WithAlpha(0.8f), Vector3.Zero, Order + 20).CornerRadius = 44f;
        SceneArt.GoldPanel(info, new Vector2(900f, 560f), SceneArt.Hex("#3a1773"), Vector3.Zero, RimLight, RimDark, Order + 21);
        SceneArt.Label(info, "Heading", "HOW TO PLAY", 54f, RimLight, new Vector3(0f, 200f, -1f), Order + 24);
        var lines = new[]
        {
            "Collect the Daily Bonus to earn a Gold Wand.",
            "Complete all Daily Missions to earn a Silver Wand.",
            "On Saturday, tap a wand to open its box.",
            "One box of each kind holds the coins!",
        };
        for (var i = 0; i < lines.Length; i++)
        {
            // The four lines fall at y = 90, 28, -34 and -96. A fifth would land at -158 and touch
            // the button below, whose top edge is at -200 + 40 = -160.
            SceneArt.Label(info, "Line" + i, lines[i], 32f, Color.White, new Vector3(0f, 90f - (i * 62f), -1f), Order + 24);
        }

        view.infoCloseButton = SceneArt.PillButton(info, "GotIt", "GOT IT", new Vector2(260f, 80f), new Vector3(0f, -200f, -2f), SceneArt.Hex("#7dffb5"), SceneArt.Hex("#1f8a4c"), RimLight, RimDark, Order + 25);
        info.SetActive(false);
    }

    /// <summary>
    /// Draws one openable box and returns the item attached to it. Parts to be revealed later are
    /// built now and concealed in two ways: the open glow, the come-back sign and the rewards are
    /// inactive, while the prompts and the coin text stay active at alpha 0. Code that reveals a
    /// part has to match its way, since activating an object does not raise its alpha.
    /// </summary>
    private static LockBoxesContentItem Box(SceneObject box, Palette palette, string id)
    {
        var open = new SceneObject("OpenGlow", box) { LocalPosition = new Vector3(0f, 60f, 0f) };
        SceneArt.Feathered(open, "Light", ShapeKind.Ellipse, new Vector2(620f, 520f), palette.MetalLight.WithAlpha(0.7f), Vector3.Zero, Order + 4, 160f);
        var burst = new SceneObject("Rays", open) { SortingOrder = Order + 4 };
        SceneArt.Rays(burst, 14, 360f, 60f, 30f, palette.MetalLight, 0.4f, 0.25f, Order + 4);
        open.SetActive(false);
        SceneArt.Feathered(box, "Halo", ShapeKind.Ellipse, new Vector2(560f, 420f), palette.MetalLight.WithAlpha(0.22f), Vector3.Zero, Order + 4, 120f);
        // Chest draws straight into box, one layer above the open glow at Order + 4, so the light
        // shows from behind it. The item needs the lid and the hat apart from the body.
        var (lid, hatWrapper) = Chest(box, palette, Order + 5);

        var start = SceneArt.Label(box, "SelectWand", "TAP A WAND TO OPEN THE BOX!", 36f, Color.White, new Vector3(0f, -220f, -2f), Order + 12);
        start.OutlineWidth = 4f;
        start.OutlineColor = Night;
        LockBoxesMotion.SetAlpha(start, 0f);
        var cta = SceneArt.Label(box, "EarnWands", "EARN WANDS TO OPEN THE BOX", 36f, SceneArt.Hex("#c9b8ff"), new Vector3(0f, -220f, -2f), Order + 12);
        // Both prompts stand at (0, -220), so they begin transparent, and fading in more than one
        // would make them unreadable.
        LockBoxesMotion.SetAlpha(cta, 0f);
        var comeBack = new SceneObject("ComeBackNextWeek", box) { LocalPosition = new Vector3(0f, -290f, -6f) };
        SceneArt.Rimmed(comeBack, new Vector2(760f, 120f), 40f, palette.MetalLight, palette.MetalDark, new Vector2(744f, 104f), 34f, SceneArt.Hex("#3a1773"), SceneArt.Hex("#1b0840"), Order + 12);
        SceneArt.Label(comeBack, "Text", "COME BACK NEXT WEEK!", 44f, palette.MetalLight, new Vector3(0f, 0f, -1f), Order + 14);
        comeBack.SetActive(false);

        var coins = SceneArt.Label(box, "CoinReward", string.Empty, 84f, RimLight, new Vector3(0f, -225f, -8f), Order + 16);
        coins.OutlineWidth = 6f;
        coins.OutlineColor = Night;
        LockBoxesMotion.SetAlpha(coins, 0f);

        // The reward positions are local to the box: y goes from 40 to 70, a rise of 30, at z = -6
        // in front of the chest.
        var item = box.Add(new LockBoxesContentItem
        {
            m_Id = id,
            m_Lid = lid,
            m_OpenBoxItem = open,
            m_StartOpenText = start,
            CTAtext = cta,
            comeBackNextWeek = comeBack,
            hatWrapper = hatWrapper,
            coinRewardsText = coins,
            m_RewardItemInitializePosition = new Vector3(0f, 40f, -6f),
            m_RewardItemRisePosition = new Vector3(0f, 70f, -6f),
        });
        // The list holds one reward of type Coins and one of type None; a milestone with another
        // eRewardedItemType has no item of its type here.
        item.m_RewardItems.Add(CoinsReward(box));
        item.m_RewardItems.Add(EmptyReward(box));
        return item;
    }

    /// <summary>
    /// Draws a pile of six coins, hides it and attaches the reward item to it. Unlike the empty
    /// reward it sets no m_Text, as the amount has its own label in Box.
    /// </summary>
    private static LockBoxesRewardItem CoinsReward(SceneObject box)
    {
        var pile = new SceneObject("CoinsReward", box);
        SceneArt.Feathered(pile, "Glow", ShapeKind.Ellipse, new Vector2(300f, 220f), RimLight.WithAlpha(0.6f), Vector3.Zero, Order + 13, 80f);
        var spots = new[] { new Vector2(-70f, -20f), new Vector2(70f, -20f), new Vector2(0f, -10f), new Vector2(-35f, 35f), new Vector2(35f, 35f), new Vector2(0f, 80f) };
        for (var i = 0; i < spots.Length; i++)
        {
            // Later coins lie in front: each takes the next sorting order and a z nearer by 0.1.
            // The six use Order + 14 to Order + 19, so a seventh would reach Order + 20, where the
            // info screen begins.
            var coin = new SceneObject("Coin" + i, pile) { LocalPosition = new Vector3(spots[i], -i * 0.1f) };
            SceneArt.Coin(coin, 74f, 62f, 40f, RimLight, RimDark, Order + 14 + i);
        }

        pile.SetActive(false);
        return pile.Add(new LockBoxesRewardItem { Type = eRewardedItemType.Coins });
    }

    private static LockBoxesRewardItem EmptyReward(SceneObject box)
    {
        var puff = new SceneObject("EmptyReward", box);
        foreach (var (x, y, size) in new[] { (-60f, 0f, 130f), (55f, 10f, 150f), (0f, 50f, 140f), (0f, -30f, 120f) })
        {
            SceneArt.Feathered(puff, "Cloud", ShapeKind.Ellipse, new Vector2(size, size * 0.8f), SceneArt.Hex("#c9c2dd").WithAlpha(0.85f), new Vector3(x, y, 0f), Order + 14, 30f);
        }

        // Two layers above the clouds at Order + 14, so the word stays readable; the item keeps it
        // in m_Text.
        var text = SceneArt.Label(puff, "Text", "EMPTY!", 46f, Color.White, new Vector3(0f, 10f, -1f), Order + 16);
        text.OutlineWidth = 5f;
        text.OutlineColor = Night;
        puff.SetActive(false);
        return puff.Add(new LockBoxesRewardItem { Type = eRewardedItemType.None, m_Text = text });
    }

    /// <summary>A treasure chest (460 wide), its lid on a child of its own, a magician's hat on the lid: the lid and the hat.</summary>
    public static (SceneObject Lid, SceneObject Hat) Chest(SceneObject parent, Palette palette, int order)
    {
        // Layers run from order for the shadow to order + 8 for the hat's gem, so a caller has to
        // leave nine sorting orders for a chest.
        SceneArt.Feathered(parent, "Shadow", ShapeKind.Ellipse, new Vector2(520f, 70f), new Color(0f, 0f, 0f, 0.5f), new Vector3(0f, -150f, 0f), order, 24f);
        var body = new SceneObject("Body", parent);
        SceneArt.Rounded(body, "Wood", new Vector2(460f, 250f), 22f, palette.WoodLight, palette.WoodDark, new Vector3(0f, -20f, 0f), order + 1);
        SceneArt.Rounded(body, "Rim", new Vector2(476f, 34f), 12f, palette.MetalLight, palette.MetalDark, new Vector3(0f, 100f, -0.1f), order + 2);
        SceneArt.Rounded(body, "Base", new Vector2(476f, 30f), 12f, palette.MetalLight, palette.MetalDark, new Vector3(0f, -138f, -0.1f), order + 2);
        foreach (var x in new[] { -150f, 150f })
        {
            SceneArt.Rounded(body, "Band", new Vector2(44f, 250f), 8f, palette.MetalLight, palette.MetalDark, new Vector3(x, -20f, -0.1f), order + 2);
        }

        foreach (var (x, y) in new[] { (-210f, 80f), (210f, 80f), (-210f, -118f), (210f, -118f) })
        {
            SceneArt.Ball(body, "Stud", new Vector2(22f, 22f), SceneArt.Lighter(palette.MetalLight, 0.5f), palette.MetalDark, new Vector3(x, y, -0.2f), order + 3);
        }

        var plate = new SceneObject("Lock", body) { LocalPosition = new Vector3(0f, 40f, -0.3f) };
        SceneArt.Rounded(plate, "Plate", new Vector2(96f, 120f), 20f, SceneArt.Lighter(palette.MetalLight, 0.3f), palette.MetalDark, Vector3.Zero, order + 4);
        SceneArt.Shape(plate, "Hole", ShapeKind.Ellipse, new Vector2(28f, 28f), Night, new Vector3(0f, 12f, -0.1f), order + 5);
        SceneArt.Shape(plate, "Slot", ShapeKind.RoundedRectangle, new Vector2(12f, 38f), Night, new Vector3(0f, -12f, -0.1f), order + 5).CornerRadius = 5f;
        SceneArt.Shine(body, new Vector2(380f, 40f), new Vector3(-20f, 50f, -0.4f), order + 6, 0.22f);

        // The lid is apart from the body so that it can move alone. Its edge at y = -50 lands at
        // 150 - 50 = 100, the height of the body's rim, so the closed chest shows no gap; move one
        // and the other has to follow.
        var lid = new SceneObject("Lid", parent) { LocalPosition = new Vector3(0f, 150f, -0.5f) };
        SceneArt.Shape(lid, "Dome", ShapeKind.Ellipse, new Vector2(470f, 150f), palette.WoodLight, new Vector3(0f, 20f, 0f), order + 1).GradientBottom = palette.WoodDark;
        SceneArt.Rounded(lid, "Front", new Vector2(470f, 80f), 18f, palette.WoodLight, palette.WoodDark, new Vector3(0f, -14f, -0.1f), order + 2);
        SceneArt.Rounded(lid, "Edge", new Vector2(484f, 26f), 10f, palette.MetalLight, palette.MetalDark, new Vector3(0f, -50f, -0.2f), order + 3);
        // The same x as the body's bands, so the metal runs on across the closed lid.
        foreach (var x in new[] { -150f, 150f })
        {
            SceneArt.Rounded(lid, "Band", new Vector2(44f, 150f), 10f, palette.MetalLight, palette.MetalDark, new Vector3(x, 10f, -0.2f), order + 3);
        }

        SceneArt.Shine(lid, new Vector2(360f, 26f), new Vector3(-30f, 50f, -0.3f), order + 4, 0.3f);
        // As a child of the lid, the hat follows its motion; with the lid closed it stands at
        // (120, 260) in the chest's space.
        var hat = new SceneObject("HatWrapper", lid) { LocalPosition = new Vector3(120f, 110f, 0f) };
        Hat(hat, palette, order + 5);
        return (lid, hat);
    }

    /// <summary>A magician's top hat with a band in the group's metal, centred on its brim.</summary>
    public static void Hat(SceneObject parent, Palette palette, int order)
    {
        // The brim lies 40 below the parent's origin and the top ends at y = 113, so the drawing
        // reaches from -63 to 113. Allow for that offset when placing a hat.
        SceneArt.Shape(parent, "Brim", ShapeKind.Ellipse, new Vector2(200f, 46f), SceneArt.Hex("#2b2140"), new Vector3(0f, -40f, 0f), order).GradientBottom = SceneArt.Hex("#0b0714");
        SceneArt.Rounded(parent, "Crown", new Vector2(130f, 140f), 16f, SceneArt.Hex("#3a2d57"), SceneArt.Hex("#120b22"), new Vector3(0f, 28f, -0.1f), order + 1);
        SceneArt.Shape(parent, "Top", ShapeKind.Ellipse, new Vector2(130f, 30f), SceneArt.Hex("#4a3a6e"), new Vector3(0f, 98f, -0.2f), order + 2);
        SceneArt.Rounded(parent, "Band", new Vector2(134f, 30f), 6f, palette.MetalLight, palette.MetalDark, new Vector3(0f, -12f, -0.2f), order + 2);
        SceneArt.Ball(parent, "Gem", new Vector2(26f, 26f), SceneArt.Hex("#ff8ad8"), SceneArt.Hex("#9a1d6b"), new Vector3(0f, -12f, -0.3f), order + 3);
        SceneArt.Shine(parent, new Vector2(26f, 110f), new Vector3(-40f, 30f, -0.3f), order + 3, 0.25f, 0f);
    }

    /// <summary>A magic wand, tilted: a dark stick with metal tips and a star-burst at its top; greyed unless <paramref name="lit"/>.</summary>
    public static void Wand(SceneObject parent, Palette palette, int order, bool lit)
    {
        // This tint greys the stick, grip and tip, which are drawn in the same colours in both
        // states; the star and its core choose their own grey further down.
        var tint = lit ? Color.White : SceneArt.Hex("#6b6580");
        // The tilt sits on this child, so the parts can be laid out along an upright stick and
        // turn together, and the parent's own rotation stays free.
        var wand = new SceneObject("WandArt", parent) { LocalEulerAngles = new Vector3(0f, 0f, -30f) };
        if (lit)
        {
            SceneArt.Feathered(wand, "Glow", ShapeKind.Ellipse, new Vector2(120f, 120f), palette.MetalLight.WithAlpha(0.55f), new Vector3(0f, 62f, 0f), order, 40f);
        }

        var stick = SceneArt.Rounded(wand, "Stick", new Vector2(20f, 130f), 9f, SceneArt.Hex("#3a2d57"), SceneArt.Hex("#0b0714"), new Vector3(0f, -10f, -0.1f), order + 1);
        stick.Tint = tint;
        SceneArt.Rounded(wand, "Grip", new Vector2(24f, 26f), 8f, palette.MetalLight, palette.MetalDark, new Vector3(0f, -66f, -0.2f), order + 2).Tint = tint;
        SceneArt.Rounded(wand, "Tip", new Vector2(24f, 20f), 8f, palette.MetalLight, palette.MetalDark, new Vector3(0f, 48f, -0.2f), order + 2).Tint = tint;
        var star = new List<Vector2>();
        for (var i = 0; i <= 10; i++)
        {
            // Steps of 36 degrees from straight up, with radius 34 on even steps and 15 on odd
            // ones, give a five-pointed star. Step 0 gives (0, 108) and step 1, at 126 degrees,
            // about (-8.8, 86.1). Step 10 has turned 360 degrees and repeats step 0, so the path
            // ends where it began. The scaling comes before the shift, which keeps the star
            // centred on (0, 74), above the tip.
            var angle = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            var radius = i % 2 == 0 ? 34f : 15f;
            star.Add(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius + new Vector2(0f, 74f));
        }

        var burst = SceneArt.Stroke(wand, "Star", star, 12f, lit ? palette.MetalLight : SceneArt.Hex("#6b6580"), order + 3);
        burst.Closed = true;
        burst.Join = LineJoin.Round;
        SceneArt.Ball(wand, "StarCore", new Vector2(30f, 30f), lit ? Color.White : SceneArt.Hex("#8c86a0"), lit ? palette.MetalLight : SceneArt.Hex("#4a4560"), new Vector3(0f, 74f, -0.3f), order + 4);
    }

    /// <summary>A wand tile of a group ("lockBoxesGOLD", "lockBoxesSILVER"): four state icons and the button that spends an available wand.</summary>
    public static SceneObject BuildWandTile(string groupId)
    {
        // A group id other than SILVER, even an unknown one, gets the gold colours, while the
        // root's name still carries the id as given.
        var palette = groupId == BundledPackLockBoxesData.SILVER_GROUP ? Silver : Gold;
        var order = Order + 30;
        var root = new SceneObject(LockBoxesView.LOCK_BOXES_NAME + groupId);
        SceneArt.Rimmed(root, new Vector2(136f, 176f), 24f, palette.MetalLight, palette.MetalDark, new Vector2(124f, 164f), 20f, SceneArt.Hex("#3a1773"), SceneArt.Hex("#160636"), order);

        // A state has its own complete icon, so a change of state swaps whole objects and redraws
        // nothing. The wand is lit in this one alone; the others use the grey wand.
        var available = new SceneObject("Available", root);
        Wand(new SceneObject("Wand", available) { LocalPosition = new Vector3(0f, 0f, -1f), LocalScale = new Vector3(0.7f, 0.7f, 1f) }, palette, order + 3, true);
        var sparks = SceneArt.Sparkles(available, "Sparks", new Vector2(120f, 150f), palette.MetalLight, order + 8);
        sparks.EmissionRate = 6f;

        var notCompleted = new SceneObject("NotCompleted", root);
        Wand(new SceneObject("Wand", notCompleted) { LocalPosition = new Vector3(0f, 0f, -1f), LocalScale = new Vector3(0.7f, 0.7f, 1f) }, palette, order + 3, false);

        var used = new SceneObject("Used", root);
        Wand(new SceneObject("Wand", used) { LocalPosition = new Vector3(0f, 0f, -1f), LocalScale = new Vector3(0.7f, 0.7f, 1f) }, palette, order + 3, false);
        SceneArt.Ball(used, "Badge", new Vector2(64f, 64f), SceneArt.Hex("#7dffb5"), SceneArt.Hex("#1f8a4c"), new Vector3(34f, -50f, -2f), order + 9);
        // The points are in the tile's space, around the badge's centre at (34, -50). The stroke's
        // object therefore stays at x = 0 and y = 0 and moves just in z, to lie in front of the
        // badge at z = -2.
        SceneArt.Stroke(used, "Check", [new Vector2(18f, -50f), new Vector2(30f, -62f), new Vector2(52f, -36f)], 9f, Color.White, order + 10).Object.LocalPosition = new Vector3(0f, 0f, -3f);

        var expired = new SceneObject("Expired", root);
        Wand(new SceneObject("Wand", expired) { LocalPosition = new Vector3(0f, 0f, -1f), LocalScale = new Vector3(0.7f, 0.7f, 1f) }, palette, order + 3, false);
        SceneArt.Ball(expired, "Badge", new Vector2(64f, 64f), SceneArt.Hex("#ff8a8a"), SceneArt.Hex("#9a1d1d"), new Vector3(34f, -50f, -2f), order + 9);
        // The two lines cross at the badge's centre: (22 + 46) / 2 = 34 and (-62 - 38) / 2 = -50.
        // If the badge moves, these ends have to move with it.
        SceneArt.Line(expired, "CrossA", new Vector2(22f, -62f), new Vector2(46f, -38f), 8f, Color.White, order + 10).Object.LocalPosition = new Vector3(0f, 0f, -3f);
        SceneArt.Line(expired, "CrossB", new Vector2(22f, -38f), new Vector2(46f, -62f), 8f, Color.White, order + 10).Object.LocalPosition = new Vector3(0f, 0f, -3f);

        var button = SceneArt.PillButton(root, "Open", "OPEN", new Vector2(110f, 46f), new Vector3(0f, -72f, -3f), SceneArt.Hex("#7dffb5"), SceneArt.Hex("#1f8a4c"), palette.MetalLight, palette.MetalDark, order + 11);
        button.Object.Add(new BoxCollider { Size = new Vector2(136f, 176f) });
        // The tile leaves here with no icon shown. Initialize calls Refresh, whose setState
        // activates the icon that fits and sets the button, which is still active at this point.
        foreach (var icon in new[] { available, notCompleted, used, expired })
        {
            icon.SetActive(false);
        }

        // Both components have to sit on the root: Initialize finds the references with Object.Get
        // on its own object, and without them the tile can switch neither icons nor button.
        root.Add(new BundledLockBoxesWandReferences { m_AvailableIcon = available, m_NotCompletedIcon = notCompleted, m_UsedIcon = used, m_ExpiredIcon = expired, m_Button = button });
        root.Add(new BundledLockBoxesWand());
        return root;
    }
}
