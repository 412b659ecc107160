using BenchmarkDotNet.Running;
using Solitaire.Bench;

if (args.Length > 0 && args[0] == "solve")
    return SolveSurvey.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
