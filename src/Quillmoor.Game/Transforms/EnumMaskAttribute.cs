/// <summary>Marks an enumeration field to be edited as a bit mask; it has no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
#pragma warning disable CA1050 // The attribute sits outside every namespace so scene data can name it plainly.
public sealed class EnumMaskAttribute : Attribute
#pragma warning restore CA1050
{
}
