/*
 * Runs the bake steps in their listed order, or only those that --only names, and returns 0, or 2
 * for an argument it cannot use.
 */
using LogicLands.ContentBaker;

// Usage: dotnet run --project tools/ContentBaker [-- --out DIR] [--only STEP]
string? output = null;
string? only = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // A last "--out" with no value after it fails the guard and reaches the default case.
        case "--out" when i + 1 < args.Length: output = args[++i]; break;
        case "--only" when i + 1 < args.Length: only = args[++i]; break;
        default:
            Console.Error.WriteLine($"Unknown argument: {args[i]}");
            return 2;
    }
}

var paths = BakePaths.ForRepository(output);
foreach (var step in BakeSteps.All)
{
    if (only is not null && !string.Equals(step.Name, only, StringComparison.OrdinalIgnoreCase))
        continue;
    Console.WriteLine($"bake: {step.Name}");
    step.Run(paths);
}
return 0;
