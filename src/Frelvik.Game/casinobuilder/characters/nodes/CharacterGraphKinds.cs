using Frelvik.Platform.Graphs.Data;

namespace Frelvik.Game.CasinoBuilder.Characters.Nodes;

/// <summary>The story nodes that move and animate the casino's characters, as a graph description names them.</summary>
public static class CharacterGraphKinds
{
    /// <summary>Adds the character nodes to <paramref name="catalog"/>.</summary>
    public static void Register(GraphCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.RegisterNode<LookAtCharacterNode>();
        catalog.RegisterNode<SetCharacterState>();
        catalog.RegisterNode<MoveCharacterNode>();
        catalog.RegisterNode<PlayAnimationCharacterNode>();
        catalog.RegisterNode<PlayAnimationCharacterNodeBool>();
        catalog.RegisterNode<TeleportCharacter>();
        catalog.RegisterNode<CasinoCharacterPlayAnimation>();
        catalog.RegisterNode<CasinoCharacterWalkTo>();
    }
}
