namespace Popshot.Engine.Graphics;

public enum DrawKind : byte
{
    /// <summary>A picture, or a plain rectangle when there is none.</summary>
    Picture,

    /// <summary>A picture stretched by nine slices, so its corners keep their size.</summary>
    NineSlice,

    Text,
}
