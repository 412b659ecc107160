using BenchmarkDotNet.Running;
using Solitaire.Bench;

if (args is ["--near-won-store", var folder])
    NearWonStore.Write(folder);
else
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
