using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Templates;
using Driftwood.Engine.UI;
using Driftwood.Game.Art;
using Driftwood.Game.Player;
using Driftwood.Game.Tutorial;

namespace Driftwood.Game.World;

// The tutorial as designed: the main steps under the sequencer in their order, the side lessons
// beside it, the guide arrow at the player's feet, the bouncing marker that hangs over targets,
// the build-place rings on the camp's spots and the escape at the end. Goal texts are
// translation keys.
public static class TutorialLayout
{
    public const string VERTICAL_ARROW_PATH = "Tutorial/VerticalArrow";

    private readonly record struct Step(Type Kind, string Goal, bool CameraTravel, Sprite Picture);

    private static readonly Step[] s_MainSteps =
    [
        new(typeof(FindBranchOnboarding), "TextGoalBranch", true, Icons.Branch),
        new(typeof(FindStoneOnboarding), "TextGoalStone", true, Icons.Stone),
        new(typeof(BuildBonfireOnboarding), "TextGoalBonfire", true, PanelIcons.Bonfire),
        new(typeof(UpgradeFireOnboarding), "TextGoalUpgradeBonfire", false, PanelIcons.Upgrade),
        new(typeof(BuildTentOnboarding), "TextGoalTent", true, HudIcons.Camp),
        new(typeof(CollectTissueOnboarding), "TextGoalTissue", true, Icons.Tissue),
        new(typeof(UpgradeTentOnboarding), "TextGoalUpgradeTent", false, PanelIcons.Upgrade),
        new(typeof(BuildWorkbenchOnboarding), "TextGoalWorkbench", true, PanelIcons.Hammer),
        new(typeof(KillZombieOnboarding), "TextGoalZombie", true, Icons.WoodenClub),
        new(typeof(UpgradeWorkbenchOnboarding), "TextGoalUpgradeWorkbench", false, PanelIcons.Upgrade),
        new(typeof(RepairTheBoat), "TextGoalBoat", true, PanelIcons.Boat),
    ];

    // every side lesson has a marker over its target
    private static readonly Step[] s_SideSteps =
    [
        new(typeof(StarvingOnboarding), "TextGoalStarving", true, HudIcons.Apple),
        new(typeof(GrabMeatOnboarding), "TextGoalGrabMeat", true, Icons.Meat),
        new(typeof(CookMeatOnboarding), "TextGoalCookMeat", true, PanelIcons.Bonfire),
        new(typeof(WaitMeatCookingOnboarding), "TextGoalWaitMeat", true, PanelIcons.Bonfire),
        new(typeof(EatMeatOnboarding), "TextGoalEatMeat", true, PanelIcons.CookedMeat),
        new(typeof(SleepingOnboarding), "TextGoalSleep", true, PanelIcons.Sleep),
    ];

    public static readonly Vector3 GuideArrowOffset = new(0f, 0.02f, 0f);

    private static readonly Material s_Glow = new("Tutorial marker", Color.White, Shading.Unlit);

    public static IReadOnlyList<Type> MainSteps { get; } = s_MainSteps.Select(step => step.Kind).ToArray();

    public static void Register(ResourceLibrary resources) =>
        resources.Register(VERTICAL_ARROW_PATH, new Template("Vertical arrow", root =>
        {
            var model = SceneObject.Create("Model", root.Transform);
            MeshRenderer.Add(model, TutorialModels.VerticalArrow(), s_Glow);
            model.AddComponent<VerticalMarkerBounce>();
        }));

    /// <summary>The rings on the build spots; before the camp, so that a building standing from the start can hide its ring.</summary>
    public static void BuildMarkers()
    {
        var root = SceneObject.Create("Build places");
        foreach (var spot in CampLayout.Spots)
        {
            var ring = SceneObject.Create("Ring " + spot.Building, root.Transform);
            ring.Transform.Position = spot.Position;
            MeshRenderer.Add(ring, TutorialModels.BuildPlaceRing(), s_Glow);
            switch (spot.Building)
            {
                case "Bonfire": ring.AddComponent<ActivatableFire>(); break;
                case "Tent": ring.AddComponent<ActivatableTent>(); break;
                case "Workbench": ring.AddComponent<ActivatableWorkbench>(); break;
            }
        }
    }

    /// <summary>The sequencer and its steps, then the side lessons, which register with it when created.</summary>
    public static Onboarding Build()
    {
        var sequencer = SceneObject.Create(nameof(Onboarding));
        var marker = sequencer.Runtime.Resources.Load<Template>(VERTICAL_ARROW_PATH);
        foreach (var step in s_MainSteps) AddStep(sequencer.Transform, step, marker: null);
        var onboarding = sequencer.AddComponent<Onboarding>();
        var side = SceneObject.Create("Side lessons");
        foreach (var step in s_SideSteps) AddStep(side.Transform, step, marker);
        BuildGuideArrow();
        SceneObject.Create(nameof(EscapeSequence)).AddComponent<EscapeSequence>();
        return onboarding;
    }

    // every step waits inactive: main steps for their turn, side steps for their trigger
    private static void AddStep(Transform parent, Step step, Template? marker)
    {
        var holder = SceneObject.Create(step.Kind.Name, parent);
        holder.SetActive(false);
        var component = (AbstractOnboardingStep)holder.AddComponent(step.Kind);
        component.GoalText = step.Goal;
        component.CameraTravel = step.CameraTravel;
        component.VerticalArrowTemplate = marker;
        component.GoalSprite = step.Picture;
    }

    private static void BuildGuideArrow()
    {
        if (PlayerManager.Instance is not { IsAlive: true } player) return;
        var holder = SceneObject.Create(nameof(OnboardingArrow), player.Transform);
        holder.Transform.LocalPosition = GuideArrowOffset;
        var guide = holder.AddComponent<OnboardingArrow>();
        var model = SceneObject.Create("Arrow", holder.Transform);
        MeshRenderer.Add(model, TutorialModels.GuideArrow(), s_Glow);
        model.SetActive(false);
        guide.arrow = model;
    }
}
