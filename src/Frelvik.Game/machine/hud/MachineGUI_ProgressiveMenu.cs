using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Hud;

/// <summary>Room for the progressive panel: the skin's markers say where the more-games and settings buttons go on such a machine.</summary>
public partial class MachineGUI
{
    /// <summary>How far right of its marker the more-games button goes.</summary>
    public static readonly Vector3 MoreGamesMarkerOffset = new(85f, 0f, 0f);

    /// <summary>Whether menu buttons move to make room for the progressive panel.</summary>
    public bool shiftMenuForProgressiveJackpots { get; set; } = true;

    public SceneObject? progJackpotMoreGamesReposition { get; set; }

    public SceneObject? progJackpotSettingsReposition { get; set; }

    private void ShiftMenuForProgressivePanel()
    {
        if (!shiftMenuForProgressiveJackpots)
        {
            return;
        }

        if (progJackpotMoreGamesReposition is { } moreGamesMarker && moreGamesButton is not null)
        {
            moreGamesButton.Object.Position = moreGamesMarker.Position + MoreGamesMarkerOffset;
        }

        if (progJackpotSettingsReposition is { } settingsMarker && settingsButton is not null)
        {
            settingsButton.Object.Position = settingsMarker.Position;
        }
    }
}
