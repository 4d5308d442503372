/*
 * Walks the assembly references outwards from the scenario driver, through Showroom assemblies
 * only, and fails on the first whose name starts with Raylib.
 */
using System.Reflection;

namespace Showroom.Scenario.Tests;

public sealed class LayeringTests
{
    [Fact]
    public void The_driver_and_everything_it_stands_on_run_without_Raylib()
    {
        var seen = new HashSet<string>();
        var open = new Stack<Assembly>([typeof(ScenarioRunner).Assembly]);
        while (open.TryPop(out var assembly))
        {
            foreach (var name in assembly.GetReferencedAssemblies())
            {
                Assert.False(name.Name!.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase), $"{assembly.GetName().Name} references {name.Name}");
                // Add returns false for a name already met, so an assembly reached by two paths is
                // loaded once and the walk ends.
                if (name.Name.StartsWith("Showroom.", StringComparison.Ordinal) && seen.Add(name.Name))
                {
                    open.Push(Assembly.Load(name));
                }
            }
        }

        Assert.Equal(["Showroom.Engine", "Showroom.Game"], seen.Order());
    }
}
