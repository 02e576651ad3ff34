/*
 * Assembles a download bar by hand on its own screen and plays its whole life from start to close.
 * Build wires the scene objects into the bar component, Create attaches the close callback and
 * queues the steps, and the steps call the bar's start, progress and finish methods in that order.
 * The fields progress and closes carry state between the polls of the waiting steps.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A chapter's download bar on its screen: the dimmed bar and the text bounce in, the fill rises
/// from the bottom as the chapter downloads while bars and text breathe, and at the end both
/// shrink away, the screen closes and the close is reported once.
/// </summary>
public sealed class ChapterDownloadBarTestScene : Frelvik.Platform.Hosting.TestScene
{
    private static readonly Vector2 BarSize = new(120f, 420f);
    private LobbyChapterDownloadProgressBar bar = null!;
    private float progress;
    /// <summary>
    /// Counts callbacks instead of setting a flag, so a close reported twice before the check does
    /// not pass as one.
    /// </summary>
    private int closes;

    public override string Name => "ChapterDownloadBar";

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(Engine));
        // A screen manager that is already installed is kept; only a missing one is created.
        if (!ScreenManager.Exists)
        {
            ScreenManager.Slot.Install(new ScreenManager());
        }

        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Chapter Download", "the bar bounces in, fills from the bottom, breathes and shrinks away");
        bar = Build(root);
        // Attached before the first step runs, so a close at any point of the sequence is counted.
        bar.OnClose = () => closes++;

        AddStep("the chapter starts downloading", () => bar.StartDownloadSequence());
        // The text's scale tween serves as the sign that the sequence has got as far as animating
        // the text.
        AddUntilStep("bar and text bounce in, then breathe", () => bar._downloadingTextScaleTweenFlow is not null, 120);
        AddUntilStep("the fill rises to the top", () =>
        {
            // The condition also does the work: each poll adds 0.006, so the bar is full after 167
            // polls, well within the limit of 240. The clamp keeps the last value at exactly 1
            // instead of 1.002.
            progress = MathF.Min(1f, progress + 0.006f);
            bar.SetProgress(progress);
            return progress >= 1f;
        }, 240);
        AddStep("the chapter is downloaded", () => bar.FinishDownloadSequence());
        AddUntilStep("bar and text shrink away, the screen closes and the close is reported", () => closes == 1 && !bar.IsAlive, 180);
    }

    private static LobbyChapterDownloadProgressBar Build(SceneObject root)
    {
        var screen = new SceneObject("ChapterDownload", root) { LocalPosition = new Vector3(0f, -60f, -10f) };
        screen.Add(new Screen());
        var bars = new SceneObject("Bars", screen) { LocalPosition = new Vector3(-260f, 0f, 0f), SortingOrder = 10 };
        var dimmed = new SceneObject("Dimmed", bars) { SortingOrder = 10 }.Add(new SpriteView { Sprite = "builtin/white", Size = BarSize, Tint = Color.FromBytes(60, 50, 90) });
        // Same size and place as the dimmed bar but one sorting step higher, so the fill covers it
        // as it grows.
        var fill = new SceneObject("Fill", bars) { LocalPosition = new Vector3(0f, 0f, -0.1f), SortingOrder = 11 }.Add(new SpriteView { Sprite = "builtin/white", Size = BarSize, Tint = Color.FromBytes(90, 220, 120) });
        var chapter = new SceneObject("Chapter", screen) { LocalPosition = new Vector3(120f, 80f, 0f), SortingOrder = 12 };
        chapter.Add(new TextLabel { Text = "CHAPTER 2", Font = "bold", FontSize = 80f, Color = ScenePalette.Gold, OutlineWidth = 3f, OutlineColor = ScenePalette.DeepGold });
        var text = new SceneObject("Downloading", screen) { LocalPosition = new Vector3(120f, -40f, 0f), SortingOrder = 12 }.Add(new TextLabel { Text = "DOWNLOADING...", Font = "bold", FontSize = 56f, Color = Color.White });
        return screen.Add(new LobbyChapterDownloadProgressBar { _barsGroup = bars, _dimmedProgressBar = dimmed, _progressBar = fill, _downloadingText = text });
    }
}
