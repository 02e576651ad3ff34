using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>A row of preview bet buttons in display order, with its last-bet button.</summary>
public sealed class YaltorPreviewScreenButtonList : Component
{
    public List<YaltorPreviewScreenButton> buttonList { get; set; } = [];

    public YaltorPreviewScreenButton? lastBetButton { get; set; }
}
