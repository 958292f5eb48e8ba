namespace Popshot.Engine.Physics;

public enum BodyKind
{
    /// <summary>Falls with gravity and moves by its velocity; rests on static solids.</summary>
    Dynamic,

    /// <summary>Moved only by code through its object's position; takes part in contacts.</summary>
    Kinematic,
}
