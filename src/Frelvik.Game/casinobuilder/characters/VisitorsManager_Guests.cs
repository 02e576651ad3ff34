using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>Creating guests and deciding what they do.</summary>
public sealed partial class VisitorsManager
{
    /// <summary>Creates a guest at <paramref name="point"/> with its number, look and first checkpoint and sends it there; none (logged) without a guest template.</summary>
    public Visitor? SpawnVisitorInPosition(Vector3 point, int id, int lookIndex, int checkpointIndex)
    {
        if (m_visitor is null)
        {
            LogManager.Slot.ValueOrNull?.LogError("VisitorsManager: no guest template; no guest comes in");
            return null;
        }

        var obj = Engine.Instantiate(m_visitor, point, Object);
        obj.LocalEulerAngles = Vector3.Zero;
        if (obj.Get<Visitor>() is not { } visitor)
        {
            LogManager.Slot.ValueOrNull?.LogError("VisitorsManager: the guest template has no Visitor; no guest comes in");
            obj.Destroy();
            return null;
        }

        visitor.visitorID = id;
        visitor.visitorManager = this;
        visitor.SharedMaterialID = lookIndex;
        visitor.texture = LookOf(lookIndex);
        visitor.nextPointIndex = checkpointIndex;
        if (CheckPoint(checkpointIndex) is { } first)
        {
            visitor.moveToTarget(first);
        }

        m_visitors.Add(visitor);
        return visitor;
    }

    /// <summary>The world position of a checkpoint drawn uniformly; the guest's own position without checkpoints.</summary>
    public Vector3 generateDestination(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        return m_checkPoints.Count == 0 ? visitor.Object.Position : m_checkPoints[random.Next(0, m_checkPoints.Count)].Position;
    }

    /// <summary>
    /// Draws and starts a guest's next action: a paused guest is only resumed; otherwise a stroll,
    /// a walk out of the door (its leave step pending) or a free machine (taken out of the free list
    /// until the guest has played it), by the weights.
    /// </summary>
    public void decideAction(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        if (visitor.State == Visitor.VisitorState.PAUSED)
        {
            visitor.resume();
            return;
        }

        // A guest that has gone out comes back by itself.
        if (!visitor.IsAlive || !visitor.Object.ActiveInHierarchy)
        {
            return;
        }

        var odds = _actionOdds;
        var stroll = odds.stayIdle + odds.moveAround;
        var leave = stroll + odds.exitCasino;
        var total = leave + (interactables.Count > 0 ? odds.playMachine : 0f);
        var r = random.NextFloat() * total;
        if (r < stroll)
        {
            visitor.moveToTarget(generateDestination(visitor));
        }
        else if (r < leave)
        {
            visitor.pendingAction = () => onVisitorExitCasino(visitor);
            visitor.moveToTarget(EntrancePoint() ?? visitor.Object.Position);
        }
        else if (interactables.Count > 0)
        {
            var machine = interactables[random.Next(0, interactables.Count)];
            interactables.Remove(machine);
            visitor.moveToTarget(machine.position, () => visitor.Interact(machine, () =>
            {
                if (!interactables.Contains(machine))
                {
                    interactables.Add(machine);
                }

                visitor.moveToTarget(generateDestination(visitor));
            }));
        }
    }

    /// <summary>A guest at the door goes out with a new look and comes back after three spawn delays, walking to a checkpoint drawn now.</summary>
    public void onVisitorExitCasino(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        var look = textures.Count == 0 ? 0 : random.Next(0, textures.Count);
        visitor.SharedMaterialID = look;
        visitor.texture = LookOf(look);
        var checkpoint = m_checkPoints.Count == 0 ? 0 : random.Next(0, m_checkPoints.Count);
        visitor.Object.SetActive(false);
        StartRoutine(delayAction(3f * m_durationBetweenSpawning, () =>
        {
            if (!visitor.IsAlive)
            {
                return;
            }

            visitor.Object.SetActive(true);
            if (CheckPoint(checkpoint) is { } back)
            {
                visitor.moveToTarget(back);
            }
        }));
    }

    private IEnumerator Spawning()
    {
        var target = TargetNumberOfVisitors();
        yield return Wait.Seconds(m_durationBetweenSpawning);
        for (var i = m_visitors.Count; i < target; i++)
        {
            if (EntrancePoint() is not { } entrance)
            {
                LogManager.Slot.ValueOrNull?.LogError("VisitorsManager: no entrance point; no guest comes in");
                yield break;
            }

            SpawnVisitorInPosition(entrance, i, DrawLook(), DrawCheckPoint());
            yield return Wait.Seconds(random.Range(m_durationBetweenSpawning, 2f * m_durationBetweenSpawning));
        }

        spawnRoutine = null;
    }

    private IEnumerator Restoring()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        var target = TargetNumberOfVisitors();
        var restored = Math.Min(savedVisitors.Count, target);
        for (var i = 0; i < restored; i++)
        {
            var saved = savedVisitors[i];
            var look = saved.SharedMaterialIndex >= 0 && saved.SharedMaterialIndex < textures.Count ? saved.SharedMaterialIndex : DrawLook();
            var checkpoint = saved.NextPointIndex >= 0 && saved.NextPointIndex < m_checkPoints.Count ? saved.NextPointIndex : DrawCheckPoint();
            SpawnVisitorInPosition(PlaceNearSpawnCentre(), saved.VisitorID, look, checkpoint);
        }

        savedVisitors.Clear();
        for (var id = m_visitors.Count; id < target; id++)
        {
            SpawnVisitorInPosition(PlaceNearSpawnCentre(), id, DrawLook(), DrawCheckPoint());
        }
    }

    // A free point near a spawn centre drawn uniformly; where none is found, an entrance point.
    private Vector3 PlaceNearSpawnCentre()
    {
        var centre = m_AvailableSpwanPoints.Count == 0 ? (EntrancePoint() ?? Object.Position) : m_AvailableSpwanPoints[random.Next(0, m_AvailableSpwanPoints.Count)];
        return RandomPointOnMesh(centre, SPAWN_RANGE, out var point) ? point : EntrancePoint() ?? centre;
    }

    private Vector3? EntrancePoint() => m_spawningPoints.Count == 0 ? null : m_spawningPoints[random.Next(0, m_spawningPoints.Count)].Position;

    private Vector3? CheckPoint(int index) => index >= 0 && index < m_checkPoints.Count ? m_checkPoints[index].Position : null;

    private int DrawLook() => textures.Count == 0 ? 0 : random.Next(0, textures.Count);

    private int DrawCheckPoint() => m_checkPoints.Count == 0 ? 0 : random.Next(0, m_checkPoints.Count);

    private string LookOf(int index) => index >= 0 && index < textures.Count ? textures[index] : string.Empty;
}
