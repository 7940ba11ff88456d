namespace Engine.Net;

/// <summary>The outcome of reading a payload: a value, or a reason it could not be read.</summary>
public readonly struct DecodeResult<T>
{
    public T? Value { get; }
    public string? Error { get; }
    public bool Ok => Error is null;

    internal DecodeResult(T? value, string? error) { Value = value; Error = error; }

    public override string ToString() => Ok ? $"Ok({Value})" : $"Error({Error})";
}

public static class DecodeResult
{
    public static DecodeResult<T> Success<T>(T value) => new(value, null);
    public static DecodeResult<T> Failure<T>(string error) => new(default, error);
}
