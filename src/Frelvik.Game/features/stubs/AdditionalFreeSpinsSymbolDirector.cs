using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral answers; this director's wins come with the respin, sticky, reel-set and free-spin features
/// <summary>The feature director of AdditionalFreeSpinsSymbol, made with its machine; it shows nothing until its feature is built.</summary>
public sealed class AdditionalFreeSpinsSymbolDirector(MachineType machineType) : NeutralSideExperienceDirector
{
    /// <summary>The machine's type.</summary>
    public MachineType MachineType { get; } = machineType;
}
