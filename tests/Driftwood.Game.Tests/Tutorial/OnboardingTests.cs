using Driftwood.Engine.Core;
using Driftwood.Game.Art;
using Driftwood.Game.Camp;
using Driftwood.Game.Creatures;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.Tutorial;
using Driftwood.Game.UI;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Tutorial;

public sealed class OnboardingTests
{
    [Fact]
    public void AFreshGameShowsTheFirstStepOnlyOnceTheCinematicHasClosedAndASecondHasPassed()
    {
        using var rig = new TutorialRig(index: null, cinematicSeen: false);

        rig.Game.TickSeconds(4f);
        Assert.Null(TutorialRig.Shown);
        Assert.True(UICinematicPanel.Instance!.SceneObject.ActiveSelf);

        rig.Game.TickUntil(() => !UICinematicPanel.Instance!.SceneObject.ActiveSelf, maxFrames: 600);
        Assert.Equal(1, rig.Store.GetInt("CINEMATIC", 0));
        rig.Game.TickSeconds(0.9f);
        Assert.Null(TutorialRig.Shown);
        rig.WaitFor(nameof(FindBranchOnboarding));

        Assert.Equal(("Pick up a branch", 0), (TutorialRig.GoalLine, rig.StoredIndex));
        Assert.Same(Icons.Branch, UIGoalPanel.Instance!.m_Image!.Sprite);
        Assert.NotNull(Onboarding.CurrentTarget);
    }

    [Fact]
    public void AClickAfterTheFirstSecondSkipsTheCinematicAndStillStoresItsKey()
    {
        using var rig = new TutorialRig(index: null, cinematicSeen: false);
        var panel = UICinematicPanel.Instance!;
        var input = rig.Game.Runtime.Input;

        Click(rig);
        rig.Game.Tick(3);
        Assert.True(panel.SceneObject.ActiveSelf, "a click in the first second skips nothing");

        rig.Game.TickUntil(() => panel.Elapsed > UICinematicPanel.SKIP_AFTER);
        Click(rig);
        rig.Game.TickUntil(() => !panel.SceneObject.ActiveSelf, maxFrames: 120);
        Assert.InRange(panel.Elapsed, UICinematicPanel.SKIP_AFTER, 2f);
        Assert.Equal(1, rig.Store.GetInt("CINEMATIC", 0));
        Assert.Equal(PlayerGamePhase.NORMAL, PlayerManager.Instance!.gamePhase);

        static void Click(TutorialRig rig)
        {
            rig.Game.Runtime.Input.SetPointer(new(540f, 960f), true);
            rig.Game.Tick();
            rig.Game.Runtime.Input.SetPointer(new(540f, 960f), false);
        }
    }

    [Fact]
    public void ARestartResumesTheStoredStepWithoutTheCinematic()
    {
        var folder = Path.Combine(Path.GetTempPath(), "driftwood-tests", Guid.NewGuid().ToString("N"));
        using (var first = new TutorialRig(index: 2, dataFolder: folder))
        {
            first.WaitFor(nameof(BuildBonfireOnboarding));
            first.Store.Flush();
        }
        using var again = new TutorialRig(index: null, cinematicSeen: false, dataFolder: folder);

        Assert.False(UICinematicPanel.Instance!.SceneObject.ActiveSelf);
        again.WaitFor(nameof(BuildBonfireOnboarding));
        Assert.True(ActivatableFire.Instance!.SceneObject.ActiveSelf, "the revealed build place shows again");
        Assert.False(ActivatableTent.Instance!.SceneObject.ActiveSelf, "a place never revealed stays hidden");
        Directory.Delete(folder, recursive: true);
    }

    // each kind of main step, done by its own event and by no other
    [Theory]
    [InlineData(0, "BRANCH", 1, "FindBranchOnboarding")]
    [InlineData(0, "STONE", 0, "FindBranchOnboarding")]
    // the bonfire stands here, so its build step is done as soon as it comes
    [InlineData(1, "STONE", 3, "FindStoneOnboarding")]
    [InlineData(5, "TISSUE", 6, "CollectTissueOnboarding")]
    [InlineData(5, "BRANCH", 5, "CollectTissueOnboarding")]
    [InlineData(3, "upgrade", 4, "UpgradeOnboardingBonfire")]
    [InlineData(10, "boat panel", 11, "RepairTheBoat")]
    public void AMainStepIsDoneByItsOwnEventAndTheNextOneShows(int index, string act, int expected, string key)
    {
        using var rig = new TutorialRig(index, standing: "Bonfire");
        var step = StepAt(index);
        rig.WaitFor(step);

        if (Enum.TryParse<ResourceType>(act, out var type)) rig.Gain(type);
        else if (act == "upgrade") Bonfire.Instance!.Upgrade();
        else UIBoatPanel.Instance!.Show();
        rig.Settle();

        Assert.Equal(expected, rig.StoredIndex);
        // past the last step nothing more shows
        Assert.Equal(expected == index ? step : expected < TutorialLayout.MainSteps.Count ? StepAt(expected) : null, TutorialRig.Shown);
        Assert.Equal(expected != index, rig.Store.HasKey(key));
    }

    private static Onboarding Sequencer => TutorialRig.Sequencer;

    private static string StepAt(int index) => TutorialLayout.MainSteps[index].Name;

    [Fact]
    public void BuildingTheBonfireOnItsRevealedPlaceDoesTheBuildStep()
    {
        using var rig = new TutorialRig(index: 2);
        rig.WaitFor(nameof(BuildBonfireOnboarding));
        Assert.True(ActivatableFire.Instance!.SceneObject.ActiveSelf);
        rig.Build("Bonfire");

        Assert.False(ActivatableFire.Instance!.SceneObject.ActiveSelf);
        Assert.Equal((3, nameof(UpgradeFireOnboarding)), (rig.StoredIndex, TutorialRig.Shown));
    }

    // the spots are open from the start, so a player may build ahead of the tutorial
    [Theory]
    [InlineData(2, "Bonfire", nameof(UpgradeFireOnboarding))]
    [InlineData(4, "Tent", nameof(CollectTissueOnboarding))]
    [InlineData(7, "Workbench", nameof(KillZombieOnboarding))]
    public void ABuildStepWhoseBuildingAlreadyStandsIsDoneAtOnce(int index, string building, string next)
    {
        using var rig = new TutorialRig(index: index, standing: building);

        rig.WaitFor(next);

        Assert.Equal(index + 1, rig.StoredIndex);
    }

    [Fact]
    public void AnUpgradeStepForABuildingAlreadyAtItsLevelIsDoneAtOnceAndLaterUpgradesDoNotAdvanceAgain()
    {
        using var rig = new TutorialRig(index: 3, standing: "Bonfire");
        rig.Store.SetInt("Bonfire_Level", 1);

        rig.WaitFor(nameof(BuildTentOnboarding));
        Bonfire.Instance!.Upgrade();
        rig.Settle();

        Assert.Equal(4, rig.StoredIndex);
        Assert.Equal(1, rig.Store.GetInt("UpgradeOnboardingBonfire", 0));
    }

    [Fact]
    public void AnUpgradeStepWithAHigherLevelToReachWaitsThroughTheFirstUpgrade()
    {
        using var rig = new TutorialRig(index: 3, standing: "Bonfire");
        var step = rig.Game.Runtime.FindAll<UpgradeFireOnboarding>(includeInactive: true).Single();
        step.LevelToReach = 2;
        rig.WaitFor(nameof(UpgradeFireOnboarding));

        Bonfire.Instance!.Upgrade();
        rig.Settle();
        Assert.Equal(3, rig.StoredIndex);
        Bonfire.Instance!.Upgrade();
        rig.Settle();
        Assert.Equal(4, rig.StoredIndex);
    }

    // A kill that drops two pieces reports twice; the step counts once per showing.
    [Fact]
    public void AZombieWhoseLootIsTwoPiecesAdvancesTheTutorialByOneStep()
    {
        using var rig = new TutorialRig(index: 8);
        rig.WaitFor(nameof(KillZombieOnboarding));
        Assert.Null(Onboarding.CurrentTarget);
        var loot = SceneObject.Create("Zombie").AddComponent<LootingEntity>();
        var piece = SceneObject.Create("Tissue").AddComponent<SpawnableEntity>();

        ZombiesManager.OnZombieKilled(loot);
        loot.m_OnLoot!(piece);
        loot.m_OnLoot!(piece);
        rig.Settle();

        Assert.Equal((9, nameof(UpgradeWorkbenchOnboarding)), (rig.StoredIndex, TutorialRig.Shown));
        Assert.Empty(rig.Game.Errors.ToString());
    }

    // the branch step shown, hidden by a lesson that cannot run yet, and shown again, listens once
    [Fact]
    public void AStepShownTwiceAdvancesByOneAndTheLessonBeforeItsBuildingResumesAtOnce()
    {
        using var rig = new TutorialRig(index: 0);
        rig.WaitFor(nameof(FindBranchOnboarding));

        Onboarding.OnStarving_ShowOnboarding.Invoke();
        rig.Settle();
        Assert.Equal((nameof(FindBranchOnboarding), false), (TutorialRig.Shown, Sequencer.SideChainActive));
        rig.Gain(ResourceType.BRANCH);
        rig.Gain(ResourceType.BRANCH);

        Assert.Equal((1, nameof(FindStoneOnboarding)), (rig.StoredIndex, TutorialRig.Shown));
    }

    [Fact]
    public void TheBonfireBuiltAfterFoodRanLowStartsTheStarvingLessonWithoutFoodRunningLowAgain()
    {
        using var rig = new TutorialRig(index: 2);
        rig.WaitFor(nameof(BuildBonfireOnboarding));
        Onboarding.OnStarving_ShowOnboarding.Invoke();
        rig.Settle();

        Assert.Equal((nameof(BuildBonfireOnboarding), false), (TutorialRig.Shown, Sequencer.SideChainActive));

        rig.Build("Bonfire");
        rig.WaitFor(nameof(StarvingOnboarding));

        // the build step's advance waits for the lesson to give the main line back
        Assert.True(Sequencer.SideChainActive);
        Assert.Equal(2, rig.StoredIndex);
    }

    // food low during step 4, the whole lesson on a real animal, the bonfire and the stored index
    [Fact]
    public void TheStarvingLessonRunsFromTheHuntToTheMealAndGivesBackTheHiddenStep()
    {
        using var rig = new TutorialRig(index: 4, creatures: true, standing: "Bonfire");
        rig.WaitFor(nameof(BuildTentOnboarding));

        Onboarding.OnStarving_ShowOnboarding.Invoke();
        rig.WaitFor(nameof(StarvingOnboarding));
        Assert.True(Sequencer.SideChainActive);
        Assert.Equal("You are starving! Hunt an animal", TutorialRig.GoalLine);
        var prey = Onboarding.CurrentTarget!.Value;
        var animal = rig.Game.Runtime.FindAll<AIAnimal>().Where(a => a.GetComponent<LootingEntity>() is not null && AnimalsManager.GetEntities().Contains(a.GetComponent<LootingEntity>()!))
            .OrderBy(a => System.Numerics.Vector3.Distance(a.Transform.Position, prey)).First();
        animal.GetComponent<AIStats>()!.TakeHit(1000);

        rig.WaitFor(nameof(GrabMeatOnboarding));
        rig.Gain(ResourceType.MEAT);
        Assert.Equal(nameof(CookMeatOnboarding), TutorialRig.Shown);
        Assert.True(Bonfire.Instance!.PutMeatFromInventory());
        rig.Settle();
        Assert.Equal(nameof(WaitMeatCookingOnboarding), TutorialRig.Shown);
        rig.Game.TickUntil(() => Bonfire.Instance!.CookedMeat > 0, maxFrames: 60 * 30);
        rig.Settle();
        Assert.Equal(nameof(EatMeatOnboarding), TutorialRig.Shown);
        Bonfire.Instance!.ConsumeCookedMeat();
        rig.Settle();

        Assert.Equal((nameof(BuildTentOnboarding), false, 4), (TutorialRig.Shown, Sequencer.SideChainActive, rig.StoredIndex));
        Assert.Equal("Build a tent", TutorialRig.GoalLine);
        Onboarding.OnStarving_ShowOnboarding.Invoke();
        rig.Settle();
        Assert.False(Sequencer.SideChainActive, "the lesson, once done, does not come back in the same run");
    }

    [Fact]
    public void FoodAndEnergyRunningLowTogetherRunBothLessonsOneAfterTheOther()
    {
        using var rig = new TutorialRig(index: 6, standing: ["Bonfire", "Tent"]);
        rig.WaitFor(nameof(UpgradeTentOnboarding));

        Onboarding.OnTired_ShowOnboarding.Invoke();
        Onboarding.OnStarving_ShowOnboarding.Invoke();
        rig.WaitFor(nameof(SleepingOnboarding));
        Assert.Equal("You are exhausted! Sleep in the tent", TutorialRig.GoalLine);
        PlayerManager.Instance!.Sleep(null);
        rig.WaitFor(nameof(StarvingOnboarding));

        Assert.True(Sequencer.SideChainActive);
        Assert.Equal((6, 1), (rig.StoredIndex, rig.Store.GetInt(nameof(SleepingOnboarding), 0)));
    }

    [Fact]
    public void WithNoTissueOnTheIslandTheTutorialGoesBackToTheTentAndOnceItStandsWaitsForTissue()
    {
        using var rig = new TutorialRig(index: 4, standing: "Bonfire");
        rig.WaitFor(nameof(BuildTentOnboarding));
        foreach (var tissue in rig.Game.Runtime.FindAll<TissueTrigger>(includeInactive: true)) SceneObject.Destroy(tissue.SceneObject);
        rig.Game.Tick();

        rig.Build("Tent");
        rig.Settle();

        // the tent stands now, so the tissue step waits with its goal alone for a zombie's tissue
        Assert.Equal((5, nameof(CollectTissueOnboarding), "Collect tissue"), (rig.StoredIndex, TutorialRig.Shown, TutorialRig.GoalLine));
        rig.Gain(ResourceType.TISSUE);
        rig.Settle();
        Assert.Equal(6, rig.StoredIndex);
    }

    [Fact]
    public void AGameStartedWithTheStarvingLessonDoneNeverShowsItAgain()
    {
        using var rig = new TutorialRig(index: 4, done: [nameof(StarvingOnboarding)], standing: "Bonfire");
        rig.WaitFor(nameof(BuildTentOnboarding));

        Onboarding.OnStarving_ShowOnboarding.Invoke();
        rig.Settle();

        Assert.Equal((nameof(BuildTentOnboarding), false), (TutorialRig.Shown, Sequencer.SideChainActive));
    }

    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(1.5f, false)]
    public void TheGuideArrowTurnsTowardTheTargetAndHidesNearIt(float distance, bool shown)
    {
        using var rig = new TutorialRig(index: TutorialLayout.MainSteps.Count);
        var guide = OnboardingArrow.Instance!;
        var target = SceneObject.Create("Target");
        target.Transform.Position = guide.Transform.Position + new System.Numerics.Vector3(distance, 0f, 0f);

        guide.SetDestination(target.Transform);
        rig.Game.Tick();

        Assert.Equal(shown, guide.arrow!.ActiveSelf);
        var forward = guide.Transform.Forward;
        Assert.True(forward.X > 0.99f && MathF.Abs(forward.Y) < 1e-3f, $"the arrow points along {forward}");
    }
}
