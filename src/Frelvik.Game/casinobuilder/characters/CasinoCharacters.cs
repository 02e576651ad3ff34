namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// The casino's story characters, as the dialogs and the story name them: Halvard the casino's
/// manager and his team (Sigrid at the reception, Bjorn at the door, Liv at the tables). Each has a
/// portrait per emotion in the "casinofrelvikcharacters" bundle, named lower-case
/// "&lt;name&gt;_&lt;emotion&gt;" (e.g. "halvard_happy").
/// </summary>
public static class CasinoCharacters
{
    public const string HALVARD = "Halvard";
    public const string SIGRID = "Sigrid";
    public const string BJORN = "Bjorn";
    public const string LIV = "Liv";

    /// <summary>Every story character, manager first.</summary>
    public static IReadOnlyList<string> All { get; } = [HALVARD, SIGRID, BJORN, LIV];

    /// <summary>The emotions each character has a portrait of (every one but UNSET).</summary>
    public static IReadOnlyList<eCharacterEmotion> Emotions { get; } =
        [eCharacterEmotion.DEFAULT, eCharacterEmotion.HAPPY, eCharacterEmotion.SAD, eCharacterEmotion.PHONE, eCharacterEmotion.SHOCKED, eCharacterEmotion.THINKING];

    /// <summary>The portrait name of a character with an emotion: lower-case "name_emotion".</summary>
    public static string PortraitName(string character, eCharacterEmotion emotion) =>
        (character ?? string.Empty).ToLowerInvariant() + "_" + emotion.ToString().ToLowerInvariant();

    /// <summary>Every portrait name of the bundle, by character then emotion.</summary>
    public static IEnumerable<string> PortraitNames() =>
        All.SelectMany(character => Emotions.Select(emotion => PortraitName(character, emotion)));
}
