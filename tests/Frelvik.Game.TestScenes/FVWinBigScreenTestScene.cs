using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.TestScenes;

/// <summary>Shows the product's big-win screen.</summary>
public sealed class FVWinBigScreenTestScene() : BigWinScreenTestScene("FVWinBigScreen", BIG_WIN_TYPE.BIG_WIN, 125_400f);
