using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Collect.Puzzle;

/// <summary>
/// The postcard frame inside the bag: one slot per piece, the whole picture shown on completion,
/// the postcard's back with the reward and its collect button, a flash over the frame and the
/// instructions panel.
/// </summary>
public sealed class PuzzleFrame : Component
{
    public const string ATLAS_TEMPLATE_SUFFIX = "_postcard_atlas";
    public const string NO_SLOT = "PuzzleFrame could not find itemID:";
    public const float FLASH_SECONDS = 0.2f;
    public const float TURN_SECONDS = 0.5f;

    public List<PuzzleFrameItem> puzzleFrameItems { get; set; } = [];

    /// <summary>Points on the frame's border; a flying piece passes the one nearest its start.</summary>
    public List<SceneObject> puzzleFrameEdges { get; set; } = [];

    public SpriteView? completeObject { get; set; }

    public SceneObject? postcardBack { get; set; }

    public SceneObject? CollectMenu { get; set; }

    public UiButton? collectButtonObject { get; set; }

    public TextLabel? collectTextAmountLabel { get; set; }

    public Renderable? flashScreen { get; set; }

    public SceneObject? instructions { get; set; }

    public SceneObject? frameOverlay { get; set; }

    /// <summary>What the collect button continues; called once, then cleared.</summary>
    public Action? onCollectExperienceEnd { get; set; }

    private bool prepared;

    /// <summary>Wires the collect button and resets the frame, once; the bag calls it when it is first shown (the frame itself shows only while the bag is open).</summary>
    public void Prepare()
    {
        if (prepared)
        {
            return;
        }

        prepared = true;
        if (collectButtonObject is not null)
        {
            collectButtonObject.Clicked += _ => onCollect();
        }

        Reset();
    }

    /// <summary>Every slot hidden, the whole picture hidden (its sprite drawn again), the back and the collect panel hidden.</summary>
    public void Reset()
    {
        foreach (var item in puzzleFrameItems)
        {
            item.itemObject.SetActive(false);
        }

        if (completeObject is not null)
        {
            completeObject.Object.SetActive(false);
            completeObject.Enabled = true;
            completeObject.Object.LocalScale = Vector3.One;
        }

        postcardBack?.SetActive(false);
        CollectMenu?.SetActive(false);
    }

    /// <summary>Shows the first slot named <paramref name="itemID"/> and answers its object; logged and null without one.</summary>
    public SceneObject? ShowItem(string itemID)
    {
        if (Find(itemID) is not { } item)
        {
            TemplateSideExperience.Error(Engine, NO_SLOT + itemID);
            return null;
        }

        item.itemObject.SetActive(true);
        return item.itemObject;
    }

    public void HideItem(string itemID) => Find(itemID)?.itemObject.SetActive(false);

    /// <summary>Whether the frame has a slot named <paramref name="itemID"/>.</summary>
    public bool HasItem(string itemID) => Find(itemID) is not null;

    /// <summary>The world position of the first slot of that name (the origin without one).</summary>
    public Vector3 getPuzzleItemPositon(string itemID) => Find(itemID)?.itemObject.Position ?? Vector3.Zero;

    public int getTotalNumberOfPieces() => puzzleFrameItems.Count;

    /// <summary>
    /// Switches every slot and the whole picture to the picture <paramref name="name"/>: the sprites
    /// of the same names in the collection of its postcard template; without the template, nothing changes.
    /// </summary>
    public void SetAtlas(string name, string resourceRequestTag, string puzzleRequestTag)
    {
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(name + ATLAS_TEMPLATE_SUFFIX, puzzleRequestTag);
        var collection = template?.Get<SpriteView>()?.Collection ?? template?.GetInChildren<SpriteView>(includeInactive: true)?.Collection;
        if (collection is null)
        {
            return;
        }

        foreach (var item in puzzleFrameItems)
        {
            Switch(item.sprite, collection);
        }

        Switch(completeObject, collection);
    }

    public void ShowInstructions() => instructions?.SetActive(true);

    public void HideInstructions() => instructions?.SetActive(false);

    /// <summary>The flash fades in over 0.2 s and out again over 0.2 s.</summary>
    public void Flash()
    {
        if (flashScreen is null)
        {
            return;
        }

        var flash = flashScreen;
        flash.Object.SetActive(true);
        var fadeIn = new Tween(flash, FLASH_SECONDS).Add(ColorProperty.Fade(1f));
        fadeIn.OnComplete = _ => Engine.Tweens().Play(new Tween(flash, FLASH_SECONDS).Add(ColorProperty.Fade(0f)));
        Engine.Tweens().Play(fadeIn);
    }

    /// <summary>The whole picture over empty slots.</summary>
    public void ShowCompletePuzzle()
    {
        Reset();
        completeObject?.Object.SetActive(true);
    }

    /// <summary>
    /// The postcard turns over: the picture narrows to nothing in 0.5 s, the back shows the reward
    /// and the collect panel, and it widens again in 0.5 s; <paramref name="onEnd"/> waits for collect.
    /// </summary>
    public void CompleteExperience(Action? onEnd, long winAmount)
    {
        onCollectExperienceEnd = onEnd;
        var card = completeObject?.Object ?? postcardBack;
        if (card is null)
        {
            ShowBack(winAmount);
            return;
        }

        var narrow = new Tween(card, TURN_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(0f, 1f, 1f)));
        narrow.OnComplete = _ =>
        {
            // The back hangs under the picture's object, so the same object widens with the back showing.
            ShowBack(winAmount);
            Engine.Tweens().Play(new Tween(card, TURN_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)));
        };
        Engine.Tweens().Play(narrow);
    }

    public void showCompleteExperience(Action? onEnd, long winAmount) => CompleteExperience(onEnd, winAmount);

    /// <summary>The collect button: continues the completion once.</summary>
    public void onCollect()
    {
        var end = onCollectExperienceEnd;
        onCollectExperienceEnd = null;
        end?.Invoke();
    }

    /// <summary>The reward with group separators.</summary>
    public static string FormatReward(long amount) => amount.ToString("#,0", CultureInfo.InvariantCulture);

    private void ShowBack(long winAmount)
    {
        completeObject?.Enabled = false;
        postcardBack?.SetActive(true);
        CollectMenu?.SetActive(true);
        collectTextAmountLabel?.Text = FormatReward(winAmount);
    }

    private PuzzleFrameItem? Find(string itemID) => puzzleFrameItems.FirstOrDefault(i => i.IsAlive && string.Equals(i.itemID, itemID, StringComparison.Ordinal));

    private static void Switch(SpriteView? view, SpriteCollection collection)
    {
        if (view is not null && collection.Find(view.Sprite) is not null)
        {
            view.Collection = collection;
        }
    }
}
