using System.Numerics;
using Popshot.Content;
using Popshot.Content.Characters;
using Popshot.Engine.Animation;
using Popshot.Engine.Audio;
using Popshot.Engine.Core;
using Popshot.Engine.Timing;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Level;
using Popshot.Game.State;
using Popshot.Game.TwoPlayer;

namespace Popshot.Game.Field;

/// <summary>
/// The character: stands on the floor, walks by keys, joystick or the hold buttons, fires from its
/// arrow slots, and carries the shield and the short invincibility that follows it. Item effects land
/// here when the character touches an item.
/// </summary>
public sealed class PlayerScript : Behaviour
{
    public const string PlainArrow = "Arrow";
    public const string StickyArrow = "StickyArrow";
    public const float FacingScale = 1.4f;

    /// <summary>A time scale so small the walk pose stands still.</summary>
    private const float HeldPose = 0.00001f;

    private const string CloneSuffix = "(Clone)";

    public delegate void Explode(bool touchedGoldBall);

    public SkeletonAnimation skeletonAnimation = null!;
    public static PlayerScript? instance;
    public required GameObject arrowpos;
    public Vector3 movedirection;
    public float hiz = 2f;
    public IReadOnlyList<Template> arrows = [];
    public bool canWalk;
    public AudioClip? shootClip;
    public bool shootOnce;
    public bool shootTwice;
    public Button shootBtn = null!;
    public required GameObject shield;

    /// <summary>Heard when a ball breaks the shield.</summary>
    public AudioClip? ShieldBreakClip;
    public string arrow = "";
    public bool hasShield;
    public bool isInvincible;
    public bool singleArrow;
    public bool doubleArrows;
    public bool singleStickyArrow;
    public bool doubleStickyArrows;
    public bool shootFirstArrow;
    public bool shootSecondArrow;
    public Joystick joystick = null!;

    /// <summary>
    /// 0 for player one, 1 for player two while two play. Player one alone has the on-screen controls,
    /// the shoot button and the class-wide <see cref="instance"/>; player two walks and shoots by their own keys.
    /// </summary>
    public int Seat { get; private set; }

    /// <summary>How long the shot pose holds before the character walks again.</summary>
    private const float ShotSeconds = 0.3f;

    /// <summary>How long the character cannot be hurt once a ball has broken its shield.</summary>
    private const float InvincibleSeconds = 3f;

    // The steps of the shot and of the invincibility, made once: a shot or a broken shield allocates nothing.
    private readonly Action _shotBegins;
    private readonly Action _shotEnds;
    private readonly Action _invincibilityBegins;
    private readonly Action _invincibilityEnds;

    private PlayerMovementScript? _holdLeft;
    private PlayerMovementScript? _holdRight;
    private bool _walkedByKeys;

    public PlayerScript()
    {
        _shotBegins = BeginShot;
        _shotEnds = EndShot;
        _invincibilityBegins = () => isInvincible = true;
        _invincibilityEnds = () => isInvincible = false;
    }

    protected override void OnCreated()
    {
        Singleton.Adopt(static () => ref instance, this);

        // The level makes player one's character first, so a second character beside a live first is player two's.
        Seat = ReferenceEquals(instance, this) ? 0 : 1;
        if (Seat == 1 && Party.Of(World) is { } party)
            party.SecondPlayer = this;
        shootBtn = World.FindWithTag(Tags.ShootButton)!.Require<Button>();
        if (Seat == 0)
        {
            shootBtn.RemoveAttached();
            shootBtn.Attach(ShootTheArrow);
        }

        InitializePlayer();
        joystick = World.FindWithTag(Tags.Joystick)!.Require<Joystick>();
        _holdLeft = World.FindWithTag(Tags.MoveLeftButton)?.Get<PlayerMovementScript>();
        _holdRight = World.FindWithTag(Tags.MoveRightButton)?.Get<PlayerMovementScript>();
    }

    protected override void OnFirstFrame() => skeletonAnimation = Owner.Require<SkeletonAnimation>();

    protected override void OnFrame()
    {
        if (Seat == 1 && SecondPlayerControls.Shoots(World.Input))
            ShootTheArrow();
    }

    protected override void OnPhysicsStep()
    {
        // The keyboard step must come first, since it sets _walkedByKeys, which the joystick step
        // reads to choose the pose speed. The clamp comes last so that it covers both moves.
        PlayerWalkKeyboard();
        MoveWithJoystick();
        KeepInsideWalls();
    }

    protected override void OnSolidContact(GameObject other)
    {
        switch (other.Tag)
        {
            case Tags.SingleArrow:
                TakeWeapon(0);
                break;
            case Tags.DoubleArrow:
                TakeWeapon(1);
                break;
            case Tags.SingleStickyArrow:
                TakeWeapon(2);
                break;
            case Tags.DoubleStickyArrow:
                TakeWeapon(3);
                break;
            case Tags.Watch:
                AddTime(World.Random.Range(10, 20));
                break;
            case Tags.SandWatch:
                AddTime(World.Random.Range(5, 10));
                break;
            case Tags.Coin:
                // Both players bank into the one wallet.
                if (GameplayController.instance is { } level)
                    level.coins += World.Random.Range(100, 150);
                break;
            case Tags.Shield:
                hasShield = true;
                shield.Show();
                break;
            case Tags.Dynamite:
                DynamiteBlast.Of(World).SetOff(false);
                break;
        }
    }

    public void InitializePlayer()
    {
        canWalk = true;
        if (GameController.instance is { } game && SetWeapon(StoredValues.Choice(Seat == 1 && Party.Of(World)?.SecondWeapon is { } second ? second : game.selectedWeapon, 4)))
            shootOnce = true;
        StandOnFloor();
    }

    /// <summary>
    /// One press fires at most one arrow, the first slot before the second. With the plain double
    /// kind, the first press spawns entry 0 and the next entry 1; a further press does nothing
    /// until a slot is loaded again.
    /// </summary>
    public void ShootTheArrow()
    {
        if (GameplayController.instance is not { levelInProgress: true })
            return;
        if (shootOnce)
        {
            Fire(arrow == PlainArrow ? 0 : 2);
            shootOnce = false;
            shootFirstArrow = true;
        }
        else if (shootTwice)
        {
            Fire(arrow == PlainArrow ? 1 : 3);
            shootTwice = false;
            shootSecondArrow = true;
        }
    }

    public void PlayerShootOnce(bool shootOnce)
    {
        this.shootOnce = shootOnce;
        shootFirstArrow = false;
    }

    public void PlayerShootTwice(bool shootTwice)
    {
        // Only a double kind may reload the second slot. Without this test, an arrow fired before
        // a switch to a single kind could give that kind a second shot. The fired mark is cleared
        // either way.
        if (doubleArrows || doubleStickyArrows)
            this.shootTwice = shootTwice;
        shootSecondArrow = false;
    }

    public void DestroyShield()
    {
        SetPlayerInvisible();
        hasShield = false;
        shield.Hide();
        World.Audio.PlayAt(ShieldBreakClip, Owner.Position);
    }

    /// <summary>The shot pose and sound; the character stands and the shoot button waits until the pose is over.</summary>
    public void PlayerTheShootAnimation() => Run(_shotBegins, Wait.Seconds(ShotSeconds), _shotEnds);

    /// <summary>Three seconds of real time in which no ball can hurt the character.</summary>
    public void SetPlayerInvisible() => Run(_invincibilityBegins, MyCoroutine.WaitforRealSeconds(InvincibleSeconds), _invincibilityEnds);

    public void PlayerWalkKeyboard()
    {
        float h = Seat == 0 ? World.Input.Horizontal : SecondPlayerControls.Horizontal(World.Input);
        _walkedByKeys = false;
        if (!canWalk)
            return;
        skeletonAnimation.AnimationName = "walk";
        if (h > 0)
        {
            Face(FacingScale);
            Owner.Move(new Vector3(hiz, 0, 0));
            _walkedByKeys = true;
        }
        else if (h < 0)
        {
            Face(-FacingScale);
            Owner.Move(new Vector3(-hiz, 0, 0));
            _walkedByKeys = true;
        }
    }

    public void MoveWithJoystick()
    {
        float x = Seat == 0 ? joystick.Horizontal : 0;
        if (x == 0 && Seat == 0)
            x = HeldDirection();
        if (x < 0)
        {
            skeletonAnimation.TimeScale = 1;
            movedirection = new Vector3(-1, 0, 0);
            Face(-FacingScale);
            skeletonAnimation.AnimationName = "walk";
        }
        else if (x > 0)
        {
            skeletonAnimation.TimeScale = 1;
            movedirection = new Vector3(1, 0, 0);
            Face(FacingScale);
            skeletonAnimation.AnimationName = "walk";
        }
        else if (canWalk)
        {
            // Standing still holds the walk pose, unless the keys are walking the character.
            movedirection = Vector3.Zero;
            skeletonAnimation.TimeScale = _walkedByKeys ? 1 : HeldPose;
        }

        Owner.Move(movedirection * hiz);
    }

    /// <summary>
    /// Left gives -1 and right 1, so holding both cancels out to 0.
    /// </summary>
    private float HeldDirection() => (_holdLeft?.HeldDirection ?? 0) + (_holdRight?.HeldDirection ?? 0);

    /// <summary>The walls do not stop the character by themselves, so its x stays between them here.</summary>
    private void KeepInsideWalls()
    {
        var p = Owner.Position;
        float x = Math.Clamp(p.X, FieldGeometry.InnerLeft + FieldGeometry.CharacterWallReach, FieldGeometry.InnerRight - FieldGeometry.CharacterWallReach);
        if (x != p.X)
            Owner.Position = p with { X = x };
    }

    private void Face(float horizontalScale)
    {
        // Only x changes; a negative value mirrors the figure to face left, and the other axes
        // keep their scale.
        var s = Owner.LocalScale;
        Owner.LocalScale = s with { X = horizontalScale };
    }

    private void Fire(int entry)
    {
        if (arrow is PlainArrow or StickyArrow)
            World.Instantiate(arrows[entry], arrowpos.Position).Require<ArrowScript>().Shooter = this;
        PlayerTheShootAnimation();
    }

    private void BeginShot()
    {
        canWalk = false;
        skeletonAnimation.TimeScale = 1;
        if (Seat == 0)
            shootBtn.Interactable = false;
        skeletonAnimation.AnimationName = "shot";
        World.Audio.PlayAt(shootClip, Owner.Position);
    }

    private void EndShot()
    {
        skeletonAnimation.AnimationName = "walk";
        if (Seat == 0)
            shootBtn.Interactable = true;
        canWalk = true;
    }

    /// <summary>The weapon table: the kind's flag alone, its arrow kind, and a second slot for double kinds.</summary>
    private bool SetWeapon(int kind)
    {
        if (kind is < 0 or > 3)
            return false;
        SetKindFlags(kind);
        arrow = kind < 2 ? PlainArrow : StickyArrow;
        // Kind 3, for example, gives sticky arrows with the second slot loaded, kind 2 the same
        // arrows without it.
        shootTwice = kind is 1 or 3;
        return true;
    }

    private void TakeWeapon(int kind)
    {
        // Taking the kind already held changes nothing, so it does not reload a spent slot.
        if (HasKind(kind))
            return;
        arrow = kind < 2 ? PlainArrow : StickyArrow;
        // A slot whose arrow is still marked as fired is not reloaded here. If a double kind is
        // taken after the only arrow of a single kind was fired, shootOnce stays false and
        // shootTwice becomes true, so the next press fires from the second slot.
        if (!shootFirstArrow)
            shootOnce = true;
        if (kind is 0 or 2)
            shootTwice = false;
        else if (!shootSecondArrow)
            shootTwice = true;
        SetKindFlags(kind);
    }

    private bool HasKind(int kind) => kind switch
    {
        0 => singleArrow,
        1 => doubleArrows,
        2 => singleStickyArrow,
        _ => doubleStickyArrows,
    };

    private void SetKindFlags(int kind)
    {
        singleArrow = kind == 0;
        doubleArrows = kind == 1;
        singleStickyArrow = kind == 2;
        doubleStickyArrows = kind == 3;
    }

    private static void AddTime(int seconds)
    {
        if (GameplayController.instance is { } level)
            level.levelTime += seconds;
    }

    private void StandOnFloor()
    {
        string name = Owner.Name;
        // Only spawned copies are moved; a character whose name lacks the suffix keeps the height
        // it was placed at.
        if (!name.EndsWith(CloneSuffix, StringComparison.Ordinal))
            return;
        string template = name[..^CloneSuffix.Length];
        bool known = false;
        foreach (var character in CharacterLooks.TemplateNames)
            known |= character == template;
        // The offset is looked up by template name, so a name outside the table, or a field
        // without a floor brick, leaves the position alone.
        if (!known || World.FindWithTag(Tags.BottomBrick) is not { } floor)
            return;
        var p = Owner.Position;
        Owner.Position = p with { Y = floor.Position.Y + CharacterLooks.SpawnOffset(template) };
    }
}
