namespace Frelvik.Game.Services;

/// <summary>The old analytics bridge: it is still handed event and timing names and does nothing with them.</summary>
public sealed class GoogleAnalyticBridge
{
    public void logEvent(string eventID)
    {
    }

    public void logEvent(string eventID, string label, int value)
    {
    }

    public void logTimingEvent(string action)
    {
    }
}
