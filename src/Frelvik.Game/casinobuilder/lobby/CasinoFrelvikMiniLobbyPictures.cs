using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// Bakes the machine pictures of the mini lobby as soon as its buttons are arranged, before the
/// screen is first drawn: a picture's name drawn before it is baked stays a placeholder. They are
/// baked in one go; faces of one group baked over several frames of an open screen came out as
/// placeholders. Pictures already baked (by the product lobby or an earlier visit) are kept.
/// Loop thread only.
/// </summary>
public sealed class CasinoFrelvikMiniLobbyPictures : Component
{
    private CasinoFrelvikMiniLobby? miniLobby;

    protected override void OnCreated()
    {
        miniLobby = Object.Get<CasinoFrelvikMiniLobby>();
        if (miniLobby != null)
        {
            miniLobby.ButtonsArranged += OnArranged;
        }
    }

    protected override void OnDestroyed()
    {
        if (miniLobby != null)
        {
            miniLobby.ButtonsArranged -= OnArranged;
        }
    }

    private void OnArranged()
    {
        if (miniLobby?.getMachineButtonsList() is { Count: > 0 } buttons)
        {
            CasinoFrelvikMiniLobbyArt.BakePictures(Engine, buttons.Select(b => b.machineName));
        }
    }
}
