using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Lindqual;

/// <summary>A Lindqual machine button: its picture is made opaque when taken and white again on unlocking.</summary>
public sealed class LindqualSlotsMachineButton : StripMachineButton
{
    protected override bool WhitensOnUnlock => true;

    protected override void PreparePicture(SpriteView? themePicture) => themePicture?.Tint = (themePicture?.Tint ?? Color.White).WithAlpha(1f);
}
