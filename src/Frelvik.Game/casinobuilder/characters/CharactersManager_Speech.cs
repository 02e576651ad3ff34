using Frelvik.Game.Bonuses.SceneScripts;

namespace Frelvik.Game.CasinoBuilder.Characters;

public sealed partial class CharactersManager
{
    /// <summary>The speech records of the built placements, in registration order (duplicates kept).</summary>
    public List<CharacterSpeechLines> placementSpeechComponents { get; } = [];

    /// <summary>Adds every record of a placement's speech.</summary>
    public void RegisterSpeechLines(IEnumerable<CharacterSpeechLines> speech)
    {
        ArgumentNullException.ThrowIfNull(speech);
        placementSpeechComponents.AddRange(speech.Where(lines => lines is not null));
    }

    /// <summary>Takes each record of a placement's speech out once (another placement's equal records stay).</summary>
    public void RemoveSpeechLines(IEnumerable<CharacterSpeechLines> speech)
    {
        ArgumentNullException.ThrowIfNull(speech);
        foreach (var lines in speech)
        {
            placementSpeechComponents.Remove(lines);
        }
    }

    /// <summary>One sentence drawn uniformly from every sentence registered for the character (a sentence registered twice is twice as likely); empty with none.</summary>
    public string getLineForCharacter(string characterName)
    {
        var all = placementSpeechComponents
            .Where(lines => lines.characterName == characterName)
            .SelectMany(lines => lines.sentences)
            .ToList();
        return all.Count == 0 ? string.Empty : all[Random.Next(0, all.Count)];
    }

    /// <summary>Shows the speech bubble of the character named <paramref name="speaker"/> and hides every other one.</summary>
    public void SetSpeaker(string speaker)
    {
        foreach (var (name, character) in activeCharacters)
        {
            if (!character.IsAlive || character.Object.GetInChildren<SpeechBubbleScript>(includeInactive: true) is not { } bubble)
            {
                continue;
            }

            if (name != speaker)
            {
                bubble.Object.SetActive(false);
            }
            else if (!bubble.Object.ActiveSelf)
            {
                bubble.Object.SetActive(true);
            }
        }
    }

    /// <summary>Hides every character's speech bubble.</summary>
    public void DisableSpeechBubbles()
    {
        foreach (var character in activeCharacters.Values)
        {
            if (character.IsAlive && character.Object.GetInChildren<SpeechBubbleScript>(includeInactive: true) is { } bubble)
            {
                bubble.Object.SetActive(false);
            }
        }
    }
}
