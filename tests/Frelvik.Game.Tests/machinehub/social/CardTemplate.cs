namespace Frelvik.Game.Tests.MachineHub.Social;

/// <summary>What the shared social bundle holds as the player card in a <see cref="MachineRoomRig"/>.</summary>
public enum CardTemplate
{
    Card,
    BuiltIn,
    Missing,
    WithoutScreen,
}
