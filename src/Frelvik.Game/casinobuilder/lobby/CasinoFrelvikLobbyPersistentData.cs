using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// What the casino lobby keeps while the player is in a machine or elsewhere: the world camera's
/// position, the guests' looks and the progressive coin collect component. Lives for the run,
/// made on first use, never stored to disk. Loop thread only.
/// </summary>
public sealed class CasinoFrelvikLobbyPersistentData
{
    /// <summary>The camera position a casino opens at before any visit moved it.</summary>
    public static readonly Vector3 DefaultCameraPosition = new(0f, 0f, -930f);

    /// <summary>Where the run's record is kept; emptied with the run's services.</summary>
    public static readonly ServiceSlot<CasinoFrelvikLobbyPersistentData> Slot = new("CasinoFrelvikLobbyPersistentData.Instance");

    public static CasinoFrelvikLobbyPersistentData Instance
    {
        get
        {
            if (Slot.ValueOrNull is not { } data)
            {
                data = new CasinoFrelvikLobbyPersistentData();
                Slot.Install(data);
            }

            return data;
        }
    }

    /// <summary>The world camera's position; the world view restores it on open and stores it as it moves.</summary>
    public Vector3 CameraPosition { get; set; } = DefaultCameraPosition;

    /// <summary>The section the camera was centred on when <see cref="CameraPosition"/> was stored (none before): a newer latest section centres the camera anew.</summary>
    public string? CameraSectionID { get; set; }

    /// <summary>The guests the last casino lobby had when it closed; the next one restores them.</summary>
    public List<VisitorData> Visitors { get; } = [];

    /// <summary>The progressive coin collect component (on its own root object), made on the first visit and reused with its running timer by every later one.</summary>
    public CasinoFrelvikProgressiveCollect? ProgressiveCollect { get; set; }
}
