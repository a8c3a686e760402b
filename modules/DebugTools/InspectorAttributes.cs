namespace Velquor.Modules.Common;

/// <summary>Marks a setting that an inspector shows but does not let anyone change.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyAttribute : Attribute;

/// <summary>Marks an asset whose own settings an inspector shows in place.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ExposedAssetAttribute : Attribute;
