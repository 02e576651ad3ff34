/*
 * Gives callers notification hooks that do nothing until a provider overrides them, on top of the
 * inherited app lifecycle hooks.
 */
namespace Frelvik.Game.Players.AppExtensions;

/// <summary>The base of the local-notification providers; every operation is empty here.</summary>
public abstract class LocalNotificationsEnvrionmentExtension : AppEnvironmentExtension
{
    public virtual void SetFullRefreshGemsNotification()
    {
    }

    public virtual void setAllCollectionNotifications(float bonusInterval)
    {
    }

    public virtual void setForgotToTakeCollectBonusNotification()
    {
    }

    /// <summary>
    /// No id is passed here or returned by the set call, so an override must itself know which
    /// notification to cancel.
    /// </summary>
    public virtual void removeForgotToTakeCollectBonusNotification()
    {
    }

    public virtual void setCoinStoreCollectNotifications(float bonusInterval)
    {
    }
}
