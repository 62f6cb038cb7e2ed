using Driftwood.Game.Tests.Creatures;
using Driftwood.Game.UI;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.UI;

public sealed class CreatureHealthBarTests
{
    [Theory]
    [InlineData(new int[0], false, 1f)]
    [InlineData(new[] { 5 }, true, 0.75f)]
    [InlineData(new[] { 5, 10 }, true, 0.25f)]
    [InlineData(new[] { 5, 30 }, false, 0f)]
    public void TheBarShowsTheHealthLeftOnlyWhileTheCreatureIsHurtAndAlive(int[] hits, bool shown, float share)
    {
        using var rig = new CreatureRig();
        var zombie = rig.Spawn(CreatureTemplates.Zombie, 20f, 20f);
        var bar = zombie.GetComponentInChildren<CreatureHealthBar>()!;

        foreach (var damage in hits) zombie.Stats!.TakeHit(damage);

        Assert.Equal(shown, bar.IsShown);
        Assert.Equal(share, bar.Fill!.FillAmount);
    }
}
