/*
 * Drives the character from input: OnFrame turns and moves it and starts the interact and attack
 * animations, while OnPhysicsStep answers the drop key. OnFirstFrame prepares what the rest relies
 * on: the components, the two bars, the inventory subscriptions and the repeating hunger call.
 * Health and Food are shared by hunger, damage, eating and healing, and either one at zero stops
 * walking and dropping. The inventory handlers and triggers keep mCurrentItem, the thing in the
 * hand, and mInteractItem, the thing in reach, up to date.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Inventory;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>
/// The survival character: it walks where the camera looks, turns toward its input, jumps and falls, gets hungry,
/// takes damage and dies, picks up items in reach, holds weapons and tools in its hand and drops them.
/// </summary>
public sealed partial class PlayerController : Component
{
    /// <summary>The named buttons the character listens to, besides "Jump" and "Fire1".</summary>
    public const string InteractButton = "Interact";
    public const string DropButton = "Drop";
    public const string AttackButton = "Fire1";

    private Animator _animator = null!;
    private CharacterController _characterController = null!;
    public float Gravity = 20f;
    private Vector3 _moveDirection;
    private InventoryItemBase? mCurrentItem;
    private HealthBar mHealthBar = null!;
    private HealthBar mFoodBar = null!;
    private int startHealth;
    private int startFood;
    public float Speed = 5f;
    public float RotationSpeed = 240f;
    public Inventory Inventory = null!;
    public SceneObject Hand = null!;
    public HUD Hud = null!;
    public float JumpSpeed = 7f;
    /// <summary>
    /// IsAttacking compares this with the hash of the animator's current state, so the path must
    /// match the attack state's full name, layer included.
    /// </summary>
    public int Attack_1_Hash = Animator.StringToHash("Base Layer.Attack_1");
    public int Health = 100;
    public int Food = 100;
    public float HungerRate = 0.5f;
    private bool mIsControlEnabled = true;
    private InteractableItemBase? mInteractItem;

    public bool IsDead => Health == 0 || Food == 0;

    public bool IsArmed => mCurrentItem is not null && mCurrentItem.ItemType == EItemType.Weapon;

    public bool IsAttacking => _animator.CurrentStateFullPathHash == Attack_1_Hash;

    public InventoryItemBase? CurrentItem => mCurrentItem;

    public InteractableItemBase? InteractItem => mInteractItem;

    public bool IsControlEnabled => mIsControlEnabled;

    /// <summary>The velocity kept from frame to frame, in metres per second.</summary>
    public Vector3 MoveDirection => _moveDirection;

    public void EnableControl() => mIsControlEnabled = true;

    public void DisableControl() => mIsControlEnabled = false;

    protected override void OnFirstFrame()
    {
        _animator = GetComponent<Animator>()!;
        _characterController = GetComponent<CharacterController>()!;
        Inventory.ItemUsed += Inventory_ItemUsed;
        Inventory.ItemRemoved += Inventory_ItemRemoved;

        mHealthBar = Hud.Transform.Find("Bars_Panel/HealthBar")!.SceneObject.GetComponent<HealthBar>()!;
        mHealthBar.Min = 0;
        // The Health and Food found on the first frame become both the full length of their bars
        // and the ceilings for Rehab and Eat. Max is set before SetValue, which divides by it.
        mHealthBar.Max = Health;
        startHealth = Health;
        mHealthBar.SetValue(Health);

        mFoodBar = Hud.Transform.Find("Bars_Panel/FoodBar")!.SceneObject.GetComponent<HealthBar>()!;
        mFoodBar.Min = 0;
        mFoodBar.Max = Food;
        startFood = Food;
        mFoodBar.SetValue(Food);

        // IncreaseHunger writes to mFoodBar, so the repeating call starts only after the bars are
        // found and filled.
        CallRepeating(nameof(IncreaseHunger), 0f, HungerRate);
    }

    protected override void OnDestroyed()
    {
        // A null animator means OnFirstFrame has not run, so no handlers were added and there is
        // nothing to take off.
        if (_animator is null) return;
        Inventory.ItemUsed -= Inventory_ItemUsed;
        Inventory.ItemRemoved -= Inventory_ItemRemoved;
    }

    [HotPath]
    protected override void OnFrame()
    {
        // Leaving here skips gravity and Move as well. _moveDirection keeps its value, so when
        // control returns in mid-air the motion carries on from the same velocity.
        if (Health <= 0 || Food <= 0 || !mIsControlEnabled) return;
        var input = Runtime.Input;
        // This only starts the animation; the item is taken later, when the animation calls
        // InteractWithItem.
        if (mInteractItem is not null && input.GetButtonDown(InteractButton)) mInteractItem.OnInteractAnimation(_animator);
        if (mCurrentItem is not null && input.GetButtonDown(AttackButton) && !input.PointerOverUi) _animator.SetTrigger("attack_1");

        float h = input.GetAxis("Horizontal");
        float v = input.GetAxis("Vertical");
        var move = CameraRelative(h, v);
        // Two full axes give a length of about 1.41, which is cut to 1 so that diagonals are no
        // faster. Shorter input keeps its length and walks slower.
        if (move.LengthSquared() > 1f) move = Vector3.Normalize(move);

        float dt = Time.DeltaTime;
        var local = Transform.InverseTransformDirection(move);
        // The turn shrinks as the character lines up with its input. Input straight to its right
        // gives an angle of 1.57, so at 240 and a 0.02 s frame the step is about 7.5; no input
        // gives Atan2(0, 0), which is 0.
        float turn = MathF.Atan2(local.X, local.Z) * RotationSpeed * dt;
        Transform.Rotate(Vector3.UnitY, turn, Space.World);

        if (_characterController.IsGrounded)
        {
            // On the ground the velocity is rebuilt each frame along the facing direction, not the
            // input, so the character walks a curve while it turns. In the air this block is
            // skipped and the take-off velocity is kept, changed only by gravity.
            _moveDirection = Transform.Forward * move.Length() * Speed;
            if (input.GetButton("Jump"))
            {
                _animator.SetBool("is_in_air", true);
                _moveDirection.Y = JumpSpeed;
            }
            else
            {
                _animator.SetBool("is_in_air", false);
                _animator.SetBool("run", move.Length() > 0f);
            }
        }
        _moveDirection.Y -= Gravity * dt;
        _characterController.Move(_moveDirection * dt);
    }

    [HotPath]
    protected override void OnPhysicsStep()
    {
        if (Health > 0 && Food > 0 && mCurrentItem is not null && Runtime.Input.GetButtonDown(DropButton)) DropCurrentItem();
    }

    private Vector3 CameraRelative(float h, float v)
    {
        // Without a main camera the input is taken along the world axes.
        if (Camera.Main(Scene) is not { } camera) return new Vector3(h, 0f, v);
        var forward = camera.Transform.Forward with { Y = 0f };
        // Flattening and then normalizing keeps the walking speed the same however steeply the
        // camera looks down. A camera looking straight down has no flat forward, so the vertical
        // axis then adds nothing.
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.Zero;
        return v * forward + h * camera.Transform.Right;
    }
}
