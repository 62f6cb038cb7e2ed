using System.Numerics;
using Driftwood.Game.Camp;
using Driftwood.Game.Tutorial;
using Driftwood.Game.World;

namespace Driftwood.Game.Autoplay;

/// <summary>
/// The tutorial as the player follows it: the step whose goal is on screen, where its marker
/// points, and how far the main line has come, which says which build places it has shown yet.
/// </summary>
public static class TutorialView
{
    /// <summary>The step shown now, main or side, or none.</summary>
    public static AbstractOnboardingStep? Shown => Onboarding.CurrentStep;

    public static Vector3? Target => Onboarding.CurrentTarget;

    /// <summary>
    /// Whether the main line has reached the step that builds the building: one built before its
    /// step is shown leaves that step waiting for a build that has already happened.
    /// </summary>
    public static bool AllowsBuilding(CampBuilding building)
    {
        if (Onboarding.Instance is not { IsAlive: true } tutorial || tutorial.IsFinished) return true;
        var step = BuildStep(building);
        return step is null || tutorial.TutorialIndex >= IndexOf(step);
    }

    private static Type? BuildStep(CampBuilding building) => building switch
    {
        CampBuilding.Bonfire => typeof(BuildBonfireOnboarding),
        CampBuilding.Tent => typeof(BuildTentOnboarding),
        CampBuilding.Workbench => typeof(BuildWorkbenchOnboarding),
        _ => null,
    };

    // a step missing from the main line holds nothing back
    private static int IndexOf(Type step)
    {
        var steps = TutorialLayout.MainSteps;
        for (var i = 0; i < steps.Count; i++)
            if (steps[i] == step) return i;
        return -1;
    }
}
