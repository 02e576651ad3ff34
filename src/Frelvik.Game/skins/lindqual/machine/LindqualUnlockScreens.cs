using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Lindqual.Machines;

/// <summary>The Lindqual full unlock screen (see <see cref="StripCheckBoxUnlockScreen"/>), with a Lindqual machine button showing the machine and its download.</summary>
public sealed class LindqualMachineUnlockScreen : StripCheckBoxUnlockScreen
{
    public LindqualMachineUnlockScreen()
    {
        playButtonEnabled = "play_on";
        playButtonDisabled = "DLing";
    }

    /// <summary>The machine button inside, which shows the machine's download.</summary>
    public LindqualSlotsMachineButton? lobbyMachineButton { get; set; }

    /// <summary>The box's two faces: shown while checked, and while not.</summary>
    public UiButton? m_CheckedBox { get; set; }

    public UiButton? m_UnCheckedBox { get; set; }

    protected override StripMachineButton? MachineButton => lobbyMachineButton;

    protected override UiButton? CheckedFace => m_CheckedBox;

    protected override UiButton? UncheckedFace => m_UnCheckedBox;

    protected override void ShowMachine() => lobbyMachineButton?.m_themeSprite?.Sprite = SkinMachineFaces.FaceOf(Engine, machineName);
}

/// <summary>The Lindqual small unlock notice (see <see cref="SlidingSmallStageUnlockDisplay"/>); its picture is the machine's theme.</summary>
public sealed class LindqualSmallStageUnlockScreen : SlidingSmallStageUnlockDisplay
{
    protected override string PictureOf(string machineName) => machineName + StripStageUnlockScreen.THEME_SUFFIX;
}
