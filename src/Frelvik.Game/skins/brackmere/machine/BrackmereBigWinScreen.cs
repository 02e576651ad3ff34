using Frelvik.Game.Skins.Common;

namespace Frelvik.Game.Skins.Brackmere.Machines;

/// <summary>The Brackmere big-win panel (see <see cref="StripBigWinScreen"/>).</summary>
public sealed class BrackmereBigWinScreen : StripBigWinScreen;
