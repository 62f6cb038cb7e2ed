using Driftwood.Game.Autoplay;
using Driftwood.Game.Camp;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Tests.Autoplay;

[Collection(NoGameStateCollection.NAME)]
public sealed class BotRulesTests
{
    private static readonly ResourceCost[] s_Price = [new(ResourceType.STONE, 20), new(ResourceType.BRANCH, 15), new(ResourceType.ROPE, 2)];

    // counts in the order STONE, BRANCH, TISSUE, MEAT, MEDKIT, ROPE
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, ResourceType.STONE)]
    [InlineData(new[] { 19, 99, 0, 0, 0, 9 }, ResourceType.STONE)]
    [InlineData(new[] { 20, 14, 0, 0, 0, 9 }, ResourceType.BRANCH)]
    [InlineData(new[] { 20, 15, 9, 9, 9, 1 }, ResourceType.ROPE)]
    [InlineData(new[] { 20, 15, 0, 0, 0, 2 }, null)]
    [InlineData(new[] { 99, 99, 0, 0, 0, 99 }, null)]
    public void APriceIsShortOfItsFirstUncoveredLine(int[] counts, ResourceType? expected) =>
        Assert.Equal(expected, BotRules.ShortOf(s_Price, counts));

    [Fact]
    public void AnEmptyPriceIsNeverShort() => Assert.Null(BotRules.ShortOf([], new int[6]));

    [Theory]
    [InlineData(100f, false)]
    [InlineData(40.01f, false)]
    [InlineData(40f, true)]
    [InlineData(0f, true)]
    public void ThePlayerEatsOnceFoodIsLow(float food, bool eats) => Assert.Equal(eats, BotRules.WantsToEat(food));

    [Theory]
    [InlineData(8.9f, true, true)]
    [InlineData(0f, true, true)]
    [InlineData(9f, true, false)]
    [InlineData(0f, false, false)]
    public void ThePlayerSleepsWithFewGatheringsLeftOnlyWhereATentStands(float energy, bool tentStands, bool sleeps) =>
        Assert.Equal(sleeps, BotRules.WantsToSleep(energy, tentStands));

    [Theory]
    [InlineData(50f, 1, true)]
    [InlineData(10f, 1, true)]
    [InlineData(50f, 0, false)]
    [InlineData(51f, 3, false)]
    public void AMedkitIsUsedWhenHealthIsLowAndOneIsHeld(float health, int medkits, bool uses) =>
        Assert.Equal(uses, BotRules.WantsMedkit(health, medkits));

    [Theory]
    [InlineData(60f, 0, true)]
    [InlineData(61f, 0, false)]
    [InlineData(10f, 1, false)]
    public void AHurtPlayerWithoutAMedkitFetchesOne(float health, int medkits, bool fetches) =>
        Assert.Equal(fetches, BotRules.WantsToFetchMedkit(health, medkits));

    // a zombie farther than the danger distance is left alone; a fight that does not work is run from
    [Theory]
    [InlineData(6.1f, 10f, true, null)]
    [InlineData(6f, 50f, true, BotIntent.Flee)]
    [InlineData(2f, 51f, false, BotIntent.Flee)]
    [InlineData(2.5f, 51f, true, BotIntent.Fight)]
    [InlineData(4f, 100f, true, null)]
    public void AZombieCloseByIsFoughtWhileHealthyAndRunFromWhileHurt(float distance, float health, bool fightWorks, BotIntent? expected) =>
        Assert.Equal(expected, BotRules.FacingZombie(distance, health, fightWorks));

    // levels and maxima of bonfire, tent, workbench, boat (-1: does not stand); blocked buildings as letters
    [Theory]
    [InlineData(new[] { -1, -1, -1, 0 }, "", 0)]
    [InlineData(new[] { 0, -1, -1, 0 }, "", 1)]
    [InlineData(new[] { 1, -1, -1, 0 }, "", 2)]
    [InlineData(new[] { 1, 0, -1, 0 }, "", 3)]
    [InlineData(new[] { 1, 1, 1, 0 }, "", 6)]
    [InlineData(new[] { 3, 1, 1, 0 }, "", 7)]
    [InlineData(new[] { 3, 2, 1, 0 }, "T", 8)]
    [InlineData(new[] { 3, 5, 5, 0 }, "", 9)]
    [InlineData(new[] { 3, 5, 4, 0 }, "W", -1)]
    [InlineData(new[] { 3, 5, 5, 1 }, "", -1)]
    public void ThePlanRaisesEachBuildingToTheNextOneThenAllToTheirMaximumThenTheBoat(int[] levels, string blocked, int expected)
    {
        int[] maxima = [3, 5, 5, 1];
        var blockedFlags = new[] { blocked.Contains('F'), blocked.Contains('T'), blocked.Contains('W'), blocked.Contains('B') };

        Assert.Equal(expected, BotRules.FirstOpen(levels, maxima, blockedFlags));
    }
}
