namespace Frelvik.Platform.Json;

/// <summary>
/// Marks a member for the <see cref="FieldSerializer"/>: a non-public field or property is saved
/// only with it, and <see cref="Name"/>, when given, is the member's name in the document in
/// place of its own.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class SavedAttribute(string? name = null) : Attribute
{
    /// <summary>The member's name in the document; null keeps the member's own name.</summary>
    public string? Name { get; } = name;
}
