using System.Numerics;
using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Rendering;
using Driftwood.Game.Ads;
using Driftwood.Game.Art;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;
using Driftwood.Engine.UI;
using Driftwood.Game.UI.Layout;

namespace Driftwood.Game.World;

/// <summary>
/// The player's character: the capsule body with the player's components side by side, the
/// turning model with its animation controller, and the camera that follows.
/// </summary>
public static class PlayerTemplate
{
    public const string NAME = "Player";

    // the probes start from the model's hips, above the ground the capsule stands on
    public static readonly Vector3 RotateHelperOffset = new(0f, 0.5f, 0f);
    public static readonly Vector3 CameraOffset = new(0f, 9.5f, -17f);
    public const float CAMERA_FIELD_OF_VIEW = 50f;

    // the bottom of the carried pile, just behind the shoulder blades
    public static readonly Vector3 PileOffset = new(0f, 0.95f, -0.42f);

    // the grip, at the end of the hanging arm
    public static readonly Vector3 HandOffset = new(0f, -0.5f, 0.03f);

    // reaches a little beyond the body, so a point is offered as the player walks up to it
    public const float TRIGGER_RADIUS = 1.2f;
    public static readonly Vector3 TriggerCenter = new(0f, 0.9f, 0f);

    public static readonly Vector3 SleepingFxOffset = new(0.35f, 2.2f, 0f);
    private static readonly Vector2 s_SleepingFxSize = new(120f, 70f);
    private const string SLEEPING_TEXT = "Zzz";
    private const float SLEEPING_FONT_SIZE = 56f;
    private static readonly Color s_SleepingColor = Color.FromBytes(236, 244, 255);

    public static SceneObject Build(Vector3 position)
    {
        var player = SceneObject.Create(NAME);
        player.Tag = LayerAdapter.PLAYER_TAG;
        player.Layer = Layers.PLAYER;
        player.Transform.Position = position;

        var controller = player.AddComponent<CharacterController>();
        controller.IsStatic = false;
        var mover = player.AddComponent<PlayerMover>();
        player.AddComponent<PlayerStats>();
        player.AddComponent<PlayerManager>().HealFXObject = HealEffect.Build(player.Transform);
        BuildTrigger(player.Transform);

        var rotateHelper = SceneObject.Create("RotateHelper", player.Transform);
        rotateHelper.Transform.LocalPosition = RotateHelperOffset;
        BuildPile(player, rotateHelper.Transform);
        var animated = SceneObject.Create("Animated", rotateHelper.Transform);
        animated.Transform.LocalPosition = -RotateHelperOffset;
        mover.rotateHelper = rotateHelper.Transform;
        mover.animator = animated.AddComponent<AnimationController>();
        mover.animator.Definition = PlayerAnimations.Definition;
        var pose = CharacterModel.Build(animated.Transform);
        BuildWeapons(player.AddComponent<PlayerWeapon>(), pose.RightArm!);
        // after the model, so that it finds the controller when it is enabled
        player.AddComponent<PlayerAnimator>().SleepingFX = BuildSleepingFx(player.Transform);
        player.AddComponent<PlayerCombat>().BloodSpatFX = BloodSpatTemplate.Template;

        var cameraManager = player.AddComponent<PlayerCameraManager>();
        cameraManager.playerCamera = BuildCamera(player.Transform);
        return player;
    }

    // the weapon models in the right hand, all hidden until the weapon shows its level's
    private static void BuildWeapons(PlayerWeapon weapon, Transform hand)
    {
        var material = new Material("Weapon", Color.White);
        var models = WeaponModels.All();
        for (var i = 0; i < models.Length; i++)
        {
            var model = SceneObject.Create($"Weapon {i + 1}", hand);
            model.Transform.LocalPosition = HandOffset;
            MeshRenderer.Add(model, models[i], material);
            model.SetActive(false);
            weapon.weaponObjects.Add(model);
        }
    }

    // "Zzz" floating over the head while the player is out of energy
    private static SceneObject BuildSleepingFx(Transform player)
    {
        var fx = SceneObject.Create("SleepingFX", player);
        fx.Transform.LocalPosition = SleepingFxOffset;
        fx.AddComponent<Canvas>().Mode = CanvasMode.WorldSpace;
        fx.AddComponent<RectBox>().SizeDelta = s_SleepingFxSize;
        WidgetFactory.Text(fx, SLEEPING_TEXT, SLEEPING_FONT_SIZE, s_SleepingColor, bold: true);
        fx.SetActive(false);
        return fx;
    }

    private static void BuildTrigger(Transform player)
    {
        var zone = SceneObject.Create(nameof(PlayerTrigger), player);
        zone.Layer = Layers.PLAYER;
        var volume = zone.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.IsStatic = false;
        volume.Radius = TRIGGER_RADIUS;
        volume.Center = TriggerCenter;
        zone.AddComponent<PlayerTrigger>();
    }

    // the carried pieces ride on the back, turning with the figure
    private static void BuildPile(SceneObject player, Transform rotateHelper)
    {
        var anchor = SceneObject.Create("Pile", rotateHelper);
        anchor.Transform.LocalPosition = PileOffset - RotateHelperOffset;
        var holder = player.AddComponent<StackableHolder>();
        holder.SuitableTypes = [.. Enum.GetValues<ResourceType>()];
        holder.StackablesHolder = anchor.Transform;
    }

    private static Transform BuildCamera(Transform player)
    {
        var cameraObject = SceneObject.Create("Main Camera", player);
        cameraObject.Tag = Camera.MAIN_CAMERA_TAG;
        cameraObject.Transform.LocalPosition = CameraOffset;
        cameraObject.Transform.LookAt(player.Position);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = CAMERA_FIELD_OF_VIEW;
        camera.LensShift = new Vector2(0f, CameraLookAhead.RESTING_SHIFT);
        cameraObject.AddComponent<HapticCameraShake>();
        cameraObject.AddComponent<HapticGamepadRumble>();
        var lookAhead = cameraObject.AddComponent<CameraLookAhead>();
        lookAhead.View = camera;
        lookAhead.Player = player;
        return cameraObject.Transform;
    }
}
