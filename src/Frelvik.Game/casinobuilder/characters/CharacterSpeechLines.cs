namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>What one character may say about a placed item: the character's name and its sentences.</summary>
public sealed class CharacterSpeechLines
{
    public string characterName { get; set; } = string.Empty;

    public List<string> sentences { get; set; } = [];
}
