using Frelvik.Game.Skins.Common;

namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>The Durmast small unlock notice (see <see cref="SlidingSmallStageUnlockDisplay"/>); its picture is named by the machine.</summary>
public sealed class DurmastStageUnlockDisplay : SlidingSmallStageUnlockDisplay;
