namespace Platform;

/// <summary>
/// Marks a private field as a setting: scene files may set it by name and copies made by Instantiate take its value.
/// Public fields are settings without it; fields marked [NonSerialized] never are.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute { }
