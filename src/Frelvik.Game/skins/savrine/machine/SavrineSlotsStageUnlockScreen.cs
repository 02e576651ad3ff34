using Frelvik.Game.Skins.Common;

namespace Frelvik.Game.Skins.Savrine.Machines;

/// <summary>
/// The Savrine big unlock screen: the strip skins' screen whose picture is taken from
/// <see cref="themeCollection"/> (a prefix of baked sprite names; the shared theme pictures when
/// empty). Loop thread only.
/// </summary>
public sealed class SavrineSlotsStageUnlockScreen : StripStageUnlockScreen
{
    public SavrineSlotsLobbyMachineButton? savrineSlotsLobbyMachineButton { get; set; }

    public string themeCollection { get; set; } = string.Empty;

    protected override StripMachineButton? MachineButton => savrineSlotsLobbyMachineButton;

    protected override string ThemeName => themeCollection + base.ThemeName;
}
