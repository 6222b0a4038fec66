/*
 * Finds the benchmarks by reflection, so a new class implementing IBenchmark needs no
 * registration, and runs the one named by the first argument, or the whole set in name order.
 */
using System.Reflection;

namespace Pinworks.Bench;

/// <summary>One measurement that prints its figures (never asserts them).</summary>
public interface IBenchmark
{
    string Name { get; }
    void Run(string[] args);
}

public static class Program
{
    public static int Main(string[] args)
    {
        // CreateInstance needs a public parameterless constructor, and runs for each benchmark
        // even when one is picked.
        var all = Assembly.GetExecutingAssembly().GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name)
            .ToList();
        var pick = args.Length > 0 ? args[0] : "all";
        var chosen = pick == "all" ? all : all.Where(b => b.Name == pick).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"unknown benchmark '{pick}'; known: {string.Join(", ", all.Select(b => b.Name))}");
            return 2;
        }
        foreach (var b in chosen)
        {
            Console.WriteLine($"== {b.Name}");
            // Drops the benchmark's name: "picker 900" passes just "900".
            b.Run(args.Skip(1).ToArray());
        }
        return 0;
    }
}
