using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Characters;

public sealed partial class D3AICharacter
{
    /// <summary>Seconds between two looks of the planning loop.</summary>
    public const float PLANNING_INTERVAL = 1f;

    /// <summary>The range around a sight's viewing point in which a visitor looks for a free spot.</summary>
    public const float VIEWING_RANGE = 20f;

    /// <summary>How long a visitor stands at a sight when it does not clap, and a stroller at its point.</summary>
    public const float VISIT_STAND = 10f;
    public const float WANDER_STAND = 5f;

    /// <summary>The animator trigger of a visitor who claps at a sight.</summary>
    public const string CLAPPING = "Clapping";

    private Routine? planningLoop;

    /// <summary>The current plan; its first action is the running one.</summary>
    public List<IAIAction> executionPlan { get; } = [];

    /// <summary>Whether the character plans on its own.</summary>
    public bool planningEnabled { get; private set; }

    /// <summary>The routine stepping the current plan, or null.</summary>
    public Routine? currentPlanExecutionRoutine { get; private set; }

    /// <summary>Switches the character's own planning; off first stops the running plan. On plans at the loop's next tick.</summary>
    public void SetPlanningModeEnabled(bool enabled)
    {
        if (!enabled)
        {
            StopPlanExecution();
        }

        planningEnabled = enabled;
    }

    /// <summary>Drops the running plan: its first action is cancelled, the plan cleared and its routine stopped. Nothing without a routine.</summary>
    public void StopPlanExecution()
    {
        if (currentPlanExecutionRoutine is not { } routine)
        {
            return;
        }

        if (executionPlan.Count > 0)
        {
            executionPlan[0].Cancel();
        }

        executionPlan.Clear();
        routine.Stop();
        currentPlanExecutionRoutine = null;
    }

    /// <summary>Plans a visit: walk near the sight's viewing point, look at the sight, then clap or stand 10 seconds (an even draw).</summary>
    public void PlanInteraction(PointOfInterest? point)
    {
        if (point is null)
        {
            return;
        }

        executionPlan.Clear();
        var target = point.viewingPoint;
        var random = Manager?.Random ?? Engine.Random;
        if (RandomWalkPoint.RandomPointOnMesh(random, point.viewingPoint, VIEWING_RANGE, out var free))
        {
            target = free;
        }

        executionPlan.Add(new GoToAction(this, target));
        executionPlan.Add(new LookAtAction(this, point.Object.Position));
        executionPlan.Add(random.Next(0, 2) == 1 ? new PlayAnimationAction(this, CLAPPING) : new IdleAction(this, VISIT_STAND));
    }

    /// <summary>Plans a stroll: walk to <paramref name="point"/>, stand 5 seconds.</summary>
    public void PlanWander(Vector3 point)
    {
        executionPlan.Clear();
        executionPlan.Add(new GoToAction(this, point));
        executionPlan.Add(new IdleAction(this, WANDER_STAND));
    }

    /// <summary>Starts stepping the plan (one step now, then one per frame).</summary>
    public void ExecutePlan() => currentPlanExecutionRoutine = StartRoutine(PlanSteps());

    /// <summary>Runs <paramref name="then"/> after <paramref name="seconds"/> scaled seconds, unless the character goes first.</summary>
    internal void WaitThen(float seconds, Action then) => StartRoutine(Waiting(seconds, then));

    private CharactersManager? Manager => Object.GetInParents<CharactersManager>() ?? CharactersManager.instance;

    private void StartPlanning() => planningLoop = StartRoutine(PlanningLoop());

    private IEnumerator PlanningLoop()
    {
        while (true)
        {
            yield return Wait.Seconds(PLANNING_INTERVAL);
            if (!planningEnabled || executionPlan.Count > 0 || Manager is not { } manager)
            {
                continue;
            }

            if (manager.getRandomPointOfInterset(out var point))
            {
                PlanInteraction(point);
            }
            else if (RandomWalkPoint.RandomPointOnMesh(manager.Random, manager.wanderingArea, manager.wanderingRadius, out var free))
            {
                PlanWander(free);
            }

            ExecutePlan();
        }
    }

    private IEnumerator PlanSteps()
    {
        while (executionPlan.Count > 0)
        {
            var action = executionPlan[0];
            if (action.getState() == ActionState.Idle)
            {
                action.Run();
            }

            var state = action.getState();
            if (state == ActionState.Failed)
            {
                StopPlanExecution();
                yield break;
            }

            if (state == ActionState.Finished)
            {
                executionPlan.Remove(action);
            }

            yield return null;
        }
    }

    private static IEnumerator Waiting(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }
}
