/*
 * Shows one trail challenge over the map and reports the player's choice through callbacks set by
 * whoever opens it. The opener calls setupPlayerDetails and then setupScreenFromChallengeDetails,
 * which fills the stars, the bar, the lock panel and the leaderboard. OnStart wires the buttons,
 * and a press on play, next or close first unwires play and next, so that one press acts once.
 * During a download play is disabled and shows a percentage, until onDownloadCompleted for this
 * machine wires and enables it again. Build assembles the template and assigns its parts to the
 * component.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Lobbies.Trail;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.YaltorTrail;

/// <summary>
/// "ChallengeNodeScreen" of the jungle trail: the machine's panel (which may lock play once the
/// challenge is complete and the machine is still locked in the lobby: then NEXT replaces PLAY),
/// the title, the three stars reached, the step's progress ("current / goal", the bar) and its
/// goal, the friends' leaderboard, PLAY (resting while the machine downloads) and close.
/// </summary>
public sealed class TrailMapChallengeScreen : Component
{
    /// <summary>
    /// TrailManager loads the template by this name, and Build gives it to the root object.
    /// </summary>
    public const string SCREEN_NAME = "ChallengeNodeScreen";
    public const string FULLY_PROGRESSED_TEXT = "PROGRESS IN THE LEADERBOARD";
    public const string PLAY_TEXT = "PLAY";
    public const string DOWNLOADING_TEXT = "DOWNLOADING";
    /// <summary>
    /// Shared by the track and fill in Build and by SetBar, which works out the fill's width and
    /// left edge from it.
    /// </summary>
    public const float BAR_WIDTH = 520f;

    /// <summary>
    /// Both OnStart and onDownloadCompleted call WirePlay. This flag stops a second subscription,
    /// which would run PlayPressed twice for one click.
    /// </summary>
    private bool playWired;
    /// <summary>
    /// True from OnStart until the first press on close or next. The back key checks it, so a
    /// repeated back press does not raise onScreenClose again.
    /// </summary>
    private bool closeWired;

    public Action? onMainButtonClick { get; set; }

    public Action? onScreenClose { get; set; }

    public Action? onNextChallengeClick { get; set; }

    public UiButton? playButton { get; set; }

    public TextLabel? playLabel { get; set; }

    public UiButton? closeButton { get; set; }

    public UiButton? nextChallengeButton { get; set; }

    public SceneObject?[] starFillingArray { get; set; } = new SceneObject?[3];

    public TextLabel? scoreProgressions { get; set; }

    public TextLabel? title { get; set; }

    public TextLabel? description { get; set; }

    /// <summary>The bar's fill; its width is the step's share.</summary>
    public ShapeView? clippedSprite { get; set; }

    public TrailMachineLockComponent? leftSideComponent { get; set; }

    public TrailLeaderBoard? leaderBoard { get; set; }

    public SceneObject? downloadFailedPopup { get; set; }

    public UiButton? downloadFailedCloseButton { get; set; }

    public int minimumBetForMachine { get; private set; }

    public string challengeMachineName { get; private set; } = string.Empty;

    /// <summary>The bar's share, 0 to 1.</summary>
    public float barShare { get; private set; }

    public bool isDownloading { get; private set; }

    public void setupPlayerDetails(int playerLevel, long playerBalance, bool balanceTierState)
    {
        // The values live only on the lock panel, so without one they are dropped.
        if (leftSideComponent != null)
        {
            leftSideComponent.playerLevel = playerLevel;
            leftSideComponent.playerBalance = playerBalance;
            leftSideComponent.balanceTierState = balanceTierState;
        }
    }

    public void setupScreenFromChallengeDetails(TrailChallengesData challengeData, IPlayer? player, Action? onFBConnect)
    {
        ArgumentNullException.ThrowIfNull(challengeData);
        minimumBetForMachine = challengeData.minimumBetForChallenge;
        // Built with the same suffix as the stage names in the download callbacks, which are
        // compared with it to pick out this machine's reports.
        challengeMachineName = challengeData.machine + TrailStages.SIBLING_STAGE_SUFFIX;
        FillProgress(challengeData);
        title?.Text = challengeData.title;
        if (leftSideComponent != null)
        {
            // The banner changes only if the atlas holds a plate for this machine; otherwise it
            // keeps the sprite it has.
            if (leftSideComponent.machineBanner is { } banner && Engine.Atlas.Contains(FVTrailArt.PlateSprite(challengeData.machine)))
            {
                banner.Sprite = FVTrailArt.PlateSprite(challengeData.machine);
            }

            leftSideComponent.setMachineComponent(challengeData);
            // Read after setMachineComponent, which gets the challenge first. The swap goes one
            // way: nothing here turns PLAY back on or NEXT off again.
            if (leftSideComponent.shouldDisablePlay)
            {
                playButton?.Object.SetActive(false);
                nextChallengeButton?.Object.SetActive(true);
            }
        }

        leaderBoard?.setupLeaderBoard(challengeData, player, onFBConnect);
    }

    /// <summary>A download already running when the screen opened: play rests at its share.</summary>
    public void setDownloadLayer(StageDownloadInformation information)
    {
        if (information.isDownloading)
        {
            UnwirePlay();
            ShowDownloading(information.downloadProgress);
        }
    }

    public void onStageDownloadStarted(string stageName)
    {
        UnwirePlay();
        ShowDownloading(0f);
    }

    public void onDownloadProgressChange(string stageName, float progress)
    {
        // Several machines may be downloading, so a report for another stage must not change this
        // button's percentage.
        if (stageName == challengeMachineName)
        {
            ShowDownloading(progress);
        }
    }

    /// <summary>The machine's download ended: a failure shows its notice; either way play is ready again.</summary>
    public void onDownloadCompleted(string stageName, bool downloadSucceeded, string downloadInfo)
    {
        if (stageName != challengeMachineName)
        {
            return;
        }

        if (!downloadSucceeded)
        {
            downloadFailedPopup?.SetActive(true);
        }

        // Starting a download or pressing play removed the click handlers, so enabling the button
        // alone would leave it dead. WirePlay has to run as well, and it does nothing if the
        // handlers are still attached.
        isDownloading = false;
        WirePlay();
        playButton?.Enabled = true;
        playLabel?.Text = PLAY_TEXT;
    }

    /// <summary>Closed from outside: <see cref="onScreenClose"/>, then the screen goes.</summary>
    public void Close()
    {
        onScreenClose?.Invoke();
        Object.Destroy();
    }

    /// <summary>The back key is the close button.</summary>
    public bool onBackButtonPress()
    {
        // closeWired is set only when there is a close button, which is what closeButton! relies
        // on. The method returns true whether or not this press closed anything.
        if (closeWired)
        {
            ClosePressed(closeButton!);
        }

        return true;
    }

    protected override void OnStart()
    {
        WirePlay();
        if (closeButton != null)
        {
            closeButton.Clicked += ClosePressed;
            closeWired = true;
        }

        downloadFailedCloseButton?.Clicked += FailureClosed;
    }

    protected override void OnDestroyed()
    {
        // Some handlers may already be gone after a press. Removing an absent handler from a C#
        // event does nothing, so no check is needed.
        UnwirePlay();
        closeButton?.Clicked -= ClosePressed;
        downloadFailedCloseButton?.Clicked -= FailureClosed;
    }

    // Stars reached, then the step the score stands in: "current / goal" and the goal in the
    // description, or the score alone and the leaderboard line once all three are reached.
    private void FillProgress(TrailChallengesData challenge)
    {
        // Targets are running totals and are expected in rising order. With targets 100, 300 and
        // 600 and a score of 350, two stars light, the step shows "50 / 300" and the bar stands at
        // about 0.17.
        var acc = challenge.dataPack.accumulated;
        var targets = challenge.rewardPerTarget.Select(m => m.target).ToArray();
        var reached = 0;
        // There are three stars, so later targets are ignored, and a shorter list stops the loop
        // early. Stars are only switched on here; they start inactive in the template.
        for (var i = 0; i < Math.Min(3, targets.Length); i++)
        {
            if (acc >= targets[i])
            {
                starFillingArray[i]?.SetActive(true);
                reached = i + 1;
            }
        }

        // The length check keeps an empty list from passing as complete, since 0 >= 0 would hold.
        // Past this point reached is a valid index whenever there are targets, so targets[reached]
        // below is within range.
        if (reached >= Math.Min(3, targets.Length) && targets.Length > 0)
        {
            scoreProgressions?.Text = acc.ToString(CultureInfo.InvariantCulture);
            description?.Text = FULLY_PROGRESSED_TEXT;
            SetBar(1f);
            return;
        }

        float current = reached == 0 ? acc : acc - targets[reached - 1];
        float goal = targets.Length == 0 ? 0 : reached == 0 ? targets[0] : targets[reached] - targets[reached - 1];
        description?.Text = FormatGoal(challenge.info, goal);
        scoreProgressions?.Text = current.ToString(CultureInfo.InvariantCulture) + " / " + goal.ToString(CultureInfo.InvariantCulture);
        // With no targets the goal is 0. The bar is then shown full, which also avoids dividing by
        // zero.
        SetBar(goal <= 0 ? 1f : MathF.Min(1f, current / goal));
    }

    private static string FormatGoal(string info, float goal)
    {
        var text = goal.ToString(CultureInfo.InvariantCulture);
        try
        {
            // Only one argument is passed, so a stray brace or a second placeholder in the text
            // throws. The fallback then fills in {0} alone: "Win {0} {x}" with a goal of 300
            // becomes "Win 300 {x}".
            return string.Format(CultureInfo.InvariantCulture, info, text);
        }
        catch (FormatException)
        {
            return info.Replace("{0}", text, StringComparison.Ordinal);
        }
    }

    private void SetBar(float share)
    {
        barShare = Math.Clamp(share, 0f, 1f);
        if (clippedSprite != null)
        {
            // An empty bar is hidden, because the width below is held to at least 1 and would
            // otherwise leave a sliver.
            clippedSprite.Object.SetActive(barShare > 0f);
            clippedSprite.Size = new Vector2(Math.Max(1f, BAR_WIDTH * barShare), clippedSprite.Size.Y);
            // The shape is positioned by its centre, so it moves as it narrows to keep the left
            // edge at -260. At a share of 0.5 the width is 260 and X is -130, which covers -260 to
            // 0.
            clippedSprite.Object.LocalPosition = clippedSprite.Object.LocalPosition with { X = (-BAR_WIDTH / 2f) + (clippedSprite.Size.X / 2f) };
        }
    }

    private void ShowDownloading(float progress)
    {
        isDownloading = true;
        playButton?.Enabled = false;
        // The cast cuts the fraction off, so 0.999 shows 99% and 100% appears only at the full
        // share. Values outside 0 to 1 are clamped first.
        playLabel?.Text = DOWNLOADING_TEXT + " " + ((int)(Math.Clamp(progress, 0f, 1f) * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    private void WirePlay()
    {
        if (playWired)
        {
            return;
        }

        playWired = true;
        playButton?.Clicked += PlayPressed;
        nextChallengeButton?.Clicked += NextPressed;
    }

    private void UnwirePlay()
    {
        // The flag goes down together with the handlers; if it stayed up, the next WirePlay would
        // return early and the buttons would stay dead.
        playWired = false;
        playButton?.Clicked -= PlayPressed;
        nextChallengeButton?.Clicked -= NextPressed;
    }

    private void PlayPressed(UiButton pressed)
    {
        // Unwired before the callback, so a second click cannot open the machine twice. Unlike
        // next and close, the screen stays, and a completed download makes play ready again.
        UnwirePlay();
        onMainButtonClick?.Invoke();
    }

    private void NextPressed(UiButton pressed)
    {
        // onScreenClose is not raised on this path, so the next-challenge callback has to drop the
        // opener's own reference to the screen. The object is destroyed only after that callback
        // returns.
        UnwirePlay();
        onNextChallengeClick?.Invoke();
        closeButton?.Clicked -= ClosePressed;
        closeWired = false;
        Object.Destroy();
    }

    private void ClosePressed(UiButton pressed)
    {
        // The handlers are removed and closeWired lowered, so neither another click nor the back
        // key can raise onScreenClose a second time.
        UnwirePlay();
        onScreenClose?.Invoke();
        closeButton?.Clicked -= ClosePressed;
        closeWired = false;
        Object.Destroy();
    }

    private void FailureClosed(UiButton pressed) => downloadFailedPopup?.SetActive(false);

    /// <summary>The screen's template: a dim over the map and a jungle-green panel framed in gold, the friends board (its rows from <paramref name="engine"/>) on its right.</summary>
    public static SceneObject Build(Engine engine)
    {
        var root = new SceneObject(SCREEN_NAME) { SortingOrder = 200, LocalPosition = new Vector3(0f, 0f, -10f) };
        var dim = SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(4000f, 3000f), Color.Black.WithAlpha(0.62f), Vector3.Zero, 200);
        // The dim is far larger than the panel and has a collider and a button without a click
        // handler, so taps beside the panel land on it and not on the map.
        dim.Object.Add(new BoxCollider { Size = new Vector2(4000f, 3000f) });
        dim.Object.Add(new UiButton());
        var panel = SceneArt.GoldPanel(root, new Vector2(1420f, 800f), SceneArt.Hex("#155a2e"), new Vector3(0f, -20f, 0f), SceneArt.Hex("#fff1a8"), YaltorTrailArt.DeepGold, 201);
        SceneArt.Sparkles(panel, "Sparkles", new Vector2(1420f, 800f), YaltorTrailArt.Gold, 203);
        foreach (var side in new[] { -1f, 1f })
        {
            for (var k = 0; k < 3; k++)
            {
                // Three leaves per side, mirrored through the sign of side. On the right the first
                // sits at (690, 380) turned by 40 degrees, and the third at (650, 320) turned by
                // 90.
                var leaf = SceneArt.Shape(panel, "Leaf", ShapeKind.Ellipse, new Vector2(60f, 180f), k % 2 == 0 ? YaltorTrailArt.Leaf : YaltorTrailArt.DeepLeaf, new Vector3(side * (690f - (k * 20f)), 380f - (k * 30f), 0f), 202);
                leaf.Object.LocalEulerAngles = new Vector3(0f, 0f, side * (40f + (k * 25f)));
            }
        }

        SceneArt.Pill(panel, "Header", "CHALLENGE", new Vector2(440f, 80f), new Vector3(0f, 400f, 0f), SceneArt.Hex("#ff8a3d"), SceneArt.Hex("#b23a00"), SceneArt.Hex("#fff1a8"), YaltorTrailArt.DeepGold, 210);
        var left = new SceneObject("Challenge", panel) { LocalPosition = new Vector3(-300f, 0f, 0f) };
        var titleLabel = SceneArt.Label(left, "Title", string.Empty, 50f, YaltorTrailArt.Gold, new Vector3(0f, 300f, 0f), 210);
        titleLabel.OutlineWidth = 4f;
        titleLabel.OutlineColor = SceneArt.Hex("#0a2a12");
        var lockPanel = TrailMachineLockArt.Build(left, new Vector3(300f, 130f, 0f), FVTrailArt.PlateSprite(string.Empty), 206);
        var stars = new SceneObject?[3];
        for (var i = 0; i < 3; i++)
        {
            // The stars stand at X -110, 0 and 110, the middle one 14 higher. Each filled star
            // covers its empty slot at the same spot, one sorting step above, and stays inactive
            // until FillProgress lights it.
            var at = new Vector3(-110f + (i * 110f), -30f + (i == 1 ? 14f : 0f), 0f);
            new SceneObject("StarSlot" + i, left) { LocalPosition = at, SortingOrder = 209 }.Add(new SpriteView { Sprite = YaltorTrailArt.STAR_SLOT, Size = new Vector2(96f, 96f) });
            var star = new SceneObject("Star" + i, left) { LocalPosition = at, SortingOrder = 210 };
            star.Add(new SpriteView { Sprite = YaltorTrailArt.STAR, Size = new Vector2(96f, 96f) });
            star.SetActive(false);
            stars[i] = star;
        }

        var info = SceneArt.Label(left, "Description", string.Empty, 30f, Color.White, new Vector3(0f, -110f, 0f), 210);
        // The track is 20 wider than the bar, leaving a margin of 10 at each end of a full fill.
        // The fill is centred at X 0, the point SetBar measures from.
        SceneArt.Rounded(left, "Track", new Vector2(BAR_WIDTH + 20f, 44f), 22f, SceneArt.Hex("#0a2a12"), SceneArt.Hex("#051a0a"), new Vector3(0f, -176f, 0f), 209);
        var fill = SceneArt.Rounded(left, "Fill", new Vector2(BAR_WIDTH, 30f), 15f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#e08a00"), new Vector3(0f, -176f, 0f), 210);
        var score = SceneArt.Label(left, "Score", string.Empty, 26f, Color.White, new Vector3(0f, -176f, 0f), 211);
        score.OutlineWidth = 3f;
        score.OutlineColor = SceneArt.Hex("#0a2a12");
        var play = SceneArt.PillButton(left, "PlayButton", PLAY_TEXT, new Vector2(380f, 104f), new Vector3(0f, -290f, 0f), SceneArt.Hex("#5fe03a"), SceneArt.Hex("#1d7a00"), SceneArt.Hex("#fff1a8"), YaltorTrailArt.DeepGold, 212);
        // Placed exactly over PLAY and hidden, so setupScreenFromChallengeDetails can swap the two
        // by toggling which one is active.
        var next = SceneArt.PillButton(left, "NextButton", "NEXT", new Vector2(380f, 104f), new Vector3(0f, -290f, 0f), SceneArt.Hex("#4fb8ff"), SceneArt.Hex("#0a4fa8"), SceneArt.Hex("#fff1a8"), YaltorTrailArt.DeepGold, 212);
        next.Object.SetActive(false);

        // The friends board in its own frame, scaled to the panel's right half.
        var leaders = TrailLeaderBoardArt.Build(engine, panel, new Vector3(390f, -10f, 0f), 206);
        leaders.Object.LocalScale = new Vector3(0.88f, 0.88f, 1f);

        var close = new SceneObject("CloseButton", panel) { LocalPosition = new Vector3(680f, 372f, 0f), SortingOrder = 214 };
        SceneArt.Ball(close, "Face", new Vector2(76f, 76f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#a00012"), Vector3.Zero, 214);
        SceneArt.Line(close, "CrossA", new Vector2(-16f, -16f), new Vector2(16f, 16f), 8f, Color.White, 215);
        SceneArt.Line(close, "CrossB", new Vector2(-16f, 16f), new Vector2(16f, -16f), 8f, Color.White, 215);
        close.Add(new BoxCollider { Size = new Vector2(76f, 76f) });
        var closeButton = close.Add(new UiButton());

        // A child of the root, not the panel, with a higher sorting order, so the notice and its
        // own dim cover the whole screen. It starts inactive; a failed download shows it and OK
        // hides it.
        var failure = new SceneObject("DownloadFailedPopup", root) { SortingOrder = 230, LocalPosition = new Vector3(0f, 0f, -20f) };
        SceneArt.Shape(failure, "Dim", ShapeKind.Rectangle, new Vector2(4000f, 3000f), Color.Black.WithAlpha(0.5f), Vector3.Zero, 230).Object.Add(new BoxCollider { Size = new Vector2(4000f, 3000f) });
        SceneArt.GoldPanel(failure, new Vector2(700f, 320f), SceneArt.Hex("#7a1020"), Vector3.Zero, SceneArt.Hex("#fff1a8"), YaltorTrailArt.DeepGold, 231);
        SceneArt.Label(failure, "Title", FVTrailMapChallengeScreen.FAILED_TITLE, 44f, YaltorTrailArt.Gold, new Vector3(0f, 90f, 0f), 240).OutlineWidth = 3f;
        SceneArt.Label(failure, "Text", FVTrailMapChallengeScreen.FAILED_TEXT, 26f, Color.White, new Vector3(0f, 20f, 0f), 240);
        var ok = SceneArt.PillButton(failure, "OkButton", "OK", new Vector2(220f, 80f), new Vector3(0f, -80f, 0f), SceneArt.Hex("#5fe03a"), SceneArt.Hex("#1d7a00"), SceneArt.Hex("#fff1a8"), YaltorTrailArt.DeepGold, 241);
        failure.SetActive(false);

        // The play label is looked up by the child name "Label". If no such child is found it
        // stays null, and the PLAY and DOWNLOADING texts are skipped without an error.
        root.Add(new TrailMapChallengeScreen
        {
            playButton = play,
            playLabel = play.Object.FindChild("Label")?.Get<TextLabel>(),
            closeButton = closeButton,
            nextChallengeButton = next,
            starFillingArray = stars,
            scoreProgressions = score,
            title = titleLabel,
            description = info,
            clippedSprite = fill,
            leftSideComponent = lockPanel,
            leaderBoard = leaders,
            downloadFailedPopup = failure,
            downloadFailedCloseButton = ok,
        });
        return root;
    }
}
