using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Services.Promotions;

// least form: the sale promotion's own look comes with the daily sale; its template is content
/// <summary>The daily sale promotion: its picture, a buy button and a close button whose actions the opener sets.</summary>
public sealed class SalePromoScreen : Component
{
    public const string TEMPLATE = "SalePromoScreen";

    public SpriteView? picture { get; set; }

    /// <summary>What the buy button runs.</summary>
    public Action? onBuy { get; set; }

    /// <summary>What the close button runs (after the screen closes).</summary>
    public Action? onCloseAction { get; set; }

    public void loadImage(object? image)
    {
        if (image is Picture texture && picture != null)
        {
            picture.Sprite = texture.Name;
            picture.Enabled = true;
        }
    }

    public void Buy() => onBuy?.Invoke();

    /// <summary>Closes the sale promotion's screen.</summary>
    public void onClose()
    {
        if (Object.Get<UI.Screens.Screen>() is { IsAlive: true, isClosing: false } screen)
        {
            screen.Close();
        }

        onCloseAction?.Invoke();
    }
}
