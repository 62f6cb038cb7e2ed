using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Driftwood.Engine.Core;
using Driftwood.Game.World;

namespace Driftwood.Hosting;

// The --report summary: what the host measured, then what the game reports about itself. A value
// that has not been measured (no frame yet, no steady frame yet) is left out rather than guessed.
public static class RunReport
{
    private static readonly JsonSerializerOptions s_Json = new()
    {
        WriteIndented = true,
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <param name="graphics">What drew the run's window; null for a run without one.</param>
    public static Dictionary<string, object?> Build(Runtime runtime, FrameStats stats, int seed, WindowGraphics? graphics = null)
    {
        var fields = new Dictionary<string, object?> { ["frames"] = stats.Frames };
        AddMeasured(fields, "simulation_ms_mean", stats.MeanMilliseconds);
        AddMeasured(fields, "simulation_ms_p99", stats.P99Milliseconds);
        AddMeasured(fields, "allocated_bytes_per_frame", stats.AllocatedBytesPerSteadyFrame);
        AddMeasured(fields, "steady_simulation_ms_mean", stats.SteadyMeanMilliseconds);
        AddMeasured(fields, "steady_simulation_ms_p99", stats.SteadyP99Milliseconds);
        AddMeasured(fields, "steady_allocated_bytes_per_frame", stats.SteadyAllocatedBytesPerFrame);
        fields["seconds"] = runtime.Clock.UnscaledTime;
        fields["seed"] = seed;
        fields["language"] = runtime.Device.Language.Name;
        fields["scenes"] = runtime.Scenes.LoadedScenes.Select(scene => scene.Name).ToArray();
        fields["live_objects"] = CountLiveObjects(runtime);
        AddMeasured(fields, "first_frame_ms", stats.FirstFrameMilliseconds);
        AddMeasured(fields, "steady_process_cpu_ms_per_frame", stats.SteadyProcessMillisecondsPerFrame(FrameStats.ProcessorTime()));
        AddMeasured(fields, "steady_frames_per_second", stats.SteadyFramesPerSecond(Stopwatch.GetTimestamp()));
        fields["peak_resident_bytes"] = PeakResidentBytes();
        if (graphics is not null)
        {
            fields["gl_renderer"] = graphics.Renderer;
            fields["multisampling"] = graphics.Multisampled;
        }
        foreach (var (name, value) in GameBuild.Summarize(runtime)) fields[name] = value;
        return fields;
    }

    public static void Write(string path, IReadOnlyDictionary<string, object?> fields)
    {
        var fullPath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        File.WriteAllText(fullPath, JsonSerializer.Serialize(fields, s_Json) + Environment.NewLine);
    }

    private static void AddMeasured(Dictionary<string, object?> fields, string name, double? value)
    {
        if (value is { } measured) fields[name] = Math.Round(measured, 4);
    }

    private static long PeakResidentBytes()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return process.PeakWorkingSet64;
    }

    private static int CountLiveObjects(Runtime runtime)
    {
        var count = 0;
        foreach (var scene in runtime.Scenes.AllLiveScenes())
            foreach (var root in scene.GetRootObjects())
                count += CountLive(root.Transform);
        return count;
    }

    private static int CountLive(Transform node)
    {
        if (!node.SceneObject.IsAlive) return 0;
        var count = 1;
        foreach (var child in node.Children) count += CountLive(child);
        return count;
    }
}
