/*
 * Builds the gamble screen as a scene tree in code. Build makes the stage, adds a
 * YaltorGambleScreen to its root and passes that component to the helpers, which store in its
 * fields the buttons, texts, objects and sounds it drives later; the component must therefore
 * exist before they run. Sorting orders are offsets from one shared base, and positions are local
 * to the parent, so moving a parent moves its group. The win panel, info panel and dim layer start
 * inactive, for the screen's own code to switch on.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Yaltor.Machines;

/// <summary>
/// The Yaltor "GambleScreen": a ten-slice lacquer wheel under a ruby pointer with the jade dragon
/// beside it, the stake and odds panel (stake buttons, the nine-tick slider, the coin pile, the
/// potential win and SPIN), back and info in the corners, the mascot, the win panel and the info panel.
/// </summary>
internal static class YaltorGambleTemplate
{
    public const string TEMPLATE = "GambleScreen";
    /// <summary>
    /// Base of a layered stack: backdrop +2 to +6, dragon +9, wheel +10 to +16, stake panel +20 to
    /// +29, corners +40, mascot +50, dim layer +60, win panel +70 to +78, info panel +80 to +86. A
    /// new element needs an offset inside its group's band, or it may draw over the dimming or
    /// behind its own background.
    /// </summary>
    private const int Order = 700;
    private static readonly Vector3 WheelAt = new(-250f, -20f, 0f);

    public static SceneObject Build(Engine engine)
    {
        var (root, content, dim) = SceneArt.DimStage(TEMPLATE, YaltorMachineArt.Gold, Order, 0.9f);
        Backdrop(content);
        var screen = root.Add(new YaltorGambleScreen());
        Wheel(content, screen);
        screen.dragon = Dragon(content);
        Panel(content, screen);
        Corners(root, screen);
        screen.yaltorAnimation = Mascot(content, new Vector3(760f, -300f, -2f));
        WinPanel(content, screen);
        InfoPanel(content, screen);
        // Starts clear and off; FadeDim switches it on and darkens it. Its depth of -5 and its
        // order of +60 both lie between the mascot as built and the two panels at -6, so it dims
        // the play area but not an open panel. At 2400 by 1400 it reaches well past the 1700 by
        // 960 frame.
        var dimLayer = SceneArt.Shape(content, "DimLayer", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0f), new Vector3(0f, 0f, -5f), Order + 60);
        dimLayer.Object.SetActive(false);
        screen.dimLayer = dimLayer;
        Sounds(engine, screen);
        YaltorMachineKit.ScreenOf(root, content, dim);
        return root;
    }

    // A night jungle: deep green glow, hanging vines, and a red-gold frame round the play area.
    private static void Backdrop(SceneObject content)
    {
        SceneArt.Rounded(content, "Sky", new Vector2(1700f, 960f), 40f, SceneArt.Hex("#0f5a3a"), SceneArt.Hex("#031a12"), Vector3.Zero, Order + 2);
        SceneArt.Outline(content, "Frame", ShapeKind.RoundedRectangle, new Vector2(1700f, 960f), 14f, YaltorMachineArt.Gold, Vector3.Zero, Order + 3, 40f);
        // Nine vines, 195 apart, run from x = -780 to 780, inside the frame's half-width of 850.
        // The remainder makes the lengths uneven yet the same on every build: 90, 143, 196, then
        // 90 + (159 % 120) = 129.
        for (var i = 0; i < 9; i++)
        {
            var x = -780f + (i * 195f);
            var length = 90f + ((i * 53) % 120);
            // The vine hangs from the frame's top edge at 480, half of 960, bends 16 to the right
            // halfway down and ends 6 to the left. The leaf repeats that end point, so change both
            // together.
            SceneArt.Stroke(content, "Vine" + i, [new Vector2(x, 480f), new Vector2(x + 16f, 480f - (length / 2f)), new Vector2(x - 6f, 480f - length)], 8f, SceneArt.Hex("#1f8a3c"), Order + 4).Cap = LineCap.Round;
            SceneArt.Shape(content, "Leaf" + i, ShapeKind.Ellipse, new Vector2(34f, 18f), SceneArt.Hex("#3fbf5a"), new Vector3(x - 6f, 480f - length, 0f), Order + 4);
        }

        YaltorMachineKit.Title(content, "Heading", "DOUBLE OR NOTHING", 64f, new Vector3(380f, 380f, 0f), Order + 6);
    }

    private static void Wheel(SceneObject content, YaltorGambleScreen screen)
    {
        // The holder stays still and carries the rim, hub, pointer and sparkles, while the inner
        // wheel object carries the slices. The screen rotates the inner one, so a part that must
        // turn belongs there and a fixed part belongs on the holder.
        var holder = new SceneObject("WheelHolder", content) { LocalPosition = WheelAt, SortingOrder = Order + 10 };
        YaltorMachineKit.Sprite(holder, "Rim", YaltorMachineArt.WHEEL_RIM, YaltorMachineArt.RimSize, Vector3.Zero, Order + 12);
        var wheel = new SceneObject("Wheel", holder) { SortingOrder = Order + 10 };
        for (var i = 0; i < YaltorMachineArt.SLICES; i++)
        {
            // With ten slices the pivots stand at 0, 36, 72 and so on up to 324 degrees. The float
            // literal keeps the division from truncating for counts that do not divide 360.
            var pivot = new SceneObject("Pivot" + i, wheel) { LocalEulerAngles = new Vector3(0f, 0f, i * 360f / YaltorMachineArt.SLICES) };
            // The slice sits unrotated at its pivot's origin, and gamble reads the slice's parent
            // to learn where the wheel must stop; an object put between the two would hide that
            // angle. The slices all start with the red sprite.
            screen.slices.Add(YaltorMachineKit.Sprite(pivot, "Slice", YaltorGambleScreen.RED_SLICE_SPRITE, YaltorMachineArt.SliceSize, Vector3.Zero, Order + 10));
        }

        var hub = YaltorMachineKit.SpriteButton(holder, "Hub", YaltorMachineArt.HUB, new Vector2(150f, 150f), Vector3.Zero, Order + 14);
        screen.wheel = wheel;
        screen.wheelSpinButton = hub;
        screen.wheelSpinButtonSprite = hub.Object.Get<SpriteView>();
        // Straight above the centre, where a slice comes to lie once the wheel's rotation cancels
        // its pivot's angle. Moving the pointer round the rim would need the same shift in the
        // stop angles.
        YaltorMachineKit.Sprite(holder, "Pointer", YaltorMachineArt.POINTER, new Vector2(90f, 110f), new Vector3(0f, 300f, 0f), Order + 15);
        // Idle until SpinWheel plays it. It is registered twice: as spinSparkles, which Stopped
        // ends, and in wheelParticles, which onClose stops.
        var sparkles = SceneArt.Sparkles(holder, "SpinSparkles", new Vector2(560f, 560f), YaltorMachineArt.Gold, Order + 16, playOnStart: false);
        screen.spinSparkles = sparkles;
        screen.wheelParticles.Add(sparkles);
    }

    private static YaltorGambleDragonController Dragon(SceneObject content)
    {
        var dragon = new SceneObject("Dragon", content) { LocalPosition = new Vector3(-690f, -120f, 0f), SortingOrder = Order + 9 };
        YaltorMachineKit.Sprite(dragon, "Figure", YaltorMachineArt.DRAGON, YaltorMachineArt.DragonSize, new Vector3(0f, 150f, 0f), Order + 9);
        return dragon.Add(new YaltorGambleDragonController());
    }

    private static void Panel(SceneObject content, YaltorGambleScreen screen)
    {
        var panel = SceneArt.GoldPanel(content, new Vector2(600f, 620f), SceneArt.Hex("#5a0c0c"), new Vector3(380f, -20f, 0f), YaltorMachineKit.Cream, YaltorMachineArt.DeepGold, Order + 20);
        YaltorMachineKit.Text(panel, "StakeCaption", "YOUR STAKE", 34f, new Vector3(0f, 240f, 0f), Order + 24);
        var down = YaltorMachineKit.SpriteButton(panel, "StakeDown", YaltorMachineArt.STAKE_DOWN, YaltorMachineArt.ButtonSize, new Vector3(-220f, 180f, 0f), Order + 24);
        var up = YaltorMachineKit.SpriteButton(panel, "StakeUp", YaltorMachineArt.STAKE_UP, YaltorMachineArt.ButtonSize, new Vector3(220f, 180f, 0f), Order + 24);
        SceneArt.Rounded(panel, "StakeWell", new Vector2(320f, 80f), 36f, SceneArt.Hex("#2a0404"), SceneArt.Hex("#140000"), new Vector3(0f, 180f, 0f), Order + 23);
        screen.stakeDownButton = down;
        screen.stakeDownSprite = down.Object.Get<SpriteView>();
        screen.stakeUpButton = up;
        screen.stakeUpSprite = up.Object.Get<SpriteView>();
        screen.stakeText = YaltorMachineKit.Title(panel, "Stake", "0", 52f, new Vector3(0f, 180f, 0f), Order + 24);
        YaltorMachineKit.Text(panel, "OddsCaption", "GREEN SLICES", 30f, new Vector3(0f, 100f, 0f), Order + 24);
        screen.slider = Slider(panel, new Vector3(0f, 40f, 0f));
        var pile = new SceneObject("CoinPileArea", panel) { LocalPosition = new Vector3(-170f, -120f, 0f) };
        // The two markers are 80 units apart in height and share a parent with the pile, so the
        // local positions compare directly. The pile is built at the upper one, y = 20.
        screen.coinPileLowest = new SceneObject("Lowest", pile) { LocalPosition = new Vector3(0f, -60f, 0f) };
        screen.coinPileHighest = new SceneObject("Highest", pile) { LocalPosition = new Vector3(0f, 20f, 0f) };
        screen.coinPile = YaltorMachineKit.Sprite(pile, "CoinPile", YaltorMachineArt.COIN_PILE, new Vector2(170f, 124f), new Vector3(0f, 20f, 0f), Order + 24).Object;
        YaltorMachineKit.Text(panel, "WinCaption", "POTENTIAL WIN", 30f, new Vector3(90f, -70f, 0f), Order + 24);
        screen.potentialWinText = YaltorMachineKit.Title(panel, "PotentialWin", "0", 56f, new Vector3(90f, -130f, 0f), Order + 24);
        var spin = YaltorMachineKit.GreenButton(panel, "SpinButton", YaltorGambleScreen.SPIN_TEXT, new Vector2(300f, 100f), new Vector3(0f, -240f, 0f), Order + 26);
        screen.spinButton = spin;
        screen.spinButtonText = spin.Object.GetInChildren<TextLabel>();
    }

    // The nine-tick track: a dark groove, the green fill clipped to the knob, a gold knob with arrow hints.
    private static SliderController Slider(SceneObject panel, Vector3 at)
    {
        var track = new SceneObject("Slider", panel) { LocalPosition = at, SortingOrder = Order + 25 };
        SceneArt.Rounded(track, "Groove", new Vector2(440f, 30f), 15f, SceneArt.Hex("#1a0000"), SceneArt.Hex("#3a0a0a"), Vector3.Zero, Order + 25);
        // The fill's pivot is its left middle, so it is anchored at x = -210 and a change of width
        // moves the right edge alone. At its full 420 it ends at 210, which leaves 10 of the
        // groove free at either end.
        var fill = new SceneObject("GreenProgress", track) { LocalPosition = new Vector3(-210f, 0f, 0f), SortingOrder = Order + 26 };
        var progress = fill.Add(new SpriteView { Sprite = YaltorMachineArt.SLIDER_FILL, Size = new Vector2(420f, 22f), Pivot = new Vector2(0f, 0.5f) });
        var left = new SceneObject("LeftEnd", track) { LocalPosition = new Vector3(-200f, 0f, 0f) };
        var right = new SceneObject("RightEnd", track) { LocalPosition = new Vector3(200f, 0f, 0f) };
        var ticks = new List<SceneObject>();
        // One tick fewer than there are slices, added from left to right: nine from -180 to 180 in
        // steps of 45. The step is not derived from SLICES, so an eleventh slice would add a tick
        // at 225, beyond the groove's end at 220.
        for (var i = 0; i < YaltorMachineArt.SLICES - 1; i++)
        {
            var tick = new SceneObject("Tick" + i, track) { LocalPosition = new Vector3(-180f + (i * 45f), 0f, 0f), SortingOrder = Order + 27 };
            SceneArt.Shape(tick, "Mark", ShapeKind.Ellipse, new Vector2(10f, 10f), YaltorMachineKit.Cream, Vector3.Zero, Order + 27);
            ticks.Add(tick);
        }

        var knob = new SceneObject("Knob", track) { LocalPosition = new Vector3(-180f, 0f, -0.5f), SortingOrder = Order + 28 };
        YaltorMachineKit.Sprite(knob, "Coin", YaltorMachineArt.COIN, new Vector2(64f, 64f), Vector3.Zero, Order + 28);
        // The touch area is 80 wide around a coin of 64, 8 extra on each side, and sits on the
        // same object as the controller.
        knob.Add(new BoxCollider { Size = new Vector2(80f, 80f) });
        var arrowsLeft = YaltorMachineKit.Burst(knob, "ArrowsLeft", new Vector3(-40f, 0f, 0f), YaltorMachineArt.Gold, YaltorMachineKit.Cream, 120f, 8, Order + 29);
        var arrowsRight = YaltorMachineKit.Burst(knob, "ArrowsRight", new Vector3(40f, 0f, 0f), YaltorMachineArt.Gold, YaltorMachineKit.Cream, 120f, 8, Order + 29);
        // The knob, end markers and ticks all have the track as parent, so their local positions
        // can be compared without conversion.
        return knob.Add(new SliderController
        {
            greenProgress = progress,
            sliderButton = knob,
            arrowsLeft = arrowsLeft,
            arrowsRight = arrowsRight,
            leftBoundryForButton = left,
            rightBoundryForButton = right,
            tickPointsForSlider = ticks,
        });
    }

    /// <summary>
    /// The groups hang from root, not content, and are placed by camera anchors. The offsets point
    /// inwards: 80 right and 70 down at the left corner, mirrored at the right.
    /// </summary>
    private static void Corners(SceneObject root, YaltorGambleScreen screen)
    {
        var topLeft = new SceneObject("TopLeft", root);
        topLeft.Add(new CameraAnchor { Anchor = ScreenAnchor.TopLeft, Offset = new Vector2(80f, -70f) });
        var topRight = new SceneObject("TopRight", root);
        topRight.Add(new CameraAnchor { Anchor = ScreenAnchor.TopRight, Offset = new Vector2(-80f, -70f) });
        var bottom = new SceneObject("BottomBar", root);
        bottom.Add(new CameraAnchor { Anchor = ScreenAnchor.Bottom });
        screen.topLeftAnchor = topLeft;
        screen.topRightAnchor = topRight;
        screen.bottomBarAnchor = bottom;
        screen.backButton = YaltorMachineKit.SpriteButton(topLeft, "BackButton", YaltorMachineArt.BACK, YaltorMachineArt.ButtonSize, Vector3.Zero, Order + 40);
        screen.infoButton = YaltorMachineKit.SpriteButton(topRight, "InfoButton", YaltorMachineArt.INFO, YaltorMachineArt.ButtonSize, Vector3.Zero, Order + 40);
    }

    /// <summary>The mascot with its three reactions as simple bounces of its figure.</summary>
    public static YaltorAnimationController Mascot(SceneObject parent, Vector3 at)
    {
        var mascot = new SceneObject("Mascot", parent) { LocalPosition = at, SortingOrder = Order + 50, LocalScale = new Vector3(0.8f, 0.8f, 1f) };
        // The name must match the layer track in Bounce, which animates the child called Figure.
        // The clips leave the mascot object itself alone, so MoveMascot can change its depth while
        // one plays.
        YaltorMachineKit.Sprite(mascot, "Figure", YaltorMachineArt.MASCOT, YaltorMachineArt.MascotSize, Vector3.Zero, Order + 50);
        var skeleton = mascot.Add(new SkeletonAnimation());
        skeleton.AddClip(YaltorAnimationController.IDLE, Bounce(YaltorAnimationController.IDLE, 40, 1.03f, 0f));
        skeleton.AddClip(YaltorAnimationController.WIN, Bounce(YaltorAnimationController.WIN, 30, 1.18f, 10f));
        skeleton.AddClip(YaltorAnimationController.LOSE, Bounce(YaltorAnimationController.LOSE, 40, 0.9f, -12f));
        return mascot.Add(new YaltorAnimationController());
    }

    /// <summary>
    /// Rest, peak at the halfway frame, rest again, so a repeat joins without a jump. Width goes to
    /// peak and height to 2 - peak: the win clip is 1.18 wide, 0.82 high and tilted by 10 at frame
    /// 15 of 30. The middle key comes from integer division, so frames must be at least 2 to keep
    /// it off frame 0.
    /// </summary>
    private static LayerClip Bounce(string name, int frames, float peak, float tilt) =>
        new(name, LayerClip.DefaultFrameRate, frames,
        [
            new LayerTrack("Figure", [
                new LayerChannel(LayerProperty.Scale, [new LayerKey(0, new Vector4(1f, 1f, 1f, 1f)), new LayerKey(frames / 2, new Vector4(peak, 2f - peak, 1f, 1f), Ease: Ease.SineInOut), new LayerKey(frames, new Vector4(1f, 1f, 1f, 1f), Ease: Ease.SineInOut)]),
                new LayerChannel(LayerProperty.Rotation, [new LayerKey(0, Vector4.Zero), new LayerKey(frames / 2, new Vector4(tilt, 0f, 0f, 0f), Ease: Ease.SineInOut), new LayerKey(frames, Vector4.Zero, Ease: Ease.SineInOut)]),
            ]),
        ]);

    private static void WinPanel(SceneObject content, YaltorGambleScreen screen)
    {
        var panel = new SceneObject("WinPanel", content) { LocalPosition = new Vector3(0f, 0f, -6f), SortingOrder = Order + 70 };
        SceneArt.GoldPanel(panel, new Vector2(640f, 420f), SceneArt.Hex("#0b5a2a"), Vector3.Zero, YaltorMachineKit.Cream, YaltorMachineArt.DeepGold, Order + 70);
        YaltorMachineKit.Title(panel, "Title", "YOU WON!", 84f, new Vector3(0f, 120f, 0f), Order + 74);
        YaltorMachineKit.Sprite(panel, "Coin", YaltorMachineArt.COIN, new Vector2(70f, 70f), new Vector3(-200f, 10f, 0f), Order + 74);
        screen.finalAmountText = YaltorMachineKit.Title(panel, "Amount", "0", 80f, new Vector3(30f, 10f, 0f), Order + 74);
        screen.collectButton = YaltorMachineKit.RedButton(panel, "CollectButton", "COLLECT", new Vector2(320f, 100f), new Vector3(0f, -130f, 0f), Order + 76);
        screen.coinWinParticles = YaltorMachineKit.CoinSpray(panel, "CoinWin", new Vector3(0f, 160f, 0f), 90f, 120f, 30f, Order + 78);
        // Switched off once built; ShowWinPanel replaces the amount's "0" before it activates the
        // panel and scales it up.
        panel.SetActive(false);
        screen.winPanel = panel;
    }

    private static void InfoPanel(SceneObject content, YaltorGambleScreen screen)
    {
        var panel = new SceneObject("InfoPanel", content) { LocalPosition = new Vector3(0f, 0f, -6f), SortingOrder = Order + 80 };
        SceneArt.GoldPanel(panel, new Vector2(900f, 560f), SceneArt.Hex("#5a0c0c"), Vector3.Zero, YaltorMachineKit.Cream, YaltorMachineArt.DeepGold, Order + 80);
        YaltorMachineKit.Title(panel, "Title", "HOW TO PLAY", 64f, new Vector3(0f, 200f, 0f), Order + 84);
        string[] lines = ["Choose your stake: half of your win or all of it.", "Slide to choose how many slices are green.", "Fewer green slices pay more.", "Spin! Land on green to win big."];
        // The lines step down by 52 from y = 110: 110, 58, 6 and -46. A fifth would land at -98
        // and run into the check box row, where the box's top edge is at -102.
        for (var i = 0; i < lines.Length; i++)
        {
            YaltorMachineKit.Text(panel, "Line" + i, lines[i], 32f, new Vector3(0f, 110f - (i * 52f), 0f), Order + 84);
        }

        var boxObject = new SceneObject("CheckBox", panel) { LocalPosition = new Vector3(-260f, -130f, 0f), SortingOrder = Order + 84 };
        SceneArt.Rounded(boxObject, "Box", new Vector2(56f, 56f), 10f, YaltorMachineKit.Cream, SceneArt.Hex("#d8c090"), Vector3.Zero, Order + 85);
        // The mark is an object of its own above the box, so checkDoNotShowInfoAgain can switch it
        // while the box stays visible.
        var mark = SceneArt.Stroke(boxObject, "Check", [new Vector2(-16f, 2f), new Vector2(-4f, -14f), new Vector2(20f, 18f)], 9f, SceneArt.Hex("#0b8a3a"), Order + 86);
        mark.Cap = LineCap.Round;
        boxObject.Add(new BoxCollider { Size = new Vector2(64f, 64f) });
        var box = boxObject.Add(new Frelvik.Platform.Ui.UiButton());
        YaltorMachineKit.Text(panel, "CheckCaption", "Don't show this again", 30f, new Vector3(20f, -130f, 0f), Order + 84);
        screen.infoCheckBoxButton = box;
        screen.infoCheckMark = mark;
        screen.infoContinueButton = YaltorMachineKit.GreenButton(panel, "ContinueButton", "CONTINUE", new Vector2(300f, 96f), new Vector3(0f, -220f, 0f), Order + 86);
        panel.SetActive(false);
        screen.infoPanel = panel;
    }

    private static void Sounds(Engine engine, YaltorGambleScreen screen)
    {
        screen.gambleMusic = YaltorMachineKit.Clip(engine, YaltorMachineKit.GAMBLE_MUSIC);
        screen.spinClickSound = YaltorMachineKit.Clip(engine, YaltorMachineKit.CLICK);
        screen.wheelClickSound = YaltorMachineKit.Clip(engine, YaltorMachineKit.CLICK);
        screen.wheelSpinSound = YaltorMachineKit.Clip(engine, YaltorMachineKit.WHEEL_SPIN);
        screen.loseSound = YaltorMachineKit.Clip(engine, YaltorMachineKit.LOSE);
        screen.winSound = YaltorMachineKit.Clip(engine, YaltorMachineKit.WIN);
        screen.stakeUpSound = YaltorMachineKit.Clip(engine, YaltorMachineKit.CLICK);
        screen.stakeDownSound = YaltorMachineKit.Clip(engine, YaltorMachineKit.CLICK);
        for (var i = 0; i < YaltorMachineArt.SLICES - 1; i++)
        {
            // Adds one click per slider tick, nine with ten slices, all asked for under the same
            // name. A null clip is skipped, so the list can be empty and its count need not match
            // the ticks.
            if (YaltorMachineKit.Clip(engine, YaltorMachineKit.CLICK) is { } click)
            {
                screen.sliderClickSounds.Add(click);
            }
        }
    }
}
