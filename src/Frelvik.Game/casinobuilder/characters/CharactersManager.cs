using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// The casino's named story characters: the area they wander in, their speech lines and the
/// switch of their own planning. One per casino world.
/// </summary>
// least form: no character is registered, walks or plans; the manager keeps the wandering area, the speech-line pool, the global planning switch and a record of the speaker calls.
public sealed class CharactersManager : Component
{
    private readonly List<string> m_speechLines = [];
    private readonly List<string> m_speakerCalls = [];

    /// <summary>The planning switch every character registered from now on gets (on at creation).</summary>
    public bool currentGlobalPlanninState { get; private set; } = true;

    /// <summary>Centre of the area in which characters wander and are first placed.</summary>
    public Vector3 wanderingArea { get; set; }

    /// <summary>Radius of that area, in world units.</summary>
    public float wanderingRadius { get; set; }

    /// <summary>The speech lines registered by the placements, in registration order.</summary>
    public IReadOnlyList<string> speechLines => m_speechLines;

    /// <summary>The speech-bubble calls in order: "speaker NAME" for <see cref="SetSpeaker"/>, "none" for <see cref="DisableSpeechBubbles"/>.</summary>
    public IReadOnlyList<string> speakerCalls => m_speakerCalls;

    /// <summary>Shows the speech bubble of the character named <paramref name="speaker"/> and hides the others'.</summary>
    public void SetSpeaker(string speaker) => m_speakerCalls.Add("speaker " + speaker);

    /// <summary>Hides every character's speech bubble.</summary>
    public void DisableSpeechBubbles() => m_speakerCalls.Add("none");

    public void SetGlobalPlanningState(bool enabled) => currentGlobalPlanninState = enabled;

    public void RegisterSpeechLines(IEnumerable<string> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        m_speechLines.AddRange(lines);
    }

    public void RemoveSpeechLines(IEnumerable<string> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        foreach (var line in lines)
        {
            m_speechLines.Remove(line);
        }
    }
}
