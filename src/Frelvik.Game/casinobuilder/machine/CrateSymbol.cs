using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>Marks a crate's view; it has no behaviour of its own.</summary>
public sealed class CrateSymbol : Component;
