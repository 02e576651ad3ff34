/*
 * Keeps two opposite streams of items flowing: a coroutine makes one item per direction, starts
 * both on their paths, waits and repeats while the game's countdown is above zero. Make adds each
 * item to the game's count and ties its destruction event to the matching removal, so the count
 * falls as items go. The current spawner is reachable through a static reference from its creation
 * until its destruction.
 */
using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.SpaceGem;

/// <summary>
/// Sends a pair of items every 0.8 s while the game's countdown runs: one left to right, one right
/// to left, each counted by the game until it is destroyed. Main thread only.
/// </summary>
public sealed class GemSpawner : Component
{
    public const float SPAWN_INTERVAL = 0.8f;

    private bool spawning;

    /// <summary>The spawner of the running game.</summary>
    public static GemSpawner? instance { get; private set; }

    public SceneObject? ltrGem { get; set; }

    public SceneObject? rtlGem { get; set; }

    public SceneObject? LTRStartPoint { get; set; }

    public SceneObject? LTRPointA { get; set; }

    public SceneObject? LTRPointB { get; set; }

    public SceneObject? LTRPointC { get; set; }

    public SceneObject? RTLStartPoint { get; set; }

    public SceneObject? RTLPointA { get; set; }

    public SceneObject? RTLPointB { get; set; }

    public SceneObject? RTLPointC { get; set; }

    public void BeginSpawn()
    {
        if (spawning)
        {
            return;
        }

        // Not lowered again, so one spawner starts its loop at most once.
        spawning = true;
        StartRoutine(spawn());
    }

    protected override void OnCreated()
    {
        instance = this;
        base.OnCreated();
    }

    private IEnumerator spawn()
    {
        // Controller and time are read afresh before each pair; a missing controller or a time of
        // 0 ends the loop.
        while (spaceGemController.instance is { time: > 0 } game)
        {
            var ltr = Make(ltrGem, LTRStartPoint, game);
            var rtl = Make(rtlGem, RTLStartPoint, game);
            ltr?.StartTween(At(LTRPointA), At(LTRPointB), At(LTRPointC));
            rtl?.StartTween(At(RTLPointA), At(RTLPointB), At(RTLPointC));
            yield return Wait.Seconds(SPAWN_INTERVAL);
        }
    }

    private GemObject? Make(SceneObject? template, SceneObject? start, spaceGemController game)
    {
        if (template is null)
        {
            return null;
        }

        var made = Engine.Instantiate(template, Object);
        made.SetActive(true);
        // Has to precede StartTween, which raises the item from this position by half its sprite's
        // height.
        made.Position = At(start);
        var item = made.Get<GemObject>() ?? made.Add(new GemObject());
        item.gemDestoryed += game.RemoveGemFromList;
        game.AddGemToList();
        return item;
    }

    private System.Numerics.Vector3 At(SceneObject? point) => point?.Position ?? Object.Position;

    protected override void OnDestroyed()
    {
        // Leaves the reference alone if a newer spawner has already taken it.
        if (instance == this)
        {
            instance = null;
        }

        base.OnDestroyed();
    }
}
