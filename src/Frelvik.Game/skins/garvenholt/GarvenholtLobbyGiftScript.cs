using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Garvenholt;

/// <summary>The gift picture on the lobby's Facebook button: the idle picture while the offer stands, the opened one once pressed.</summary>
public sealed class GarvenholtLobbyGiftScript : Component
{
    public SpriteView? giftSprite { get; set; }

    public string idleSprite { get; set; } = string.Empty;

    public string clickedSprite { get; set; } = string.Empty;

    public void ShowIdle() => giftSprite?.Sprite = idleSprite;

    public void ShowClicked() => giftSprite?.Sprite = clickedSprite;
}
