using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Players.Data;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder;

/// <summary>
/// The emblem design screen ("EmblemDesignScreen" of the casino's bundle): the player steps
/// through the emblem backgrounds and main pictures they own with arrow buttons (wrapping at both
/// ends) and sees the assembled emblem; apply closes it and hands the chosen background, main and
/// frame item ids to its change callback, close leaves everything as it was. The screen changes
/// no data itself. Loop thread only.
/// </summary>
public sealed partial class CasinoFrelvikEmblemDesignScreen : Component
{
    public const string PREFAB_NAME = "EmblemDesignScreen";

    /// <summary>The bundle (and template tag) the screen's template comes from.</summary>
    public const string BUNDLE = CasinoDownloadingOptions.CASINO_BUNDLE;

    private bool closing;

    public UiButton? backgroundBtnR { get; set; }

    public UiButton? backgroundBtnL { get; set; }

    public UiButton? mainBtnR { get; set; }

    public UiButton? mainBtnL { get; set; }

    public UiButton? applyBtn { get; set; }

    public UiButton? closeBtn { get; set; }

    public SpriteView? backgroundSelectionRenderer { get; set; }

    public SpriteView? mainSelectionRenderer { get; set; }

    public SpriteView? backgroundPreviewRenderer { get; set; }

    public SpriteView? mainPreviewRenderer { get; set; }

    /// <summary>Called on apply with the background, main and frame item ids (null for a kind the player owns none of).</summary>
    public Action<string?, string?, string?>? onChange { get; set; }

    public List<ItemDefinition> backgroundItems { get; private set; } = [];

    public List<ItemDefinition> mainItems { get; private set; } = [];

    public List<ItemDefinition> frameItems { get; private set; } = [];

    public int backgroundIndex { get; private set; }

    public int mainIndex { get; private set; }

    public int frameIndex { get; private set; }

    /// <summary>Raised once when the screen goes, by close or apply.</summary>
    public event Action? onClosed;

    /// <summary>
    /// Opens the screen from its template and keeps <paramref name="change"/>; null (logged) when
    /// the template cannot be found.
    /// </summary>
    public static CasinoFrelvikEmblemDesignScreen? Create(Action<string?, string?, string?> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        var engine = Engine.Current;
        var template = ResourceManager.Slot.ValueOrNull is { } resources
            ? resources.LoadPrefab(PREFAB_NAME, BUNDLE)
            : engine.Templates.Get(PREFAB_NAME, BUNDLE);
        if (template is null)
        {
            engine.Log.Error($"The emblem design screen's template '{PREFAB_NAME}' of '{BUNDLE}' is missing; the emblem cannot be designed now.");
            return null;
        }

        var screen = engine.Instantiate(template).Get<CasinoFrelvikEmblemDesignScreen>();
        if (screen is null)
        {
            engine.Log.Error($"The template '{PREFAB_NAME}' has no emblem design screen on its root; the emblem cannot be designed now.");
            return null;
        }

        screen.onChange = change;
        return screen;
    }

    /// <summary>The position of the item <paramref name="id"/> in <paramref name="list"/>; 0 when it is not there.</summary>
    public static int getIndexOfItem(string? id, IReadOnlyList<ItemDefinition> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = 0; i < list.Count; i++)
        {
            if (string.Equals(list[i].id, id, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>The next position (wrapping to 0 after the last) or the previous one (the last before 0) in a list of <paramref name="count"/>.</summary>
    public static int getIndex(int index, bool getNext, int count)
    {
        if (count <= 0)
        {
            return 0;
        }

        return getNext ? (index + 1) % count : index <= 0 ? count - 1 : index - 1;
    }

    /// <summary>Steps the background shown (right: the next one).</summary>
    public void shiftBackgroundPreview(bool goRight)
    {
        if (backgroundItems.Count == 0)
        {
            return;
        }

        backgroundIndex = getIndex(backgroundIndex, goRight, backgroundItems.Count);
        selectBackgroundSprite(backgroundItems[backgroundIndex].emblemAttribute.spriteName);
    }

    /// <summary>Steps the main picture shown (right: the next one).</summary>
    public void shiftMainPreview(bool goRight)
    {
        if (mainItems.Count == 0)
        {
            return;
        }

        mainIndex = getIndex(mainIndex, goRight, mainItems.Count);
        selectMainSprite(mainItems[mainIndex].emblemAttribute.spriteName);
    }

    /// <summary>Closes the screen, then hands the chosen ids to <see cref="onChange"/>.</summary>
    public void apply()
    {
        var background = backgroundItems.Count > 0 ? backgroundItems[backgroundIndex].id : null;
        var main = mainItems.Count > 0 ? mainItems[mainIndex].id : null;
        var frame = frameItems.Count > 0 ? frameItems[frameIndex].id : null;
        var change = onChange;
        close();
        change?.Invoke(background, main, frame);
    }

    /// <summary>Closes the screen without a change.</summary>
    public void close()
    {
        if (closing || !Object.IsAlive)
        {
            return;
        }

        closing = true;
        onChange = null;
        if (Object.Get<Screen>() is { } screen && ScreenManager.Exists)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }

        Closed();
    }

    public void selectBackgroundSprite(string spriteName)
    {
        LoadSprite(backgroundSelectionRenderer, spriteName);
        LoadSprite(backgroundPreviewRenderer, spriteName);
    }

    public void selectMainSprite(string spriteName)
    {
        LoadSprite(mainSelectionRenderer, spriteName);
        LoadSprite(mainPreviewRenderer, spriteName);
    }

    /// <summary>Puts the emblem picture <paramref name="name"/> into <paramref name="renderer"/>; a name the pictures lack shows nothing (logged).</summary>
    public void LoadSprite(SpriteView? renderer, string name)
    {
        if (renderer is null)
        {
            return;
        }

        var found = EmblemAttribute.LoadSprite(name) is not null;
        if (!found)
        {
            Engine.Log.Warning($"Emblem design screen: picture '{name}' is not in '{EmblemAttribute.SPRITES_BUNDLE}'.");
        }

        renderer.Sprite = found ? name : string.Empty;
        renderer.Enabled = found;
    }

    protected override void OnCreated()
    {
        backgroundBtnR?.Clicked += BackgroundRight;
        backgroundBtnL?.Clicked += BackgroundLeft;
        mainBtnR?.Clicked += MainRight;
        mainBtnL?.Clicked += MainLeft;
        applyBtn?.Clicked += ApplyPressed;
        closeBtn?.Clicked += ClosePressed;
        EmblemSpritesArt.Bake(Engine);
        FillLists(InventoryManager.instance.GetAll());
    }

    protected override void OnStart()
    {
        var emblem = CasinoData.instance.playerEmblem;
        if (backgroundItems.Count > 0)
        {
            backgroundIndex = getIndexOfItem(emblem.backgroundItemId, backgroundItems);
        }
        else
        {
            selectBackgroundSprite(EmblemAttribute.DEFAULT_BACKGROUND_SPRITE_NAME);
        }

        if (mainItems.Count > 0)
        {
            mainIndex = getIndexOfItem(emblem.mainItemId, mainItems);
            selectMainSprite(mainItems[mainIndex].emblemAttribute.spriteName);
        }
        else
        {
            selectMainSprite(EmblemAttribute.DEFAULT_MAIN_SPRITE_NAME);
        }

        if (backgroundItems.Count > 0)
        {
            selectBackgroundSprite(backgroundItems[backgroundIndex].emblemAttribute.spriteName);
        }

        LoadSprite(framePreviewRenderer, CasinoEmblemFrames.ForMembers(CasinoData.instance.Members));

    }

    protected override void OnDestroyed()
    {
        backgroundBtnR?.Clicked -= BackgroundRight;
        backgroundBtnL?.Clicked -= BackgroundLeft;
        mainBtnR?.Clicked -= MainRight;
        mainBtnL?.Clicked -= MainLeft;
        applyBtn?.Clicked -= ApplyPressed;
        closeBtn?.Clicked -= ClosePressed;
        Closed();
    }

    // The owned emblem items by kind, in inventory order.
    private void FillLists(IEnumerable<CollectibleItem> owned)
    {
        backgroundItems.Clear();
        mainItems.Clear();
        frameItems.Clear();
        foreach (var entry in owned)
        {
            if (ItemManager.GetItemForId(entry.itemName) is not { } item || !item.hasEmblem())
            {
                continue;
            }

            (item.emblemAttribute.placement switch
            {
                EmblemPlacement.Frame => frameItems,
                EmblemPlacement.Main => mainItems,
                _ => backgroundItems,
            }).Add(item);
        }
    }

    private void Closed()
    {
        var closed = onClosed;
        onClosed = null;
        closed?.Invoke();
    }

    private void BackgroundRight(UiButton button) => shiftBackgroundPreview(true);

    private void BackgroundLeft(UiButton button) => shiftBackgroundPreview(false);

    private void MainRight(UiButton button) => shiftMainPreview(true);

    private void MainLeft(UiButton button) => shiftMainPreview(false);

    private void ApplyPressed(UiButton button) => apply();

    private void ClosePressed(UiButton button) => close();
}
