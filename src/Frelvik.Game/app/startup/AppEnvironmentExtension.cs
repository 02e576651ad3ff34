using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Startup;

/// <summary>A component on the app root's object that hears about the player, the end of start-up, focus changes and exit. Every hook is empty here.</summary>
public abstract class AppEnvironmentExtension : Component
{
    public virtual void OnAppExit()
    {
    }

    public virtual void OnAppLostFocus()
    {
    }

    public virtual void OnAppGainedFocus()
    {
    }

    public virtual void OnAppStart()
    {
    }

    public virtual void SetPlayer(Player player)
    {
    }
}
