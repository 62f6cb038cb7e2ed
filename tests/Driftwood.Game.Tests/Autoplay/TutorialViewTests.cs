using Driftwood.Game.Autoplay;
using Driftwood.Game.Camp;
using Driftwood.Game.Tests.Tutorial;

namespace Driftwood.Game.Tests.Autoplay;

public sealed class TutorialViewTests
{
    // the main line's index (2 shows the bonfire's place, 4 the tent's, 7 the workbench's, 11 is
    // past the end); allowed buildings as letters: bonfire, tent, workbench, boat
    [Theory]
    [InlineData(0, "B")]
    [InlineData(1, "B")]
    [InlineData(2, "FB")]
    [InlineData(3, "FB")]
    [InlineData(4, "FTB")]
    [InlineData(6, "FTB")]
    [InlineData(7, "FTWB")]
    [InlineData(11, "FTWB")]
    public void ACampBuildingWaitsUntilTheTutorialHasShownItsPlace(int index, string allowed)
    {
        using var rig = new TutorialRig(index);

        var seen = string.Concat(
            Letter(CampBuilding.Bonfire, 'F'), Letter(CampBuilding.Tent, 'T'),
            Letter(CampBuilding.Workbench, 'W'), Letter(CampBuilding.Boat, 'B'));

        Assert.Equal(allowed, seen);
    }

    private static string Letter(CampBuilding building, char letter) => TutorialView.AllowsBuilding(building) ? letter.ToString() : "";
}
