/*
 * Handles the tapping and marking of clouds for one row of the bonus. A button click reaches the
 * cloud, which shows its selected sprite and raises onCloudPress; the row then locks all its
 * clouds, remembers the picked one and raises onCloudSelect for the game. The flag
 * wasCloudDisplayed is the lock they share: true means taps are ignored, and Enable and Disable
 * only switch it.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Mythology;

/// <summary>A cloud of a mythology row: a tap selects it (once) and it can show a "+N" win that floats away. Main thread only.</summary>
public sealed class Cloud : Component
{
    public const string SELECTED_SUFFIX = "_selected";

    public UiButton? cloudItem { get; set; }

    public SpriteView? cloudSprite { get; set; }

    public TextLabel? scoreText { get; set; }

    public bool wasCloudDisplayed { get; set; }

    public string spriteStartingName { get; private set; } = string.Empty;

    public event Action<Cloud>? onCloudPress;

    protected override void OnStart()
    {
        scoreText?.Enabled = false;
        cloudItem?.Clicked += HandleOnClick;
        // The name is taken before a suffix is put on, so ShowSelected can build from it again and
        // again without the suffix piling up. Until this has run the name is empty and
        // ShowSelected does nothing.
        spriteStartingName = cloudSprite?.Sprite ?? string.Empty;
    }

    public void HandleOnClick(UiButton? button = null)
    {
        // The flag is not set in this method; the owning row sets it in answer to onCloudPress.
        if (wasCloudDisplayed)
        {
            return;
        }

        ShowSelected(true);
        onCloudPress?.Invoke(this);
    }

    public void ShowSelected(bool isSelected)
    {
        if (cloudSprite is { } sprite && spriteStartingName.Length > 0)
        {
            sprite.Sprite = spriteStartingName + (isSelected ? SELECTED_SUFFIX : string.Empty);
        }
    }

    public void ShowWin(int amount)
    {
        if (scoreText is not { } text)
        {
            return;
        }

        text.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        text.Enabled = true;
        // The move is relative, so the label rises 100 units from wherever it stands, over two
        // seconds, and is hidden at the end.
        Engine.Tweens().Play(new Tween(text.Object, 2f) { OnComplete = _ => text.Enabled = false }
            .Add(new LocalPositionProperty(new Vector3(0f, 100f, 0f), isRelative: true)));
    }

    public void Display(int winAmount)
    {
        wasCloudDisplayed = true;
        ShowWin(winAmount);
    }

    public void Enable() => wasCloudDisplayed = false;

    public void Disable() => wasCloudDisplayed = true;

    protected override void OnDestroyed() => cloudItem?.Clicked -= HandleOnClick;
}

/// <summary>A row of clouds: the first pick on it marks every cloud as taken and reports the row. Main thread only.</summary>
public sealed class CloudRow : Component
{
    public List<Cloud> clouds { get; private set; } = [];

    public Cloud? selectedCloud { get; private set; }

    public event Action<CloudRow>? onCloudSelect;

    protected override void OnCreated()
    {
        // Only clouds that are already children at this moment join the row, inactive ones
        // included.
        clouds = [.. Object.GetAllInChildren<Cloud>(includeInactive: true)];
        foreach (var cloud in clouds)
        {
            cloud.onCloudPress += OnCloudPressed;
        }
    }

    public void OnCloudPressed(Cloud cloud)
    {
        // All clouds are locked before the event goes out, so listeners already see IsPickable as
        // false.
        foreach (var each in clouds)
        {
            each.wasCloudDisplayed = true;
        }

        // Has to be set before the event, because the game's handler asks for the selected cloud
        // straight away.
        selectedCloud = cloud;
        onCloudSelect?.Invoke(this);
    }

    public void Enable() => clouds.ForEach(c => c.Enable());

    public void Disable() => clouds.ForEach(c => c.Disable());

    public void ShowSelected(bool on) => clouds.ForEach(c => c.ShowSelected(on));

    /// <summary>
    /// Shows nothing until a cloud has been picked. The lock needs no change here, as the pick has
    /// already set it.
    /// </summary>
    public void Display(int win) => selectedCloud?.ShowWin(win);

    public Cloud? GetSelectedCloud() => selectedCloud;

    public List<Cloud> getAllClouds() => clouds;

    /// <summary>True while a cloud of the row can be picked.</summary>
    public bool IsPickable => clouds.Any(c => !c.wasCloudDisplayed);
}
