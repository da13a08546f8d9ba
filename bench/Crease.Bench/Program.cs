/*
 * Runs the cost report when the first argument is cost, otherwise BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

if (args is ["cost", ..])
{
    Crease.Bench.CostReport.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 10);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Crease.Bench.HeadlessGameBenchmarks).Assembly).Run(args);
