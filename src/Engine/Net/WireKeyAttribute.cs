namespace Engine.Net;

/// <summary>
/// The key a field or property has on the wire (JSON and MessagePack) when it is not the member's
/// own name. Matched byte for byte: letter case, odd spellings and leading spaces all count.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class WireKeyAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}

/// <summary>JSON writing leaves this member out when it holds its type's default value (0, false, null).</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class OmitWhenDefaultAttribute : Attribute;

/// <summary>Neither the JSON nor the MessagePack mapper reads or writes this member.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class WireIgnoreAttribute : Attribute;
