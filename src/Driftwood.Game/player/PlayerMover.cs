/*
 * Turns input into one character step per call of Move, which PlayerManager makes each frame while
 * the phase is NORMAL and the player is not dead. Move reads the axes, or the drag when they are
 * near zero, turns rotateHelper that way and probes the ground ahead; if the probe fails, the step
 * heads for the nearest navigation mesh point instead. The speed measured after the step drives
 * the running animation. Init must run first, as Move does nothing without a characterController.
 */
using System.Numerics;
using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;
using Driftwood.Engine.Navigation;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Rendering;
using Driftwood.Game.Shell;

namespace Driftwood.Game.Player;

/// <summary>
/// Walks the character under the movement axes (camera-relative) or a press-and-drag stick,
/// and steers it back toward the navigation mesh wherever the ground ahead is water or missing.
/// </summary>
public sealed class PlayerMover : Behaviour
{
    public const float MAX_NAVMESH_EDGE_DISTANCE = 0.5f;
    public const float BASE_SPEED = 4.5f;
    public const float TIRED_SPEED = 3f;
    public const string VELOCITY_PARAMETER = "velocity";

    // below this the figure stands: pressed against the sea's edge or a rock it only shuffles
    public const float MIN_WALK_SPEED = 0.5f;

    private const float GROUND_PROBE_LENGTH = 5f;
    private const float NAVMESH_SEARCH_DISTANCE = 100f;
    private const float DRAG_DEAD_ZONE_DIVISOR = 33f;
    private const float ANIMATION_THRESHOLD = 0.1f;
    private const float ZERO_LENGTH = 1e-5f;
    private const string WALKABLE_AREA = "Walkable";
    private static readonly int s_WalkableMask = NavMeshAreas.MaskOf(NavMeshAreas.GetAreaFromName(WALKABLE_AREA));

    public Transform? rotateHelper;
    public AnimationController? animator;
    public PlayerManager? playerManager;
    public CharacterController? characterController;
    public float speed;
    public Transform? CameraTransform;
    public Vector3 clicPosition;

    public bool ControlsEnabled { get; set; } = true;

    /// <summary>Units per second the character moved over the ground in its last step.</summary>
    public float Velocity => characterController is null ? 0f : new Vector2(characterController.Velocity.X, characterController.Velocity.Z).Length();

    public void Init()
    {
        speed = BASE_SPEED;
        clicPosition = Vector3.Zero;
        ControlsEnabled = true;
        characterController = GetComponent<CharacterController>();
        rotateHelper?.SceneObject.SetActive(true);
        CameraTransform = Camera.MainOf(Runtime)?.Transform;
        playerManager = PlayerManager.Instance;
    }

    public void Move()
    {
        if (!ControlsEnabled || rotateHelper is null || characterController is null) return;
        speed = playerManager is { Energy: > 0f } ? BASE_SPEED : TIRED_SPEED;

        var input = AxisInput();
        // Unit length or zero, so a half-tilted stick still walks at full speed.
        var dir = Normalized(input);
        if (input.Length() < ANIMATION_THRESHOLD) ReadDrag(ref input, ref dir);

        if (dir != Vector3.Zero) rotateHelper.LookAt(rotateHelper.Position + dir);

        Vector3 step;
        float animationInput;
        if (CanWalk(dir))
        {
            // The downward part presses the character to the ground without slowing the walk: at
            // 4.5 units per second and 0.02 s the step is 0.09 ahead and 0.09 down.
            step = (dir + new Vector3(0f, -1f, 0f)) * speed * Clock.DeltaTime;
            animationInput = input.Length();
        }
        else
        {
            var adapted = ComputeAdaptedDirection(input);
            // This length is about 1 even with no input, so the measured speed has the last word
            // on the animation below.
            animationInput = adapted.Length();
            step = Normalized(adapted) * speed * Clock.DeltaTime;
        }
        characterController.Move(step);

        // the stride follows the ground actually covered, not the stick
        var moved = Velocity;
        if (animationInput < ANIMATION_THRESHOLD || moved < MIN_WALK_SPEED) ResetAnimationVelocity();
        else animator?.SetFloat(VELOCITY_PARAMETER, moved);
    }

    public void ResetAnimationVelocity() => animator?.SetFloat(VELOCITY_PARAMETER, 0f);

    public void LookAtTarget(Vector3 target)
    {
        if (rotateHelper is null) return;
        rotateHelper.LookAt(new Vector3(target.X, rotateHelper.Position.Y, target.Z));
    }

    /// <summary>
    /// Casts a ray 5 units down from half a unit ahead of the model; no hit, or a hit on water,
    /// means no. A zero direction probes the ground underfoot. rotateHelper must be set, which Move
    /// checks before calling.
    /// </summary>
    public bool CanWalk(Vector3 direction)
    {
        var origin = rotateHelper!.Position + direction * MAX_NAVMESH_EDGE_DISTANCE;
        if (!Runtime.Physics.Raycast(origin, -Vector3.UnitY, out var hit, GROUND_PROBE_LENGTH, PhysicsWorld.DEFAULT_RAYCAST_LAYERS))
            return false;
        return hit.SceneObject.Layer != Layers.WATER;
    }

    /// <summary>
    /// The drop of 1 is normalised along with the sideways pull, so this walk is slower than the
    /// normal one: a point 1 unit away gives 0.71 across and 0.71 down, about 3.2 of the 4.5 units
    /// per second along the ground. On the mesh point itself only the drop remains.
    /// </summary>
    public Vector3 ComputeAdaptedDirection(Vector3 direction)
    {
        var model = rotateHelper!.Position;
        var target = FindClosestNavMeshPoint(model + direction);
        var adapted = new Vector3(target.X - model.X, direction.Y - 1f, target.Z - model.Z);
        return Normalized(adapted);
    }

    public Vector3 FindClosestNavMeshPoint(Vector3 position)
    {
        return Runtime.Navigation.SamplePosition(position, out var hit, NAVMESH_SEARCH_DISTANCE, s_WalkableMask)
            ? hit.Position
            : Transform.Position;
    }

    private Vector3 AxisInput()
    {
        // Flattening shortens a tilted camera's forward, to 0.5 at 60 degrees down; Move
        // normalises the sum for its direction but compares the shortened length with the
        // animation threshold.
        var forward = Flattened(CameraTransform?.Forward ?? Vector3.UnitZ);
        var right = Flattened(CameraTransform?.Right ?? Vector3.UnitX);
        return Input.GetAxis("Vertical") * forward + Input.GetAxis("Horizontal") * right;
    }

    private void ReadDrag(ref Vector3 input, ref Vector3 dir)
    {
        // a press that began on the interface belongs to the interface, never to the stick
        if (Input.PointerCaptured) return;
        var pointer = Input.PointerPosition;
        if (Input.PointerWentDown)
        {
            clicPosition = new Vector3(pointer.X, pointer.Y, 0f);
            return;
        }
        if (!Input.PointerHeld) return;
        var delta = new Vector2(pointer.X - clicPosition.X, pointer.Y - clicPosition.Y);
        var length = delta.Length();
        // On a screen 1320 pixels wide the dead zone is 40 pixels; beyond it the drag counts as
        // full tilt, however long it is.
        var deadZone = Input.ScreenWidth / DRAG_DEAD_ZONE_DIVISOR;
        // the pointer's y grows downward, while dragging up the screen walks toward world +z
        input = length <= deadZone || length <= ZERO_LENGTH ? Vector3.Zero : new Vector3(delta.X / length, 0f, -delta.Y / length);
        dir = Normalized(input);
    }

    private static Vector3 Flattened(Vector3 v) => new(v.X, 0f, v.Z);

    private static Vector3 Normalized(Vector3 v)
    {
        var length = v.Length();
        return length <= ZERO_LENGTH ? Vector3.Zero : v / length;
    }
}
