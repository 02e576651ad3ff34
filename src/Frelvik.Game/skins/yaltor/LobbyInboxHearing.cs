using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// A sibling lobby extension's hold on the inbox's events (the Yaltor and Durmast lobbies): the inbox
/// outlives lobbies, so a lobby that is gone, or whose world no longer runs here, lets go of them
/// at the next event it would hear. <paramref name="hook"/> adds (true) or removes (false) the
/// extension's handlers. Main thread only.
/// </summary>
public sealed class LobbyInboxHearing(Component owner, Action<bool> hook)
{
    private bool subscribed;

    /// <summary>Adds the handlers, once.</summary>
    public void Subscribe()
    {
        if (subscribed)
        {
            return;
        }

        subscribed = true;
        hook(true);
    }

    public void Unsubscribe()
    {
        subscribed = false;
        hook(false);
    }

    /// <summary>Whether the owner is to act on an inbox event; a lobby gone lets go of the inbox.</summary>
    public bool Hears()
    {
        if (owner.IsAlive && ReferenceEquals(Engine.CurrentOrNull, owner.Engine))
        {
            return true;
        }

        Unsubscribe();
        return false;
    }
}
