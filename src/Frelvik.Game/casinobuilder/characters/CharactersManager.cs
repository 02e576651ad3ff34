using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// The casino's named story characters: the one registry (by name) through which story nodes,
/// dialogs, the tutorial and taps drive them, the area they wander in, the sights they visit and
/// the lines the built placements give them. One per casino world; the characters are children of
/// its object. Missing characters are logged and answered with nothing (a walk with its failure
/// callback), never thrown. Loop thread only.
/// </summary>
public sealed partial class CharactersManager : Component
{
    [ThreadStatic]
    private static CharactersManager? current;

    private IRandomSource? random;

    /// <summary>The manager that woke last (on this loop thread); null when it is gone.</summary>
    public static CharactersManager? instance => current is { IsAlive: true } manager ? manager : null;

    /// <summary>The planning switch every character registered from now on gets (on at creation).</summary>
    public bool currentGlobalPlanninState { get; private set; } = true;

    /// <summary>The definitions of the placement scripts found when the manager started.</summary>
    public List<characterDefinition> characterDefinitions { get; private set; } = [];

    /// <summary>The registry: every character by name.</summary>
    public Dictionary<string, D3AICharacter> activeCharacters { get; } = [];

    /// <summary>Centre of the area in which characters wander and are first placed.</summary>
    public Vector3 wanderingArea { get; set; }

    /// <summary>Radius of that area, in world units.</summary>
    public float wanderingRadius { get; set; }

    /// <summary>
    /// The draws of the characters' own behaviour (sights, clap or stand, lines). Their own source,
    /// so that the casino's idle life never shifts the game's seeded draws; a test sets a seeded one.
    /// </summary>
    public IRandomSource Random
    {
        get => random ??= new SeededRandom(0xC4A5_1A0C_44A2UL);
        set => random = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The world's characters manager for an object inside it: the one in its parents, else <see cref="instance"/>.</summary>
    public static CharactersManager? Near(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (!IsInScene(obj))
        {
            return null;
        }

        return obj.GetInParents<CharactersManager>() ?? instance;
    }

    /// <summary>Registers a character made from <paramref name="template"/> under <paramref name="name"/>; a name already taken keeps its first character.</summary>
    public void Addcharacter(string name, SceneObject? template)
    {
        if (activeCharacters.ContainsKey(name ?? string.Empty))
        {
            CharacterLog.Warning("Could not load character: " + name);
            return;
        }

        Register(name ?? string.Empty, template);
    }

    /// <summary>Unregisters the character and destroys its object; an unknown name does nothing. The template is not used.</summary>
    public void RemoveCharacter(string name, SceneObject? template)
    {
        _ = template;
        if (name is not null && activeCharacters.Remove(name, out var character))
        {
            CharacterLog.Info("CharacterManager:: remove character " + name);
            if (character.IsAlive)
            {
                character.Object.Destroy();
            }
        }
    }

    /// <summary>The registered character, or null after logging that it is not there.</summary>
    public D3AICharacter? GetCharacter(string name)
    {
        if (name is not null && activeCharacters.TryGetValue(name, out var character) && character.IsAlive)
        {
            return character;
        }

        CharacterLog.Error("Could not find character " + name + ", it could be inactive or you have the wrong name");
        return null;
    }

    /// <summary>Walks the character to <paramref name="position"/>; a missing or hidden one logs a warning and fails at once.</summary>
    public void MoveCharacter(string name, Vector3 position, Action? onComplete, Action? onFailure)
    {
        var character = GetCharacter(name);
        if (character is { IsActiveAndEnabled: true })
        {
            character.GoToLocation(position, onComplete, onFailure);
            return;
        }

        CharacterLog.Warning("Character:" + name + " is inactive or does not exist");
        onFailure?.Invoke();
    }

    /// <summary>Puts the character at <paramref name="position"/> at once.</summary>
    public void TeleportCharacter(string name, Vector3 position) => GetCharacter(name)?.TransportToPosition(position);

    /// <summary>Switches every character's own planning, and that of those registered later.</summary>
    public void SetGlobalPlanningState(bool enabled)
    {
        currentGlobalPlanninState = enabled;
        foreach (var character in activeCharacters.Values)
        {
            if (character.IsAlive)
            {
                character.SetPlanningModeEnabled(enabled);
            }
        }
    }

    public void SetPlanningState(string name, bool enabled) => GetCharacter(name)?.SetPlanningModeEnabled(enabled);

    /// <summary>Shows or hides the character; hiding switches its planning off, showing leaves it off.</summary>
    public void SetCharacterEnabled(string name, bool enabled)
    {
        if (GetCharacter(name) is not { } character)
        {
            return;
        }

        if (!enabled)
        {
            SetPlanningState(name, false);
        }

        character.Object.SetActive(enabled);
    }

    /// <summary>Turns a shown character toward <paramref name="position"/>; a hidden one is left alone.</summary>
    public void CharacterLookAt(string name, Vector3 position)
    {
        if (GetCharacter(name) is { IsActiveAndEnabled: true } character)
        {
            character.lookPosition = position;
        }
    }

    public void PlayAnimation(string name, string animation) => GetCharacter(name)?.PlayAnimationTrigger(animation);

    public void PlayAnimationBool(string name, string animation, bool state) => GetCharacter(name)?.PlayAnimationBool(animation, state);

    protected override void OnCreated() => current = this;

    protected override void OnStart()
    {
        SetActiveCharacters();
        StartRoutine(PlaceOnFloor());
    }

    // The first placement waits for the end of the start phase: the lobby that owns the world sets
    // the wandering area in its own start, which runs after the world's.
    private IEnumerator PlaceOnFloor()
    {
        yield return null;
        if (!currentGlobalPlanninState)
        {
            yield break;
        }

        foreach (var character in activeCharacters.Values)
        {
            if (character.IsAlive && RandomWalkPoint.RandomPointOnMesh(Random, wanderingArea, wanderingRadius, out var point))
            {
                character.TransportToPosition(point);
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    // The definitions of the active placement scripts at and below the manager, each registered unless its name is taken.
    private void SetActiveCharacters()
    {
        characterDefinitions = [.. Object.GetAllInChildren<CharacterPlacementScript>().Select(script => script.getDefenition())];
        foreach (var definition in characterDefinitions)
        {
            if (!activeCharacters.ContainsKey(definition.name))
            {
                Register(definition.name, definition.characterPrefab);
            }
        }
    }

    private void Register(string name, SceneObject? template)
    {
        if (template is null)
        {
            CharacterLog.Error("Character " + name + " has no template");
            return;
        }

        var made = Engine.Instantiate(template, Object);
        if (made.Get<D3AICharacter>() is not { } character)
        {
            CharacterLog.Error("The template of character " + name + " holds no D3AICharacter");
            made.Destroy();
            return;
        }

        character.SetPlanningModeEnabled(currentGlobalPlanninState);
        activeCharacters[name] = character;
    }

    private static bool IsInScene(SceneObject obj)
    {
        var root = obj;
        while (root.Parent is { } parent)
        {
            root = parent;
        }

        return root.Engine.RootObjects.Contains(root);
    }
}
