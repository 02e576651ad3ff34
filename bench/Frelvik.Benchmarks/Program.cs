using BenchmarkDotNet.Running;
using Frelvik.Benchmarks;

// Runs the benchmarks picked with `--filter` (for example `--filter *StoredSpin*`); pass
// further BenchmarkDotNet options after `--` (for example `--job short`).
BenchmarkSwitcher.FromAssembly(typeof(SpinBenchmarks).Assembly).Run(args);
