using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Presentation.Reels;

/// <summary>
/// One row of the per-reel feature table: its number, the machine switch (or data rule) that asks for
/// it, and how it is made from the machine tag, the settings and the reel.
/// </summary>
public sealed record ReelSideExperienceRow(
    int Number,
    Func<MachineSettings, bool> Switch,
    Func<string, MachineSettings, Reel, ISideExperienceOnReel> Create);
