namespace Popshot.Content.Art;

/// <summary>The look of a group of eight levels: backdrop, floor, ceiling, walls and pushing wall.</summary>
public enum FieldTheme
{
    Meadow,
    Canyon,
    Glacier,
    NeonCity,
    Volcano,
}
