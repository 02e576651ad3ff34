using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Trail;

/// <summary>
/// What the trail carries from one opening to the next in this run (memory only): the node played
/// last and whether the player comes back from a machine. On an object named
/// "TrailLobbyPersistentData" that outlives stage changes.
/// </summary>
public sealed class FVTrailPersistentData : Component
{
    public const string OBJECT_NAME = "TrailLobbyPersistentData";

    public int lastPlayedChapterID { get; set; } = -1;

    public int lastPlayedNodeID { get; set; } = -1;

    public bool previousStageIsMachine { get; set; }

    /// <summary>The run's record, made (kept across stages) when none exists.</summary>
    public static FVTrailPersistentData FindOrCreate(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Find(OBJECT_NAME)?.Get<FVTrailPersistentData>() is { } found)
        {
            return found;
        }

        // A root object: a stage change destroys only the stage's own tree.
        return new SceneObject(OBJECT_NAME).Add(new FVTrailPersistentData());
    }
}
