/*
 * Turns the game's objects into flat numbers and arrays that the planning code can loop over
 * without touching the world again. Read takes the character, the partner and the clock first,
 * then the balls, faces, items and harpoons, each found by tag. The order matters for items,
 * because ItemWorth is handed this half-filled view to price them. Each array is a buffer paired
 * with a count, and entries at or past the count are leftovers. FieldGlance shares the static tag
 * lists and harpoon tests, so its cheap look and this full one agree on what hangs.
 */
using System.Numerics;
using Popshot.Content;
using Popshot.Engine.Core;
using Popshot.Engine.Physics;
using Popshot.Game.Common;
using Popshot.Game.Field;
using Popshot.Game.Level;
using Popshot.Game.TwoPlayer;

namespace Popshot.Game.Autoplay;

/// <summary>
/// Everything on the field a player can see, read once a frame into reused buffers: the character, the
/// balls, the brick faces, the items, the harpoons and the clock.
/// </summary>
internal sealed class FieldView
{
    /// <summary>The balls' tags, from the largest class to the smallest.</summary>
    public static readonly string[] BallTags =
        [Tags.LargestBall, Tags.LargeBall, Tags.MediumBall, Tags.SmallBall, Tags.SmallestBall];

    private static readonly string[] ItemTags =
    [
        Tags.SingleArrow, Tags.DoubleArrow, Tags.SingleStickyArrow, Tags.DoubleStickyArrow, Tags.Watch,
        Tags.SandWatch, Tags.Coin, Tags.Shield, Tags.Dynamite, Tags.InGameCollectable,
    ];

    /// <summary>
    /// A tag added here also needs a case in TurnOf, or its faces fall to Push as those of
    /// DynamicWall do.
    /// </summary>
    private static readonly string[] FaceTags =
    [
        Tags.UnbreakableBrickTop, Tags.UnbreakableBrickBottom, Tags.UnbreakableBrickLeft, Tags.UnbreakableBrickRight,
        Tags.UnbreakableBrickTopVertical, Tags.UnbreakableBrickBottomVertical, Tags.UnbreakableBrickLeftVertical,
        Tags.UnbreakableBrickRightVertical, Tags.BrokenBrickTop, Tags.BrokenBrickBottom, Tags.BrokenBrickLeft,
        Tags.BrokenBrickRight, Tags.DynamicWall,
    ];

    public static readonly string[] HarpoonTags =
        [Tags.FirstArrow, Tags.SecondArrow, Tags.FirstStickyArrow, Tags.SecondStickyArrow];

    /// <summary>
    /// Scratch list shared by the searches; it is cleared before each one, so its contents last
    /// only until the next tag.
    /// </summary>
    private readonly List<GameObject> _found = [];

    /// <summary>
    /// Loop to BallCount, not to the length. Growth swaps in a new array, so a reference kept from
    /// before a Read may be the old one; BallForecast sizes its own arrays by this length.
    /// </summary>
    public BallSight[] Balls { get; private set; } = new BallSight[32];

    public int BallCount { get; private set; }

    public FaceSight[] Faces { get; private set; } = new FaceSight[32];

    public int FaceCount { get; private set; }

    public ItemSight[] Items { get; private set; } = new ItemSight[8];

    public int ItemCount { get; private set; }

    /// <summary>
    /// Unlike the other buffers this one never grows: harpoons found after the fourth are left out.
    /// </summary>
    public HarpoonSight[] Harpoons { get; } = new HarpoonSight[4];

    public int HarpoonCount { get; private set; }

    public float X { get; private set; }

    /// <summary>Where the other player's character stands while two play; NaN for one player.</summary>
    public float PartnerX { get; private set; } = float.NaN;

    public float HalfWidth { get; private set; }

    /// <summary>How far in front of the character's middle the gun's muzzle is, where its harpoons leave.</summary>
    public float Muzzle { get; private set; }

    /// <summary>1 when the character faces right, -1 when it faces left.</summary>
    public float Facing { get; private set; }

    /// <summary>
    /// World height of the top of the character's body.
    /// </summary>
    public float Head { get; private set; }

    /// <summary>Where the point of a harpoon fired now starts.</summary>
    public float TipStart { get; private set; }

    public bool CanWalk { get; private set; }

    public bool FirstReady { get; private set; }

    public bool SecondReady { get; private set; }

    public bool HasDouble { get; private set; }

    public bool Sticky { get; private set; }

    public bool Protected { get; private set; }

    /// <summary>
    /// The shield alone, whereas Protected is also true during invincibility.
    /// </summary>
    public bool Shielded { get; private set; }

    public float TimeLeft { get; private set; }

    public void Read(World world, PlayerScript player, GameplayController level)
    {
        ReadCharacter(player);
        // Each seat looks for the other: seat 0 takes the party's second player, the other seat
        // takes PlayerScript.instance. No party, no partner or a dead one gives NaN, which
        // compares false with every number, so test it with float.IsNaN.
        PartnerX = Party.Of(world) is { } party && (player.Seat == 0 ? party.SecondPlayer : PlayerScript.instance) is { Owner.IsAlive: true } partner
            ? partner.Owner.Position.X
            : float.NaN;
        TimeLeft = level.levelTime;
        ReadBalls(world);
        ReadFaces(world);
        ReadItems(world);
        ReadHarpoons(world);
    }

    private void ReadCharacter(PlayerScript player)
    {
        var o = player.Owner;
        var p = o.Position;
        X = p.X;
        var scale = o.Scale;
        if (o.Get<BoxShape>() is { } box)
        {
            // The sign of the x scale only tells which way the character faces, so sizes use its
            // magnitude: a box 2 wide at scale -0.5 gives a half width of 0.5, not -0.5.
            HalfWidth = box.Size.X * MathF.Abs(scale.X) / 2;
            Head = p.Y + (box.Offset.Y + box.Size.Y / 2) * MathF.Abs(scale.Y);
        }
        else
        {
            // Without a box the standard body size stands in, and the head is measured from the
            // floor, not from the character's position.
            HalfWidth = FieldGeometry.CharacterBodyWidth / 2;
            Head = FieldGeometry.FloorTop + FieldGeometry.CharacterBodyHeight;
        }

        TipStart = player.arrowpos.Position.Y + FieldGeometry.ArrowTipAbovePosition;
        Facing = scale.X < 0 ? -1 : 1;
        // Multiplying by Facing makes this a distance forwards, whichever way the character looks:
        // at x 5 facing left with the muzzle at 4.7, (4.7 - 5) * -1 = 0.3. MuzzleColumn relies on
        // this to turn the muzzle round.
        Muzzle = (player.arrowpos.Position.X - p.X) * Facing;
        CanWalk = player.canWalk;
        HasDouble = player.doubleArrows || player.doubleStickyArrows;
        FirstReady = player.shootOnce;
        SecondReady = HasDouble && player.shootTwice;
        Sticky = player.arrow == PlayerScript.StickyArrow;
        Shielded = player.hasShield;
        Protected = player.hasShield || player.isInvincible;
    }

    /// <summary>
    /// The column of a harpoon fired from <paramref name="x"/> after walking <paramref name="walked"/>
    /// (signed, 0 for none): walking turns the character, and the muzzle with it.
    /// </summary>
    public float MuzzleColumn(float x, float walked) => x + (walked > 0 ? 1 : walked < 0 ? -1 : Facing) * Muzzle;

    /// <summary>A person plans from where the character will be when the plan takes effect, facing the way it walked there.</summary>
    public void AssumeAt(float x, float facing)
    {
        // Only the place and the facing change; the rest stays as last read, and the next Read
        // overwrites both. Facing must be 1 or -1, since MuzzleColumn multiplies by it.
        X = x;
        Facing = facing;
    }

    private void ReadBalls(World world)
    {
        BallCount = 0;
        for (int rank = 0; rank < BallTags.Length; rank++)
        {
            string tag = BallTags[rank];
            _found.Clear();
            world.FindAllWithTag(tag, _found);
            foreach (var o in _found)
            {
                if (o.Get<BallScript>() is not { } ball || o.Get<CircleShape>() is not { } circle)
                    continue;
                var p = o.Position;
                var scale = o.Scale;
                var body = ball.myRigidBody;
                // Sideways speed comes from the script's direction flags and forceX, not from the
                // body; left wins if both flags are set, and neither gives 0. The radius follows
                // the larger axis scale: 0.5 at scale (-2, 1) becomes 1.
                Add(new BallSight
                {
                    X = p.X,
                    Y = p.Y,
                    Vx = ball.moveLeft ? -ball.forceX : ball.moveRight ? ball.forceX : 0,
                    Vy = body.Velocity.Y,
                    Radius = circle.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)),
                    BounceSpeed = ball.forceY,
                    Gravity = Body.Gravity * body.GravityScale,
                    Rank = rank,
                });
            }
        }
    }

    private void Add(in BallSight ball)
    {
        if (BallCount == Balls.Length)
        {
            // A property cannot be passed by ref, so a local is resized and stored back; the balls
            // already read are copied along.
            var grown = Balls;
            Array.Resize(ref grown, Balls.Length * 2);
            Balls = grown;
        }

        Balls[BallCount++] = ball;
    }

    private void ReadFaces(World world)
    {
        FaceCount = 0;
        foreach (var tag in FaceTags)
        {
            _found.Clear();
            world.FindAllWithTag(tag, _found);
            foreach (var o in _found)
            {
                if (o.Get<BoxShape>() is not { } box)
                    continue;
                var p = o.Position;
                var s = o.Scale;
                // For example, a face at x 3 with offset 0.5, width 1 and scale 2 has its centre
                // at 4 and half width 1, so it spans 3 to 5.
                var centre = new Vector2(p.X + box.Offset.X * MathF.Abs(s.X), p.Y + box.Offset.Y * MathF.Abs(s.Y));
                var half = new Vector2(box.Size.X * MathF.Abs(s.X) / 2, box.Size.Y * MathF.Abs(s.Y) / 2);
                // Of the vertical tags, only the bottom one stops a harpoon. Breakable faces set
                // Breaks and leave StopsHarpoon false, so code that asks what a harpoon meets has
                // to check both.
                Add(new FaceSight
                {
                    Left = centre.X - half.X,
                    Right = centre.X + half.X,
                    Bottom = centre.Y - half.Y,
                    Top = centre.Y + half.Y,
                    Turn = TurnOf(tag),
                    StopsHarpoon = tag is Tags.UnbreakableBrickTop or Tags.UnbreakableBrickBottom or Tags.UnbreakableBrickLeft
                        or Tags.UnbreakableBrickRight or Tags.UnbreakableBrickBottomVertical,
                    Breaks = tag is Tags.BrokenBrickTop or Tags.BrokenBrickBottom or Tags.BrokenBrickLeft or Tags.BrokenBrickRight,
                });
            }
        }
    }

    private void Add(in FaceSight face)
    {
        if (FaceCount == Faces.Length)
        {
            var grown = Faces;
            Array.Resize(ref grown, Faces.Length * 2);
            Faces = grown;
        }

        Faces[FaceCount++] = face;
    }

    private static FaceTurn TurnOf(string tag) => tag switch
    {
        Tags.UnbreakableBrickTop or Tags.BrokenBrickTop or Tags.UnbreakableBrickTopVertical => FaceTurn.Up,
        Tags.UnbreakableBrickBottom or Tags.BrokenBrickBottom or Tags.UnbreakableBrickBottomVertical => FaceTurn.Down,
        Tags.UnbreakableBrickLeft or Tags.BrokenBrickLeft or Tags.UnbreakableBrickLeftVertical => FaceTurn.Left,
        Tags.UnbreakableBrickRight or Tags.BrokenBrickRight or Tags.UnbreakableBrickRightVertical => FaceTurn.Right,
        _ => FaceTurn.Push,
    };

    private void ReadItems(World world)
    {
        ItemCount = 0;
        foreach (var tag in ItemTags)
        {
            // Priced once per tag, before the search, so a worthless kind costs no search. Only
            // exactly 0 skips; a negative worth would still be recorded.
            float worth = ItemWorth.Of(tag, this);
            if (worth == 0)
                continue;
            _found.Clear();
            world.FindAllWithTag(tag, _found);
            foreach (var o in _found)
            {
                if (ItemCount == Items.Length)
                {
                    var grown = Items;
                    Array.Resize(ref grown, Items.Length * 2);
                    Items = grown;
                }

                var p = o.Position;
                // Dynamite is priced again for each piece by where it lies; the tag's worth above
                // only decides whether to look.
                Items[ItemCount++] = new ItemSight { X = p.X, Worth = tag == Tags.Dynamite ? ItemWorth.OfDynamite(this, p.X) : worth };
            }
        }
    }

    private void ReadHarpoons(World world)
    {
        HarpoonCount = 0;
        foreach (var tag in HarpoonTags)
        {
            _found.Clear();
            world.FindAllWithTag(tag, _found);
            foreach (var o in _found)
            {
                if (HarpoonCount == Harpoons.Length || o.Get<ArrowScript>() is not { } arrow)
                    continue;
                var p = o.Position;
                // A plain harpoon counts as rising as long as it exists. A sticky one rises while
                // canShootStickyArrow is true and hangs once it is false, the same test as in
                // Hangs.
                Harpoons[HarpoonCount++] = new HarpoonSight
                {
                    X = p.X,
                    Tip = p.Y + FieldGeometry.ArrowTipAbovePosition,
                    Rising = !IsSticky(tag) || arrow.canShootStickyArrow,
                    Sticky = IsSticky(tag),
                    FirstSlot = IsFirstSlot(tag),
                };
            }
        }
    }

    /// <summary>Whether a harpoon has stopped and hangs as a trap.</summary>
    public static bool Hangs(GameObject harpoon, string tag) =>
        IsSticky(tag) && harpoon.Get<ArrowScript>() is { canShootStickyArrow: false };

    /// <summary>
    /// False means the second slot only if the tag comes from HarpoonTags; other tags give false
    /// too.
    /// </summary>
    public static bool IsFirstSlot(string tag) => tag is Tags.FirstArrow or Tags.FirstStickyArrow;

    private static bool IsSticky(string tag) => tag is Tags.FirstStickyArrow or Tags.SecondStickyArrow;
}
