using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>A walker of the casino floor: where it heads, how it moves and whether it got there.</summary>
public interface IPathfindingAgent
{
    /// <summary>The step moved in the last frame.</summary>
    Vector3 currentDirection { get; }

    /// <summary>How near a waypoint of a replacement path must lie to the old current waypoint to be continued from.</summary>
    float stoppingDistance { get; set; }

    /// <summary>The current destination.</summary>
    Vector3 destination { get; }

    /// <summary>No path yet and not at the destination.</summary>
    bool pathPending { get; }

    /// <summary>The object that walks.</summary>
    SceneObject gameObject { get; }

    bool reachedDestination { get; }

    /// <summary>The last path request failed.</summary>
    bool failedPathingToDestination { get; }

    /// <summary>Claims <paramref name="point"/> and asks for a path to it from where the walker stands.</summary>
    void SetDestination(Vector3 point);

    /// <summary>Stops walking; the path is kept.</summary>
    void Stop();

    /// <summary>Walks on where <see cref="Stop"/> left off.</summary>
    void Resume();
}
