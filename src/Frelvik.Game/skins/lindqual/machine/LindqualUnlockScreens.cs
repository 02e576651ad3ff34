using Frelvik.Game.Players.Record;
using Frelvik.Game.Skins.Common;

namespace Frelvik.Game.Skins.Lindqual.Machines;

/// <summary>The Lindqual full unlock screen (see <see cref="StripMachineUnlockScreen{TButton}"/>), with a Lindqual machine button showing the machine and its download.</summary>
public sealed class LindqualMachineUnlockScreen : StripMachineUnlockScreen<LindqualSlotsMachineButton>
{
    public override void Construct(string stageName, IPlayer player, Action? onClose)
    {
        base.Construct(stageName, player, onClose);
        if (machineName.Length > 0 && lobbyMachineButton?.m_themeSprite is { } face)
        {
            face.Sprite = SkinMachineFaces.FaceOf(Engine, machineName);
        }
    }
}

/// <summary>The Lindqual small unlock notice (see <see cref="SlidingSmallStageUnlockDisplay"/>); its picture is the machine's theme.</summary>
public sealed class LindqualSmallStageUnlockScreen : SlidingSmallStageUnlockDisplay
{
    protected override string PictureOf(string machineName) => machineName + StripMachineUnlockScreen<LindqualSlotsMachineButton>.THEME_SUFFIX;
}
