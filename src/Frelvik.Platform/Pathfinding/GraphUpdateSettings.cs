namespace Frelvik.Platform.Pathfinding;

/// <summary>
/// What a graph-update shape writes into the nodes it covers: a tag (when <see cref="ModifyTag"/>)
/// and a walkability (when <see cref="ModifyWalkability"/>).
/// </summary>
public readonly record struct GraphUpdateSettings(bool ModifyTag, int SetTag, bool ModifyWalkability, bool SetWalkability);
