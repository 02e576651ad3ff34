using Frelvik.Game.Presentation.Art;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// How each of the casino's staff is dressed in the world, matching their dialog portraits:
/// Halvard the grey-haired manager in a burgundy jacket and gold bow tie, Sigrid the blonde
/// receptionist in red with a yellow scarf, Bjorn the broad ginger doorman in black with a tie,
/// Liv the dealer in teal with a red bow tie and a dark bob.
/// </summary>
public static class CasinoCharacterLooks
{
    /// <summary>A look: colours, build and the pieces worn.</summary>
    public sealed record Look(Color Skin, Color Hair, Color Suit, Color Trousers, Color Accent, float Build, float Height, HairCut Cut, bool Moustache, bool Tie);

    public enum HairCut
    {
        Receding,
        Long,
        Crop,
        Bob,
    }

    public static Look Of(string character) => character switch
    {
        CasinoCharacters.SIGRID => new(SceneArt.Hex("#ffd9bf"), SceneArt.Hex("#ffd66b"), SceneArt.Hex("#d8283e"), SceneArt.Hex("#3a1f2a"), SceneArt.Hex("#ffd54a"), 0.92f, 0.96f, HairCut.Long, false, false),
        CasinoCharacters.BJORN => new(SceneArt.Hex("#e9ad84"), SceneArt.Hex("#e0672c"), SceneArt.Hex("#2a2a3a"), SceneArt.Hex("#1a1a24"), SceneArt.Hex("#9aa3b5"), 1.18f, 1.06f, HairCut.Crop, true, true),
        CasinoCharacters.LIV => new(SceneArt.Hex("#b07552"), SceneArt.Hex("#3a2420"), SceneArt.Hex("#0f6d6a"), SceneArt.Hex("#153536"), SceneArt.Hex("#e2304a"), 0.9f, 0.94f, HairCut.Bob, false, false),
        _ => new(SceneArt.Hex("#f2c29a"), SceneArt.Hex("#d9d2cc"), SceneArt.Hex("#7a1436"), SceneArt.Hex("#2b1420"), SceneArt.Hex("#ffd54a"), 1.05f, 1f, HairCut.Receding, true, false),
    };
}
