/*
 * Shows one challenge over the trail and reports what the player does with it. Build makes the
 * scene tree and puts the component on its root with references to the labels, bar and buttons;
 * Create then fills these in and stores the action. OnStart connects the two buttons, whose
 * handlers both end in close. Closing destroys the object and raises onClosed, and OnDestroyed
 * raises it instead if the object is destroyed some other way.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Trail;

/// <summary>
/// The older trail's "ChallengeNodeScreen": the node's title on its bubble, the challenge's kind, its goal with
/// the target, its progress "n/target" and a PLAY button that calls the action with 0 and closes
/// the screen; the close button only closes it. Loop thread only.
/// </summary>
public sealed class FrelvikTrailChallengeNodeScreen : Component, IChallengeNodeScreen
{
    public const string SCREEN_NAME = "ChallengeNodeScreen";

    /// <summary>
    /// This and the other references are set by Build. Each may be null, in which case Create and
    /// the button hookup skip that part.
    /// </summary>
    public TextLabel? titleText { get; set; }

    public TextLabel? goalTitleText { get; set; }

    public TextLabel? infoText { get; set; }

    public TextLabel? progressText { get; set; }

    public ShapeView? progressFill { get; set; }

    public UiButton? playButton { get; set; }

    public UiButton? closeButton { get; set; }

    /// <summary>
    /// Null until Create has run; PLAY then just closes the screen.
    /// </summary>
    public Action<int>? userAction { get; private set; }

    /// <summary>Raised once when the screen goes, whichever button closed it.</summary>
    public event Action? onClosed;

    /// <summary>Fills the texts (the kind's name read as words, the goal with its target) and keeps the action.</summary>
    public void Create(string title, string goalInfo, string goalTitle, string challengeTitle, int progress, int progressGoal, int rewardType, Action<int> action)
    {
        // An assignment through "?." does not even work out its right side when the label is
        // missing.
        titleText?.Text = title;
        // The suffix has to go before the underscores become spaces, or "_CHALLENGE" would no
        // longer be found. "WIN_COINS_CHALLENGE" turns into "WIN COINS"; null gives an empty text.
        goalTitleText?.Text = (challengeTitle ?? string.Empty).Replace("_CHALLENGE", string.Empty, StringComparison.Ordinal).Replace('_', ' ');
        // The numbers are printed as they come, so 12 of 10 reads "12/10" while the bar below
        // stops at full.
        progressText?.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", progress, progressGoal);
        infoText?.Text = Goal(goalInfo, progressGoal);
        if (progressFill != null)
        {
            // The cast avoids whole-number division, which would give 0 for 3 / 12, and a goal of
            // zero or less gives an empty bar instead of a division by zero.
            var share = progressGoal > 0 ? Math.Clamp((float)progress / progressGoal, 0f, 1f) : 0f;
            // The lower bound keeps the scale from becoming zero.
            progressFill.Object.LocalScale = new Vector3(Math.Max(share, 0.0001f), 1f, 1f);
            // The bar shrinks around its centre, so it is moved left by half of what it lost. For
            // 3 of 12 the share is 0.25 and X is -280 * 0.75 = -210; the bar is 140 wide and still
            // begins at -280.
            progressFill.Object.LocalPosition = progressFill.Object.LocalPosition with { X = -FILL_WIDTH / 2f * (1f - share) };
        }

        userAction = action;
    }

    /// <summary>Closes the screen.</summary>
    public void close()
    {
        // A second call ends here, for example when the PLAY action has already closed the screen.
        if (!Object.IsAlive)
        {
            return;
        }

        Object.Destroy();
        // Both this method and OnDestroyed raise the event and then clear it. Whichever comes
        // first tells the listeners and the other finds null, so they hear it once.
        onClosed?.Invoke();
        onClosed = null;
    }

    protected override void OnStart()
    {
        playButton?.Clicked += PlayPressed;
        closeButton?.Clicked += ClosePressed;
    }

    protected override void OnDestroyed()
    {
        playButton?.Clicked -= PlayPressed;
        closeButton?.Clicked -= ClosePressed;
        // Reaches listeners when the object is destroyed without close, such as together with its
        // parent.
        onClosed?.Invoke();
        onClosed = null;
    }

    /// <summary>
    /// The full bar's width. Build draws the bar with it and Create derives the offset from it, so
    /// both must use the same value.
    /// </summary>
    private const float FILL_WIDTH = 560f;

    // "{0}" takes the target; a text that is no format keeps its letters.
    private static string Goal(string info, int target)
    {
        // "Win {0} coins" with 500 becomes "Win 500 coins", and null becomes an empty text. A
        // stray brace as in "Win {0} {coins" makes Format throw; the plain replacement then gives
        // "Win 500 {coins".
        try
        {
            return string.Format(CultureInfo.InvariantCulture, info ?? string.Empty, target);
        }
        catch (FormatException)
        {
            return (info ?? string.Empty).Replace("{0}", target.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
    }

    private void PlayPressed(UiButton pressed)
    {
        // The action runs before the screen closes, so it comes ahead of onClosed. If it throws,
        // close is not reached and the screen stays.
        userAction?.Invoke(0);
        close();
    }

    private void ClosePressed(UiButton pressed) => close();

    /// <summary>The screen's template: a dim over the wheel and a panel with the challenge's texts, its progress bar and PLAY.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(SCREEN_NAME) { SortingOrder = 300, LocalPosition = new Vector3(0f, 0f, -40f) };
        var dim = SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(4000f, 3000f), Color.Black.WithAlpha(0.62f), Vector3.Zero, 300);
        // The dim has a collider and a button of its own without a handler, so pressing beside the
        // panel does not close the screen.
        dim.Object.Add(new BoxCollider { Size = new Vector2(4000f, 3000f) });
        dim.Object.Add(new UiButton());
        var panel = SceneArt.GoldPanel(root, new Vector2(880f, 640f), SceneArt.Hex("#0f5a8a"), new Vector3(0f, -10f, 0f), SceneArt.Hex("#fff1a8"), FrelvikTrailArt.DeepGold, 301);
        SceneArt.Sparkles(panel, "Sparkles", new Vector2(880f, 640f), FrelvikTrailArt.Gold, 303);
        var header = SceneArt.Pill(panel, "Header", "CHALLENGE", new Vector2(400f, 76f), new Vector3(0f, 320f, 0f), SceneArt.Hex("#ffb13d"), SceneArt.Hex("#c25a00"), SceneArt.Hex("#fff1a8"), FrelvikTrailArt.DeepGold, 310);
        header.SetActive(true);
        var badge = new SceneObject("NodeBadge", panel) { LocalPosition = new Vector3(0f, 190f, 0f), SortingOrder = 306 };
        FrelvikTrailArt.Bubble(badge, true, 306);
        var title = SceneArt.Label(badge, "Title", string.Empty, 46f, Color.White, new Vector3(0f, 8f, -0.2f), 309);
        title.OutlineWidth = 4f;
        title.OutlineColor = SceneArt.Hex("#0b3a66");
        var goal = SceneArt.Label(panel, "GoalTitle", string.Empty, 50f, FrelvikTrailArt.Gold, new Vector3(0f, 50f, 0f), 310);
        goal.OutlineWidth = 4f;
        goal.OutlineColor = SceneArt.Hex("#062a45");
        var info = SceneArt.Label(panel, "Info", string.Empty, 32f, Color.White, new Vector3(0f, -40f, 0f), 310);
        // The track is 20 wider and 14 higher than the bar, which shows as a margin of 10 at the
        // ends and 7 above and below.
        SceneArt.Rounded(panel, "Track", new Vector2(FILL_WIDTH + 20f, 44f), 22f, SceneArt.Hex("#062a45"), SceneArt.Hex("#031522"), new Vector3(0f, -110f, 0f), 309);
        // Drawn at full width; Create scales it down to the share reached.
        var fill = SceneArt.Rounded(panel, "Fill", new Vector2(FILL_WIDTH, 30f), 15f, SceneArt.Hex("#b6ff5c"), SceneArt.Hex("#2f9e00"), new Vector3(0f, -110f, 0f), 310);
        var progress = SceneArt.Label(panel, "Progress", string.Empty, 26f, Color.White, new Vector3(0f, -110f, -0.2f), 311);
        progress.OutlineWidth = 3f;
        var play = SceneArt.PillButton(panel, "PlayButton", "PLAY", new Vector2(400f, 104f), new Vector3(0f, -226f, 0f),
            SceneArt.Hex("#5fe03a"), SceneArt.Hex("#1d7a00"), SceneArt.Hex("#fff1a8"), FrelvikTrailArt.DeepGold, 312);
        var close = new SceneObject("CloseButton", panel) { LocalPosition = new Vector3(414f, 298f, 0f), SortingOrder = 314 };
        SceneArt.Ball(close, "Face", new Vector2(76f, 76f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#a00012"), Vector3.Zero, 314);
        // Two bars turned 45 degrees either way form the cross.
        foreach (var degrees in new[] { 45f, -45f })
        {
            SceneArt.Shape(close, "Bar", ShapeKind.RoundedRectangle, new Vector2(40f, 10f), Color.White, new Vector3(0f, 0f, -0.1f), 315).Object.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        }

        close.Add(new BoxCollider { Size = new Vector2(76f, 76f) });
        var closeButton = close.Add(new UiButton());
        // Added last, when all the parts exist. The labels stay empty until Create is called.
        root.Add(new FrelvikTrailChallengeNodeScreen
        {
            titleText = title,
            goalTitleText = goal,
            infoText = info,
            progressText = progress,
            progressFill = fill,
            playButton = play,
            closeButton = closeButton,
        });
        return root;
    }
}
