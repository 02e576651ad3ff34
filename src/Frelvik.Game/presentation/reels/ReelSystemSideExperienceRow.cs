using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Presentation.Reels;

/// <summary>
/// One row of the reel-system feature table: its number, the machine switch that asks for it, and
/// how it is made from the machine tag, the settings and the reel system.
/// </summary>
public sealed record ReelSystemSideExperienceRow(
    int Number,
    Func<MachineSettings, bool> Switch,
    Func<string, MachineSettings, ReelSystem, ISideExperienceReelSystem> Create);
