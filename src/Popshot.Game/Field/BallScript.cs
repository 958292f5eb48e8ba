using System.Numerics;
using Popshot.Content;
using Popshot.Engine.Audio;
using Popshot.Engine.Core;
using Popshot.Engine.Physics;
using Popshot.Engine.Timing;
using Popshot.Game.Common;
using Popshot.Game.Level;

namespace Popshot.Game.Field;

/// <summary>
/// A bouncing ball. It builds its whole tree of hidden children when it is created, so a split only
/// moves and shows objects that already exist; an arrow splits it into its two children, or pops it
/// when it is of the smallest class.
/// </summary>
public sealed class BallScript : Behaviour
{
    private const float SplitLowBand = 1f;
    private const float SplitHighBand = 3f;
    private const float ExplosionHighBand = 1.3f;

    public float forceX;
    public float forceY;
    public bool moveLeft;
    public bool moveRight;
    public required Body myRigidBody;
    public Template? originalBall;
    public GameObject? ball1;
    public GameObject? ball2;
    public bool fastBall;
    public bool ultrafastball;
    public bool heavyball;
    public BallScript? ball1Script;
    public BallScript? ball2Script;
    public IReadOnlyList<AudioClip> popSounds = [];
    public IReadOnlyList<Template> collectableItems = [];

    private PlayerScript.Explode? _onExplode;
    private Action? _breakUp;
    private Action? _breakUpGold;
    private float _radius;

    // The character whose harpoon split the ball, to whom the split's score goes.
    private PlayerScript? _hitBy;

    private bool IsSmallest => Owner.Tag == Tags.SmallestBall;

    /// <summary>
    /// Every ball listens for the dynamite from its creation to its destruction, and a hidden one lets it
    /// pass: subscribing on each show and hide would build a new listener list at every split and pop.
    /// </summary>
    protected override void OnCreated()
    {
        _onExplode = Explode;
        _breakUp = () => BreakUp(false);
        _breakUpGold = () => BreakUp(true);
        DynamiteBlast.Of(World).Heard += _onExplode;
        _radius = Owner.Get<CircleShape>() is { } shape ? shape.Radius * MathF.Abs(Owner.Scale.X) : 0;
        if (IsSmallest)
            SmallBallCount.Of(World).Count++;
        SetBallSpeed();
        InstantiateBalls();

        // The children have fixed their speeds by now, so this only marks them.
        if (fastBall && ball1Script is not null && ball2Script is not null)
        {
            ball1Script.fastBall = true;
            ball2Script.fastBall = true;
        }
    }

    protected override void OnDestroyed() => DynamiteBlast.Of(World).Heard -= _onExplode;

    protected override void OnFrame() => MoveBall();

    public void SetBallSpeed()
    {
        forceY = BallClass.ForceY(Owner.Tag);
        forceX = ultrafastball ? 6f : fastBall ? 4f : heavyball ? 3f : 2.5f;
        if (heavyball || ultrafastball)
            myRigidBody.GravityScale = 1.7f;
    }

    public void InstantiateBalls()
    {
        if (IsSmallest)
            return;
        var child = originalBall ?? throw new InvalidOperationException($"\"{Owner.Name}\" has no template for its children");
        ball1 = World.Instantiate(child);
        ball2 = World.Instantiate(child);
        ball1Script = ball1.Require<BallScript>();
        ball2Script = ball2.Require<BallScript>();
        ball1.Hide();
        ball2.Hide();
    }

    public void MoveBall()
    {
        float step = forceX * Time.Delta;
        if (moveLeft)
            Owner.Move(new Vector3(-step, 0, 0));
        if (moveRight)
            Owner.Move(new Vector3(step, 0, 0));
        KeepInsideTheWalls();
    }

    /// <summary>
    /// A ball still touching a side wall when a brick turns it back towards that wall begins no new wall
    /// contact, and would drift out of the field for good; the wall turns it as a contact would.
    /// </summary>
    private void KeepInsideTheWalls()
    {
        float x = Owner.Position.X;
        if (moveLeft && x - _radius < FieldGeometry.InnerLeft)
            SetMoveRight(true);
        else if (moveRight && x + _radius > FieldGeometry.InnerRight)
            SetMoveLeft(true);
    }

    public void SetMoveLeft(bool moveLeft)
    {
        this.moveLeft = moveLeft;
        moveRight = !moveLeft;
    }

    public void SetMoveRight(bool moveRight)
    {
        this.moveRight = moveRight;
        moveLeft = !moveRight;
    }

    protected override void OnTriggerContact(GameObject other)
    {
        string tag = other.Tag;
        if (BallClass.IsArrow(tag))
        {
            _hitBy = other.Get<ArrowScript>()?.Shooter;
            if (IsSmallest)
                Pop();
            else
                InitializeBallsAndTurnOffCurrentBall();
            return;
        }

        switch (tag)
        {
            case Tags.UnbreakableBrickTop or Tags.BrokenBrickTop or Tags.UnbreakableBrickTopVertical:
                myRigidBody.Velocity = new Vector2(0, 7);
                break;
            case Tags.UnbreakableBrickBottom or Tags.BrokenBrickBottom or Tags.UnbreakableBrickBottomVertical:
                myRigidBody.Velocity = new Vector2(0, -2);
                break;
            case Tags.UnbreakableBrickLeft or Tags.BrokenBrickLeft or Tags.UnbreakableBrickLeftVertical:
                SetMoveLeft(true);
                break;
            case Tags.UnbreakableBrickRight or Tags.BrokenBrickRight or Tags.UnbreakableBrickRightVertical:
                SetMoveRight(true);
                break;
            case Tags.BottomBrick:
                myRigidBody.Velocity = new Vector2(0, forceY);
                break;
            case Tags.DynamicWall:
                myRigidBody.Velocity = new Vector2(0, -forceY);
                break;
            case Tags.LeftBrick:
                SetMoveRight(true);
                break;
            case Tags.RightBrick:
                SetMoveLeft(true);
                break;
            case Tags.Player:
                TouchPlayer(other);
                break;
        }
    }

    public void InitializeBallsAndTurnOffCurrentBall()
    {
        var at = Owner.Position;
        ReleaseChildren(at);
        float y = at.Y;
        if (y < SplitLowBand)
            LaunchChildren(8.5f);
        else if (y > SplitLowBand && y <= SplitHighBand)
            LaunchChildren(5.5f);
        else if (y > SplitHighBand)
            LaunchChildren(3.5f);
        PlayPop();
        InitializeCollectableItems(at);
        GiveScoreAndCoins(Owner.Tag);
        Owner.Hide();
    }

    public void Explode(bool touchedGoldBall)
    {
        if (Owner.IsAlive && Owner.IsShown)
            ExplodeBalls(touchedGoldBall);
    }

    /// <summary>The largest ball breaks up at the next frame, the others half a second of real time after their parent.</summary>
    public void ExplodeBalls(bool touchedGoldBall) =>
        After(Owner.Tag == Tags.LargestBall ? Wait.Frame : MyCoroutine.WaitforRealSeconds(0.5f), touchedGoldBall ? _breakUpGold! : _breakUp!);

    private void BreakUp(bool touchedGoldBall)
    {
        if (!IsSmallest)
        {
            var at = Owner.Position;
            ReleaseChildren(at);
            if (at.Y < SplitLowBand)
                LaunchChildren(5.5f);
            else if (at.Y > SplitLowBand && at.Y <= ExplosionHighBand)
                LaunchChildren(3.5f);
            else if (at.Y > ExplosionHighBand)
                LaunchChildren(2f);
            ball1Script!.ExplodeBalls(touchedGoldBall);
            ball2Script!.ExplodeBalls(touchedGoldBall);
            Owner.Hide();
        }
        else if (touchedGoldBall)
        {
            GameplayController.instance?.CountSmallBalls();
            Owner.Hide();
        }
    }

    public void GiveScoreAndCoins(string objTag)
    {
        int award = BallClass.AwardBase(objTag);
        if (award == 0 || GameplayController.instance is not { } level)
            return;
        level.coins += World.Random.Range(award, award + 5);
        level.AddScore(_hitBy, World.Random.Range(award, award + 5));
    }

    /// <summary>A split drops nothing 24 times in 60, an item of the second group 21 times, of the first 15.</summary>
    public void InitializeCollectableItems(Vector3 position)
    {
        if (IsSmallest)
            return;
        int r = World.Random.Range(0, 60);
        Template item;
        if (r <= 20)
            item = collectableItems[World.Random.Range(4, collectableItems.Count)];
        else if (r <= 35)
            item = collectableItems[World.Random.Range(0, 4)];
        else
            return;
        World.Instantiate(item, position);
    }

    private void Pop()
    {
        PlayPop();
        GameplayController.instance?.CountSmallBalls();
        Owner.Hide();
    }

    private void TouchPlayer(GameObject player)
    {
        // Two balls reaching the character in the same step must not kill it twice.
        if (!player.IsAlive || (player.Get<PlayerScript>() ?? PlayerScript.instance) is not { } character)
            return;
        if (character.hasShield)
        {
            character.DestroyShield();
            return;
        }

        if (character.isInvincible)
            return;
        if (GameplayController.instance?.Feedback is not null)
            HitBurst.At(player);
        player.Destroy();
        GameplayController.instance?.PlayerDied();
    }

    private void ReleaseChildren(Vector3 at)
    {
        ball1!.Position = at;
        ball2!.Position = at;
        ball1Script!.SetMoveLeft(true);
        ball2Script!.SetMoveRight(true);
        ball1.Show();
        ball2.Show();
    }

    private void LaunchChildren(float upward)
    {
        ball1Script!.myRigidBody.Velocity = new Vector2(0, upward);
        ball2Script!.myRigidBody.Velocity = new Vector2(0, upward);
    }

    private void PlayPop() => World.Audio.PlayAt(Pick.One(World.Random, popSounds), Vector3.Zero);
}
