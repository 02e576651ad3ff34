using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Tasks;

/// <summary>One named button of the task selector: its name in capitals, full and lit when selected, faded and dark otherwise.</summary>
public sealed class CasinoTaskItem : Component
{
    /// <summary>The text's opacity while the item is not selected.</summary>
    public const float DESELECTED_ALPHA = 125f / 255f;

    public TextLabel? textMesh { get; set; }

    public SpriteView? myRenderer { get; set; }

    public string enabledSprite { get; set; } = string.Empty;

    public string disabledSprite { get; set; } = string.Empty;

    public UiButton? uiItem { get; set; }

    /// <summary>The task's name (the object keeps its template's name).</summary>
    public new string Name { get; private set; } = string.Empty;

    public bool isSelected { get; private set; }

    /// <summary>Raised with the item when its button is clicked.</summary>
    public event Action<CasinoTaskItem>? OnClick;

    public void Construct(string name)
    {
        Name = name ?? string.Empty;
        if (textMesh != null)
        {
            textMesh.Text = Name.ToUpperInvariant();
        }

        DeSelect();
    }

    public void Select() => Show(true);

    public void DeSelect() => Show(false);

    public void Delete() => Object.Destroy();

    protected override void OnStart()
    {
        if (uiItem != null)
        {
            uiItem.Clicked += Clicked;
        }
    }

    protected override void OnDestroyed()
    {
        if (uiItem != null)
        {
            uiItem.Clicked -= Clicked;
        }
    }

    private void Clicked(UiButton button) => OnClick?.Invoke(this);

    private void Show(bool selected)
    {
        isSelected = selected;
        if (textMesh != null)
        {
            textMesh.Color = textMesh.Color with { A = selected ? 1f : DESELECTED_ALPHA };
        }

        if (myRenderer != null)
        {
            myRenderer.Sprite = selected ? enabledSprite : disabledSprite;
        }
    }
}
