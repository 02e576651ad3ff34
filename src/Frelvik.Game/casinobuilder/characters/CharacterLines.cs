namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>A character's lines for a task, as a plain record (a copy of the texts it is built with).</summary>
public sealed class CharacterLines(string characterName, string currentTask, IEnumerable<string> texts)
{
    public string characterName { get; } = characterName;

    public string currentTask { get; } = currentTask;

    public List<string> texts { get; } = [.. texts];
}
