namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>One segment of a casino dialog: the characters on either side and, in order, each speaker with its paragraphs.</summary>
public sealed class CasinoDialogDataPack
{
    public List<KeyValuePair<string, List<CasinoDialogParagraph>>> speakerToParagraphs { get; } = [];

    public string rightHandCharacter { get; set; } = string.Empty;

    public string leftHandCharacter { get; set; } = string.Empty;
}
