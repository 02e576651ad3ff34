/*
 * Shows one trail challenge over the map and follows the download of its machine. Build makes the
 * object tree, hidden failure notice included, and hands the parts to the component;
 * setupScreenFromChallengeDetails then fills in the texts, banner and progress bar. Download
 * callbacks carry a stage name and take effect only when it belongs to the challenge on screen.
 * They switch isDownloading and the play button together, and a press on play reads that flag to
 * decide whether the screen closes or stays open to show the download.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Trail;

/// <summary>
/// "ChallengeNodeScreen": a node's challenge over the map: the machine's banner, the
/// challenge's title, its goal and progress, the medals of the node, and "PLAY" (while the
/// machine downloads, "DOWNLOADING" and its share, play resting). A failed download shows a
/// notice and play is ready again. Closing or playing closes the screen.
/// </summary>
public sealed class FVTrailMapChallengeScreen : Component
{
    public const string SCREEN_NAME = "ChallengeNodeScreen";
    public const string PLAY_TEXT = "PLAY";
    public const string DOWNLOADING_TEXT = "DOWNLOADING";
    public const string FAILED_TITLE = "DOWNLOAD FAILED";
    public const string FAILED_TEXT = "The machine could not be downloaded. Please try again.";

    public UiButton? playButton { get; set; }

    public TextLabel? playLabel { get; set; }

    public UiButton? closeButton { get; set; }

    public TextLabel? titleText { get; set; }

    public TextLabel? infoText { get; set; }

    public TextLabel? progressText { get; set; }

    public ShapeView? progressFill { get; set; }

    public TextLabel? machineText { get; set; }

    public SpriteView? banner { get; set; }

    public SceneObject? failurePopup { get; set; }

    public UiButton? failureButton { get; set; }

    /// <summary>
    /// Null until setupScreenFromChallengeDetails runs; until then IsMine rejects every stage name,
    /// so download callbacks change nothing.
    /// </summary>
    public FVTrailChallengesData? challenge { get; private set; }

    /// <summary>
    /// Set by setDownloadLayer and cleared by onDownloadCompleted; PlayPressed reads it both before
    /// and after calling its handler.
    /// </summary>
    public bool isDownloading { get; private set; }

    /// <summary>Play: the caller opens the machine.</summary>
    public Action? onMainButtonClick { get; set; }

    /// <summary>
    /// Runs from close(), so it follows a press on play that closes the screen as well as the close
    /// button.
    /// </summary>
    public Action? onScreenClose { get; set; }

    public Action? onNextChallengeClick { get; set; }

    /// <summary>Writes the challenge on the screen: machine, banner (machine + "_theme" when the game has it), title, goal with its target, progress.</summary>
    public void setupScreenFromChallengeDetails(FVTrailChallengesData details, IPlayer? player, Action? onFacebookConnect)
    {
        ArgumentNullException.ThrowIfNull(details);
        challenge = details;
        var target = details.target;
        // Progress past the goal is capped, so 1,200 gathered toward 1,000 reads "1,000 / 1,000".
        var done = Math.Min(details.dataPack.accumulated, target);
        machineText?.Text = FVTrailArt.DisplayName(details.machine);
        titleText?.Text = details.title;
        // The info text is a format string whose {0} receives the target already grouped, 25000 as
        // "25,000"; a stray brace in it would throw a FormatException.
        infoText?.Text = string.Format(CultureInfo.InvariantCulture, details.info, target.ToString("N0", CultureInfo.InvariantCulture));
        progressText?.Text = done.ToString("N0", CultureInfo.InvariantCulture) + " / " + target.ToString("N0", CultureInfo.InvariantCulture);
        if (progressFill != null)
        {
            // A target of zero or less gives an empty bar instead of a division by zero, and the
            // cast keeps the fraction that an integer division would drop.
            var share = target <= 0 ? 0f : Math.Clamp((float)done / target, 0f, 1f);
            // The bar grows rightward from a fixed left edge at -280, so its centre moves with its
            // width. At half progress it is 280 wide and centred at -140, covering -280 to 0. The
            // width never falls below 1.
            progressFill.Size = new Vector2(Math.Max(1f, 560f * share), progressFill.Size.Y);
            progressFill.Object.LocalPosition = new Vector3(-280f + (progressFill.Size.X / 2f), progressFill.Object.LocalPosition.Y, 0f);
        }

        if (banner != null)
        {
            var theme = details.machine + "_theme";
            var has = Engine.Atlas.Contains(theme);
            // Without a theme sprite in the atlas the machine's plate is used, in a square size
            // instead of the wide one.
            banner.Sprite = has ? theme : FVTrailArt.PlateSprite(details.machine);
            banner.Size = has ? new Vector2(620f, 200f) : new Vector2(200f, 200f);
        }
    }

    /// <summary>The machine is downloading: play rests and shows the download's share.</summary>
    public void setDownloadLayer(float progress)
    {
        // Also reached by progress reports alone, so the screen shows the download even when it
        // missed the start call.
        isDownloading = true;
        playButton?.Enabled = false;
        // The share is cut to whole percent, not rounded: 0.999 shows 99%, and 100% appears only
        // at 1 or above.
        playLabel?.Text = DOWNLOADING_TEXT + " " + ((int)(Math.Clamp(progress, 0f, 1f) * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    public void onStageDownloadStarted(string stageName)
    {
        if (IsMine(stageName))
        {
            setDownloadLayer(0f);
        }
    }

    public void onDownloadProgressChange(string stageName, float progress)
    {
        if (IsMine(stageName))
        {
            setDownloadLayer(progress);
        }
    }

    /// <summary>The download ended: play is ready again; a failure shows its notice.</summary>
    public void onDownloadCompleted(string stageName, bool succeeded)
    {
        if (!IsMine(stageName))
        {
            return;
        }

        // Success does not open the machine or close the screen; the player presses play again. It
        // does hide a failure notice left from an earlier try.
        isDownloading = false;
        playButton?.Enabled = true;
        playLabel?.Text = PLAY_TEXT;
        failurePopup?.SetActive(!succeeded);
    }

    public void close()
    {
        // The callback runs before the object is destroyed, so its handler still finds the screen
        // in place.
        onScreenClose?.Invoke();
        Object.Destroy();
    }

    protected override void OnStart()
    {
        // Handlers go onto the buttons held at this moment, so the button properties must be set
        // before start and not swapped later: OnDestroyed detaches from whatever they hold then.
        playButton?.Clicked += PlayPressed;
        closeButton?.Clicked += ClosePressed;
        failureButton?.Clicked += FailureClosed;
    }

    protected override void OnDestroyed()
    {
        playButton?.Clicked -= PlayPressed;
        closeButton?.Clicked -= ClosePressed;
        failureButton?.Clicked -= FailureClosed;
    }

    /// <summary>
    /// Stage names are the machine name plus a fixed suffix, compared exactly and with case.
    /// </summary>
    private bool IsMine(string stageName) => challenge != null && stageName == challenge.machine + TrailStages.STAGE_SUFFIX;

    private void PlayPressed(UiButton pressed)
    {
        if (isDownloading)
        {
            return;
        }

        // The handler may begin a download during this call, which sets isDownloading through the
        // download callbacks; the second check then keeps the screen open to show progress. If no
        // download began, the screen closes.
        onMainButtonClick?.Invoke();
        if (!isDownloading)
        {
            close();
        }
    }

    private void ClosePressed(UiButton pressed) => close();

    /// <summary>
    /// Hides only the notice; the challenge screen stays open with play ready for another try.
    /// </summary>
    private void FailureClosed(UiButton pressed) => failurePopup?.SetActive(false);

    /// <summary>The screen's template: a dim over the map and a gold-framed panel.</summary>
    public static SceneObject Build()
    {
        // Nearer the viewer than the map's pin, which stands 1 unit in front of its node.
        var root = new SceneObject(SCREEN_NAME) { SortingOrder = 200, LocalPosition = new Vector3(0f, 0f, -10f) };
        var dim = SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(4000f, 3000f), Color.Black.WithAlpha(0.62f), Vector3.Zero, 200);
        // The dim has a collider and a button without a click handler, so a tap beside the panel
        // does not close the screen.
        dim.Object.Add(new BoxCollider { Size = new Vector2(4000f, 3000f) });
        dim.Object.Add(new UiButton());
        var panel = SceneArt.GoldPanel(root, new Vector2(900f, 680f), SceneArt.Hex("#4a1a78"), new Vector3(0f, -10f, 0f), SceneArt.Hex("#fff1a8"), FVTrailArt.DeepGold, 201);
        SceneArt.Sparkles(panel, "Sparkles", new Vector2(900f, 680f), FVTrailArt.Gold, 203);
        var header = SceneArt.Pill(panel, "Header", "CHALLENGE", new Vector2(420f, 76f), new Vector3(0f, 340f, 0f), SceneArt.Hex("#ff8a3d"), SceneArt.Hex("#b23a00"), SceneArt.Hex("#fff1a8"), FVTrailArt.DeepGold, 210);
        header.SetActive(true);
        var bannerHolder = new SceneObject("Banner", panel) { LocalPosition = new Vector3(0f, 170f, 0f), SortingOrder = 206 };
        SceneArt.Feathered(bannerHolder, "Glow", ShapeKind.Ellipse, new Vector2(420f, 260f), FVTrailArt.Gold.WithAlpha(0.35f), Vector3.Zero, 205, 60f);
        var banner = bannerHolder.Add(new SpriteView { Size = new Vector2(200f, 200f) });
        var machine = SceneArt.Label(panel, "Machine", string.Empty, 30f, SceneArt.Hex("#ffe9a6"), new Vector3(0f, 48f, 0f), 210);
        machine.OutlineWidth = 2f;
        var title = SceneArt.Label(panel, "Title", string.Empty, 52f, FVTrailArt.Gold, new Vector3(0f, -6f, 0f), 210);
        title.OutlineWidth = 4f;
        title.OutlineColor = SceneArt.Hex("#2a0b45");
        var info = SceneArt.Label(panel, "Info", string.Empty, 32f, Color.White, new Vector3(0f, -66f, 0f), 210);
        SceneArt.Rounded(panel, "Track", new Vector2(580f, 44f), 22f, SceneArt.Hex("#1e0634"), SceneArt.Hex("#12031f"), new Vector3(0f, -132f, 0f), 209);
        // Built at full width, 560 centred on 0, which puts its left edge at -280.
        // setupScreenFromChallengeDetails repeats both numbers, so they must change together.
        var fill = SceneArt.Rounded(panel, "Fill", new Vector2(560f, 30f), 15f, SceneArt.Hex("#b6ff5c"), SceneArt.Hex("#2f9e00"), new Vector3(0f, -132f, 0f), 210);
        var progress = SceneArt.Label(panel, "Progress", string.Empty, 26f, Color.White, new Vector3(0f, -132f, 0f), 211);
        progress.OutlineWidth = 3f;
        var play = SceneArt.PillButton(panel, "PlayButton", PLAY_TEXT, new Vector2(400f, 104f), new Vector3(0f, -248f, 0f),
            SceneArt.Hex("#5fe03a"), SceneArt.Hex("#1d7a00"), SceneArt.Hex("#fff1a8"), FVTrailArt.DeepGold, 212);
        var close = new SceneObject("CloseButton", panel) { LocalPosition = new Vector3(424f, 318f, 0f), SortingOrder = 214 };
        SceneArt.Ball(close, "Face", new Vector2(76f, 76f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#a00012"), Vector3.Zero, 214);
        SceneArt.Label(close, "X", "X", 40f, Color.White, Vector3.Zero, 215).OutlineWidth = 3f;
        close.Add(new BoxCollider { Size = new Vector2(76f, 76f) });
        var closeButton = close.Add(new UiButton());
        // Hangs on the root rather than the panel, with sorting orders from 230 up, above the
        // panel's highest of 215, so its own dim covers the whole challenge.
        var failure = new SceneObject("FailurePopup", root) { SortingOrder = 230 };
        SceneArt.Shape(failure, "Dim", ShapeKind.Rectangle, new Vector2(4000f, 3000f), Color.Black.WithAlpha(0.5f), Vector3.Zero, 230).Object.Add(new BoxCollider { Size = new Vector2(4000f, 3000f) });
        SceneArt.GoldPanel(failure, new Vector2(700f, 320f), SceneArt.Hex("#7a1020"), Vector3.Zero, SceneArt.Hex("#fff1a8"), FVTrailArt.DeepGold, 231);
        SceneArt.Label(failure, "Title", FAILED_TITLE, 44f, FVTrailArt.Gold, new Vector3(0f, 90f, 0f), 240).OutlineWidth = 3f;
        SceneArt.Label(failure, "Text", FAILED_TEXT, 26f, Color.White, new Vector3(0f, 20f, 0f), 240);
        var ok = SceneArt.PillButton(failure, "OkButton", "OK", new Vector2(220f, 80f), new Vector3(0f, -80f, 0f),
            SceneArt.Hex("#5fe03a"), SceneArt.Hex("#1d7a00"), SceneArt.Hex("#fff1a8"), FVTrailArt.DeepGold, 241);
        failure.SetActive(false);
        // The initializer fills the references before the component is added, so OnStart finds its
        // buttons. The play label is looked up by the child name "Label"; if no such child exists
        // the reference is null and label updates are skipped.
        root.Add(new FVTrailMapChallengeScreen
        {
            playButton = play,
            playLabel = play.Object.FindChild("Label")?.Get<TextLabel>(),
            closeButton = closeButton,
            titleText = title,
            infoText = info,
            progressText = progress,
            progressFill = fill,
            machineText = machine,
            banner = banner,
            failurePopup = failure,
            failureButton = ok,
        });
        return root;
    }
}
