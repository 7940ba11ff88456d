namespace Engine;

/// <summary>A collaborator a component cannot work without does not exist: names what was missing and who asked.</summary>
public sealed class MissingCollaboratorException : InvalidOperationException
{
    public MissingCollaboratorException(Type missing, string askedBy)
        : base($"{missing.Name} is missing: {askedBy} requires it.")
    {
        Missing = missing;
        AskedBy = askedBy;
    }

    /// <summary>The type of the collaborator that was asked for.</summary>
    public Type Missing { get; }

    /// <summary>Who asked: a component's type and object, or the name a caller outside a component gave.</summary>
    public string AskedBy { get; }
}
