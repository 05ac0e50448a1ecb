namespace TeaGarden.Engine;

/// <summary>What moves a <see cref="RigidBody"/>. Every kind follows its node when code moves that.</summary>
public enum BodyKind
{
    /// <summary>Nothing else.</summary>
    Static,

    /// <summary>Its velocity, through whatever is in the way.</summary>
    Kinematic,

    /// <summary>Its velocity, gravity and collisions.</summary>
    Dynamic,
}
