using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Reels;

/// <summary>An id marker: a machine's reels sit under the marker carrying the machine's id when a scene holds several machines.</summary>
public sealed class IDScript : Component
{
    public int itemIdentifier;
}
