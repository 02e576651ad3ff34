using Frelvik.Game.Skins.Common;

namespace Frelvik.Game.Skins.Lindqual.Machines;

/// <summary>The Lindqual full unlock screen (see <see cref="StripMachineUnlockScreen{TButton}"/>), with a Lindqual machine button showing the download.</summary>
public sealed class LindqualMachineUnlockScreen : StripMachineUnlockScreen<LindqualSlotsMachineButton>;

/// <summary>The Lindqual small unlock notice (see <see cref="SlidingSmallStageUnlockDisplay"/>); its picture is the machine's theme.</summary>
public sealed class LindqualSmallStageUnlockScreen : SlidingSmallStageUnlockDisplay
{
    protected override string PictureOf(string machineName) => machineName + StripMachineUnlockScreen<LindqualSlotsMachineButton>.THEME_SUFFIX;
}
