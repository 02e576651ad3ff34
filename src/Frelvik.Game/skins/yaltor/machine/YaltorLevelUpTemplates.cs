/*
 * Builds three level-up screens as object trees, one per public method, each under the same
 * template name. A method makes a dimmed stage, adds its screen component to the root, then
 * creates the labels, buttons and placeholders and stores them in that component's properties. The
 * fan and cloud versions also get an Animator whose clip is sampled by a lambda and raises named
 * events at set times. ScreenOf finishes the tree before the root is returned.
 */
using System.Numerics;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.PlayerScreens.LevelUps;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Yaltor.Machines;

/// <summary>
/// The Yaltor "LevelUpScreen" templates: the fan screen (a lacquer panel with the level, reward and
/// new-bet rows; COLLECT sweeps a golden fan open, after which a tap anywhere closes), the cloud
/// screen (golden clouds part to show the level and coins) and the rhino machine's plain screen.
/// </summary>
internal static class YaltorLevelUpTemplates
{
    /// <summary>
    /// Base of the drawing order for the three screens: panels at +20, their text at +24, buttons
    /// at +30 and the clouds at +40.
    /// </summary>
    private const int Order = 760;

    public static SceneObject Fan(Engine engine)
    {
        var (root, content, dim) = SceneArt.DimStage(AbstarctLevelUpScreen.TEMPLATE, YaltorMachineArt.Gold, Order, 0.8f);
        var screen = root.Add(new YaltorLevelUpScreen());
        // The starting scale of 0.2 equals the clip's first sample, so the fan does not jump when
        // the clip begins.
        var fanObject = new SceneObject("Fan", content) { LocalPosition = new Vector3(0f, 260f, 0f), SortingOrder = Order + 18, LocalScale = new Vector3(0.2f, 0.2f, 1f) };
        YaltorMachineKit.Sprite(fanObject, "Leaves", YaltorMachineArt.FAN, YaltorMachineArt.FanSize, Vector3.Zero, Order + 18);
        var animator = fanObject.Add(new Animator());
        var layer = animator.AddLayer("Fan");
        // This state has no clip, so the fan stays folded until another state is played.
        layer.DefaultState = "Closed";
        layer.AddState("Closed");
        // Despite the state's name, this clip opens the fan, growing it from 0.2 to full size in
        // 0.8 s.
        var clip = new AnimatorClip(YaltorLevelUpScreen.CLOSE_FAN_STATE, 0.8f)
        {
            Sample = (target, t) =>
            {
                // Linear growth: at t = 0.4 the scale is 0.2 + 0.8 * 0.5 = 0.6. The Min holds it
                // at 1 if t runs past the end.
                var s = 0.2f + (0.8f * MathF.Min(1f, t / 0.8f));
                target.LocalScale = new Vector3(s, s, 1f);
            },
        };
        // Raised when the scale reaches 1. The time repeats the clip's length, so change the two
        // together with the divisor in the sample. The FanController that defines the event name
        // is put on the same object as the animator.
        clip.AddEvent(0.8f, FanController.FINISHED_OPEN_EVENT);
        layer.AddState(YaltorLevelUpScreen.CLOSE_FAN_STATE, clip);
        screen.fanAnimator = animator;
        screen.fan = fanObject.Add(new FanController());
        screen.fanSound = YaltorMachineKit.Clip(engine, YaltorMachineKit.FAN);
        var panel = SceneArt.GoldPanel(content, new Vector2(760f, 420f), SceneArt.Hex("#6a0c0c"), new Vector3(0f, -90f, 0f), YaltorMachineKit.Cream, YaltorMachineArt.DeepGold, Order + 20);
        YaltorMachineKit.Title(panel, "Heading", "LEVEL UP!", 72f, new Vector3(0f, 160f, 0f), Order + 24);
        screen.levelTextObject = YaltorMachineKit.Title(panel, "Level", "LEVEL 0", 60f, new Vector3(0f, 90f, 0f), Order + 24).Object;
        // Row returns the number's label, so the screen receives the number's object alone,
        // without the row's well and caption.
        screen.rewardTextObject = Row(panel, "RewardRow", "REWARD", new Vector3(0f, 20f, 0f)).Object;
        screen.collectBonusTextObject = Row(panel, "CollectBonusRow", "COLLECT BONUS", new Vector3(0f, -40f, 0f)).Object;
        screen.betUnlockedTextObject = Row(panel, "BetRow", "NEW MAX BET", new Vector3(0f, -100f, 0f)).Object;
        // Halfway between the reward row at 20 and the bonus row at -40. The next placeholder, at
        // -70, is likewise halfway between the bonus row and the bet row at -100.
        screen.rewardPlaceHolder = new SceneObject("RewardPlaceHolder", panel) { LocalPosition = new Vector3(0f, -10f, 0f) };
        screen.newCollectPlaceHolder = new SceneObject("CollectPlaceHolder", panel) { LocalPosition = new Vector3(0f, -70f, 0f) };
        screen.collectButton = YaltorMachineKit.GreenButton(content, "CollectButton", "COLLECT", new Vector2(320f, 100f), new Vector3(0f, -330f, -1f), Order + 30);
        screen.closeButton = YaltorMachineKit.SpriteButton(content, "CloseButton", YaltorMachineArt.BACK, new Vector2(80f, 80f), new Vector3(400f, 110f, -1f), Order + 30);
        // Lies in front of the content at z = -3 and spans 2400 by 1400. It is built inactive
        // because it would otherwise lie over the COLLECT and close buttons, and the hint is its
        // child so that both appear together.
        var tap = new SceneObject("ScreenButton", root) { LocalPosition = new Vector3(0f, 0f, -3f) };
        tap.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        screen.screenButton = tap.Add(new UiButton());
        YaltorMachineKit.Text(tap, "TapHint", "TAP TO CONTINUE", 36f, new Vector3(0f, -420f, 0f), Order + 31);
        tap.SetActive(false);
        screen.twinkles = SceneArt.Sparkles(content, "Twinkles", new Vector2(900f, 600f), YaltorMachineArt.Gold, Order + 26);
        YaltorMachineKit.ScreenOf(root, content, dim);
        return root;
    }

    public static SceneObject Clouds(Engine engine)
    {
        var (root, content, dim) = SceneArt.DimStage(AbstarctLevelUpScreen.TEMPLATE, YaltorMachineArt.Gold, Order, 0.8f);
        var screen = root.Add(new YaltorLevelUpCloudsScreen());
        var panel = SceneArt.GoldPanel(content, new Vector2(720f, 380f), SceneArt.Hex("#0b5a2a"), Vector3.Zero, YaltorMachineKit.Cream, YaltorMachineArt.DeepGold, Order + 20);
        YaltorMachineKit.Title(panel, "Heading", "LEVEL", 56f, new Vector3(0f, 140f, 0f), Order + 24);
        screen.levelTextObject = YaltorMachineKit.Title(panel, "Level", "0", 110f, new Vector3(0f, 60f, 0f), Order + 24).Object;
        var rewards = new SceneObject("Rewards", panel) { LocalPosition = new Vector3(0f, -40f, 0f) };
        YaltorMachineKit.Sprite(rewards, "Coin", YaltorMachineArt.COIN, new Vector2(64f, 64f), new Vector3(-200f, 0f, 0f), Order + 24);
        screen.coinsTextObject = YaltorMachineKit.Title(rewards, "Coins", "0", 64f, new Vector3(20f, 0f, 0f), Order + 24).Object;
        screen.rewardsContainer = rewards;
        // Caption and number share this parent, so the screen can show or hide the whole bet line
        // through one object.
        var bet = new SceneObject("BetUnlock", panel) { LocalPosition = new Vector3(0f, -120f, 0f) };
        YaltorMachineKit.Text(bet, "Caption", "NEW MAX BET", 30f, new Vector3(-110f, 0f, 0f), Order + 24);
        screen.newBetTextObject = YaltorMachineKit.Title(bet, "Bet", "0", 44f, new Vector3(130f, 0f, 0f), Order + 24).Object;
        screen.betUnlockObject = bet;
        var clouds = new SceneObject("Clouds", content) { SortingOrder = Order + 40 };
        // The two clouds, each 676 wide after scaling, sit 200 either side of the centre. Together
        // they reach from -538 to 538, hiding the 720-wide panel's full width, and order +40 puts
        // them above the buttons too.
        foreach (var side in new[] { -1f, 1f })
        {
            var cloud = new SceneObject(side < 0f ? "LeftCloud" : "RightCloud", clouds) { LocalPosition = new Vector3(side * 200f, 0f, -2f), SortingOrder = Order + 40 };
            YaltorMachineKit.Sprite(cloud, "Cloud", YaltorMachineArt.CLOUD, YaltorMachineArt.CloudSize * 1.3f, Vector3.Zero, Order + 40);
        }

        var animator = clouds.Add(new Animator());
        var layer = animator.AddLayer("Clouds");
        // The moving state is the default one, so the clouds begin to part without anyone playing
        // a state.
        layer.DefaultState = "Part";
        var part = new AnimatorClip("Part", 1.6f)
        {
            Sample = (target, t) =>
            {
                // Progress from 0 to 1, held at 1 after 1.6 s. Squaring it below makes the clouds
                // start slowly and speed up.
                var k = MathF.Min(1f, t / 1.6f);
                foreach (var cloud in target.Children)
                {
                    // The side is taken from the child's name, so renaming LeftCloud would send it
                    // right, as would any other child added under the clouds.
                    var side = cloud.Name == "LeftCloud" ? -1f : 1f;
                    // From 200 at the start, x goes to 425 at 0.8 s and 1100 at the end. The inner
                    // edge is then at 762, well clear of the panel's edge at 360.
                    cloud.LocalPosition = new Vector3(side * (200f + (900f * k * k)), 0f, -2f);
                }
            },
        };
        // Comes while the clouds are still moving, at about x = 327. The end event below waits for
        // the clip's last moment.
        part.AddEvent(0.6f, YaltorLevelUpCloudsAnimatorFunctions.SOUND_EVENT);
        part.AddEvent(1.6f, YaltorLevelUpCloudsAnimatorFunctions.END_EVENT);
        layer.AddState("Part", part);
        // Declares the names of the two events above and sits on the animator's object; it also
        // carries the fireworks clip.
        clouds.Add(new YaltorLevelUpCloudsAnimatorFunctions { fireWorksSoundEffect = YaltorMachineKit.Clip(engine, YaltorMachineKit.FIREWORKS) });
        screen.cloudAnimator = animator;
        screen.collectButton = YaltorMachineKit.RedButton(content, "CollectButton", "COLLECT", new Vector2(320f, 100f), new Vector3(0f, -290f, -1f), Order + 30);
        screen.closeButton = YaltorMachineKit.SpriteButton(content, "CloseButton", YaltorMachineArt.BACK, new Vector2(80f, 80f), new Vector3(380f, 170f, -1f), Order + 30);
        // Unlike the fan's tap layer, this button is on the root itself and is not switched off
        // here.
        screen.screenButton = root.Add(new UiButton());
        YaltorMachineKit.ScreenOf(root, content, dim);
        return root;
    }

    public static SceneObject Rhino(Engine engine)
    {
        var (root, content, dim) = SceneArt.DimStage(AbstarctLevelUpScreen.TEMPLATE, SceneArt.Hex("#ff9a3a"), Order, 0.8f);
        var screen = root.Add(new RhinoLevelUpScreen());
        var panel = SceneArt.GoldPanel(content, new Vector2(720f, 400f), SceneArt.Hex("#5a3a12"), Vector3.Zero, YaltorMachineKit.Cream, YaltorMachineArt.DeepGold, Order + 20);
        YaltorMachineKit.Title(panel, "Heading", "LEVEL UP!", 72f, new Vector3(0f, 140f, 0f), Order + 24);
        screen.levelTextObject = YaltorMachineKit.Title(panel, "Level", "0", 90f, new Vector3(0f, 60f, 0f), Order + 24).Object;
        screen.rewardTextObject = Row(panel, "RewardRow", "REWARD", new Vector3(0f, -20f, 0f)).Object;
        var maxBet = Row(panel, "MaxBetRow", "MAX BET", new Vector3(0f, -90f, 0f));
        screen.maxBetObject = maxBet.Object;
        // Halfway between the reward row at -20 and the bet row at -90.
        screen.rewardPlaceHolder = new SceneObject("RewardPlaceHolder", panel) { LocalPosition = new Vector3(0f, -55f, 0f) };
        // The only visible button on this screen: it reads COLLECT but is stored as the close
        // button.
        screen.closeButton = YaltorMachineKit.GreenButton(content, "CloseButton", "COLLECT", new Vector2(320f, 100f), new Vector3(0f, -280f, -1f), Order + 30);
        screen.screenButton = root.Add(new UiButton());
        YaltorMachineKit.ScreenOf(root, content, dim);
        return root;
    }

    // A row: its caption left, its number right; the number's label is what the screen writes.
    private static TextLabel Row(SceneObject parent, string name, string caption, Vector3 at)
    {
        // Children use positions relative to the row, so moving a row needs only a new position
        // from the caller.
        var row = new SceneObject(name, parent) { LocalPosition = at };
        // The well is 600 wide, and the caption and number are centred at -150 and 150, the
        // middles of its halves. It lies between the panel and the text in drawing order.
        SceneArt.Rounded(row, "Well", new Vector2(600f, 52f), 26f, SceneArt.Hex("#2a0404").WithAlpha(0.7f), SceneArt.Hex("#140000").WithAlpha(0.7f), Vector3.Zero, Order + 22);
        YaltorMachineKit.Text(row, "Caption", caption, 28f, new Vector3(-150f, 0f, 0f), Order + 24);
        return YaltorMachineKit.Title(row, "Value", "0", 40f, new Vector3(150f, 0f, 0f), Order + 24);
    }
}
