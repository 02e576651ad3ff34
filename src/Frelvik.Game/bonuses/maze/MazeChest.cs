using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.Maze;

/// <summary>A room's treasure chest: opens on its animator, then vanishes in a puff and shows "+" and its value.</summary>
public sealed class MazeChest : Component
{
    /// <summary>The event the opening animation calls when it ends.</summary>
    public const string ANIMATION_END_EVENT = "OnAnimationEnd";

    private bool opened;
    private bool shown;

    public MazePoof? poofEmitter { get; set; }

    /// <summary>The chest's pieces, hidden once it has opened.</summary>
    public List<SceneObject> movingObjects { get; set; } = [];

    public string chestTrigger { get; set; } = "Open";

    public BillboardView? winText { get; set; }

    public string chestOpenClip { get; set; } = string.Empty;

    public string winClip { get; set; } = string.Empty;

    public Animator? animator { get; private set; }

    public SoundSource? sourceForWinSound { get; private set; }

    public int numberToDisplay { get; private set; }

    /// <summary>Whether the value is shown.</summary>
    public bool IsShown => shown;

    public event Action? onTouchChest;

    public void Display(int score)
    {
        if (opened)
        {
            return;
        }

        opened = true;
        numberToDisplay = score;
        MazeSounds.Play(this, chestOpenClip);
        sourceForWinSound = MazeSounds.PlayKept(this, winClip, MazeSounds.WinPitch(score));
        animator ??= Object.Get<Animator>();
        if (animator is null)
        {
            LogManager.sharedManager.LogError("maze: a chest without an animator opens at once");
            OnAnimationEnd();
            return;
        }

        animator.SetTrigger(chestTrigger);
    }

    /// <summary>Called by the opening animation at its end.</summary>
    public void OnAnimationEnd()
    {
        if (!opened || shown)
        {
            return;
        }

        shown = true;
        foreach (var piece in movingObjects)
        {
            piece.SetActive(false);
        }

        poofEmitter?.Play();
        onTouchChest?.Invoke();
        if (winText is not null)
        {
            winText.Text = "+" + numberToDisplay;
            winText.Object.SetActive(true);
        }
    }

    protected override void OnCreated()
    {
        animator = Object.Get<Animator>();
        animator?.AddEventHandler(ANIMATION_END_EVENT, OnAnimationEnd);
    }

    protected override void OnDisabled() => MazeSounds.Stop(sourceForWinSound);
}
