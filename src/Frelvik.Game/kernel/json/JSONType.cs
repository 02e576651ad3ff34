namespace Frelvik.Game.Kernel.Json;

/// <summary>The kinds of a JSON value, as <see cref="JSONObjectExtensions.hasFieldOfType"/> tells them apart.</summary>
public enum JSONType
{
    Null = 0,
    String = 1,
    Number = 2,
    Object = 3,
    Array = 4,
    Bool = 5,
}
