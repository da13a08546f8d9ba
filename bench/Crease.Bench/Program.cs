using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Crease.Bench.HeadlessGameBenchmarks).Assembly).Run(args);
