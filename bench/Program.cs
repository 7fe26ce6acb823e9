using BenchmarkDotNet.Running;

// In process: the generated runner project looks for a project file named after the assembly
// (Quorix.Bench), and this one is Bench.csproj. Passed as an option so that any --job still applies.
string[] options = args.Contains("--inProcess") ? args : [.. args, "--inProcess"];
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(options);
