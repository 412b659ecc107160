/*
 * Runs the store writer, the solver survey or the benchmarks by the arguments, returning the
 * survey's own exit code.
 */
using BenchmarkDotNet.Running;
using Solitaire.Bench;

if (args is ["--near-won-store", var folder])
    NearWonStore.Write(folder);
else if (args is ["solve", .. var options])
    return SolveSurvey.Run(options);
else
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
