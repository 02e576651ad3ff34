using System.Globalization;
using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Collect.Puzzle;

/// <summary>
/// The satchel on the machine: a click opens it on the postcard frame and closes it again (only
/// between spins); it counts the pieces shown in the frame. Opening an open bag, or closing a closed
/// one, calls its callback at once, so a piece won while the player left the bag open still ends.
/// </summary>
public sealed class PuzzleBag : Component
{
    public const float POP_SCALE = 1.2f;
    public const float POP_SECONDS = 0.5f;

    public UiButton? bagButton { get; set; }

    /// <summary>Shown while the bag is open; a click on it toggles the bag like the satchel.</summary>
    public UiButton? screenButton { get; set; }

    public PuzzleFrame? puzzleFrame { get; set; }

    public PuzzleSatchelAnimator? satchelAnimator { get; set; }

    public SoundClip? openBagSound { get; set; }

    public SoundClip? closeBadSound { get; set; }

    public SceneObject? puzzlePiecesLeftTextObject { get; set; }

    public TextLabel? puzzlePiecesLeftText { get; set; }

    public int currentPieces { get; private set; }

    public bool isOpen { get; private set; }

    public bool isEnabled { get; private set; } = true;

    private bool prepared;

    protected override void OnStart() => Prepare();

    /// <summary>What the bag does when first shown, once: no pieces, the clicks wired, the frame prepared, the count shown, the screen button hidden.</summary>
    public void Prepare()
    {
        if (prepared)
        {
            return;
        }

        prepared = true;
        currentPieces = 0;
        puzzleFrame?.Prepare();
        bagButton?.Clicked += _ => onClick();
        screenButton?.Clicked += _ => onClick();
        puzzlePiecesLeftText ??= puzzlePiecesLeftTextObject?.Get<TextLabel>();
        RefreshCount();
        screenButton?.Object.SetActive(false);
    }

    /// <summary>A click on the satchel or the open screen: toggles the bag, while enabled.</summary>
    public void onClick()
    {
        if (!isEnabled)
        {
            return;
        }

        if (isOpen)
        {
            Close(null);
        }
        else
        {
            Open(null);
        }
    }

    /// <summary>Whether the satchel and the open screen react to clicks; while they do not, the screen lets clicks through to the postcard's collect button.</summary>
    public void setIsEnabled(bool enabled)
    {
        isEnabled = enabled;
        if (screenButton?.Object.Get<Collider>() is { } area)
        {
            area.Enabled = enabled;
        }
    }

    /// <summary>Opens a closed bag (sound, screen button, satchel forward), calling back when the satchel is open; an open bag calls back at once.</summary>
    public void Open(Action? onOpenComplete)
    {
        if (isOpen)
        {
            onOpenComplete?.Invoke();
            return;
        }

        SoundManager.instance?.playEffect(openBagSound);
        screenButton?.Object.SetActive(true);
        puzzleFrame?.Object.SetActive(true);
        isOpen = true;
        Animate(forward: true, onOpenComplete);
    }

    /// <summary>Closes an open bag (sound, satchel backward, screen button hidden), calling back when the satchel is shut; a closed bag calls back at once.</summary>
    public void Close(Action? onCloseComplete)
    {
        if (!isOpen)
        {
            onCloseComplete?.Invoke();
            return;
        }

        SoundManager.instance?.playEffect(closeBadSound);
        screenButton?.Object.SetActive(false);
        isOpen = false;
        Animate(forward: false, () =>
        {
            if (!isOpen)
            {
                puzzleFrame?.Object.SetActive(false);
            }

            onCloseComplete?.Invoke();
        });
    }

    /// <summary>One more piece: its slot pops in (1.2 to 1 over 0.5 s) and the count goes up; the slot's object, or null without a slot.</summary>
    public SceneObject? AddItem(string itemID)
    {
        currentPieces++;
        var slot = puzzleFrame?.ShowItem(itemID);
        if (slot is not null)
        {
            slot.LocalScale = new Vector3(POP_SCALE, POP_SCALE, 1f);
            Engine.Tweens().Play(new Tween(slot, POP_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)));
        }

        RefreshCount();
        return slot;
    }

    /// <summary>An empty postcard: no pieces, the frame reset, the count refreshed.</summary>
    public void Reset()
    {
        currentPieces = 0;
        puzzleFrame?.Reset();
        RefreshCount();
    }

    public void ShowCompleteExperience(long winAmount, Action? onEnd) => puzzleFrame?.CompleteExperience(onEnd, winAmount);

    public Vector3 getPuzzleItemPosition(string itemID) => puzzleFrame?.getPuzzleItemPositon(itemID) ?? Vector3.Zero;

    /// <summary>The count text: the pieces in gold over the frame's number of slots.</summary>
    public static string CountText(int pieces, int total) =>
        string.Format(CultureInfo.InvariantCulture, "<size=25><color=#FFCC00>{0}</color></size>/{1}", pieces, total);

    private void RefreshCount() => puzzlePiecesLeftText?.Text = CountText(currentPieces, puzzleFrame?.getTotalNumberOfPieces() ?? 0);

    private void Animate(bool forward, Action? onEnd)
    {
        if (satchelAnimator is null || !satchelAnimator.IsAlive)
        {
            onEnd?.Invoke();
            return;
        }

        satchelAnimator.Play(forward, onEnd);
    }
}
