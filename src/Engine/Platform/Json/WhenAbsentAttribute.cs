namespace Engine.Platform.Json;

/// <summary>The value an overwrite fill gives the field when the text does not name it, instead of the zero value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class WhenAbsentAttribute(object value) : Attribute
{
    public object Value { get; } = value;
}
