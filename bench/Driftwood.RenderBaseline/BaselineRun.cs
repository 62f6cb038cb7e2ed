using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Driftwood.Engine.Core;
using Driftwood.Engine.Platform;
using Driftwood.Engine.Storage;
using Driftwood.Game.Shell;
using Driftwood.Game.World;
using Driftwood.Hosting;
using Raylib_cs;

namespace Driftwood.RenderBaseline;

// The yardstick for the game's window: the island's meshes, loaded from the game scene once, drawn
// the plain way with the game's own shaders and passes (the sun's shadow pass around the player,
// the sky, the world), every mesh every frame, with no simulation and no interface. It reports
// the process's processor time per frame and its peak resident memory in the game's own fields.
//   usage: Driftwood.RenderBaseline WxH SECONDS REPORT-FILE
public static class BaselineRun
{
    private const float FRAME = 1f / 60f;
    private const int LOADING_FRAMES = 600;

    public static int Run(string[] args)
    {
        if (args.Length != 3 || ParseSize(args[0]) is not var (width, height) || !double.TryParse(args[1], CultureInfo.InvariantCulture, out var seconds))
        {
            Console.Error.WriteLine("usage: Driftwood.RenderBaseline WxH SECONDS REPORT-FILE");
            return 2;
        }
        var folder = Path.Combine(Path.GetTempPath(), "driftwood-baseline-" + Guid.NewGuid().ToString("N"));
        try
        {
            var scene = BaselineScene.Capture(Boot(folder));
            if (!GameWindow.TryOpen(width, height, out var problem))
            {
                Console.Error.WriteLine($"no window: {problem}");
                return 1;
            }
            var report = Play(scene, seconds);
            File.WriteAllText(args[2], JsonSerializer.Serialize(report) + Environment.NewLine);
            return 0;
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    private static Dictionary<string, object> Play(BaselineScene scene, double seconds)
    {
        using var drawer = new BaselineDrawer(scene);
        Raylib.SetTargetFPS(GameWindow.DEFAULT_FRAME_RATE);
        var clock = Stopwatch.StartNew();
        var frames = 0;
        var cpuStart = TimeSpan.Zero;
        while (clock.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose())
        {
            drawer.Draw((float)clock.Elapsed.TotalSeconds);
            if (++frames == FrameStats.CPU_WARM_UP_FRAMES) cpuStart = FrameStats.ProcessorTime();
        }
        var cpu = FrameStats.ProcessorTime() - cpuStart;
        using var process = Process.GetCurrentProcess();
        var measured = Math.Max(1, frames - FrameStats.CPU_WARM_UP_FRAMES);
        return new Dictionary<string, object>
        {
            ["frames"] = frames,
            ["steady_process_cpu_ms_per_frame"] = Math.Round(cpu.TotalMilliseconds / measured, 4),
            ["peak_resident_bytes"] = process.PeakWorkingSet64,
            ["meshes"] = scene.Parts.Count,
            ["triangles"] = scene.Parts.Sum(part => part.Mesh.TriangleCount),
        };
    }

    // the game scene as the player first sees it, loading screen done
    private static Runtime Boot(string folder)
    {
        StaticState.ResetAll();
        var device = new DeviceInfo(CultureInfo.InvariantCulture, 540, 960) { IsHeadless = true };
        var runtime = new Runtime(new RuntimeOptions { Store = new KeyValueStore(folder), Device = device, Seed = 1 });
        GameBuild.RegisterContent(runtime);
        runtime.Scenes.Load(GameBuild.START_SCENE_INDEX);
        runtime.Tick(FRAME);
        var loading = Singleton<LoadingScreenManager>.instance ?? throw new InvalidOperationException("No loading screen.");
        for (var i = 0; i < LOADING_FRAMES && !loading.hidden; i++) runtime.Tick(FRAME);
        if (!loading.hidden) throw new InvalidOperationException("The game scene did not finish loading.");
        return runtime;
    }

    private static (int, int)? ParseSize(string text)
    {
        var sides = text.Split('x');
        return sides.Length == 2 && int.TryParse(sides[0], out var w) && int.TryParse(sides[1], out var h) ? (w, h) : null;
    }
}
