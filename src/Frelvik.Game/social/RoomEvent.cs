namespace Frelvik.Game.Social;

/// <summary>
/// One room event as the server sent it: its kind, the treat type for a treat (-1 otherwise), who
/// caused it and who a like or treat went to (0 when the server names nobody).
/// </summary>
public readonly record struct RoomEvent(RoomEventType room_event_type, int treat_id, int sender_social_id, int receiver_social_id);
