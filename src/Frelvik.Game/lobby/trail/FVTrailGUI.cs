using System.Numerics;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Trail;

/// <summary>
/// The trail lobby's HUD over the map: the home button, the trail's title and the balance, which
/// counts to a new value and takes the coins shot at it. The lobby's machine-grid operations
/// have nothing to show here and do nothing; a download's end and the launch of a stage answer
/// at once.
/// </summary>
public sealed class FVTrailGUI : LobbyGUI
{
    public const string TITLE = "ADVENTURE TRAIL";

    /// <summary>Raised by the home button.</summary>
    public event Action? OnHomeButtonPressed;

    public UiButton? homeButton { get; set; }

    public TextLabel? titleText { get; set; }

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

    /// <summary>The HUD under <paramref name="root"/>: a bar along the top with home, title and balance.</summary>
    public static FVTrailGUI Build(SceneObject root)
    {
        var hud = new SceneObject("TrailHUD", root) { SortingOrder = 60 };
        var bar = new SceneObject("TopBar", hud) { LocalPosition = new Vector3(0f, 482f, 0f), SortingOrder = 60 };
        SceneArt.Feathered(bar, "Shadow", ShapeKind.RoundedRectangle, new Vector2(1900f, 120f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -10f, 0f), 60, 18f);
        SceneArt.Rimmed(bar, new Vector2(1880f, 104f), 30f, SceneArt.Hex("#fff1a8"), FVTrailArt.DeepGold, new Vector2(1864f, 88f), 24f, SceneArt.Hex("#5b2a86"), SceneArt.Hex("#1e0634"), 61);
        var home = SceneArt.PillButton(bar, "HomeButton", "HOME", new Vector2(190f, 70f), new Vector3(-810f, 0f, 0f),
            SceneArt.Hex("#ff8a3d"), SceneArt.Hex("#b23a00"), SceneArt.Hex("#fff1a8"), FVTrailArt.DeepGold, 64);
        var title = SceneArt.Label(bar, "Title", TITLE, 48f, FVTrailArt.Gold, Vector3.Zero, 65);
        title.OutlineWidth = 4f;
        title.OutlineColor = SceneArt.Hex("#3a0b6e");
        var pill = new SceneObject("BalancePill", bar) { LocalPosition = new Vector3(640f, 0f, 0f), SortingOrder = 64 };
        SceneArt.Rounded(pill, "Back", new Vector2(420f, 64f), 32f, SceneArt.Hex("#2a0b45"), SceneArt.Hex("#12031f"), Vector3.Zero, 64);
        SceneArt.Outline(pill, "Edge", ShapeKind.RoundedRectangle, new Vector2(420f, 64f), 3f, FVTrailArt.Gold, Vector3.Zero, 65, 32f);
        var coin = new SceneObject("Coin", pill) { LocalPosition = new Vector3(-178f, 0f, 0f), SortingOrder = 66 };
        SceneArt.Coin(coin, 58f, 46f, 20f, SceneArt.Hex("#fff1a8"), FVTrailArt.DeepGold, 66);
        var balance = SceneArt.Label(pill, "Balance", "0", 38f, Color.White, new Vector3(20f, 0f, 0f), 67);
        balance.OutlineWidth = 3f;
        var gui = root.Add(new FVTrailGUI { homeButton = home, titleText = title, balanceText = balance });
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
    }

    protected override void OnDestroyed()
    {
        homeButton?.Clicked -= HomePressed;
        base.OnDestroyed();
    }

    private void HomePressed(UiButton pressed)
    {
        SoundManager.Slot.ValueOrNull?.playEffect(FVTrailTemplates.CLICK_SOUND, FVTrailTemplates.LOBBY_TAG);
        OnHomeButtonPressed?.Invoke();
    }
}
