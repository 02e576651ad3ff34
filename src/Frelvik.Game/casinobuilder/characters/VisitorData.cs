namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>A guest's saved look: its id, the index of its look and of its first checkpoint.</summary>
public sealed record VisitorData(int Id, int TextureIndex, int CheckpointIndex);
