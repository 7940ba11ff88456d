namespace Engine;

/// <summary>Something a timed routine can wait on: it resumes the first frame <see cref="IsDone"/> is true.</summary>
public interface IPendingOperation
{
    bool IsDone { get; }
}
