using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Nimbrel;

/// <summary>The carousel's angle, kept on the root object <see cref="OBJECT_NAME"/> so a reopened lobby turns back to it.</summary>
public sealed class NimbrelLobbyMachineCaraouselData : Component
{
    public const string OBJECT_NAME = "NimbrelLobbyMachineCaraouselData";

    /// <summary>Degrees about the up axis.</summary>
    public float rotation { get; set; }
}
