using Frelvik.Game.Machines.Screens.BigWins.Alternative;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.TestScenes;

/// <summary>Shows the alternative big-win screen: title and amount rising, falling coins.</summary>
public sealed class FrelvikBigWinScreenTestScene() : BigWinScreenTestScene(FrelvikBigWinScreen.TEMPLATE, BIG_WIN_TYPE.BIG_WIN, 48_000f);

/// <summary>Shows the alternative mega-win screen: the title grows in over fire, then the amount.</summary>
public sealed class FrelvikMegaWinScreenTestScene() : BigWinScreenTestScene(FrelvikMegaWinScreen.TEMPLATE, BIG_WIN_TYPE.MEGA_WIN, 310_000f);

/// <summary>Shows the alternative ultra-win screen: fountains, fireworks, the rising coin pile and its long exit.</summary>
public sealed class FrelvikUltraWinScreenTestScene() : BigWinScreenTestScene(FrelvikUltraWinScreen.TEMPLATE, BIG_WIN_TYPE.ULTRA_WIN, 1_250_000f);
