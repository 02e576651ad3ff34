using System.Numerics;

namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>A mesh made at run time: corners, texture coordinates and triangle indices.</summary>
public sealed record MeshData(IReadOnlyList<Vector2> Vertices, IReadOnlyList<Vector2> Uvs, IReadOnlyList<int> Triangles);
