namespace Frelvik.Platform.Json;

/// <summary>Keeps a public field or property out of the documents the <see cref="FieldSerializer"/> writes and reads.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class NotSavedAttribute : Attribute;
