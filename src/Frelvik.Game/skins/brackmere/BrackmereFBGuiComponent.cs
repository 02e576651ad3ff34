using Frelvik.Game.Skins.Common;

namespace Frelvik.Game.Skins.Brackmere;

/// <summary>The Brackmere Facebook panel (see <see cref="StripFBGuiComponent"/>).</summary>
public sealed class BrackmereFBGuiComponent : StripFBGuiComponent;
