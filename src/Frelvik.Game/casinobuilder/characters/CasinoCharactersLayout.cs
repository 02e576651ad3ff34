namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// The casino's cast as data ("CasinoCharacters" of the casino bundle and its built-in copy): the
/// story characters placed in the world, the world spots that are sights for them, and the lines
/// each placed item gives the characters.
/// </summary>
public sealed class CasinoCharactersLayout
{
    /// <summary>The characters the world places, in order.</summary>
    public List<CasinoCharacterEntry> characters { get; set; } = [];

    /// <summary>The spots idle characters visit.</summary>
    public List<CasinoSightEntry> sights { get; set; } = [];

    /// <summary>The lines of the placed items.</summary>
    public List<CasinoItemSpeech> speech { get; set; } = [];
}

/// <summary>One character the world places: its name (the look and template follow it) and its walking speed (world units a second).</summary>
public sealed class CasinoCharacterEntry
{
    public string name { get; set; } = string.Empty;

    public float speed { get; set; } = 110f;
}

/// <summary>A spot that is a sight: its tag and where a visitor stands, [x, y] from the spot.</summary>
public sealed class CasinoSightEntry
{
    public string spot { get; set; } = string.Empty;

    public float[] view { get; set; } = [0f, -120f];
}

/// <summary>The lines one placed item gives the characters.</summary>
public sealed class CasinoItemSpeech
{
    public string item { get; set; } = string.Empty;

    public List<CharacterSpeechLines> lines { get; set; } = [];
}
