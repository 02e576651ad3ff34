/*
 * Assembles the toast's scene tree in code and hands its parts to a SocialToastMessage component
 * on the root. Build works from back to front: shadow, two alternative panels, tap area, picture
 * group, texts and buttons, with the component last. Plate, ClubShield, SocialPair and HouseStar
 * each make one object with several layers under it and return the view sitting on that object, so
 * switching the returned view's Object switches the whole part. Alternatives share one place, and
 * the tree starts as a plain notice: invitation panel, special icons, centred line and both
 * buttons are inactive.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

public sealed partial class SocialToastMessage
{
    /// <summary>The built-in toast's panel.</summary>
    public static readonly Vector2 PanelSize = new(820f, 140f);

    /// <summary>Where the built-in toast waits, above the top edge of a 1080-high view; it slides 160 down into sight.</summary>
    public const float START_Y = 620f;

    /// <summary>
    /// Base of the toast's sorting orders; parts add small offsets to it. The panels take 1901 to
    /// 1903, the picture group 1904 to 1908, the texts 1908, and the buttons start at 1910 and
    /// 1912. A new layer has to fit between these.
    /// </summary>
    private const int Order = 1900;

    /// <summary>
    /// The built-in "SocialToastMessage": a gold-rimmed violet notice (a teal one for an invitation)
    /// with the picture in its ring on the left (or the club shield, the social pair or the house
    /// player's gold star in the same place), the title and message lines or one centred line, the
    /// green JOIN and red cancel buttons of an invitation, and the tap area that closes it. Its texts
    /// show what they are given as typed.
    /// </summary>
    public static SceneObject Build(Engine engine)
    {
        // Checked before any object is made, so a null engine leaves no half-built tree behind.
        ArgumentNullException.ThrowIfNull(engine);
        var root = new SceneObject(toastPrefabName) { LocalPosition = new Vector3(0f, START_Y, 0f), SortingOrder = Order };
        var shadow = new SceneObject("Shadow", root) { SortingOrder = Order };
        // 50 larger than the panel on both axes, so the blur reaches 25 past each edge, and
        // lowered by 10 to fall below it.
        SceneArt.Feathered(shadow, "Soft", ShapeKind.RoundedRectangle, PanelSize + new Vector2(50f, 50f), Color.Black.WithAlpha(0.45f), new Vector3(0f, -10f, 0f), Order, 24f).CornerRadius = 50f;

        var background = Plate(root, "Background", SceneArt.Hex("#6a2aa8"), SceneArt.Hex("#22073e"), Order + 1);
        // Same size, place and orders as the violet panel, so only one of the two should be active
        // at a time.
        var invite = Plate(root, "InviteBackground", SceneArt.Hex("#1aa89a"), SceneArt.Hex("#063e48"), Order + 1);
        invite.Object.SetActive(false);

        var hide = new SceneObject("HideButton", root) { SortingOrder = Order + 2 };
        // The collider spans the whole panel, so the tap area also lies under JOIN and cancel;
        // those have higher sorting orders.
        hide.Add(new BoxCollider { Size = PanelSize });
        var hideButton = hide.Add(new UiButton());

        // The centre is at x = -410 + 80 = -330, and the children are placed relative to it. The
        // 120-wide outer edge therefore runs from -390 to -270.
        var group = new SceneObject("PictureGroup", root) { LocalPosition = new Vector3((-PanelSize.X / 2f) + 80f, 0f, 0f), SortingOrder = Order + 4 };
        SceneArt.Ball(group, "Backing", new Vector2(104f, 104f), SceneArt.Hex("#3b1470"), SocialArt.Ink, Vector3.Zero, Order + 4);
        var stock = new SceneObject("AvatarPicture", group) { SortingOrder = Order + 5 }
            .Add(new SpriteView { Collection = AvatarArt.Sheet(engine), Sprite = SocialPlayerManager.AvatarSpriteName(1), Size = new Vector2(96f, 96f) });
        // Has no sprite yet, so the view itself is disabled while the stock avatar, at the same
        // order, is showing.
        var photo = new SceneObject("FacebookPicture", group) { SortingOrder = Order + 5 }.Add(new SpriteView { Size = new Vector2(88f, 88f), Enabled = false });
        var frameHolder = new SceneObject("PictureFrame", group) { SortingOrder = Order + 6 };
        var frame = frameHolder.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(112f, 112f), Color = SceneArt.Hex("#ffd54a"), Filled = false, LineWidth = 7f });
        SceneArt.Outline(frameHolder, "Edge", ShapeKind.Ellipse, new Vector2(120f, 120f), 2f, SceneArt.Hex("#8a5a06"), Vector3.Zero, Order + 7);

        var club = ClubShield(group, Order + 5);
        var social = SocialPair(group, Order + 5);
        var vrim = HouseStar(group, Order + 5);

        var textX = -10f;
        var title = Line(root, "TitleText", 34f, SocialArt.Gold, new Vector3(textX, 26f, 0f), new Vector2(500f, 42f));
        var message = Line(root, "MessageText", 28f, Color.White, new Vector3(textX, -22f, 0f), new Vector2(500f, 38f));
        // 60 wider than the other two lines and moved right by half of that, which keeps the left
        // edge at -260, just clear of the picture's edge at -270.
        var center = Line(root, "CenterText", 34f, Color.White, new Vector3(textX + 30f, 0f, 0f), new Vector2(560f, 70f));
        center.Object.SetActive(false);

        var join = SceneArt.PillButton(root, "JoinButton", "JOIN", new Vector2(150f, 70f), new Vector3((PanelSize.X / 2f) - 110f, -4f, 0f),
            SceneArt.Hex("#8ef04a"), SceneArt.Hex("#248a10"), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Order + 10);
        var cancel = SocialArt.CloseButton(root, new Vector3((PanelSize.X / 2f) - 6f, (PanelSize.Y / 2f) - 6f, 0f), Order + 12);
        // The shared close button is renamed and shrunk to suit this panel; its centre is 6 in
        // from the top right corner.
        cancel.Object.Name = "CancelButton";
        cancel.Object.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        join.Object.SetActive(false);
        cancel.Object.SetActive(false);

        // Added once the parts exist, because the initializer takes direct references to them.
        // SoundEffect gets the default value when no built-in sound has the chime's name.
        root.Add(new SocialToastMessage
        {
            MessageText = message,
            TitleText = title,
            CenterText = center,
            BackgroundSprite = background,
            avatarSprite = stock,
            facebookAvatarSprite = photo,
            frameAvatarSprite = frame,
            clubIconSprite = club,
            socialIconSprite = social,
            vrimIconSprite = vrim,
            SoundEffect = BuiltInSounds.All.FirstOrDefault(c => c.Name == SoundKeys.ChimeSmall),
            hideToastButton = hideButton,
            actionLeftButton = join,
            actionRightButton = cancel,
            BackgroundInviteToRoomSprite = invite,
        });
        return root;
    }

    // The panel: a gold rim round a face of the given colours, with a gloss along its top.
    private static Renderable Plate(SceneObject root, string name, Color light, Color dark, int order)
    {
        var plate = new SceneObject(name, root) { SortingOrder = order };
        var rim = plate.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = PanelSize, CornerRadius = 34f, Color = SceneArt.Hex("#fff1a8"), GradientBottom = SocialArt.DeepGold });
        // 14 smaller on both axes, which leaves a 7-wide band of the rim visible on each side.
        SceneArt.Rounded(plate, "Face", PanelSize - new Vector2(14f, 14f), 28f, light, dark, Vector3.Zero, order + 1);
        SceneArt.Shine(plate, new Vector2(PanelSize.X * 0.6f, 12f), new Vector3(20f, (PanelSize.Y / 2f) - 20f, 0f), order + 2, 0.18f, 0f);
        // The rim sits on the plate object itself, so its Object also carries the face and the
        // gloss.
        return rim;
    }

    private static TextLabel Line(SceneObject root, string name, float size, Color colour, Vector3 at, Vector2 box)
    {
        var line = SocialArt.Text(root, name, string.Empty, size, colour, at, box, Order + 8);
        // With rich text off, a player name containing something like <b> is drawn literally
        // instead of changing the style.
        line.RichText = false;
        return line;
    }

    private static Renderable ClubShield(SceneObject group, int order)
    {
        var icon = new SceneObject("ClubIcon", group) { SortingOrder = order };
        var rim = icon.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(80f, 92f), CornerRadius = 24f, Color = SceneArt.Hex("#fff1a8"), GradientBottom = SocialArt.DeepGold });
        SceneArt.Rounded(icon, "Face", new Vector2(66f, 78f), 19f, SceneArt.Hex("#ff4f9a"), SceneArt.Hex("#8a0a4a"), Vector3.Zero, order + 1);
        // The last point repeats the first to close the outline; the peaks are at heights 12, 16
        // and 12.
        SceneArt.Stroke(icon, "Crown", [new Vector2(-18f, -10f), new Vector2(-18f, 12f), new Vector2(-8f, 2f), new Vector2(0f, 16f), new Vector2(8f, 2f), new Vector2(18f, 12f), new Vector2(18f, -10f), new Vector2(-18f, -10f)], 5f, SocialArt.Gold, order + 2);
        icon.SetActive(false);
        return rim;
    }

    // Two friends side by side.
    private static Renderable SocialPair(SceneObject group, int order)
    {
        var icon = new SceneObject("SocialIcon", group) { SortingOrder = order };
        var disc = icon.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(96f, 96f), Color = SceneArt.Hex("#5ac8ff"), GradientBottom = SceneArt.Hex("#0a3a9a") });
        // Each pair is a friend's horizontal offset and skin tone. The offset also goes into the
        // child names, which keeps them distinct.
        foreach (var (x, tone) in new[] { (-14f, "#ffd0a8"), (14f, "#c98a5a") })
        {
            // 38 wide at -14 and 14, the bodies overlap by 10 in the middle, while the 26-wide
            // heads stay 2 apart.
            SceneArt.Shape(icon, "Body" + x, ShapeKind.Ellipse, new Vector2(38f, 30f), SceneArt.Hex("#ffffff"), new Vector3(x, -22f, 0f), order + 1);
            SceneArt.Ball(icon, "Head" + x, new Vector2(26f, 28f), SceneArt.Hex(tone), SceneArt.Darker(SceneArt.Hex(tone), 0.35f), new Vector3(x, 6f, 0f), order + 2);
        }

        SceneArt.Outline(icon, "Rim", ShapeKind.Ellipse, new Vector2(96f, 96f), 4f, SceneArt.Hex("#fff1a8"), Vector3.Zero, order + 3);
        icon.SetActive(false);
        return disc;
    }

    // The house player: a smiling gold star.
    private static Renderable HouseStar(SceneObject group, int order)
    {
        var icon = new SceneObject("VrimIcon", group) { SortingOrder = order };
        var disc = icon.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(96f, 96f), Color = SceneArt.Hex("#ff7ab0"), GradientBottom = SceneArt.Hex("#8a0a4a") });
        // Ten corners plus the first one again, to close the star. Even steps are tips at radius
        // 36, odd ones notches at 16, 36 degrees apart from straight up: step 0 is (0, 36), step 1
        // about (-9.4, 12.9), and step 10 is back at the top.
        var points = Enumerable.Range(0, 11).Select(i =>
        {
            var r = i % 2 == 0 ? 36f : 16f;
            var a = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        });
        SceneArt.Stroke(icon, "Star", points, 9f, SocialArt.Gold, order + 1);
        // The star is only a stroked line; this disc of radius 17 just covers the notches at 16
        // and fills its middle, giving the face a ground.
        SceneArt.Ball(icon, "Core", new Vector2(34f, 34f), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#ffb000"), Vector3.Zero, order + 2);
        SceneArt.Shape(icon, "EyeL", ShapeKind.Ellipse, new Vector2(5f, 7f), SocialArt.Ink, new Vector3(-6f, 4f, 0f), order + 3);
        SceneArt.Shape(icon, "EyeR", ShapeKind.Ellipse, new Vector2(5f, 7f), SocialArt.Ink, new Vector3(6f, 4f, 0f), order + 3);
        SceneArt.Stroke(icon, "Smile", SceneArt.Arc(new Vector2(0f, -2f), new Vector2(8f, 6f), 200f, 340f, 10), 2.5f, SocialArt.Ink, order + 3);
        // Hidden until chosen, since it would otherwise cover the avatar in the same ring.
        icon.SetActive(false);
        return disc;
    }
}
