/*
 * Carries a score through the maze and back. PlayBonus makes the maze and starts it; from then on
 * the two take turns: the maze reports an opened chest, the arrows appear, and a click hides them
 * and calls Move. When the maze reports its end, the screen closes and the stored score is handed
 * back. The ending flag lets this happen once and blocks later choices. The maze's camera and the
 * quad are joined only by a shared picture name.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Maze;

/// <summary>
/// The maze bonus: makes the maze from its template, shows its camera's picture on the screen's
/// quad, offers the left and right arrows after each chest and hands back the score it was started
/// with once the maze has ended and the screen has closed.
/// </summary>
public sealed class Maze3DScreen : AbstractBonus
{
    public const int PICTURE_WIDTH = 1136;
    public const int PICTURE_HEIGHT = 768;
    public const float NUDGE = 20f;

    /// <summary>
    /// Shared by all screens, so that each one gets its own picture name.
    /// </summary>
    private static int pictures;
    /// <summary>
    /// The nudges run endlessly, so they are kept here to be stopped by hand.
    /// </summary>
    private readonly List<Motion> tweenChains = [];
    private bool ending;

    /// <summary>Template of the maze (with its camera, first room and door).</summary>
    public string mazeTemplate { get; set; } = string.Empty;

    /// <summary>Request tag the maze's templates are registered under.</summary>
    public string mazeTemplateTag { get; set; } = string.Empty;

    public UiButton? arrowLeft { get; set; }

    public UiButton? arrowRight { get; set; }

    /// <summary>The quad that shows the maze's picture.</summary>
    public SpriteView? meshRenderer { get; set; }

    public Maze3D? maze { get; private set; }

    /// <summary>The picture the maze camera draws into.</summary>
    public string m_TargetTexture { get; private set; } = string.Empty;

    public long scoreAmount { get; private set; }

    public Screen? screen { get; private set; }

    public bool IsEnding => ending;

    protected override void OnCreated()
    {
        MazeArt.Ensure(Engine);
        // The first screen gets "maze3d/picture-1", the next "maze3d/picture-2", so two screens
        // never draw into the same picture.
        m_TargetTexture = "maze3d/picture-" + Interlocked.Increment(ref pictures);
        meshRenderer?.Sprite = m_TargetTexture;
        arrowLeft?.Object.SetActive(false);
        arrowRight?.Object.SetActive(false);
    }

    protected override void PlayBonus(long score)
    {
        // Stored before anything can fail, since OnMazeEnd hands back this field on the error path
        // too.
        scoreAmount = score;
        var made = Engine.Templates.Instantiate(mazeTemplate, mazeTemplateTag);
        maze = made?.Get<Maze3D>();
        screen = BonusScreenClose.ScreenOf(this);
        if (maze is null)
        {
            LogManager.sharedManager.LogError("maze: the template '" + mazeTemplate + "' is missing; the score goes back at once");
            // The template may have been made but lack a Maze3D; that object is removed, and the
            // bonus still ends in the normal way.
            made?.Destroy();
            OnMazeEnd();
            return;
        }

        made!.SetParent(Object, false);
        // The maze passes this name to its camera in its own OnStart, so it must be set before
        // that runs.
        maze.m_TargetTexture = m_TargetTexture;
        foreach (var camera in made.GetAllInChildren<PerspectiveCamera>(includeInactive: true))
        {
            camera.TargetSize = new Size(PICTURE_WIDTH, PICTURE_HEIGHT);
        }

        maze.OnRoomInteractionEnd += showArrows;
        maze.Display(DisplayedScore(score), OnMazeEnd);
    }

    protected override void OnStart()
    {
        arrowLeft?.Clicked += _ => OnClickLeft();
        arrowRight?.Clicked += _ => OnClickRight();
        if (meshRenderer?.Object.Get<UiButton>() is { } touch)
        {
            // The maze is looked up at the click, as it is null until PlayBonus; the maze itself
            // ignores touches while no chest may be opened.
            touch.Clicked += _ => maze?.onTouchChest();
        }

        ShouldShowInstructions = false;
        Nudge(arrowLeft, -NUDGE);
        Nudge(arrowRight, NUDGE);
    }

    public void OnClickLeft() => Choose(true);

    public void OnClickRight() => Choose(false);

    /// <summary>
    /// Covers a screen destroyed before the maze has ended; after a normal end the list is already
    /// empty and nothing happens.
    /// </summary>
    protected override void OnDestroyed()
    {
        StopNudges();
        base.OnDestroyed();
    }

    // A score beyond 32 bits is shown clamped (no score range gives one); the full score goes back.
    private static int DisplayedScore(long score)
    {
        // A score of 3,000,000,000 is shown as 2,147,483,647, while scoreAmount keeps the full
        // value.
        if (score is >= int.MinValue and <= int.MaxValue)
        {
            return (int)score;
        }

        LogManager.sharedManager.LogError("maze: score " + score + " is beyond what a chest shows; it shows the largest value");
        return score < 0 ? int.MinValue : int.MaxValue;
    }

    private void Choose(bool isLeft)
    {
        // The && binds first: a choice is refused when both arrows exist and are hidden. A missing
        // arrow compares as null, not false, so it does not block the choice here.
        if (maze is null || ending || arrowLeft?.Object.ActiveSelf == false && arrowRight?.Object.ActiveSelf == false)
        {
            return;
        }

        // Both arrows go before the move, so a second press finds them hidden and is refused
        // above.
        arrowLeft?.Object.SetActive(false);
        arrowRight?.Object.SetActive(false);
        maze.Move(isLeft);
    }

    private void showArrows()
    {
        if (ending)
        {
            return;
        }

        arrowLeft?.Object.SetActive(true);
        arrowRight?.Object.SetActive(true);
    }

    private void Nudge(UiButton? arrow, float by)
    {
        if (arrow is null)
        {
            return;
        }

        // Each round goes out by the offset and back by the same amount, half a second each way,
        // so the arrow returns to its place and does not drift. The left arrow moves by -20, the
        // right by 20.
        var chain = new TweenChain { Iterations = Motion.Endless };
        chain.Append(new Tween(arrow.Object, 0.5f) { Ease = Ease.SineInOut }.Add(new LocalPositionProperty(new Vector3(by, 0f, 0f), isRelative: true)));
        chain.Append(new Tween(arrow.Object, 0.5f) { Ease = Ease.SineInOut }.Add(new LocalPositionProperty(new Vector3(-by, 0f, 0f), isRelative: true)));
        tweenChains.Add(chain.Play());
    }

    private void StopNudges()
    {
        foreach (var chain in tweenChains)
        {
            chain.Destroy();
        }

        tweenChains.Clear();
    }

    private void OnMazeEnd()
    {
        if (ending)
        {
            return;
        }

        // Set before the closing starts, so a repeated call returns above and EndBonus is not
        // reached twice.
        ending = true;
        StopNudges();
        arrowLeft?.Object.SetActive(false);
        arrowRight?.Object.SetActive(false);
        BonusScreenClose.Close(this, screen, () => EndBonus(scoreAmount));
    }
}
