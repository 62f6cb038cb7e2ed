using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using Driftwood.Game.Localization;
using Driftwood.Game.Resources;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tests.UI;

public sealed class HudPanelTests
{
    private static UIGoalPanel Goal => UIGoalPanel.Instance!;

    [Fact]
    public void HiddenPanelsAreReachableBeforeTheyAreFirstShown()
    {
        using var game = new GameFixture().BootIntoIsland();
        Assert.False(Goal.SceneObject.ActiveSelf);
        Assert.False(UITextMessage.Instance!.SceneObject.ActiveSelf);
        Assert.False(UIGatherButton.Instance!.SceneObject.ActiveSelf);
        Assert.False(UICampFinder.Instance!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheGoalPanelShowsItsLineWithOrWithoutAPicture()
    {
        using var game = new GameFixture().BootIntoIsland();
        Goal.Show("Pick up a stone", ResourceType.STONE);
        Assert.True(Goal.SceneObject.ActiveSelf);
        Assert.Equal(("Pick up a stone", "stone", true), (Goal.m_Text!.Text, Goal.m_Image!.Sprite?.Name, Goal.m_Image.Enabled));

        Goal.Show("Build a bonfire");
        Assert.Equal(("Build a bonfire", "stone"), (Goal.m_Text.Text, Goal.m_Image.Sprite?.Name));

        Goal.Show("Kill a zombie", (Sprite?)null);
        Assert.False(Goal.m_Image.Enabled);

        Goal.Hide();
        Assert.False(Goal.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ThePicturesAreLoadedByTypeAndWeaponsInLevelOrderKeepingEarlierEntries()
    {
        using var game = new GameFixture();
        var mine = new SpriteCanvas(1, 1).ToSprite("mine");
        SpritesManager.ResourceTypes[ResourceType.ROPE] = mine;
        game.BootIntoIsland();

        Assert.Equal(["stone", "branch", "tissue", "meat", "medkit", "mine"],
            Enum.GetValues<ResourceType>().Select(type => SpritesManager.ResourceTypes[type].Name));
        Assert.Equal(["wooden club", "stone axe", "spear", "machete", "iron sword"],
            Enumerable.Range(0, 5).Select(level => SpritesManager.Weapons[level].Name));
        Assert.Equal(5, SpritesManager.Weapons.Count);
    }

    [Fact]
    public void TheSettingsTextsAreTranslatedWithTheIsland()
    {
        using var game = new GameFixture().BootIntoIsland();
        var keys = new[] { "TextSettings", "TextSound", "TextVibration", "TextOn", "TextOff", "TextPrivacy", "TextRestorePurchase", "TextVersion" };
        var texts = game.Runtime.FindAll<TextField>(includeInactive: true);
        Assert.All(keys, key => Assert.Contains(texts, text => text.Name == key));
        Assert.All(texts.Where(text => keys.Contains(text.Name)), text => Assert.Equal(I18N.Get(text.Name), text.Text));
    }
}
