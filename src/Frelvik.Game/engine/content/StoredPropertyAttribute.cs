namespace Frelvik.Game.SpinEngine.Content;

/// <summary>
/// Marks a public property of a definition record as part of its stored form, in the place of the
/// field it replaced (its backing field's place in the declaration order). Used for values whose
/// setter tells of a change, so that what keeps facts read from them knows when to read them again.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class StoredPropertyAttribute : Attribute
{
}
