using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Presentation.Director;

/// <summary>
/// What the feature directors of a machine are chosen and made from: its settings (switches and
/// stage data), its reel system, and the two answers that come from outside the machine: whether the
/// lobby's first-time coin-machine experience is due and whether the build has the casino builder.
/// </summary>
public sealed record SideExperienceDirectorContext(
    MachineSettings Settings,
    ReelSystem? ReelSystem,
    bool FirstTimeCoinMachineExperienceDue,
    bool HasCasinoBuilder);
