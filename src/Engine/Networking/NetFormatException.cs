namespace Engine.Networking;

/// <summary>A message that cannot be read: too short, a bad length or a value out of range.</summary>
public sealed class NetFormatException(string message) : Exception(message);
