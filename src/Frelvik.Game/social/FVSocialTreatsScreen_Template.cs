/*
 * Builds the treat-sending window in code as a tree of scene objects and holds the price table
 * that fills it. Build makes the window frame, calls Card once per entry of BuiltInTreats and then
 * attaches one FVSocialTreatsScreen to the root with the finished cards, close button and name
 * label. Card nests picture, title and price under one group and puts a hidden lock layer over it.
 * Sorting orders count up from Order, so whatever has to cover something else needs the higher
 * offset.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

public sealed partial class FVSocialTreatsScreen
{
    /// <summary>
    /// Cards use offsets 10 to 18, their lock layer 20 to 24 and the close button 40; cards can
    /// share offsets because they do not overlap.
    /// </summary>
    private const int Order = 1500;
    private const int Columns = 4;
    private static readonly Vector2 PanelSize = new(1120f, 820f);
    /// <summary>
    /// Four cards and three gaps of 24 take 4 * 228 + 3 * 24 = 984 of the panel's 1120; a fifth
    /// column would need 1236 and no longer fit.
    /// </summary>
    private static readonly Vector2 CardSize = new(228f, 188f);

    /// <summary>The built-in treats, in screen order: type, price in coins, unlock level and how long each sticks when the player sends it.</summary>
    public static readonly IReadOnlyList<(SocialTreatType Type, long Price, int UnlockLevel, float StickySeconds)> BuiltInTreats =
    [
        (SocialTreatType.Espresso, 5_000, 1, 15f),
        (SocialTreatType.Leaf, 10_000, 3, 15f),
        (SocialTreatType.Beer, 25_000, 5, 15f),
        (SocialTreatType.Cupcake, 50_000, 8, 15f),
        (SocialTreatType.Mojito, 100_000, 10, 20f),
        (SocialTreatType.PartyGlasses, 250_000, 15, 20f),
        (SocialTreatType.PinaColada, 500_000, 20, 25f),
        (SocialTreatType.ChocolateCake, 1_000_000, 25, 25f),
        (SocialTreatType.TropicalMartini, 2_500_000, 30, 30f),
        (SocialTreatType.Heart, 5_000_000, 40, 40f),
        (SocialTreatType.Ring, 10_000_000, 50, 50f),
        (SocialTreatType.Watch, 25_000_000, 60, 60f),
    ];

    /// <summary>
    /// The built-in "SocialTreatsScreen": the gold-rimmed window "SEND A TREAT" with the receiver's
    /// name, the twelve treats on rounded cards in rows of four (picture, name, price with its coin; a
    /// locked one under a dark veil with a padlock and its unlock level) and the close button.
    /// </summary>
    public static SceneObject Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var (root, panel) = SocialArt.Window(TemplateName, "SEND A TREAT", PanelSize, -48f, Order);
        // Empty in the template; rich text is off so that markup characters in a receiver's name
        // show as plain text.
        var name = SocialArt.Text(panel, "ReceiverName", string.Empty, 34f, Color.White, new Vector3(0f, 296f, 0f), new Vector2(700f, 44f), Order + 10);
        name.RichText = false;
        SocialArt.Text(panel, "Hint", "Pick a treat to brighten their spins!", 24f, SocialArt.Lilac, new Vector3(0f, 256f, 0f), new Vector2(700f, 32f), Order + 10);

        var treats = new List<FVSocialTreat>();
        // Rounds up so that a part-filled last row counts: 12 treats give 15 / 4 = 3, and 13 would
        // give 4.
        var rows = (BuiltInTreats.Count + Columns - 1) / Columns;
        for (var i = 0; i < BuiltInTreats.Count; i++)
        {
            var (type, price, unlock, sticky) = BuiltInTreats[i];
            // Dividing by 2f keeps the half that centres the row: columns 0 to 3 become -1.5,
            // -0.5, 0.5 and 1.5, times 252, so x is -378, -126, 126 and 378.
            var x = ((i % Columns) - ((Columns - 1) / 2f)) * (CardSize.X + 24f);
            // The integer division i / Columns gives the row, and rows lie 200 apart. With three
            // rows the last term is zero and y is 140, -60 and -260; the top cards then end at
            // 234, just below the hint's lower edge at 240.
            var y = 140f - ((i / Columns) * (CardSize.Y + 12f)) - ((rows - 3) * 100f);
            treats.Add(Card(engine, panel, type, price, unlock, sticky, new Vector3(x, y, 0f)));
        }

        var close = SocialArt.CloseButton(panel, new Vector3((PanelSize.X / 2f) - 30f, (PanelSize.Y / 2f) - 30f, 0f), Order + 40);
        root.Add(new FVSocialTreatsScreen { socialTreats = treats, closeButton = close, receiverNameText = name });
        return root;
    }

    private static FVSocialTreat Card(Engine engine, SceneObject panel, SocialTreatType type, long price, int unlock, float sticky, Vector3 at)
    {
        var card = new SceneObject("Treat_" + type, panel) { LocalPosition = at, SortingOrder = Order + 10 };
        var group = new SceneObject("TweenContainer", card) { SortingOrder = Order + 10 };
        // Being 6 larger and 5 lower than the rim, the shadow shows 8 units below it, 3 at each
        // side and none above.
        SceneArt.Rounded(group, "Shadow", CardSize + new Vector2(6f, 6f), 26f, Color.Black.WithAlpha(0.35f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -5f, 0f), Order + 10);
        SceneArt.Rounded(group, "Rim", CardSize, 24f, SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, Order + 11);
        SceneArt.Rounded(group, "Face", CardSize - new Vector2(10f, 10f), 20f, SceneArt.Hex("#7a3ac0"), SceneArt.Hex("#2a0a50"), Vector3.Zero, Order + 12);
        SceneArt.Feathered(group, "Spot", ShapeKind.Ellipse, new Vector2(130f, 100f), SceneArt.Hex("#d8a8ff").WithAlpha(0.35f), new Vector3(0f, 30f, 0f), Order + 13, 30f);
        // The picture is requested by the enum's number, so renumbering SocialTreatType changes
        // what is requested here.
        new SceneObject("Picture", group) { LocalPosition = new Vector3(0f, 30f, 0f), SortingOrder = Order + 14 }.Add(RoomTreatArt.View(engine, (int)type, 112f));
        var title = SocialArt.Text(group, "TreatName", TreatTitle(type), 20f, Color.White, new Vector3(0f, -40f, 0f), new Vector2(200f, 26f), Order + 15);
        title.RichText = false;
        var plate = new SceneObject("PricePlate", group) { LocalPosition = new Vector3(0f, -72f, 0f), SortingOrder = Order + 15 };
        SceneArt.Rounded(plate, "Plate", new Vector2(180f, 34f), 17f, SceneArt.Hex("#5ff08a"), SceneArt.Hex("#0a8a3a"), Vector3.Zero, Order + 15);
        SceneArt.Outline(plate, "Edge", ShapeKind.RoundedRectangle, new Vector2(180f, 34f), 2f, SceneArt.Hex("#e8ffd8"), Vector3.Zero, Order + 16, 17f);
        SocialArt.Coin(plate, new Vector3(-66f, 0f, 0f), 26f, Order + 17);
        var priceText = SocialArt.Text(plate, "Price", Tools.convetToThreeDigitWithEnding(price), 22f, Color.White, new Vector3(12f, 1f, 0f), new Vector2(120f, 28f), Order + 18);
        priceText.OutlineColor = SceneArt.Hex("#06401a");

        // The lock layer hangs on the card and not on the group, so a tween of the group leaves it
        // in place. It starts switched off with an empty label, and FVSocialTreat receives that
        // label, not the layer itself.
        var veil = new SceneObject("LockLayer", card) { SortingOrder = Order + 20 };
        SceneArt.Rounded(veil, "Veil", CardSize - new Vector2(6f, 6f), 22f, SocialArt.Ink.WithAlpha(0.9f), SocialArt.Ink.WithAlpha(0.96f), Vector3.Zero, Order + 20);
        Padlock(veil, new Vector3(0f, 34f, 0f), Order + 21);
        var unlockText = SocialArt.Text(veil, "UnlockText", string.Empty, 22f, SocialArt.Gold, new Vector3(0f, -42f, 0f), new Vector2(200f, 60f), Order + 24);
        veil.SetActive(false);

        card.Add(new BoxCollider { Size = CardSize });
        var button = card.Add(new UiButton());
        return card.Add(new FVSocialTreat
        {
            treatType = type,
            price = price,
            unlockLevel = unlock,
            stickyDurationInSeconds = sticky,
            treatSendButton = button,
            levelUnlockText = unlockText,
            tweenContainer = group,
        });
    }

    /// <summary>
    /// Draws on order to order + 2, so anything meant to lie above the padlock needs order + 3 or
    /// more, as the unlock label has.
    /// </summary>
    private static void Padlock(SceneObject parent, Vector3 at, int order)
    {
        var padlock = new SceneObject("Padlock", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Outline(padlock, "Shackle", ShapeKind.RoundedRectangle, new Vector2(34f, 40f), 7f, SceneArt.Hex("#d8dde8"), new Vector3(0f, 16f, 0f), order, 16f);
        SceneArt.Rounded(padlock, "Body", new Vector2(50f, 40f), 8f, SceneArt.Hex("#ffe08a"), SocialArt.DeepGold, new Vector3(0f, -6f, 0f), order + 1);
        SceneArt.Ball(padlock, "Keyhole", new Vector2(10f, 10f), SocialArt.Ink, SocialArt.Ink, new Vector3(0f, -2f, 0f), order + 2);
        SceneArt.Rounded(padlock, "Slot", new Vector2(4f, 12f), 2f, SocialArt.Ink, SocialArt.Ink, new Vector3(0f, -10f, 0f), order + 2);
    }

    /// <summary>
    /// Types without an arm show their enum name, which suits single words such as Espresso; a new
    /// type of several words needs its own arm or its title runs together.
    /// </summary>
    private static string TreatTitle(SocialTreatType type) => type switch
    {
        SocialTreatType.Leaf => "Lucky Clover",
        SocialTreatType.PartyGlasses => "Party Glasses",
        SocialTreatType.PinaColada => "Pina Colada",
        SocialTreatType.ChocolateCake => "Chocolate Cake",
        SocialTreatType.TropicalMartini => "Tropical Martini",
        _ => type.ToString(),
    };
}
