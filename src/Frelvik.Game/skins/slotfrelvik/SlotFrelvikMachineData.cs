using Frelvik.Platform.Images;

namespace Frelvik.Game.Skins.SlotFrelvik;

/// <summary>One tile of a built page: the machine's stage name, its tile size and its banner once known.</summary>
public sealed class SlotFrelvikMachineData(string machineTag, SlotFrelvikMachineBlockSize blockSize)
{
    private Picture? _machineImage;

    public string GetMachineTag() => machineTag;

    public SlotFrelvikMachineBlockSize GetBlockSize() => blockSize;

    public void SetMachineImage(Picture? machineImage) => _machineImage = machineImage;

    /// <summary>The machine's banner; null until one is known.</summary>
    public Picture? GetMachineImage() => _machineImage;
}
