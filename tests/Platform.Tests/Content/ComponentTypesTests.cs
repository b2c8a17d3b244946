/*
 * Checks how ComponentTypes turns a type name written in content into a component class. Each test
 * makes its own registry, so a registration in one test cannot affect another. Register adds an
 * assembly, then Find returns the matching type, or null with the reason in its out parameter. The
 * probe classes come from the assembly that holds KindsProbe.
 */
using LogicLands.Platform.Animation;
using LogicLands.Platform.Content;
using LogicLands.Platform.Tests.Fixtures;

namespace LogicLands.Platform.Tests.Content;

public sealed class ComponentTypesTests
{
    /// <summary>
    /// The two Twin classes share a short name, so each is asked for by its full name. Only
    /// KindsProbe's assembly is registered here, yet AnimationPlayer must be found too.
    /// </summary>
    [Theory]
    [InlineData("AnimationPlayer", typeof(AnimationPlayer))]
    [InlineData("KindsProbe", typeof(KindsProbe))]
    [InlineData("LogicLands.Platform.Tests.Fixtures.A.Twin", typeof(Fixtures.A.Twin))]
    [InlineData("LogicLands.Platform.Tests.Fixtures.B.Twin", typeof(Fixtures.B.Twin))]
    public void A_component_class_is_found_by_short_or_full_name(string name, Type expected)
    {
        var types = new ComponentTypes();
        types.Register(typeof(KindsProbe).Assembly);

        Assert.Equal(expected, types.Find(name, out var problem));
        Assert.Null(problem);
    }

    /// <summary>
    /// 'Twin' fits two classes, so the message lists both full names instead of picking one. An
    /// abstract class and a class that is no component get the same 'unknown' text as a misspelt
    /// name, and 'kindsprobe' shows that case matters.
    /// </summary>
    [Theory]
    [InlineData("Twin", "component type 'Twin' is ambiguous (LogicLands.Platform.Tests.Fixtures.A.Twin, LogicLands.Platform.Tests.Fixtures.B.Twin); use the full name")]
    [InlineData("ProbeBase", "unknown component type 'ProbeBase'")]
    [InlineData("Waypoint", "unknown component type 'Waypoint'")]
    [InlineData("kindsprobe", "unknown component type 'kindsprobe'")]
    public void An_ambiguous_abstract_or_unknown_name_finds_nothing_and_says_why(string name, string expected)
    {
        var types = new ComponentTypes();
        types.Register(typeof(KindsProbe).Assembly);

        Assert.Null(types.Find(name, out var problem));
        Assert.Equal(expected, problem);
    }

    [Fact]
    public void Every_concrete_component_class_reflection_knows_is_found_by_its_full_name_and_unique_short_name()
    {
        var types = new ComponentTypes();
        types.Register(typeof(KindsProbe).Assembly);
        // Reflection builds the expected list independently of Find, so a component class added
        // later is covered without editing this test.
        var components = types.Assemblies
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.IsAbstract && !t.IsGenericTypeDefinition && typeof(LogicLands.Platform.Scenes.Component).IsAssignableFrom(t))
            .ToList();

        // Assert.All passes on an empty list, so this first proves that the filter found
        // something, down to a private nested class.
        Assert.Contains(typeof(NestedLookupProbe), components);
        Assert.All(components, t => Assert.Equal(t, types.Find(t.FullName!, out _)));
        // Only short names held by one class are tried, which leaves out names such as Twin that
        // Find must refuse.
        Assert.All(components.GroupBy(t => t.Name).Where(g => g.Count() == 1).Select(g => g.Single()),
            t => Assert.Equal(t, types.Find(t.Name, out _)));
    }

    private sealed class NestedLookupProbe : LogicLands.Platform.Scenes.Component
    {
    }

    [Fact]
    public void Classes_of_an_unregistered_assembly_are_unknown_until_it_is_registered()
    {
        var types = new ComponentTypes();
        // The same registry is asked before and after Register, so a failed lookup must not be
        // remembered as final.
        Assert.Null(types.Find("KindsProbe", out _));

        types.Register(typeof(KindsProbe).Assembly);

        Assert.Equal(typeof(KindsProbe), types.Find("KindsProbe", out _));
    }
}
