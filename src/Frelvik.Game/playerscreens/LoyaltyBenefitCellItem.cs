using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens;

/// <summary>A cell of the loyalty benefits table: its background, text, tier symbol, button and info text.</summary>
public sealed class LoyaltyBenefitCellItem : Component
{
    public SpriteView? Background { get; set; }

    public TextLabel? Text { get; set; }

    public SpriteView? SymbolSprite { get; set; }

    public UiButton? Button { get; set; }

    public string InfoText { get; set; } = string.Empty;
}
