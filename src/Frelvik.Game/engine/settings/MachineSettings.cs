using Frelvik.Platform.Core;

namespace Frelvik.Game.Engine;

/// <summary>placeholder</summary>
public partial class MachineSettings : Component
{
}
