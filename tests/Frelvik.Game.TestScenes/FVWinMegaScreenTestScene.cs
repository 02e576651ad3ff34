using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.TestScenes;

/// <summary>Shows the product's mega-win screen.</summary>
public sealed class FVWinMegaScreenTestScene() : BigWinScreenTestScene("FVWinMegaScreen", BIG_WIN_TYPE.MEGA_WIN, 482_750f);
