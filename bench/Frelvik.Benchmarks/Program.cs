using BenchmarkDotNet.Running;
using Frelvik.Benchmarks;

// Runs the spin benchmarks; pass BenchmarkDotNet options after `--` (for example `--job short`).
BenchmarkRunner.Run<SpinBenchmarks>(args: args);
