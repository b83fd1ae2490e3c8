namespace Brindle.Core;

/// <summary>Marks a field of a data asset that is shown to its editor but not meant to be changed.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
