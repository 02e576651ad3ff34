using System.Numerics;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.Tiers;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Trail;

/// <summary>
/// The trail lobby's HUD over the map: the home button, the trail's title, the coin and premium
/// balances, which count to a new value and take the coins shot at them (through the
/// <see cref="FVTrailGUIExtension"/> beside it), and a balance-tier bar when the screen has one.
/// A screen without a premium balance or a tier bar ignores their calls. The lobby's machine-grid
/// operations have nothing to show here and do nothing; a download's end and the launch of a
/// stage answer at once.
/// </summary>
public sealed class FVTrailGUI : LobbyGUI
{
    public const string TITLE = "ADVENTURE TRAIL";

    /// <summary>Raised by the home button.</summary>
    public event Action? OnHomeButtonPressed;

    public UiButton? homeButton { get; set; }

    public TextLabel? titleText { get; set; }

    public TextLabel? premiumBalanceText { get; set; }

    public GUIBalanceComponent? guiPremiumBalanceComponent { get; private set; }

    /// <summary>The balance-tier bar, when the screen has one.</summary>
    public BalanceTierComponentUI? balanceTierComponentUI { get; set; }

    /// <summary>Raised by the tier bar's popup button with the bar's object.</summary>
    public event Action<SceneObject>? onBalanceTierClicked;

    /// <summary>The reward effects beside this screen, or none.</summary>
    public IGUIExtension? getGuiExtension() => Object.GetAll<IGUIExtension>().FirstOrDefault();

    /// <summary>Counts the shown balance up (or down) by <paramref name="coins"/> over <paramref name="duration"/>.</summary>
    public void addToDisplayedBalance(long coins, float duration) => guiBalanceComponent?.addToDisplayedBalance(coins, duration);

    /// <summary>Counts the shown premium balance by <paramref name="change"/>; nothing without a premium balance.</summary>
    public void addToDisplayedPremiumBalance(long change, float duration) => guiPremiumBalanceComponent?.addToDisplayedBalance(change, duration);

    public override void setPremiumBalance(long balance) => setPremiumBalance(balance, 1f);

    public override void setPremiumBalanceImmediate(long balance)
    {
        premiumBeforeStart = balance;
        guiPremiumBalanceComponent?.setImmediate(balance);
    }

    public override void setPremiumBalance(long balance, float duration)
    {
        premiumBeforeStart = balance;
        guiPremiumBalanceComponent?.setBalance(balance, duration);
    }

    /// <summary>The trail has no collect button to shoot from.</summary>
    public override void shootCoinsAnimation()
    {
    }

    public override void shootPremiumCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins)
    {
        if (premiumBalanceText == null)
        {
            return;
        }

        var target = premiumBalanceText.Object.Position;
        var z = shootingSourcePosition.Z - 1;
        Tools.ShootPremiumCoinsAt(shootingSourcePosition with { Z = z }, new Vector3(target.X, target.Y, z), duration, numberOfCoins);
    }

    public void setBalanceTier(int tier, bool isMaxTier, float progress) => balanceTierComponentUI?.setTier(tier, progress, isMaxTier);

    public void setTierSystemCollectedPremiumAmount(long amount) => balanceTierComponentUI?.setAccumulatedPremiumAmount(amount);

    /// <summary>Hides the tier bar and moves its level, gems and coins pieces by the bar's movement vector.</summary>
    public void disableTierSystem()
    {
        if (balanceTierComponentUI is not { } bar)
        {
            return;
        }

        bar.Object.SetActive(false);
        foreach (var piece in new[] { bar.levelObj, bar.gemsObj, bar.coinsObj })
        {
            piece?.LocalPosition += bar.movementVector;
        }
    }

    public override bool OnBackButtonPress()
    {
        OnHomeButtonPressed?.Invoke();
        return true;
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

    public override void runStageLaunchAnimationSequence(string stageName, Action? onComplete) => onComplete?.Invoke();

    public override void runStageLockedAnimationSequence(string stageName, Action? onComplete) => onComplete?.Invoke();

    public override void SetUIStatus(bool enabled) => homeButton?.Enabled = enabled;

    public override void SetActiveFacebookConnectIncenative(bool isActive)
    {
    }

    // The lobby shows the balance while it sets up, before this screen has started and made its
    // balance counter: the value is kept and shown at the start.
    private long? balanceBeforeStart;
    private long? premiumBeforeStart;

    public override void setBalanceImmediate(long balance)
    {
        if (guiBalanceComponent is null)
        {
            balanceBeforeStart = balance;
        }

        base.setBalanceImmediate(balance);
    }

    public override void setBalance(long balance)
    {
        if (guiBalanceComponent is null)
        {
            balanceBeforeStart = balance;
        }

        base.setBalance(balance);
    }

    public override Vector3 getCollectButtonPosition() => balanceText?.Object.Position ?? Vector3.Zero;

    /// <summary>
    /// The HUD under <paramref name="root"/>: a bar along the top with home, title, the coin and
    /// premium balances, and beside it the reward effects with <paramref name="engine"/>'s coin templates.
    /// </summary>
    public static FVTrailGUI Build(SceneObject root, Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var hud = new SceneObject("TrailHUD", root) { SortingOrder = 60 };
        var bar = new SceneObject("TopBar", hud) { LocalPosition = new Vector3(0f, 482f, 0f), SortingOrder = 60 };
        SceneArt.Feathered(bar, "Shadow", ShapeKind.RoundedRectangle, new Vector2(1900f, 120f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -10f, 0f), 60, 18f);
        SceneArt.Rimmed(bar, new Vector2(1880f, 104f), 30f, SceneArt.Hex("#fff1a8"), FVTrailArt.DeepGold, new Vector2(1864f, 88f), 24f, SceneArt.Hex("#5b2a86"), SceneArt.Hex("#1e0634"), 61);
        var home = SceneArt.PillButton(bar, "HomeButton", "HOME", new Vector2(190f, 70f), new Vector3(-810f, 0f, 0f),
            SceneArt.Hex("#ff8a3d"), SceneArt.Hex("#b23a00"), SceneArt.Hex("#fff1a8"), FVTrailArt.DeepGold, 64);
        var title = SceneArt.Label(bar, "Title", TITLE, 48f, FVTrailArt.Gold, new Vector3(-190f, 0f, 0f), 65);
        title.OutlineWidth = 4f;
        title.OutlineColor = SceneArt.Hex("#3a0b6e");
        var pill = new SceneObject("BalancePill", bar) { LocalPosition = new Vector3(640f, 0f, 0f), SortingOrder = 64 };
        SceneArt.Rounded(pill, "Back", new Vector2(420f, 64f), 32f, SceneArt.Hex("#2a0b45"), SceneArt.Hex("#12031f"), Vector3.Zero, 64);
        SceneArt.Outline(pill, "Edge", ShapeKind.RoundedRectangle, new Vector2(420f, 64f), 3f, FVTrailArt.Gold, Vector3.Zero, 65, 32f);
        var coin = new SceneObject("Coin", pill) { LocalPosition = new Vector3(-178f, 0f, 0f), SortingOrder = 66 };
        SceneArt.Coin(coin, 58f, 46f, 20f, SceneArt.Hex("#fff1a8"), FVTrailArt.DeepGold, 66);
        var balance = SceneArt.Label(pill, "Balance", "0", 38f, Color.White, new Vector3(20f, 0f, 0f), 67);
        balance.OutlineWidth = 3f;
        new SceneObject(nameof(ShootPositionHelpScript), pill) { LocalPosition = coin.LocalPosition }.Add(new ShootPositionHelpScript());
        var gems = new SceneObject("PremiumPill", bar) { LocalPosition = new Vector3(300f, 0f, 0f), SortingOrder = 64 };
        SceneArt.Rounded(gems, "Back", new Vector2(170f, 64f), 32f, SceneArt.Hex("#0b2a45"), SceneArt.Hex("#031222"), Vector3.Zero, 64);
        SceneArt.Outline(gems, "Edge", ShapeKind.RoundedRectangle, new Vector2(170f, 64f), 3f, SceneArt.Hex("#8ce6ff"), Vector3.Zero, 65, 32f);
        SceneArt.Ball(gems, "Gem", new Vector2(44f, 44f), SceneArt.Hex("#e6fbff"), SceneArt.Hex("#2a7fd0"), new Vector3(-58f, 0f, 0f), 66);
        SceneArt.Shine(gems, new Vector2(22f, 8f), new Vector3(-64f, 8f, 0f), 67, 0.8f, -30f);
        var premium = SceneArt.Label(gems, "PremiumBalance", "0", 34f, Color.White, new Vector3(18f, 0f, 0f), 67);
        premium.OutlineWidth = 3f;
        premium.Gradient = new TextGradient(SceneArt.Hex("#f2fdff"), SceneArt.Hex("#f2fdff"), SceneArt.Hex("#8ce6ff"), SceneArt.Hex("#3aa0ff"));
        var gui = root.Add(new FVTrailGUI { homeButton = home, titleText = title, balanceText = balance, premiumBalanceText = premium });
        var templates = engine.Templates;
        root.Add(new FVTrailGUIExtension
        {
            m_shootAnimationSound = SoundKeys.CoinShower,
            m_CoinParticlesPrefab = templates.Get(FVTrailTemplates.COIN_PARTICLES),
            m_CoinParticlesForceField = templates.Get(FVTrailTemplates.COIN_FORCE_FIELD),
        });
        return gui;
    }

    protected override void OnStart()
    {
        base.OnStart();
        homeButton?.Clicked += HomePressed;
        if (balanceBeforeStart is { } balance)
        {
            base.setBalanceImmediate(balance);
        }

        if (premiumBalanceText != null)
        {
            guiPremiumBalanceComponent = GUIBalanceComponent.Create(premiumBalanceText, Object, shouldDisable: false);
            if (premiumBeforeStart is { } premium)
            {
                guiPremiumBalanceComponent.setImmediate(premium);
            }
        }

        balanceTierComponentUI?.onPopupClicked += TierPressed;
    }

    protected override void OnDestroyed()
    {
        homeButton?.Clicked -= HomePressed;
        balanceTierComponentUI?.onPopupClicked -= TierPressed;
        base.OnDestroyed();
    }

    private void TierPressed()
    {
        if (balanceTierComponentUI is { } bar)
        {
            onBalanceTierClicked?.Invoke(bar.Object);
        }
    }

    private void HomePressed(UiButton pressed)
    {
        SoundManager.Slot.ValueOrNull?.playEffect(FVTrailTemplates.CLICK_SOUND, FVTrailTemplates.LOBBY_TAG);
        OnHomeButtonPressed?.Invoke();
    }
}
