namespace Popshot.Content;

/// <summary>
/// The shape of the play field in world units (the view is 17.78 x 10, centred on the origin). The
/// numbers make the game's constants look right: the largest ball's highest bounce clears the ceiling,
/// a character stands on the floor at its spawn height, a stuck sticky arrow's tip meets the underside
/// of what holds it, and the strip below the floor stays free for the banner.
/// </summary>
public static class FieldGeometry
{
    public const float FloorY = -4.0f;
    public const float FloorThickness = 0.4f;
    public const float FloorTop = FloorY + FloorThickness / 2;

    public const float CeilingY = 4.85f;
    public const float CeilingThickness = 0.3f;
    public const float CeilingUnderside = CeilingY - CeilingThickness / 2;

    public const float WallX = 8.74f;
    public const float WallThickness = 0.3f;
    public const float InnerLeft = -WallX + WallThickness / 2;
    public const float InnerRight = WallX - WallThickness / 2;

    /// <summary>Distance from a stuck sticky arrow's position up to its tip: it hangs 0.989 below the ceiling's centre.</summary>
    public const float ArrowTipAbovePosition = CeilingUnderside - (CeilingY - 0.989f);

    /// <summary>The strip under the floor, in world units, kept free for the banner advert.</summary>
    public const float BannerTop = FloorY - FloorThickness / 2;

    /// <summary>Ball radius by class, so each class's highest bounce stays below the ceiling.</summary>
    public static float BallRadius(string ballClass) => ballClass switch
    {
        "LargestBall" => 0.8f,
        "LargeBall" => 0.6f,
        "MediumBall" => 0.42f,
        "SmallBall" => 0.28f,
        "SmallestBall" => 0.18f,
        _ => 0.4f,
    };

    /// <summary>
    /// The character's body as drawn, where a ball kills: the torso's width and up to the top of the
    /// head, not the air beside the legs, the cap's brim or the gun held out in front.
    /// </summary>
    public const float CharacterBodyWidth = 0.72f;

    public const float CharacterBodyHeight = 1.65f;

    /// <summary>
    /// Half the character's width as drawn, cap brim and gun included: how near a wall its middle comes,
    /// so nothing of it is drawn inside the wall.
    /// </summary>
    public const float CharacterWallReach = 0.45f;

    /// <summary>Where the character's feet are below its position: its spawn offset less half the floor.</summary>
    public static float FeetBelowOrigin(float spawnOffset) => spawnOffset - FloorThickness / 2;
}
