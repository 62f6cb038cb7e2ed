using System.Globalization;
using Driftwood.CommandLine;
using Driftwood.Engine.Core;
using Driftwood.Engine.Input;
using Driftwood.Engine.Platform;
using Driftwood.Engine.Storage;
using Driftwood.Game.Ads;
using Driftwood.Game.Autoplay;
using Driftwood.Game.Shell;
using Driftwood.Game.World;
using Driftwood.Text;

namespace Driftwood.Hosting;

// One run from the command line: build the engine and the game, play until the end, then always
// quit the engine (which saves) and write the report, whatever stopped the run. A final save that
// fails makes the run fail: the play since the last save that reached the disk is lost.
public static class GameSession
{
    public static int Run(LaunchOptions options)
    {
        if (!TryLoadScript(options.InputFile, out var script, out var scriptError)) return Program.UsageError(scriptError);
        using var quit = QuitSignal.Listen();
        var seed = options.Seed ?? Random.Shared.Next();
        var language = DeviceInfo.ResolveLanguage(options.Language);
        // only a window draws text; its fonts are looked up while the engine and the window start
        var fonts = options.Headless ? null : FontLookup.Start(language);
        var stats = new FrameStats();
        Runtime? runtime = null;
        AutoplayBot? bot = null;
        DataFolderLock? folderLock = null;
        int exitCode;
        try
        {
            var dataDirectory = Path.GetFullPath(options.DataDirectory ?? DataDirectory.Default());
            folderLock = DataFolderLock.TryAcquire(dataDirectory);
            if (folderLock is null)
            {
                Console.Error.WriteLine($"driftwood: another Driftwood is using {dataDirectory}");
                return Program.EXIT_FAILURE;
            }
            UseOutsideServices(options.Ads, dataDirectory);
            runtime = CreateRuntime(options, dataDirectory, seed, language);
            var started = StartGame(runtime);
            bot = options.Autoplay ? new AutoplayBot(runtime) : null;
            var frames = new FrameRunner(runtime, script, stats, SecondsLimit(options), static () => LoadingScreenManager.instance is { HasFinished: true }, bot is null ? null : bot.Step);
            exitCode = Play(runtime, started, frames, quit, options, fonts, dataDirectory);
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"driftwood: unexpected error: {Describe(error)}");
            exitCode = Program.EXIT_FAILURE;
        }
        finally
        {
            runtime?.Quit();
            folderLock?.Dispose();
        }
        if (runtime is not null && FinalSaveFailed(runtime.Store)) exitCode = Program.EXIT_FAILURE;
        if (runtime is not null && options.ReportFile is { } reportFile && !TryWriteReport(reportFile, runtime, stats, seed, bot, options.Headless ? null : GameWindow.Graphics))
            exitCode = Program.EXIT_FAILURE;
        return exitCode;
    }

    // The game's content and start scene are built on a worker thread, while a window opens on this one.
    private static Task StartGame(Runtime runtime) => Task.Run(() =>
    {
        GameBuild.RegisterContent(runtime);
        runtime.Scenes.Load(GameBuild.START_SCENE_INDEX);
    });

    private static int Play(Runtime runtime, Task started, FrameRunner frames, QuitSignal quit, LaunchOptions options, FontLookup? fonts, string dataDirectory)
    {
        if (fonts is not null) return WindowLoop.Run(runtime, started, frames, quit, options, fonts, dataDirectory);
        started.GetAwaiter().GetResult();
        if (options.ScreenshotFile is not null)
            Console.Error.WriteLine("driftwood: --screenshot is ignored with --headless: nothing is drawn.");
        HeadlessLoop.Run(runtime, frames, quit, options.WindowWidth, options.WindowHeight);
        return Program.EXIT_SUCCESS;
    }

    // the desktop's own small layers stand in for the phone's ad and analytics services
    private static void UseOutsideServices(AdsMode ads, string dataDirectory)
    {
        OutsideServices.Ads = ads == AdsMode.Offline ? new OfflineAdMediation() : new DemoAdMediation();
        OutsideServices.Analytics = new LocalAnalytics(dataDirectory);
    }

    private static Runtime CreateRuntime(LaunchOptions options, string dataDirectory, int seed, CultureInfo language)
    {
        var store = new KeyValueStore(dataDirectory);
        var device = new DeviceInfo(language, options.WindowWidth, options.WindowHeight) { IsHeadless = options.Headless };
        return new Runtime(new RuntimeOptions { Store = store, Device = device, Seed = seed, RethrowExceptions = false });
    }

    private static bool FinalSaveFailed(KeyValueStore store)
    {
        if (store.SaveFailure == SaveFailure.None) return false;
        Console.Error.WriteLine(
            $"driftwood: the final save to '{store.FilePath}' failed ({store.SaveFailureReason}); the progress since the last save is lost.");
        return true;
    }

    private static double? SecondsLimit(LaunchOptions options)
    {
        if (options.Seconds is not null || !options.Headless) return options.Seconds;
        Console.Error.WriteLine($"driftwood: --headless without --seconds stops after {HeadlessLoop.DEFAULT_SECONDS} s of game time.");
        return HeadlessLoop.DEFAULT_SECONDS;
    }

    private static bool TryLoadScript(string? path, out InputScript? script, out string error)
    {
        script = null;
        error = "";
        if (path is null) return true;
        try
        {
            script = InputScript.Load(path);
            return true;
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            error = $"--input: {OneLine(e.Message)}";
            return false;
        }
    }

    private static bool TryWriteReport(string path, Runtime runtime, FrameStats stats, int seed, AutoplayBot? bot, WindowGraphics? graphics)
    {
        try
        {
            var fields = RunReport.Build(runtime, stats, seed, graphics);
            if (bot is not null)
                foreach (var (name, value) in bot.Summarize()) fields[name] = value;
            RunReport.Write(path, fields);
            return true;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"driftwood: the report could not be written to '{path}': {Describe(error)}");
            return false;
        }
    }

    private static string Describe(Exception error) => $"{error.GetType().Name}: {OneLine(error.Message)}";

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
