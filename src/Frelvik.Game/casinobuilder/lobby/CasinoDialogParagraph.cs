using Frelvik.Game.CasinoBuilder.Characters;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>One page of a casino dialog: its text, the two portraits' expressions and the character in close view (empty for none).</summary>
public sealed class CasinoDialogParagraph
{
    public string text { get; set; } = string.Empty;

    public eCharacterEmotion leftEmotionType { get; set; }

    public eCharacterEmotion rightEmotionType { get; set; }

    public string closeViewCharacter { get; set; } = string.Empty;
}
