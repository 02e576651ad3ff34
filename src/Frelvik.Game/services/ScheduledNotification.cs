namespace Frelvik.Game.Services;

/// <summary>A local notification the provider has pending: its id, its delay in seconds from when it was scheduled, and its text.</summary>
public sealed record ScheduledNotification(int Id, double DelaySeconds, string Text);
