using Driftwood.Engine.Core;
using Driftwood.Engine.Storage;
using Driftwood.Game.Localization;
using Driftwood.Game.Resources;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tests.UI;

// Saving is made to fail for real: a folder where the temp file goes, or the temp file as a link
// to /dev/full, where every write fails as on a full disk until the link goes.
public sealed class UISaveWarningTests
{
    [Fact]
    public void TheWarningFollowsTheStoreWithTheReasonTranslatedAndGoesWhenSavingWorksAgain()
    {
        using var game = new GameFixture().BootIntoIsland();
        I18N.SetLang("de");
        var warning = game.Runtime.FindAll<UISaveWarning>().Single();
        var temp = game.Runtime.Store.FilePath + ".tmp";
        Assert.False(warning.m_Line!.ActiveSelf);

        Directory.CreateDirectory(Path.Combine(temp, "in the way"));
        GatherAStone(game);
        Assert.True(warning.m_Line.ActiveSelf);
        Assert.Equal(I18N.langs["de"].lang[UISaveWarning.FAILING_KEY], warning.m_Text!.Text);

        Directory.Delete(temp, recursive: true);
        File.CreateSymbolicLink(temp, "/dev/full");
        GatherAStone(game);
        Assert.True(warning.m_Line.ActiveSelf);
        Assert.Equal(I18N.langs["de"].lang[UISaveWarning.DISK_FULL_KEY], warning.m_Text.Text);

        File.Delete(temp);
        GatherAStone(game);
        Assert.False(warning.m_Line.ActiveSelf);
        Assert.Equal(SaveFailure.None, game.Runtime.Store.SaveFailure);
    }

    // a gain is flushed at once
    private static void GatherAStone(GameFixture game)
    {
        InventoryManager.instance!.GainResource(1, ResourceType.STONE);
        game.Tick();
    }
}
