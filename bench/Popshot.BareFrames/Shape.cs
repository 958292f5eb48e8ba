namespace Popshot.BareFrames;

public enum Shape
{
    /// <summary>A textured quad, turned about its origin.</summary>
    Sprite,

    /// <summary>An opaque picture over the whole screen, drawn unblended with nothing beneath.</summary>
    Cover,

    /// <summary>A texture stretched by nine slices.</summary>
    NineSlice,

    /// <summary>A plain filled rectangle.</summary>
    Rectangle,

    Text,
}
