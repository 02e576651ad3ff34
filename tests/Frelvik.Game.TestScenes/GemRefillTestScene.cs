/*
 * Runs the premium refill against a clock that the scene moves itself, so hours pass in a few
 * steps. Create switches the refill on, starts its timer for a player at 40 of 60, opens a machine
 * and builds a meter beside it. Each timer event copies the countdown and the player's balance to
 * the meter. The queued steps then alternate: Run moves the clock to a target balance, Due and
 * Shows compare meter and player, and Hold leaves the picture standing. Each step starts from the
 * balance and clock left by the one before, so their order is fixed.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.MachineHub.Offers;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Store;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The premium refill switched on (the build keeps it off): the app frame's refill timer runs beside
/// a machine (fv_goldenlines by default), which credits its refills. A meter over the machine shows
/// the refresh coins against the ceiling of 60 and the countdown. The wall clock is the scene's own
/// and steps by hand: 5 come every 300 s, the last 2 below the ceiling come as 2, the full meter
/// holds its clock at now, and after two idle hours a spent meter is full again at once.
/// </summary>
public sealed class GemRefillTestScene : TestScene
{
    /// <summary>
    /// A fixed start makes the refill dates exact, so a later step can compare one for equality.
    /// </summary>
    private static readonly DateTime Start = new(2026, 12, 27, 20, 0, 0, DateTimeKind.Utc);
    private readonly ManualWallClock wall = new(Start);
    private Machine machine = null!;
    private Player player = null!;
    private MachinePremiumCurrencyGUI meter = null!;
    /// <summary>
    /// Shared by all the Hold steps, which set it back to 0 before counting.
    /// </summary>
    private int held;
    private DateTime fullAt;

    public override string Name => "GemRefill";

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        var build = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        // The flag is set on the loaded configuration before GameConfig is created from it.
        build.hasGemRefreshComponent = true;
        GameConfig.Create(new SceneObject("GameConfig", root), build);
        player = MachineTestScene.Install(root.Engine, 1_000_000);
        // The scene's clock is in place before the refill timer starts, so that timer measures
        // periods in scene time and not in real time.
        Engine.WallClock = wall;
        SceneSetup.CameraAndBackdrop(root);
        MachinePorts.Offers.Install(new MachineOffersRoad());

        // 40 of 60, the last refill four minutes ago; the app frame's timer starts before any machine.
        player.addPremiumRefreshBalance(40);
        // Four of the five minutes are already used: 300 s − 240 s leaves the 60 s that the first
        // meter check expects.
        player.setLastGemCollectDate(wall.Now.AddMinutes(-4));
        // Created without a parent, so the timer sits outside `root` and does not belong to the
        // machine's objects.
        var refill = new SceneObject("gemRefreshComponent").Add<GemRefreshComponent>();
        refill.Init(player);

        // Here `Machine` is the scene's string property, used as object name and tag; in `new
        // Machine` below it is the component type.
        var stage = new SceneObject(Machine, root);
        stage.Add(new MachineSettings { machineTag = Machine });
        machine = new Machine { machineGUIPrefab = Engine.Templates.Get(Machines.Art.MachineHudTemplates.HUD) };
        stage.Add(machine);
        machine.setPlayer(player);
        meter = Meter(root);
        // The meter changes only on this event, so after a spend or a clock jump its text lags
        // until the timer next reports. That is why the steps wait for the text and don't assert
        // it at once.
        refill.onTimerUpdate += (gems, left) =>
        {
            meter.updateTimer(gems, left);
            meter.setPremiumRefreshBalance(player.getPremiumRefreshBalance());
        };

        AddUntilStep("the machine opens with its HUD", () => machine.isSetUp && machine.machineGUI is not null, 300);
        AddUntilStep("the meter shows 40 of 60, 5 more in a minute", () => Due("40", 5, 60), 90);
        Hold("the meter at 40");
        Run("a minute passes: 5 come", 45);
        // The last refill was at start − 4 min; one period of 5 min moves it to start + 1 min.
        // Setting it to the time of the check instead would lose the part of a period already run.
        AddAssert("the rest of the period carries over: the clock moved by 300 s", () => player.getLastGemCollectDate() == Start.AddMinutes(1));
        // Two periods are 600 s, or 300 ticks of 2 s, well inside Run's limit of 600 tries.
        Run("two more periods: 55", 55);
        Hold("the meter at 55");
        Run("one more period tops it up to 60", 60);
        AddUntilStep("it reads Fully Charged", () => Shows("60", MachinePremiumCurrencyGUI.FULLY_CHARGED), 90);
        AddStep("the clock runs on while full", () => fullAt = wall.Now);
        // At 2 s a tick, the two minutes take just over 60 ticks. Because the refill date keeps up
        // with the clock, time spent full earns nothing, and a later spend starts a whole 300 s
        // period.
        AddUntilStep("full, nothing is added and the refill clock follows now", () => Tick() && player.getLastGemCollectDate() > fullAt.AddMinutes(2), 600);
        AddAssert("still 60", () => player.getPremiumRefreshBalance() == 60);
        Hold("the full meter");
        AddStep("the player spends 2", () => player.addPremiumRefreshBalance(-2));
        AddUntilStep("at 58 the next refill is 2, not 5", () => Due("58", 2, 300), 90);
        Hold("the meter at 58");
        Run("after 300 s 2 come", 60);
        AddStep("the player spends 50", () => player.addPremiumRefreshBalance(-50));
        AddUntilStep("10 of 60, 5 more in 5 minutes", () => Due("10", 5, 300), 90);
        Hold("the meter at 10");
        // One jump and no ticks, so the timer meets all the missed periods together: 7200 s / 300
        // s = 24, worth 24 × 5 = 120, of which 10 + 50 = 60 fits.
        AddStep("two idle hours pass", () => wall.Advance(TimeSpan.FromHours(2)));
        AddUntilStep("full again at once: 24 periods would give 120, the ceiling gives 50", () => Shows("60", MachinePremiumCurrencyGUI.FULLY_CHARGED), 90);
        Hold("the meter full again");
    }

    // Steps the clock until the meter reaches `balance`.
    private void Run(string name, long balance) =>
        AddUntilStep(name, () => Tick() && player.getPremiumRefreshBalance() == balance && meter.premiumRefreshBalanceTextCurrent!.Text == Text(balance), 600);

    // The clock steps 2 s a frame: the timer's check, once a second, sees at most one period at a time.
    private bool Tick()
    {
        // Returning true lets the clock move as the first operand of a wait condition, so each
        // evaluation of that condition costs 2 s of scene time.
        wall.Advance(TimeSpan.FromSeconds(2));
        return true;
    }

    /// <summary>
    /// The player's own balance is compared along with the two labels, so a meter that has not
    /// caught up, or has run ahead, does not pass.
    /// </summary>
    private bool Shows(string current, string timer) =>
        meter.premiumRefreshBalanceTextCurrent!.Text == current && meter.premiumRefreshTimerText!.Text == timer && player.getPremiumRefreshBalance().ToString(CultureInfo.InvariantCulture) == current;

    // The meter shows `current` and `gems` due in `seconds` (or up to 2 s less: the clock's last step).
    private bool Due(string current, int gems, int seconds) =>
        Enumerable.Range(0, 3).Any(early => Shows(current, MachinePremiumCurrencyGUI.TimerText(gems, TimeSpan.FromSeconds(seconds - early))));

    /// <summary>
    /// The invariant culture keeps the expected digits the same on every machine.
    /// </summary>
    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    private void Hold(string what)
    {
        // The reset is a queued step because Create only lists the steps; a plain assignment would
        // run once, before any of them, and the second hold would end at once. The clock is not
        // ticked during a hold, so the countdown stands still. The limit is 10 above the count
        // needed.
        AddStep("hold " + what, () => held = 0);
        AddUntilStep(what + " stays on screen", () => ++held >= MachineTestScene.HOLD_FRAMES, MachineTestScene.HOLD_FRAMES + 10);
    }

    // A violet plate beside the reels: a gem, "current / 60" and the countdown under it.
    private static MachinePremiumCurrencyGUI Meter(SceneObject root)
    {
        // Layers are stacked by sorting order, from the glow at 900 to the labels at 908. The face
        // is 20 smaller than the rim in both directions, which leaves an even border of 10. The
        // "0" and the empty timer text last only until the first timer event; the 60 is fixed
        // text.
        const int order = 900;
        var meter = new SceneObject("RefillMeter", root) { LocalPosition = new Vector3(-715f, 80f, -20f), LocalScale = new Vector3(0.8f, 0.8f, 1f), SortingOrder = order };
        Shape(meter, "Glow", ShapeKind.RoundedRectangle, new Vector2(560f, 200f), Hex(0xb46cff, 0.45f), null, Vector3.Zero, order, 40f, feather: 36f);
        Shape(meter, "Rim", ShapeKind.RoundedRectangle, new Vector2(520f, 170f), Hex(0xfff1a8), Hex(0xa8620c), Vector3.Zero, order + 1, 40f);
        Shape(meter, "Face", ShapeKind.RoundedRectangle, new Vector2(500f, 150f), Hex(0x6a22b4), Hex(0x230543), Vector3.Zero, order + 2, 32f);
        Shape(meter, "Gloss", ShapeKind.RoundedRectangle, new Vector2(440f, 46f), Hex(0xffffff, 0.22f), Hex(0xffffff, 0.02f), new Vector3(0f, 42f, 0f), order + 3, 22f);
        Shape(meter, "GemGlow", ShapeKind.Ellipse, new Vector2(110f, 110f), Hex(0xff9bf2, 0.5f), null, new Vector3(-180f, 0f, 0f), order + 4, feather: 30f);
        Shape(meter, "GemRim", ShapeKind.Ellipse, new Vector2(92f, 92f), Hex(0xffe1fb), Hex(0x7a1470), new Vector3(-180f, 0f, 0f), order + 5, radial: true);
        Shape(meter, "GemFace", ShapeKind.Ellipse, new Vector2(74f, 74f), Hex(0xff7ae6), Hex(0x8a0e84), new Vector3(-180f, 0f, 0f), order + 6, radial: true);
        Shape(meter, "GemShine", ShapeKind.Ellipse, new Vector2(30f, 12f), Hex(0xffffff, 0.75f), null, new Vector3(-192f, 18f, 0f), order + 7, feather: 4f);
        var current = Label(meter, "Current", "0", 64f, Hex(0xffffff), new Vector3(10f, 24f, 0f), order + 8);
        Label(meter, "Slash", "/", 44f, Hex(0xe8c9ff), new Vector3(72f, 18f, 0f), order + 8);
        var max = Label(meter, "Max", "60", 44f, Hex(0xe8c9ff), new Vector3(120f, 18f, 0f), order + 8);
        var timer = Label(meter, "Timer", "", 34f, Hex(0xfff1a8), new Vector3(50f, -38f, 0f), order + 8);
        return meter.Add(new MachinePremiumCurrencyGUI
        {
            premiumRefreshBalanceTextObjectCurrent = current,
            premiumRefreshBalanceTextObjectMax = max,
            premiumRefreshTimerTextObject = timer,
        });
    }

    /// <summary>
    /// Without a `bottom` colour the shape stays flat and `radial` has no effect. With one, the
    /// colours run from `top` to `bottom`, radially if asked and otherwise by the view's default
    /// gradient.
    /// </summary>
    private static void Shape(SceneObject parent, string name, ShapeKind kind, Vector2 size, Color top, Color? bottom, Vector3 at, int order, float radius = 0f, float feather = 0f, bool radial = false)
    {
        var shape = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order }.Add(new ShapeView { Kind = kind, Size = size, Color = top, CornerRadius = radius, Feather = feather });
        if (bottom is { } dark)
        {
            shape.GradientBottom = dark;
            shape.Gradient = radial ? ShapeGradient.Radial : shape.Gradient;
        }
    }

    private static SceneObject Label(SceneObject parent, string name, string text, float size, Color color, Vector3 at, int order)
    {
        var label = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        label.Add(new TextLabel { Text = text, FontSize = size, Color = color, Font = "bold", WordWrap = false, OutlineWidth = 3f, OutlineColor = Hex(0x2a0652) });
        return label;
    }

    /// <summary>
    /// Takes 0xRRGGBB: the shifts bring each channel to the low byte and the casts drop the rest,
    /// so 0xb46cff gives 180, 108, 255. Opacity comes only from `alpha`.
    /// </summary>
    private static Color Hex(int rgb, float alpha = 1f) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);
}
