using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Framework;

/// <summary>
/// What the displayers of one machine are chosen and made from: its settings, the machine's data
/// pack, and the answers from outside the machine (the lobby's first-time coin-machine experience,
/// the machine first-time experience, the build's casino builder).
/// </summary>
public sealed record SideExperienceDisplayerContext(
    MachineSettings Settings,
    SideExperienceDisplayersManager.sideExperienceDisplayersDataPack Pack,
    bool FirstTimeCoinMachineExperienceDue,
    bool MachineFirstTimeExperienceDue,
    bool HasCasinoBuilder);
