using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Driftwood.Benchmarks.FrameLoopBenchmark).Assembly).Run(args);
