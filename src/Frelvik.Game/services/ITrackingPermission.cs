namespace Frelvik.Game.Services;

/// <summary>The system's ad-tracking permission: its status and its prompt, whose answer comes later on the loop thread.</summary>
public interface ITrackingPermission
{
    bool IsAuthorized { get; }

    void Request(Action<bool> onAuthorized);
}
