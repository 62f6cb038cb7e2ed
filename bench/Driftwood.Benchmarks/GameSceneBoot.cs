using System.Globalization;
using Driftwood.Engine.Core;
using Driftwood.Engine.Platform;
using Driftwood.Engine.Storage;
using Driftwood.Game.Shell;
using Driftwood.Game.World;

namespace Driftwood.Benchmarks;

// The real game, headless, booted through the start scene until the loading screen is gone.
internal static class GameSceneBoot
{
    public const float FRAME = 1f / 60f;
    private const int LOADING_FRAMES = 400;

    public static Runtime Start(string folder, Action<KeyValueStore>? save = null)
    {
        StaticState.ResetAll();
        var device = new DeviceInfo(CultureInfo.InvariantCulture, 1080, 1920) { IsHeadless = true };
        var runtime = new Runtime(new RuntimeOptions { Store = new KeyValueStore(folder), Device = device, Seed = 1 });
        GameBuild.RegisterContent(runtime);
        save?.Invoke(runtime.Store);
        runtime.Scenes.Load(GameBuild.START_SCENE_INDEX);
        runtime.Tick(FRAME);
        var loading = Singleton<LoadingScreenManager>.instance ?? throw new InvalidOperationException("No loading screen.");
        for (var i = 0; i < LOADING_FRAMES && !loading.hidden; i++) runtime.Tick(FRAME);
        if (!loading.hidden) throw new InvalidOperationException("The game scene did not finish loading.");
        return runtime;
    }

    public static string NewFolder() => Path.Combine(Path.GetTempPath(), "driftwood-bench", Guid.NewGuid().ToString("N"));
}
