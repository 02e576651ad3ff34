using System.Collections;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.Maze;

/// <summary>The last room of a completed maze: its diamond opens by itself in a puff and shows the prize.</summary>
public sealed class MazePrizeRoom : MazeRoom
{
    public string DoorClip { get; set; } = string.Empty;

    public SceneObject? Diamond { get; set; }

    public MazePoof? poofSystem { get; set; }

    /// <summary>The prize's "+N" text (a camera-facing text).</summary>
    public BillboardView? textMesh { get; set; }

    public string winClip { get; set; } = string.Empty;

    public SoundSource? sourceForWinSound { get; private set; }

    public int scoreToDisplay { get; private set; }

    /// <summary>Whether the prize has been shown (the diamond gone, the text up).</summary>
    public bool IsRevealed { get; private set; }

    public override void OpenChest(int score)
    {
        scoreToDisplay = score;
        base.OpenChest(score);
        MazeSounds.Play(this, DoorClip);
        textMesh?.Text = "+" + score;
        LogManager.sharedManager.Log("Display Chest With Score:" + score);
        StartRoutine(EndRoutine());
    }

    protected override void OnDisabled() => MazeSounds.Stop(sourceForWinSound);

    private IEnumerator EndRoutine()
    {
        yield return Wait.Seconds(2.0);
        sourceForWinSound = MazeSounds.PlayKept(this, winClip, MazeSounds.WinPitch(scoreToDisplay));
        yield return Wait.Seconds(2.0);
        poofSystem?.Play();
        Diamond?.SetActive(false);
        textMesh?.Object.SetActive(true);
        IsRevealed = true;
        yield return Wait.Seconds(0.3);
        onChestTouch();
    }
}
