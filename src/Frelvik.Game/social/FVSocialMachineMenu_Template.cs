/*
 * Assembles the room bar as a tree of scene objects and hands the finished parts to the menu
 * component. Build creates the anchors and sliding containers first, then calls InviteButton and
 * Place once per slot, then adds the tabs, the treat to copy and the tooltip, and attaches the
 * component last with references to them. Place in turn nests an avatar widget, a tap area and an
 * action menu made by MenuButton. The methods here are static and share only the base sorting
 * order, and they attach no click handlers: the buttons are returned for the components that hold
 * them.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

public sealed partial class FVSocialMachineMenu
{
    // Drawn above the machine's HUD and below its bonus games (560 and up), pop-ups and win screens.
    private const int Order = 300;

    /// <summary>How far the built-in groups slide out of view.</summary>
    public static readonly Vector3 BuiltInOffset = new(420f, 0f, 0f);

    /// <summary>
    /// The built-in room bar: the left group (slot 1) and the right group (slots 2 and 3) on anchors at
    /// the screen's sides, each place an invite button ("+" in a dashed gold ring) beneath a room
    /// avatar whose action menu (profile, like, treat, hide) opens towards the reels, the two tabs
    /// that bring the groups back, the flying treat, the "LET'S PARTY!" tooltip and the sounds.
    /// </summary>
    public static SceneObject Build(Engine engine, SpriteCollection? tierBadges)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Sorting orders in this tree are written as offsets from Order. The largest offset used
        // here is the tooltip caption's, 300 + 93 = 393, so there is room left below the bonus
        // games at 560.
        var root = new SceneObject(RoomTemplates.MACHINE_MENU) { SortingOrder = Order };
        var leftAnchor = new SceneObject("LeftAnchor", root);
        // The left place stands clear of the race panel along the screen's left edge, the right ones
        // above the balance tier bar beside the spin button.
        leftAnchor.Add(new CameraAnchor { Anchor = ScreenAnchor.Left, Offset = new Vector2(420f, 30f) });
        var rightAnchor = new SceneObject("RightAnchor", root);
        rightAnchor.Add(new CameraAnchor { Anchor = ScreenAnchor.Right, Offset = new Vector2(-300f, 10f) });
        // The containers are children of the anchors so that a group can slide by its own local
        // position while the anchor stays tied to the screen's side.
        var left = new SceneObject("LeftMenuContainer", leftAnchor) { SortingOrder = Order };
        var right = new SceneObject("RightMenuContainer", rightAnchor) { SortingOrder = Order };

        // Each entry holds the group, the position in it and the side factor: 1 for the left
        // group, -1 for the right. The factor mirrors whatever must face the reels, and the two
        // right places stand 240 - 10 = 230 units apart.
        var places = new[] { (left, new Vector3(0f, 0f, 0f), 1f), (right, new Vector3(0f, 240f, 0f), -1f), (right, new Vector3(0f, 10f, 0f), -1f) };
        var avatars = new List<FVSocialPlayerMachineAvatarMenu>();
        var invites = new List<UiButton>();
        for (var i = 0; i < places.Length; i++)
        {
            var (group, at, side) = places[i];
            // The invite button and the avatar place are siblings built from the same position,
            // and both lists are filled in step: index 0 is slot 1, index 2 is slot 3. Changing
            // the order of one list alone would pair a button with another slot's avatar.
            invites.Add(InviteButton(group, i + 1, at));
            avatars.Add(Place(engine, group, i + 1, at, side, tierBadges));
        }

        // The tabs hang on the anchors and not on the sliding containers; otherwise they would
        // leave the view together with the groups they are meant to bring back.
        var leftTab = Tab(leftAnchor, "ToggleAvatarsLeftMenuButton", new Vector3(-250f, 0f, -2f), 1f);
        var rightTab = Tab(rightAnchor, "ToggleAvatarsRightMenuButton", new Vector3(250f, 0f, -2f), -1f);

        // Serves only as a model and stays switched off. ShootTreat makes a copy for each flight,
        // switches the copy on and sets the sprite for the treat's id, so the picture for id 0
        // chosen here is just a starting value.
        var shoot = new SceneObject("ShootTreat", root) { SortingOrder = Order + 80 };
        SceneArt.Glow(shoot, new Vector2(130f, 130f), SocialArt.Gold.WithAlpha(0.55f), Vector3.Zero, Order + 80);
        new SceneObject("Picture", shoot) { SortingOrder = Order + 81 }.Add(RoomTreatArt.View(engine, 0, 92f));
        shoot.SetActive(false);

        var tooltip = Tooltip(root);
        // The component is added once its parts exist, because the initializer stores direct
        // references to them.
        root.Add(new FVSocialMachineMenu
        {
            leftAnchor = leftAnchor,
            rightAnchor = rightAnchor,
            leftMenuContainer = left,
            rightMenuContainer = right,
            avatarsInMachine = avatars,
            InvitesBtnList = invites,
            toggleAvatarsLeftMenuButton = leftTab,
            toggleAvatarsRightMenuButton = rightTab,
            menuOffsetVector = BuiltInOffset,
            shootTreatTemplate = shoot,
            treatShootSoundEffect = Sound(SoundKeys.ButtonTap),
            treatReceivedSoundEffect = Sound(SoundKeys.ChimeSmall),
            likeShootSoundEffect = Sound(SoundKeys.ChimeBig),
            letsPartyTooltip = tooltip,
        });
        // The root has no parent at this point; putting it into a scene is left to the caller.
        return root;
    }

    /// <summary>
    /// Gives null when no built-in clip has this name. The flight code accepts that, since Play
    /// skips a null clip, so a missing sound makes the effect silent and does not stop it.
    /// </summary>
    private static SoundClip? Sound(string key) => BuiltInSounds.All.FirstOrDefault(c => c.Name == key);

    /// <summary>
    /// Builds one slot's avatar with its menu. The place starts with zero width and height, so
    /// after Build only the invite button behind it can be seen until the place is scaled up.
    /// </summary>
    private static FVSocialPlayerMachineAvatarMenu Place(Engine engine, SceneObject group, int slot, Vector3 at, float side, SpriteCollection? tierBadges)
    {
        var place = new SceneObject("AvatarPlace_" + slot, group) { LocalPosition = at + new Vector3(0f, 0f, -2f), LocalScale = new Vector3(0f, 0f, 1f), SortingOrder = Order + 10 };
        var widgetObject = FVSocialPlayerAvatar.Build(engine, SocialPlayerAvatarType.IN_MACHINE, tierBadges, Order + 10);
        // Local values are kept so that the widget sits at the place's own origin. A world
        // position could not be converted here, as the parent's scale is zero.
        widgetObject.SetParent(place, keepWorldPosition: false);
        var widget = widgetObject.Get<FVSocialPlayerAvatar>()!;
        // First throws when no direct child has the name, so renaming "PictureGroup" or
        // "LevelBadge" in the avatar widget makes the whole bar fail to build.
        var pictureGroup = widgetObject.Children.First(c => c.Name == "PictureGroup");
        var badge = widgetObject.Children.First(c => c.Name == "LevelBadge");
        var levelBurst = LevelBurst(badge);

        var events = new SceneObject("EventAnimationContainer", place) { LocalPosition = new Vector3(0f, 18f, -1f), SortingOrder = Order + 40 };
        events.SetActive(false);
        var sticky = new SceneObject("StickyTreat", place) { LocalPosition = new Vector3(62f, 74f, -1f), SortingOrder = Order + 60 }.Add(new FVSocialStickyTreat());

        var blocker = new SceneObject("MenuCloseButton", place) { LocalPosition = new Vector3(0f, 0f, 1f), SortingOrder = Order };
        // A collider without a picture, far larger than the place, so that a tap beside the menu
        // lands on this button. Its z of 1 keeps it behind the menu, which stands at -1.
        blocker.Add(new BoxCollider { Size = new Vector2(6000f, 4000f) });
        var blockerButton = blocker.Add(new UiButton());

        // The side factor opens the menu inwards: slot 1 gets x = 168, to the right of its avatar,
        // and slots 2 and 3 get x = -168, to the left.
        var menu = new SceneObject("MenuContainer", place) { LocalPosition = new Vector3(side * 168f, 10f, -1f), SortingOrder = Order + 50 };
        SceneArt.Rounded(menu, "Shadow", new Vector2(124f, 392f), 40f, Color.Black.WithAlpha(0.45f), Color.Black.WithAlpha(0.45f), new Vector3(0f, -5f, 0f), Order + 50);
        SceneArt.Rounded(menu, "Rim", new Vector2(120f, 388f), 40f, SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, Order + 51);
        SceneArt.Rounded(menu, "Face", new Vector2(108f, 376f), 34f, SceneArt.Hex("#4a1a80"), SocialArt.Ink, Vector3.Zero, Order + 52);
        var profile = MenuButton(menu, "ProfileCardButton", "PROFILE", new Vector3(0f, 135f, 0f), SceneArt.Hex("#6ab8ff"), SceneArt.Hex("#1a4aa8"), ProfileIcon);
        var like = MenuButton(menu, "LikeButton", "LIKE", new Vector3(0f, 45f, 0f), SceneArt.Hex("#ff7aa8"), SceneArt.Hex("#b0103a"), LikeIcon);
        var treat = MenuButton(menu, "TreatButton", "TREAT", new Vector3(0f, -45f, 0f), SceneArt.Hex("#ffc04a"), SceneArt.Hex("#c05a00"), icon => icon.Add(RoomTreatArt.View(engine, (int)SocialTreatType.Cupcake, 56f)));
        var hide = MenuButton(menu, "HideAvatarMenuButton", "HIDE", new Vector3(0f, -135f, 0f), SceneArt.Hex("#b08aff"), SceneArt.Hex("#4a1a9a"), icon => HideIcon(icon, side));

        return place.Add(new FVSocialPlayerMachineAvatarMenu
        {
            playerAvatar = widget,
            profileCardButton = profile,
            likeButton = like,
            treatButton = treat,
            hideAvatarMenuButton = hide,
            eventAnimationContainer = events,
            avatarZoomContainer = pictureGroup,
            avatarLevel = badge,
            levelUpParticle = levelBurst,
            menuContainer = menu,
            menuCloseButton = blockerButton,
            stickyTreat = sticky,
        });
    }

    /// <summary>
    /// Builds one round action button. The icon callback receives an empty holder and has to draw
    /// at Order + 56 to appear above the face (55) and below the shine (58).
    /// </summary>
    private static UiButton MenuButton(SceneObject menu, string name, string caption, Vector3 at, Color light, Color dark, Action<SceneObject> icon)
    {
        var button = new SceneObject(name, menu) { LocalPosition = at, SortingOrder = Order + 54 };
        SceneArt.Ball(button, "Rim", new Vector2(72f, 72f), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, new Vector3(0f, 8f, 0f), Order + 54);
        SceneArt.Ball(button, "Face", new Vector2(62f, 62f), light, dark, new Vector3(0f, 8f, 0f), Order + 55);
        SceneArt.Shine(button, new Vector2(28f, 7f), new Vector3(-8f, 28f, 0f), Order + 58, 0.5f, 20f);
        icon(new SceneObject("Icon", button) { LocalPosition = new Vector3(0f, 8f, 0f), SortingOrder = Order + 56 });
        var text = SocialArt.Text(button, "Caption", caption, 15f, Color.White, new Vector3(0f, -36f, 0f), new Vector2(96f, 20f), Order + 57);
        text.OutlineWidth = 2f;
        // The radius of 38 gives a tap circle 76 wide. The menu's buttons stand 90 apart, so
        // neighbouring circles keep a gap of 14 units; a radius above 45 would make them overlap.
        button.Add(new CircleCollider { Radius = 38f });
        return button.Add(new UiButton());
    }

    private static void ProfileIcon(SceneObject icon)
    {
        // Head and body just touch: the head's lower edge is at 8 - 11 = -3 and the body's upper
        // edge at -12 + 9 = -3.
        SceneArt.Ball(icon, "Head", new Vector2(22f, 22f), Color.White, SceneArt.Hex("#c8d8f0"), new Vector3(0f, 8f, 0f), Order + 56);
        SceneArt.Rounded(icon, "Body", new Vector2(36f, 18f), 9f, Color.White, SceneArt.Hex("#c8d8f0"), new Vector3(0f, -12f, 0f), Order + 56);
    }

    private static void LikeIcon(SceneObject icon) => RoomTreatArt.HeartShape(icon, 0.38f, Color.White, SceneArt.Hex("#ffc8d8"), Order + 56);

    private static void HideIcon(SceneObject icon, float side)
    {
        // A chevron pointing to the screen's edge the group slides to.
        var x = -side * 6f;
        // On the left side x is -6, so the stroke runs from 6 to its tip at -6 and back, pointing
        // left. On the right side the signs turn and it points right.
        SceneArt.Stroke(icon, "Chevron", [new Vector2(-x, 14f), new Vector2(x, 0f), new Vector2(-x, -14f)], 7f, Color.White, Order + 56);
        // The fainter copy is moved 12 units towards the reels, so it trails behind the first
        // chevron.
        SceneArt.Stroke(icon, "Chevron2", [new Vector2(-x + (side * 12f), 14f), new Vector2(x + (side * 12f), 0f), new Vector2(-x + (side * 12f), -14f)], 7f, Color.White.WithAlpha(0.6f), Order + 56);
    }

    private static UiButton InviteButton(SceneObject group, int slot, Vector3 at)
    {
        var invite = new SceneObject("InviteButton_" + slot, group) { LocalPosition = at + new Vector3(0f, 18f, 0f), SortingOrder = Order + 2 };
        SceneArt.Glow(invite, new Vector2(170f, 170f), SocialArt.Gold.WithAlpha(0.25f), Vector3.Zero, Order + 2);
        SceneArt.Ball(invite, "Back", new Vector2(124f, 124f), SceneArt.Hex("#4a1a80").WithAlpha(0.85f), SocialArt.Ink.WithAlpha(0.85f), Vector3.Zero, Order + 3);
        // Sixteen steps of 22.5 degrees close the full 360. Each dash object is a pivot at the
        // button's centre with its piece 62 units out, so turning the pivot carries the piece
        // round the ring.
        for (var k = 0; k < 16; k++)
        {
            var dash = new SceneObject("Dash", invite) { LocalEulerAngles = new Vector3(0f, 0f, k * 22.5f) };
            SceneArt.Rounded(dash, "Piece", new Vector2(14f, 5f), 2f, SocialArt.Gold, SocialArt.DeepGold, new Vector3(0f, 62f, 0f), Order + 4);
        }

        SceneArt.Ball(invite, "Plus", new Vector2(54f, 54f), SceneArt.Hex("#5ff08a"), SceneArt.Hex("#0a8a3a"), new Vector3(0f, 10f, 0f), Order + 5);
        SceneArt.Rounded(invite, "PlusV", new Vector2(9f, 30f), 4f, Color.White, SceneArt.Hex("#e0f0e0"), new Vector3(0f, 10f, 0f), Order + 6);
        SceneArt.Rounded(invite, "PlusH", new Vector2(30f, 9f), 4f, Color.White, SceneArt.Hex("#e0f0e0"), new Vector3(0f, 10f, 0f), Order + 6);
        var text = SocialArt.Text(invite, "Caption", "INVITE", 20f, SocialArt.Gold, new Vector3(0f, -32f, 0f), new Vector2(100f, 26f), Order + 6);
        text.OutlineWidth = 2f;
        // The tap circle matches the disc, 124 / 2 = 62.
        invite.Add(new CircleCollider { Radius = 62f });
        return invite.Add(new UiButton());
    }

    private static UiButton Tab(SceneObject anchor, string name, Vector3 at, float side)
    {
        var tab = new SceneObject(name, anchor) { LocalPosition = at, SortingOrder = Order + 20 };
        SceneArt.Rounded(tab, "Rim", new Vector2(64f, 150f), 24f, SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, Order + 20);
        SceneArt.Rounded(tab, "Face", new Vector2(54f, 140f), 20f, SceneArt.Hex("#8a4de0"), SceneArt.Hex("#2e0b58"), Vector3.Zero, Order + 21);
        SocialArt.Avatar(tab, "Crowd", 40f, new Vector3(0f, 38f, 0f), Order + 22).Text = "3";
        // The arrow points the opposite way to the hide chevron: for the left tab the tip is at x
        // = 6, towards the reels, where the group comes back into view.
        var x = side * 6f;
        SceneArt.Stroke(tab, "Arrow", [new Vector2(-x, -10f), new Vector2(x, -24f), new Vector2(-x, -38f)], 7f, SocialArt.Gold, Order + 24);
        tab.Add(new BoxCollider { Size = new Vector2(64f, 150f) });
        return tab.Add(new UiButton());
    }

    private static SceneObject Tooltip(SceneObject root)
    {
        var tooltip = new SceneObject("LetsPartyTooltip", root) { SortingOrder = Order + 90 };
        // The tail is a 24-unit square turned by 45 degrees, reaching about 17 units from its
        // centre, so its tip lies near x = -129, some 14 beyond the bubble's edge at -115. It is
        // on the left because TooltipRoutine puts the tooltip 170 units to the right of the
        // player's avatar.
        var tail = new SceneObject("Tail", tooltip) { LocalPosition = new Vector3(-112f, 0f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 45f) };
        SceneArt.Rounded(tail, "Point", new Vector2(24f, 24f), 3f, SceneArt.Hex("#ff7ab0"), SceneArt.Hex("#c0105a"), Vector3.Zero, Order + 90);
        SceneArt.Rounded(tooltip, "Bubble", new Vector2(230f, 60f), 28f, SceneArt.Hex("#ff7ab0"), SceneArt.Hex("#c0105a"), Vector3.Zero, Order + 91);
        SceneArt.Outline(tooltip, "Edge", ShapeKind.RoundedRectangle, new Vector2(230f, 60f), 3f, SceneArt.Hex("#fff1a8"), Vector3.Zero, Order + 92, 28f);
        var text = SocialArt.Text(tooltip, "Caption", "LET'S PARTY!", 28f, Color.White, new Vector3(0f, 1f, 0f), new Vector2(210f, 40f), Order + 93);
        text.OutlineColor = SceneArt.Hex("#6a0030");
        return tooltip;
    }

    /// <summary>
    /// Prepares the level-up sparks as a child of the level badge, so they move with it, and
    /// returns the particle system for the avatar's menu component to hold.
    /// </summary>
    private static ParticleSystem LevelBurst(SceneObject badge)
    {
        var holder = new SceneObject("LevelUpBurst", badge) { SortingOrder = Order + 30 };
        // With an emission rate of 0 the particles come only from the burst of 24, which fits
        // under the limit of 30. They keep full opacity for 70% of their life and then fade: one
        // that lives 1 s fades over its last 0.3 s.
        var burst = holder.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = false,
            Duration = 0.3f,
            EmissionRate = 0f,
            BurstOnPlay = 24,
            MaxParticles = 30,
            Lifetime = new FloatRange(0.5f, 1f),
            StartSpeed = new FloatRange(60f, 180f),
            Spread = 360f,
            Drag = 2f,
            StartSize = new FloatRange(6f, 14f),
            StartColor = new ColorRange(SceneArt.Hex("#5ac8ff"), Color.White),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.7f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Shape = EmissionShape.Circle,
            ShapeRadius = 20f,
        });
        // The holder starts switched off, so it has to be activated before a burst can be seen.
        holder.SetActive(false);
        return burst;
    }
}
