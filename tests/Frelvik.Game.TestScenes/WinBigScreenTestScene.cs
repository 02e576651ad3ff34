using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.TestScenes;

/// <summary>Shows the generic big-win screen on a mega win: half the amount, the change to the mega look, then the rest.</summary>
public sealed class WinBigScreenTestScene() : BigWinScreenTestScene("WinBigScreen", BIG_WIN_TYPE.MEGA_WIN, 482_750f);
