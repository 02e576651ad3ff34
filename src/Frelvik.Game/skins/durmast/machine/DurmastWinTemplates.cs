/*
 * Builds the templates for the win screens and the x-of-a-kind banner in code. Big, Mega and Ultra
 * go through Panel, which combines a dimmed stage, the shared Parts and an Animator; Jackpot
 * repeats those steps for its own screen type. ProgressiveBonus lays out a simpler panel, and
 * Banner a small corner notice. The animator's clips call Pose, which finds the panel and title by
 * object name, so those names tie the layout to the animation.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using static Frelvik.Game.Skins.Durmast.Machines.DurmastMachineArt;

namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>
/// The Durmast win panels: a gold-rimmed royal panel over a starry dim with the title, the amount
/// beside a coin, COLLECT and the share tick, a coin spray, and an animator whose intro pops the
/// panel in before its loop state pulses the title ("EndAnimation" cuts the intro short); the
/// wheel's win screen and the x-of-a-kind banner.
/// </summary>
internal static class DurmastWinTemplates
{
    public const float INTRO_SECONDS = 1.2f;

    /// <summary>
    /// Base of the sorting orders here; parts add small offsets to stack within a panel, and the
    /// banner subtracts 40, giving 680, to stay under the win panels.
    /// </summary>
    private const int Order = 720;

    /// <summary>
    /// The loop state passed here has to be the one the screen type reports as its LoopState,
    /// because onCollect hands that name to the flow when it ends the intro. Taking both from the
    /// screen's constant keeps them equal.
    /// </summary>
    public static SceneObject Big(Engine engine) => Panel<DurmastSlotsBigWinScreen>(engine, BIG_WIN_NAME, "BIG WIN", Turquoise, DurmastSlotsBigWinScreen.LOOP_STATE, 1f);

    public static SceneObject Mega(Engine engine) => Panel<DurmastSlotsMegaWinScreen>(engine, MEGA_WIN_NAME, "MEGA WIN", SceneArt.Hex("#c86aff"), DurmastSlotsMegaWinScreen.LOOP_STATE, 1.15f);

    public static SceneObject Ultra(Engine engine) => Panel<DurmastSlotsUltraWinScreen>(engine, ULTRA_WIN_NAME, "ULTRA WIN", Ruby, DurmastSlotsUltraWinScreen.LOOP_STATE, 1.3f);

    public static SceneObject Jackpot(Engine engine)
    {
        var (root, content, dim) = SceneArt.DimStage(AbstractJackpotWinScreen.TEMPLATE, Gold, Order, 1.3f);
        var parts = Parts(engine, content, "JACKPOT", Gold);
        var screen = root.Add(new DurmastSlotsJackpotWinScreen
        {
            amountText = parts.Amount,
            collectButton = parts.Collect,
            shareToggle = parts.Share,
            coinsStackSound = DurmastMachineKit.Clip(engine, DurmastMachineKit.COINS_STACK),
        });
        screen.animator = Animator(root, DurmastSlotsJackpotWinScreen.LOOP_STATE);
        DurmastMachineKit.ScreenOf(root, content, dim);
        return root;
    }

    /// <summary>The wheel's win: the coins counted, then COLLECT closes.</summary>
    public static SceneObject ProgressiveBonus(Engine engine)
    {
        // Lays out its own 820 by 460 panel instead of calling Parts, so this screen has no share
        // toggle, no PanelHolder and no intro animator.
        var (root, content, dim) = SceneArt.DimStage(DurmastMachineTemplates.PROGRESSIVE_BONUS_TEMPLATE, Turquoise, Order, 1f);
        var panel = SceneArt.GoldPanel(content, new Vector2(820f, 460f), Royal, Vector3.Zero, Gold, DeepGold, Order + 2);
        panel.SortingOrder = Order + 2;
        DurmastMachineKit.Title(content, "Title", "YOU WON", 96f, new Vector3(0f, 130f, 0f), Order + 6);
        DurmastMachineKit.Sprite(content, "Coin", COIN, new Vector2(84f, 84f), new Vector3(-300f, -10f, 0f), Order + 6);
        var amount = DurmastMachineKit.Title(content, "Amount", "0", 100f, new Vector3(30f, -10f, 0f), Order + 6);
        var collect = DurmastMachineKit.Button(content, "CollectButton", "COLLECT", new Vector2(320f, 96f), new Vector3(0f, -160f, 0f), Order + 10);
        DurmastMachineKit.CoinSpray(content, "CoinSpray", new Vector3(0f, 220f, 0f), 90f, 80f, 18f, Order + 8);
        root.Add(new DurmastSlotsProgressiveBonusWinScreen { amountText = amount, collectButton = collect, winSound = DurmastMachineKit.Clip(engine, DurmastMachineKit.WHEEL_WIN) });
        DurmastMachineKit.ScreenOf(root, content, dim);
        return root;
    }

    /// <summary>A banner pinned to the bottom-left corner: the title on a royal ribbon and SHARE.</summary>
    public static SceneObject Banner(string title, string shareTag)
    {
        var root = new SceneObject("DurmastXOfAKind") { SortingOrder = Order - 40 };
        var anchor = root.Add(new CameraAnchor { Anchor = ScreenAnchor.BottomLeft, Offset = new Vector2(300f, 250f) });
        // A child of the anchored root, so the slide-out can move the banner while the anchor
        // keeps the root pinned to its corner.
        var banner = new SceneObject("Banner", root) { SortingOrder = Order - 40 };
        var size = new Vector2(500f, 130f);
        // The glow is 50 units larger than the ribbon in both directions, so 25 show on each side;
        // the inner face below is 14 smaller, which leaves a 7-unit gold rim.
        SceneArt.Feathered(banner, "Glow", ShapeKind.RoundedRectangle, size + new Vector2(50f, 50f), Turquoise.WithAlpha(0.4f), Vector3.Zero, Order - 40, 26f).CornerRadius = 60f;
        SceneArt.Rimmed(banner, size, 40f, Gold, DeepGold, size - new Vector2(14f, 14f), 34f, SceneArt.Lighter(Royal, 0.1f), DeepRoyal, Order - 39);
        DurmastMachineKit.Sprite(banner, "Coin", COIN, new Vector2(70f, 70f), new Vector3(-200f, 0f, 0f), Order - 37);
        DurmastMachineKit.Title(banner, "Title", title, 44f, new Vector3(10f, 24f, 0f), Order - 37);
        var share = DurmastMachineKit.Button(banner, "ShareButton", "SHARE", new Vector2(180f, 56f), new Vector3(10f, -28f, 0f), Order - 36);
        // The shareTag becomes the placement in the share reports and the argument of the share
        // itself.
        root.Add(new DurmastSlotsXOfAKind { shareButton = share, banner = banner, cameraAnchor = anchor, shareTag = shareTag });
        return root;
    }

    private const string BIG_WIN_NAME = DurmastMachineTemplates.BIG_WIN_TEMPLATE;
    private const string MEGA_WIN_NAME = DurmastMachineTemplates.MEGA_WIN_TEMPLATE;
    private const string ULTRA_WIN_NAME = DurmastMachineTemplates.ULTRA_WIN_TEMPLATE;

    /// <summary>
    /// The type argument picks the screen component, while name, title, glow, loop state and rays
    /// carry the remaining differences between the three panels. The new() constraint is what
    /// allows the component to be created here.
    /// </summary>
    private static SceneObject Panel<T>(Engine engine, string name, string title, Color glow, string loopState, float rays)
        where T : DurmastSlotsWinScreen, new()
    {
        var (root, content, dim) = SceneArt.DimStage(name, glow, Order, rays);
        var parts = Parts(engine, content, title, glow);
        var screen = root.Add(new T
        {
            amountText = parts.Amount,
            collectButton = parts.Collect,
            shareToggle = parts.Share,
            coinsStackSound = DurmastMachineKit.Clip(engine, DurmastMachineKit.COINS_STACK),
        });
        // Set after the component is added, because the animator is itself a component created on
        // the same root.
        screen.animator = Animator(root, loopState);
        DurmastMachineKit.ScreenOf(root, content, dim);
        return root;
    }

    private static (TextLabel Amount, UiButton Collect, UiToggle Share) Parts(Engine engine, SceneObject content, string title, Color glow)
    {
        _ = engine;
        var panel = new SceneObject("PanelHolder", content) { SortingOrder = Order + 2 };
        SceneArt.GoldPanel(panel, new Vector2(960f, 520f), Royal, new Vector3(0f, -30f, 0f), Gold, DeepGold, Order + 2);
        // Nine jewels 100 units apart run from x = -400 to 400, centred on the panel; even indexes
        // are ruby and odd ones turquoise, so both ends are ruby.
        for (var i = 0; i < 9; i++)
        {
            SceneArt.Ball(panel, "Jewel" + i, new Vector2(22f, 22f), i % 2 == 0 ? SceneArt.Lighter(Ruby, 0.3f) : SceneArt.Lighter(Turquoise, 0.2f), i % 2 == 0 ? DeepRuby : DeepTurquoise, new Vector3(-400f + (i * 100f), 222f, 0f), Order + 5);
        }

        SceneArt.Feathered(panel, "TitleGlow", ShapeKind.Ellipse, new Vector2(760f, 200f), glow.WithAlpha(0.5f), new Vector3(0f, 150f, 0f), Order + 5, 70f);
        DurmastMachineKit.Title(panel, "Title", title, 132f, new Vector3(0f, 150f, 0f), Order + 6);
        DurmastMachineKit.Sprite(panel, "Coin", COIN, new Vector2(96f, 96f), new Vector3(-330f, -20f, 0f), Order + 6);
        var amount = DurmastMachineKit.Title(panel, "Amount", "0", 110f, new Vector3(40f, -20f, 0f), Order + 6);
        var collect = DurmastMachineKit.Button(panel, "CollectButton", "COLLECT", new Vector2(340f, 100f), new Vector3(0f, -190f, 0f), Order + 10);
        var share = new SceneObject("ShareToggle", panel) { LocalPosition = new Vector3(330f, -190f, 0f), SortingOrder = Order + 10 };
        SceneArt.Rimmed(share, new Vector2(50f, 50f), 10f, Gold, DeepGold, new Vector2(40f, 40f), 7f, DeepRoyal, SceneArt.Darker(DeepRoyal, 0.4f), Order + 10);
        var tick = new SceneObject("Tick", share) { SortingOrder = Order + 12 };
        SceneArt.Stroke(tick, "Mark", [new Vector2(-12f, 2f), new Vector2(-3f, -10f), new Vector2(14f, 12f)], 7f, Turquoise, Order + 12);
        SceneArt.Label(share, "Label", "SHARE", 24f, Cream, new Vector3(78f, 0f, 0f), Order + 11).OutlineWidth = 2f;
        // Wider than the 50-unit box: 160 wide and shifted by 50, it spans x from -30 to 130, so
        // the SHARE label centred at 78 is clickable too.
        share.Add(new BoxCollider { Size = new Vector2(160f, 60f), Offset = new Vector2(50f, 0f) });
        share.Add(new UiButton());
        var toggle = share.Add(new UiToggle());
        // The look component receives both the toggle and the tick object, since the tick is a
        // separate child that the toggle itself is not given.
        share.Add(new DurmastShareToggleLook { toggle = toggle, tick = tick });
        DurmastMachineKit.CoinSpray(content, "CoinSpray", new Vector3(0f, 240f, 0f), 90f, 90f, 22f, Order + 8);
        return (amount, collect, toggle);
    }

    // Layer 0: the intro pops the panel in, then the loop pulses the title; "EndAnimation" goes to the loop at once.
    private static Animator Animator(SceneObject root, string loopState)
    {
        var animator = root.Add(new Animator());
        var layer = animator.AddLayer("Base Layer");
        // The pop fills only the first 0.6 s: t / 0.6 is clamped at 1, so the panel rests at full
        // size for the other half of the 1.2 s intro.
        var intro = layer.AddState("Intro", new AnimatorClip("Intro", INTRO_SECONDS) { Sample = (o, t) => Pose(o, Easing.Evaluate(Ease.BackOut, Math.Clamp(t / 0.6f, 0f, 1f)), 1f) });
        // One sine wave per 1.6 s: the title scale is 1 at the start, 1.05 at 0.4 s and 0.95 at
        // 1.2 s. It starts and ends at 1, so neither the change from the intro nor the repeat
        // jumps.
        var loop = layer.AddState(loopState, new AnimatorClip(loopState, 1.6f, loop: true) { Sample = (o, t) => Pose(o, 1f, 1f + (0.05f * MathF.Sin(t / 1.6f * MathF.Tau))) });
        layer.DefaultState = intro.Name;
        intro.To(loop.Name).AfterExitTime(1f);
        // A second way into the same loop state; the trigger name is the constant shared with the
        // win screens, so renaming it there keeps both sides matched.
        intro.To(loop.Name).When(AnimatorCondition.Trigger(DurmastSlotsWinScreen.END_ANIMATION_TRIGGER));
        return animator;
    }

    /// <summary>
    /// Poses the whole panel from two factors on each sample. The path must match the object names
    /// used when building; if the holder is not found, nothing is scaled and the panel keeps its
    /// built size.
    /// </summary>
    private static void Pose(SceneObject root, float panel, float title)
    {
        if (root.FindByPath("Content/PanelHolder") is { } holder)
        {
            // Maps 0 to a scale of 0.55 and 1 to full size. BackOut overshoots 1 on its way, so a
            // value of 1.1 gives 1.045 and the panel briefly swells past its final size.
            var s = 0.55f + (0.45f * panel);
            holder.LocalScale = new Vector3(s, s, 1f);
            // The title is a child of the holder, so its scale multiplies with the panel's; the
            // intro passes 1 to let it grow with the panel alone.
            holder.FindChild("Title")?.LocalScale = new Vector3(title, title, 1f);
        }
    }
}
