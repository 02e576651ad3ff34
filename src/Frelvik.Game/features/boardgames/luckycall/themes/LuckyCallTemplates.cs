/*
 * Registers two telephone looks under one tag and builds the first of them in code from shapes,
 * labels and buttons. Register stores factories, so a new object tree is built each time a factory
 * runs. BuildScreen has BuildPhone make the art first and then fills the Screen and
 * LuckyCallScreen fields by looking parts up by path, which makes the object names a contract
 * between art and behaviour. The clips set up by AddAnimator rely on the same names.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.BoardGames.LuckyCall.Themes;

/// <summary>
/// The lucky call's built-in look under the bundle's tag "luckycall": "LuckyCallPhone" (a ringing
/// golden telephone on a velvet panel with the caller card and its green answer button, the prize
/// card that the "UserClick" trigger brings in, the share box and the collect button) and
/// "LuckyCallScreen" (the phone with its <see cref="Screen"/> and generic <see cref="LuckyCallScreen"/>,
/// as the bundle's template builds it); the ring is an alias of a synthesized clip.
/// </summary>
public static partial class LuckyCallTemplates
{
    /// <summary>
    /// Taken from the experience's default bundle name, so the two cannot drift apart; the four
    /// templates of this class are all registered under it.
    /// </summary>
    public const string TAG = LuckyCallExperience.DEFAULT_BUNDLE;
    public const string PHONE_TEMPLATE = "LuckyCallPhone";
    public const string RING_SOUND = "luckycall_ring";

    public const string RINGING_STATE = "Ringing";
    public const string ANSWERED_STATE = "Answered";
    public const string COLLECTED_STATE = "Collected";

    /// <summary>
    /// Base sorting order; parts add small offsets to it to stack from back to front. The highest
    /// offset written for this phone is 17, giving 737, which stays below the second scene's base
    /// of 760.
    /// </summary>
    private const int Order = 720;

    /// <summary>
    /// The second telephone scene paints with these seven colours too, so a change here shows in
    /// both looks.
    /// </summary>
    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");
    private static readonly Color Velvet = SceneArt.Hex("#6a1b9a");
    private static readonly Color VelvetDeep = SceneArt.Hex("#1f0533");
    private static readonly Color Green = SceneArt.Hex("#5ee08a");
    private static readonly Color GreenDeep = SceneArt.Hex("#137a3a");

    /// <summary>Registers the phone, the screen and the ring; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The screen factory captures this library and takes the ring clip from it whenever a
        // screen is built.
        var clips = ThemeSounds.Register(AudioService.Of(engine).Clips, [(RING_SOUND, SoundKeys.ChimeBig)]);
        engine.Templates.Register(PHONE_TEMPLATE, () => BuildPhone(new SceneObject(PHONE_TEMPLATE) { SortingOrder = Order }), TAG);
        engine.Templates.Register(LuckyCallScreenCreator.PREFAB_NAME, () => BuildScreen(clips), TAG);
        RegisterPhone(engine, ThemeSounds.Register(AudioService.Of(engine).Clips, FvSounds));
    }

    // The screen as the bundle's template writes it: the root with its screen and call, the phone placed under it.
    private static SceneObject BuildScreen(SoundLibrary clips)
    {
        var root = new SceneObject(LuckyCallScreenCreator.PREFAB_NAME) { SortingOrder = Order };
        // The art has to exist before the components below are created, since their fields are
        // filled by searching it. Paths start at this object, so its own name is not part of them.
        var phone = BuildPhone(new SceneObject("Phone", root) { SortingOrder = Order });
        // Dim and Call are siblings, so the backdrop can serve as the fade layer while only the
        // card group is the object to animate.
        root.Add(new Screen
        {
            fadeLayer = phone.FindByPath("Dim")?.Get<ShapeView>(),
            fadeAmount = 0.85f,
            fadeDuration = 0.3f,
            scalesIn = true,
            scaleTime = 0.35f,
            objectToAnimate = phone.FindByPath("Call"),
            fadesOut = true,
            timeToFade = 0.4f,
        });
        // These paths must match the names given in BuildPhone, BuildCaller and BuildPrize. Where
        // ?. is used, a missing part leaves the field null and raises nothing here, so a renamed
        // object goes unnoticed until the field is used.
        root.Add(new LuckyCallScreen
        {
            m_Animator = phone.FindByPath("Call")?.Get<Animator>(),
            m_AnswerBtn = phone.FindByPath("Call/Caller/AnswerButton")?.Get<UiButton>(),
            m_CollectBtn = phone.FindByPath("Call/Prize/CollectButton")?.Get<UiButton>(),
            m_ShareCheckBoxBtn = phone.FindByPath("Call/Prize/ShareBox")?.Get<UiButton>(),
            m_ShareCheckBoxToggleSprite = phone.FindByPath("Call/Prize/ShareBox/Tick"),
            m_WinTextObject = phone.FindByPath("Call/Prize/WinAmount"),
            m_NameTextObject = phone.FindByPath("Call/Caller/Name"),
            m_UserPictureObject = phone.FindByPath("Call/Caller/Avatar/Picture"),
            m_EventSound = ThemeSounds.Clip(clips, RING_SOUND),
            m_CoinShootTarget = phone.FindByPath("CoinTarget"),
        });
        return root;
    }

    /// <summary>
    /// Fills the root it is given and returns that same object, which lets the bare phone template
    /// and BuildScreen share one set of art under differently named roots.
    /// </summary>
    private static SceneObject BuildPhone(SceneObject root)
    {
        SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), SceneArt.Hex("#07010f"), Vector3.Zero, Order);
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        // An empty marker 700 left of and 480 above the centre. It hangs on the root and not on
        // Call, so scaling Call does not move it.
        new SceneObject("CoinTarget", root) { LocalPosition = new Vector3(-700f, 480f, 0f) };

        var call = new SceneObject("Call", root);
        SceneArt.Feathered(call, "Halo", ShapeKind.Ellipse, new Vector2(1500f, 1000f), SceneArt.Hex("#b04ad8").WithAlpha(0.35f), Vector3.Zero, Order + 1, 280f);
        var burst = new SceneObject("Sunburst", call) { SortingOrder = Order + 1 };
        SceneArt.Rays(burst, 24, 860f, 40f, 16f, Gold, 0.06f, 0.04f, Order + 1);
        var panel = SceneArt.GoldPanel(call, new Vector2(1160f, 700f), Velvet, Vector3.Zero, Cream, GoldDeep, Order + 2);
        var title = SceneArt.Glyph(panel, "Title", "LUCKY CALL!", 86f, Gold, new Vector3(0f, 290f, 0f), Order + 8);
        title.OutlineWidth = 7f;
        title.OutlineColor = VelvetDeep;

        BuildTelephone(call, new Vector3(-330f, 10f, 0f));
        // The caller card and the prize card share the place at x 250; the prize starts at scale
        // zero, and the Answered clip swaps the two.
        BuildCaller(call, new Vector3(250f, 10f, 0f));
        BuildPrize(call, new Vector3(250f, 0f, 0f));
        AddAnimator(call);
        return root;
    }

    // A golden candlestick telephone with its receiver on the cradle and ring waves on both sides.
    private static void BuildTelephone(SceneObject parent, Vector3 at)
    {
        var phone = new SceneObject("Telephone", parent) { LocalPosition = at, SortingOrder = Order + 5 };
        SceneArt.Feathered(phone, "Glow", ShapeKind.Ellipse, new Vector2(480f, 480f), Gold.WithAlpha(0.3f), Vector3.Zero, Order + 4, 120f);
        SceneArt.Rounded(phone, "Base", new Vector2(320f, 110f), 50f, SceneArt.Hex("#ffe27a"), GoldDeep, new Vector3(0f, -150f, 0f), Order + 6);
        SceneArt.Rounded(phone, "Body", new Vector2(250f, 200f), 70f, SceneArt.Hex("#ff5c8a"), SceneArt.Hex("#8a0f3a"), new Vector3(0f, -40f, 0f), Order + 7);
        SceneArt.Ball(phone, "Dial", new Vector2(150f, 150f), Cream, SceneArt.Hex("#c9a04a"), new Vector3(0f, -40f, 0f), Order + 8);
        for (var i = 0; i < 10; i++)
        {
            // Ten finger holes, 30 degrees apart from 60 to 330, leave a 90 degree gap at the
            // lower right as on a real dial. The 40 is the dial's own offset: hole 1 stands at 90
            // degrees, so it lands at (0, 12), 52 above the dial's centre.
            var a = (i * 30f + 60f) * MathF.PI / 180f;
            SceneArt.Shape(phone, "Hole" + i, ShapeKind.Ellipse, new Vector2(22f, 22f), SceneArt.Hex("#6d4a12"), new Vector3(MathF.Cos(a) * 52f, -40f + (MathF.Sin(a) * 52f), 0f), Order + 9);
        }

        SceneArt.Ball(phone, "Hub", new Vector2(46f, 46f), Gold, GoldDeep, new Vector3(0f, -40f, 0f), Order + 9);
        // The clips in AddAnimator write this object's position as absolute values based on the
        // same 110, so a new resting height must be changed there as well.
        var receiver = new SceneObject("Receiver", phone) { LocalPosition = new Vector3(0f, 110f, 0f), SortingOrder = Order + 10 };
        SceneArt.Rounded(receiver, "Grip", new Vector2(300f, 56f), 28f, SceneArt.Hex("#ff5c8a"), SceneArt.Hex("#8a0f3a"), Vector3.Zero, Order + 10);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(receiver, side < 0 ? "Ear" : "Mouth", new Vector2(100f, 86f), SceneArt.Hex("#ff8fb0"), SceneArt.Hex("#8a0f3a"), new Vector3(side * 150f, -10f, 0f), Order + 11);
            for (var k = 0; k < 3; k++)
            {
                // Three waves on each side grow by 40 by 30 a step while they thin from 10 to 6
                // and fade from 0.9 to 0.4. The left angles 140 to 170 mirror the right ones, 10
                // to 40. They hang on the phone, so they stay still while the receiver shakes.
                SceneArt.Stroke(phone, $"Wave{(side < 0 ? "L" : "R")}{k}", SceneArt.Arc(new Vector2(side * 30f, 110f), new Vector2(200f + (k * 40f), 160f + (k * 30f)), side < 0 ? 140f : 10f, side < 0 ? 170f : 40f, 8), 10f - (k * 2f), Gold.WithAlpha(0.9f - (k * 0.25f)), Order + 6);
            }
        }
    }

    // The caller's card: "INCOMING CALL", the avatar, the caller's name and the green answer button.
    private static void BuildCaller(SceneObject parent, Vector3 at)
    {
        var caller = new SceneObject("Caller", parent) { LocalPosition = at };
        SceneArt.Rounded(caller, "Card", new Vector2(500f, 440f), 40f, SceneArt.Hex("#2b0a45"), VelvetDeep, Vector3.Zero, Order + 5);
        SceneArt.Outline(caller, "Rim", ShapeKind.RoundedRectangle, new Vector2(500f, 440f), 5f, Gold.WithAlpha(0.8f), Vector3.Zero, Order + 6, 40f);
        SceneArt.Label(caller, "Incoming", "INCOMING CALL...", 40f, SceneArt.Hex("#8de8ff"), new Vector3(0f, 170f, 0f), Order + 7);
        var avatar = new SceneObject("Avatar", caller) { LocalPosition = new Vector3(0f, 50f, 0f) };
        SceneArt.Ball(avatar, "Rim", new Vector2(170f, 170f), Cream, GoldDeep, Vector3.Zero, Order + 7);
        // Face, head and shoulders sit under their own object, so the screen can be handed the
        // picture without the rim around it.
        var picture = new SceneObject("Picture", avatar) { SortingOrder = Order + 8 };
        SceneArt.Ball(picture, "Face", new Vector2(150f, 150f), SceneArt.Hex("#7fd3ff"), SceneArt.Hex("#1b5a8a"), Vector3.Zero, Order + 8);
        SceneArt.Ball(picture, "Head", new Vector2(62f, 62f), Cream, SceneArt.Hex("#c9a04a"), new Vector3(0f, 18f, 0f), Order + 9);
        SceneArt.Rounded(picture, "Shoulders", new Vector2(104f, 50f), 25f, Cream, SceneArt.Hex("#c9a04a"), new Vector3(0f, -40f, 0f), Order + 9);
        var name = SceneArt.Label(caller, "Name", LuckyCallScreen.DEFAULT_NAME, 44f, Cream, new Vector3(0f, -70f, 0f), Order + 7);
        name.Box = new Vector2(460f, 60f);
        name.AutoSize = true;
        SceneArt.PillButton(caller, "AnswerButton", "ANSWER", new Vector2(300f, 96f), new Vector3(0f, -160f, 0f), Green, GreenDeep, Cream, GoldDeep, Order + 10);
    }

    // The prize card the answer brings in: "YOU WON", the amount, "COINS", the share box and COLLECT.
    private static void BuildPrize(SceneObject parent, Vector3 at)
    {
        // Scale zero hides the card until the Answered clip grows it. Its offsets start at 12,
        // over the caller card's 5 to 10, so it covers that card while both are partly visible.
        var prize = new SceneObject("Prize", parent) { LocalPosition = at, LocalScale = Vector3.Zero };
        SceneArt.Rounded(prize, "Card", new Vector2(540f, 500f), 40f, SceneArt.Hex("#3a0d5c"), VelvetDeep, Vector3.Zero, Order + 12);
        SceneArt.Outline(prize, "Rim", ShapeKind.RoundedRectangle, new Vector2(540f, 500f), 6f, Gold, Vector3.Zero, Order + 13, 40f);
        var won = SceneArt.Glyph(prize, "YouWon", "YOU WON", 60f, Cream, new Vector3(0f, 180f, 0f), Order + 14);
        won.OutlineWidth = 5f;
        won.OutlineColor = VelvetDeep;
        var amountObject = new SceneObject("WinAmount", prize) { LocalPosition = new Vector3(0f, 80f, 0f), SortingOrder = Order + 15 };
        var amount = amountObject.Add(new TextLabel { Text = "0", FontSize = 96f, Color = Color.White, Font = "bold", WordWrap = false });
        amount.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe680"), Gold, SceneArt.Hex("#e08a00"));
        amount.OutlineWidth = 6f;
        amount.OutlineColor = SceneArt.Hex("#5a2a00");
        amount.Box = new Vector2(500f, 120f);
        amount.AutoSize = true;
        SceneArt.Label(prize, "Coins", "COINS", 44f, SceneArt.Hex("#8de8ff"), new Vector3(0f, 0f, 0f), Order + 14);

        var share = new SceneObject("ShareBox", prize) { LocalPosition = new Vector3(-150f, -80f, 0f), SortingOrder = Order + 14 };
        SceneArt.Rounded(share, "Box", new Vector2(56f, 56f), 10f, Cream, SceneArt.Hex("#c9a04a"), Vector3.Zero, Order + 14);
        // A separate object, so the mark can be switched without touching the box; as built it is
        // active and the box looks ticked.
        var tick = new SceneObject("Tick", share) { SortingOrder = Order + 16 };
        SceneArt.Stroke(tick, "Mark", [new Vector2(-16f, 0f), new Vector2(-4f, -14f), new Vector2(20f, 18f)], 9f, SceneArt.Hex("#1877f2"), Order + 16);
        var label = SceneArt.Label(share, "Label", "SHARE ON FACEBOOK", 30f, Cream, new Vector3(190f, 0f, 0f), Order + 15);
        label.Box = new Vector2(320f, 44f);
        label.AutoSize = true;
        // The hit area takes in the label as well as the box: centred at 150 and 420 wide, it runs
        // from -60 to 360, while the box spans -28 to 28 and the label 30 to 350.
        share.Add(new BoxCollider { Size = new Vector2(420f, 70f), Offset = new Vector2(150f, 0f) });
        share.Add(new UiButton());

        SceneArt.PillButton(prize, "CollectButton", "COLLECT", new Vector2(340f, 100f), new Vector3(0f, -190f, 0f), Green, GreenDeep, Cream, GoldDeep, Order + 17);
    }
}
