using System.Numerics;
using Frelvik.Game.Bonuses.SceneScripts;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.CasinoBuilder.Characters;

/// <summary>
/// A headless world with a characters manager and characters whose walking agent is scripted
/// (<see cref="ScriptedAgent"/>): a test says when a walk arrives or fails. The game's log lines are
/// kept in <see cref="Lines"/>. Frames are a tenth of a second.
/// </summary>
internal sealed class CharactersRig : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    public CharactersRig(bool planning = false)
    {
        Host = new HeadlessHost(frameSeconds: 0.1);
        var log = LogManager.Over(Host.Engine);
        log.shouldLog = false;
        services.Install(LogManager.Slot, log);
        log.onMessageLogged += (message, _, type) => Lines.Add((type, message));
        Manager = new SceneObject("Characters").Add<CharactersManager>();
        Manager.Random = new SeededRandom(11);
        Manager.SetGlobalPlanningState(planning);
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public CharactersManager Manager { get; }

    public List<(LogType Type, string Message)> Lines { get; } = [];

    /// <summary>A character template: the rig's parts, a scripted agent on the pivot, an animator with the planner's parameters, a speech bubble.</summary>
    public static SceneObject Template(string name)
    {
        var root = new SceneObject(name);
        var pivot = new SceneObject("Pivot", root);
        pivot.Add<ScriptedAgent>();
        var sprite = new SceneObject("Sprite", pivot);
        sprite.Add(new ShapeView());
        var bubble = new SceneObject("Bubble", sprite);
        bubble.Add(new SpeechBubbleScript { dot_1 = new SceneObject("d1", bubble), dot_2 = new SceneObject("d2", bubble), dot_3 = new SceneObject("d3", bubble) });
        bubble.SetActive(false);
        var model = new SceneObject("Model", root);
        var animator = model.Add(new Animator());
        animator.AddLayer("Base").AddState("Idle");
        root.Add(new D3AICharacter { D3Character = model, D2Character = sprite, D2CharacterPivot = pivot, rotationOffset = 90f });
        return root;
    }

    /// <summary>The registered template of <paramref name="name"/> (built outside the scene).</summary>
    public SceneObject TemplateOf(string name)
    {
        if (!Engine.Templates.Contains(name))
        {
            Engine.Templates.Register(name, () => Template(name));
        }

        return Engine.Templates.Get(name)!;
    }

    /// <summary>Registers a character made from its template and lets it wake.</summary>
    public D3AICharacter Add(string name)
    {
        Manager.Addcharacter(name, TemplateOf(name));
        Host.RunFrames(1);
        return Manager.activeCharacters[name];
    }

    public static ScriptedAgent AgentOf(D3AICharacter character) => (ScriptedAgent)character.agent!;

    public int Count(LogType type, string message) => Lines.Count(l => l.Type == type && l.Message == message);

    public void Dispose() => services.Dispose();
}

/// <summary>A walking agent a test drives: it heads for its destination and stands until told it arrived or failed.</summary>
internal sealed class ScriptedAgent : Component, IPathfindingAgent
{
    public List<Vector3> Destinations { get; } = [];

    public Vector3 currentDirection { get; set; }

    public float stoppingDistance { get; set; }

    public Vector3 destination { get; private set; }

    public bool pathPending { get; set; }

    public SceneObject gameObject => Object;

    public bool reachedDestination { get; set; } = true;

    public bool failedPathingToDestination { get; set; }

    public bool Stopped { get; private set; }

    public void SetDestination(Vector3 point)
    {
        Destinations.Add(point);
        destination = point;
        reachedDestination = false;
        failedPathingToDestination = false;
        pathPending = false;
        currentDirection = Vector3.Normalize(point - Object.Position is { } d && d != Vector3.Zero ? d : Vector3.UnitX);
    }

    /// <summary>The walker stands on its destination.</summary>
    public void Arrive()
    {
        Object.Position = destination;
        reachedDestination = true;
    }

    public void Fail() => failedPathingToDestination = true;

    public void Stop() => Stopped = true;

    public void Resume() => Stopped = false;
}
