using Driftwood.Engine.Storage;
using Driftwood.Game.World;

namespace Driftwood.Tests.Hosting;

// A data folder whose player has seen the opening cinematic and finished the tutorial, for runs
// about something else: neither the cinematic nor a step's camera flight takes the controls then.
public static class FinishedTutorial
{
    private static readonly string[] s_DoneKeys = ["CINEMATIC", "StarvingOnboarding", "SleepingOnboarding"];

    public static void SeedInto(string dataFolder)
    {
        var store = new KeyValueStore(dataFolder);
        foreach (var key in s_DoneKeys) store.SetInt(key, 1);
        store.SetInt("ONBOARDING_INDEX", TutorialLayout.MainSteps.Count);
        store.Flush();
    }
}
