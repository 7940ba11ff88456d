namespace Engine.Physics2D;

/// <summary>Dynamic bodies fall, take forces and are pushed by contacts; kinematic ones move only by their velocity.</summary>
public enum BodyKind { Dynamic, Kinematic }

public enum ForceMode2D { Force, Impulse }
