using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.TestScenes;

/// <summary>Shows the product's ultra-win screen with its flying letters.</summary>
public sealed class FVWinUltraScreenTestScene() : BigWinScreenTestScene("FVWinUltraScreen", BIG_WIN_TYPE.ULTRA_WIN, 1_250_000f);
