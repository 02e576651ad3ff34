/*
 * Builds the bar and swipe hint of the trail lobby and adapts the general lobby GUI to them. Build
 * creates the scene tree and adds this component to the given root with references to its parts. A
 * balance or level may arrive before the base class has its display components; it is kept and
 * applied again in OnStart. Home presses and the back button both leave through
 * OnHomeButtonPressed. Many of the base's stage and collect operations are overridden with empty
 * bodies, while the launch and locked sequences call their callback immediately.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Trail;

/// <summary>
/// The older chapter trail's HUD: home, the level, the balance (counted in 1 s, or at once), the
/// store and settings buttons, and a pulsing swipe hint along the bottom. The lobby's machine-grid,
/// collect and download operations have nothing to show here and do nothing; a stage's launch
/// answers at once. Loop thread only.
/// </summary>
public sealed class FrelvikTrailGUI : LobbyGUI
{
    public const string TITLE = "CHALLENGE TRAIL";

    /// <summary>
    /// The balance and level received before the display components existed. Null means none came,
    /// which keeps a real balance of 0 distinct from no balance.
    /// </summary>
    private long? balanceBeforeStart;
    private int? levelBeforeStart;

    /// <summary>Raised by the home button.</summary>
    public event Action? OnHomeButtonPressed;

    public UiButton? homeButton { get; set; }

    /// <summary>
    /// The pulse on the swipe hint, kept so that other code can reach it.
    /// </summary>
    public FrelvikTrailBottomMenuScaleAnimation? bottomMenuAnimation { get; set; }

    /// <summary>
    /// Without a balance component the value is remembered for OnStart; once there is one, the base
    /// method alone handles it. The last value received early wins, whichever of the two balance
    /// setters brought it.
    /// </summary>
    public override void setBalanceImmediate(long balance)
    {
        if (guiBalanceComponent is null)
        {
            balanceBeforeStart = balance;
        }

        base.setBalanceImmediate(balance);
    }

    /// <summary>
    /// An early value is remembered just as in setBalanceImmediate and later applied at once, so a
    /// balance set before the start is not counted up.
    /// </summary>
    public override void setBalance(long balance)
    {
        if (guiBalanceComponent is null)
        {
            balanceBeforeStart = balance;
        }

        base.setBalance(balance);
    }

    /// <summary>
    /// The level follows the same pattern as the balance: remembered while its component is
    /// missing, and passed to the base either way.
    /// </summary>
    public override void setLevel(int level)
    {
        if (guiLevelComponent is null)
        {
            levelBeforeStart = level;
        }

        base.setLevel(level);
    }

    /// <summary>
    /// This and the empty overrides below keep the base class's handling from running, as the trail
    /// has no parts for it.
    /// </summary>
    public override void setLevelProgress(int level, long progress)
    {
    }

    public override void setCollectState(bool canCollect, string collectTimeString)
    {
    }

    public override void shootCoinsAnimation()
    {
    }

    public override void setStagesRequirements(List<Kernel.Config.StageRequirements> listOfRequirements)
    {
    }

    public override void setStageLockState(string stageName, bool isLocked)
    {
    }

    public override void setStageDownloadProgress(string stageName, float progress)
    {
    }

    public override void onStageDownloadStarted(string stageName)
    {
    }

    public override void onStageDownloadCompleted(string stageName, bool downloadSucceeded, string? resultString)
    {
    }

    public override void setStageDownloadStatus(string stageName, bool isDownloading)
    {
    }

    /// <summary>
    /// The callback is the caller's signal to go on. With no animation to wait for it must still be
    /// called, or the launch would stop here; it runs before this method returns.
    /// </summary>
    public override void runStageLaunchAnimationSequence(string stageName, Action? onComplete) => onComplete?.Invoke();

    /// <summary>
    /// Answers the same way for a locked stage, so the caller continues without a delay.
    /// </summary>
    public override void runStageLockedAnimationSequence(string stageName, Action? onComplete) => onComplete?.Invoke();

    /// <summary>
    /// Switches the home button alone; the store and settings buttons are left as they are.
    /// </summary>
    public override void SetUIStatus(bool enabled) => homeButton?.Enabled = enabled;

    public override void SetActiveFacebookConnectIncenative(bool isActive)
    {
    }

    /// <summary>
    /// Back does the same as the home button. It returns true even if nobody listens to the event.
    /// </summary>
    public override bool OnBackButtonPress()
    {
        OnHomeButtonPressed?.Invoke();
        return true;
    }

    /// <summary>
    /// There is no collect button in this HUD, so the balance label's position is given instead, or
    /// the zero vector when there is no label.
    /// </summary>
    public override Vector3 getCollectButtonPosition() => balanceText?.Object.Position ?? Vector3.Zero;

    /// <summary>The HUD under <paramref name="root"/>: the top bar (home, title, level, balance, store, settings) and the swipe hint.</summary>
    public static FrelvikTrailGUI Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        // Parent of everything drawn here, with order 100 and z -20. The challenge screen uses 300
        // and -40, which puts it in front.
        var hud = new SceneObject("TrailHUD", root) { SortingOrder = 100, LocalPosition = new Vector3(0f, 0f, -20f) };
        // The parts are placed by hand from left to right: home spans x -920 to -740, the level
        // star stands at -650, the title at -260, the balance spans 120 to 540, the store 555 to
        // 725 and settings 792 to 868. The bar ends at 940, so a wider part has to fit its
        // neighbours.
        var bar = new SceneObject("TopBar", hud) { LocalPosition = new Vector3(0f, 482f, 0f), SortingOrder = 100 };
        SceneArt.Feathered(bar, "Shadow", ShapeKind.RoundedRectangle, new Vector2(1900f, 120f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -10f, 0.2f), 100, 18f);
        // The outer plate is 16 larger each way than the inner one, which leaves a gold rim of 8.
        SceneArt.Rimmed(bar, new Vector2(1880f, 104f), 30f, SceneArt.Hex("#fff1a8"), FrelvikTrailArt.DeepGold, new Vector2(1864f, 88f), 24f, SceneArt.Hex("#1d6fb8"), SceneArt.Hex("#0a2a5e"), 101);
        var home = SceneArt.PillButton(bar, "HomeButton", "HOME", new Vector2(180f, 70f), new Vector3(-830f, 0f, -0.1f),
            SceneArt.Hex("#ff8a3d"), SceneArt.Hex("#b23a00"), SceneArt.Hex("#fff1a8"), FrelvikTrailArt.DeepGold, 104);
        var level = new SceneObject("Level", bar) { LocalPosition = new Vector3(-650f, 0f, -0.1f), SortingOrder = 104 };
        // A larger, darker star 3 units lower lies behind the bright one and serves as its rim.
        SceneArt.Glyph(level, "StarRim", "★", 96f, FrelvikTrailArt.DeepGold, new Vector3(0f, -3f, 0f), 104);
        SceneArt.Glyph(level, "Star", "★", 84f, FrelvikTrailArt.Gold, Vector3.Zero, 105);
        // Reads "1" until a level is set, as the balance label below reads "0".
        var levelText = SceneArt.Label(level, "LevelText", "1", 28f, SceneArt.Hex("#5a2a00"), new Vector3(0f, -2f, -0.1f), 106);
        var title = SceneArt.Label(bar, "Title", TITLE, 46f, FrelvikTrailArt.Gold, new Vector3(-260f, 0f, -0.1f), 105);
        title.OutlineWidth = 4f;
        title.OutlineColor = SceneArt.Hex("#06204a");
        var pill = new SceneObject("BalancePill", bar) { LocalPosition = new Vector3(330f, 0f, -0.1f), SortingOrder = 104 };
        SceneArt.Rounded(pill, "Back", new Vector2(420f, 64f), 32f, SceneArt.Hex("#0a2a5e"), SceneArt.Hex("#04122a"), Vector3.Zero, 104);
        SceneArt.Outline(pill, "Edge", ShapeKind.RoundedRectangle, new Vector2(420f, 64f), 3f, FrelvikTrailArt.Gold, Vector3.Zero, 105, 32f);
        var coin = new SceneObject("Coin", pill) { LocalPosition = new Vector3(-178f, 0f, -0.1f), SortingOrder = 106 };
        SceneArt.Coin(coin, 58f, 46f, 20f, SceneArt.Hex("#fff1a8"), FrelvikTrailArt.DeepGold, 106);
        var balance = SceneArt.Label(pill, "Balance", "0", 38f, Color.White, new Vector3(20f, 0f, -0.1f), 107);
        balance.OutlineWidth = 3f;
        var store = SceneArt.PillButton(bar, "StoreButton", "BUY", new Vector2(170f, 70f), new Vector3(640f, 0f, -0.1f),
            SceneArt.Hex("#5fe03a"), SceneArt.Hex("#1d7a00"), SceneArt.Hex("#fff1a8"), FrelvikTrailArt.DeepGold, 104);
        var settings = new SceneObject("SettingsButton", bar) { LocalPosition = new Vector3(830f, 0f, -0.1f), SortingOrder = 104 };
        SceneArt.Ball(settings, "Face", new Vector2(76f, 76f), SceneArt.Hex("#c9d6e8"), SceneArt.Hex("#5a6a80"), Vector3.Zero, 104);
        // Each tooth is a bar 52 long through the centre, so it shows at two opposite sides: eight
        // bars, turned 22.5 degrees apart from 0 to 157.5, make 16 teeth.
        for (var i = 0; i < 8; i++)
        {
            var tooth = SceneArt.Shape(settings, "Tooth", ShapeKind.RoundedRectangle, new Vector2(14f, 52f), SceneArt.Hex("#eef3fa"), new Vector3(0f, 0f, -0.05f), 105);
            tooth.CornerRadius = 4f;
            tooth.Object.LocalEulerAngles = new Vector3(0f, 0f, i * 22.5f);
        }

        // The hub hides the bars' crossing and leaves 8 units of each end visible, as it is 36
        // across against their 52.
        SceneArt.Ball(settings, "Hub", new Vector2(36f, 36f), SceneArt.Hex("#eef3fa"), SceneArt.Hex("#8a9ab0"), new Vector3(0f, 0f, -0.1f), 106);
        SceneArt.Shape(settings, "Hole", ShapeKind.Ellipse, new Vector2(14f, 14f), SceneArt.Hex("#3a4a60"), new Vector3(0f, 0f, -0.15f), 107);
        // The press area is a square as wide as the round face.
        settings.Add(new BoxCollider { Size = new Vector2(76f, 76f) });
        var settingsButton = settings.Add(new UiButton());

        var hint = new SceneObject("SwipeHint", hud) { LocalPosition = new Vector3(0f, -470f, 0f), SortingOrder = 100 };
        // The animation sits on this child, while the hint above it holds the place on screen.
        var pulse = new SceneObject("Pulse", hint) { SortingOrder = 100 };
        SceneArt.Rounded(pulse, "Plate", new Vector2(460f, 70f), 35f, SceneArt.Hex("#2a0b45").WithAlpha(0.85f), SceneArt.Hex("#12031f").WithAlpha(0.85f), Vector3.Zero, 100);
        SceneArt.Label(pulse, "Words", "SWIPE TO TRAVEL", 32f, FrelvikTrailArt.Gold, new Vector3(0f, 0f, -0.1f), 101).OutlineWidth = 3f;
        // The factor mirrors the arrow: the tip is at x 214 and the two ends at 190, so the arrows
        // point outward on both sides.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Stroke(pulse, "Arrow", [new Vector2(side * 190f, 16f), new Vector2(side * 214f, 0f), new Vector2(side * 190f, -16f)], 8f, FrelvikTrailArt.Gold, 101);
        }

        var animation = pulse.Add(new FrelvikTrailBottomMenuScaleAnimation { m_ScaleTimeMulti = 3f, m_ScaleSize = 0.08f });
        // The component goes on root itself, not on the HUD object, once all the parts it refers
        // to exist.
        return root.Add(new FrelvikTrailGUI
        {
            homeButton = home,
            balanceText = balance,
            levelLabel = levelText,
            openStoreButton = store,
            settingsButton = settingsButton,
            bottomMenuAnimation = animation,
        });
    }

    protected override void OnStart()
    {
        // The base class starts first, as the kept values below are meant for the state it sets
        // up.
        base.OnStart();
        homeButton?.Clicked += HomePressed;
        if (balanceBeforeStart is { } balance)
        {
            // Calls the base method directly, since the value is already stored and needs no
            // second check.
            base.setBalanceImmediate(balance);
        }

        if (levelBeforeStart is { } level)
        {
            base.setLevel(level);
        }
    }

    /// <summary>
    /// Undoes the hookup of OnStart before the base class cleans up.
    /// </summary>
    protected override void OnDestroyed()
    {
        homeButton?.Clicked -= HomePressed;
        base.OnDestroyed();
    }

    private void HomePressed(UiButton pressed) => OnHomeButtonPressed?.Invoke();
}
