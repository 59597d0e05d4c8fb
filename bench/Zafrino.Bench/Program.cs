using Zafrino.Bench;

// Benchmarks of hot engine and game paths: `dotnet run -c Release --project bench/Zafrino.Bench -- NAME`.
var benches = new Dictionary<string, Action<string[]>>(StringComparer.OrdinalIgnoreCase)
{
    ["dispatch"] = DispatchBench.Run,
    ["animation"] = AnimationBench.Run,
    ["physics"] = PhysicsBench.Run,
    ["soak"] = SoakBench.Run,
};
if (args.Length == 0 || !benches.TryGetValue(args[0], out var bench))
{
    Console.Error.WriteLine("usage: Zafrino.Bench " + string.Join("|", benches.Keys));
    return 2;
}
bench(args[1..]);
return 0;
