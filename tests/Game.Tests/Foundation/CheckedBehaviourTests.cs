/*
 * Checks what CheckedBehaviour does at creation: it links required components into fields,
 * validates field values, and only then runs OnAwake. Tests build objects with Detached, so that
 * components and values are in place before PlaceTree hands the root to the lifecycle. Results are
 * read from the linked fields and from the order and wording of the captured log. Two tests also
 * call InitCheckedBehaviour directly after creation, to see what a further run does.
 */
using LogicLands.Game.Tests.Fixtures;
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Scenes;

namespace LogicLands.Game.Tests.Foundation;

public class CheckedBehaviourTests : GameTest
{
    /// <summary>
    /// Shared tail of the messages for a number left at 0; tests put the field, class and object in
    /// front of it.
    /// </summary>
    private const string ZeroCount = ". It can't be 0. You should set it to something != 0 in the Inspector";

    /// <summary>
    /// Adds the components in the given order, which one theory varies. No creation hook runs until
    /// the object is placed, so fields can still be set on the result.
    /// </summary>
    private SceneObject Detached(string name, params Type[] components)
    {
        var obj = Host.Engine.CreateDetachedObject(name);
        foreach (var t in components)
            obj.AddComponent(t);
        return obj;
    }

    /// <summary>
    /// Placing the root also creates the objects parented below it, as the galley under the cockpit
    /// shows.
    /// </summary>
    private void PlaceTree(SceneObject root) => Host.Engine.Lifecycle.Place(root, sceneName: null);

    [Fact]
    public void Required_fields_are_linked_by_exact_type_across_every_class_level()
    {
        var obj = Detached("truck", typeof(Wheel), typeof(Wheel), typeof(Seat), typeof(Lamp), typeof(Lamp), typeof(Horn));
        var truck = obj.AddComponent<Truck>();
        PlaceTree(obj);

        // With two wheels, a single field takes the first one added, while an array field takes
        // both in order.
        var wheels = obj.GetComponents<Wheel>();
        Assert.Same(wheels[0], truck.OwnWheel);
        Assert.Same(wheels[0], truck.BaseWheel); // private field of the base class, linked at its level
        Assert.Equal(wheels, truck.LinkedWheels);
        Assert.Same(obj.GetComponent<Seat>(), truck.Seat);
        Assert.Same(obj.GetComponent<Horn>(), truck.Horn);
        Assert.Equal(obj.GetComponents<Lamp>(), truck.Lamps);
        Assert.Null(truck.AnyComponent);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_missing_required_component_is_logged_and_leaves_null_or_an_empty_array()
    {
        var obj = Detached("cart");
        var cart = obj.AddComponent<Vehicle>();
        PlaceTree(obj);

        // Vehicle has two fields that link to Wheel, the single one and the array, so one linking
        // pass logs this message twice and two passes give four entries.
        const string missing = "Component Wheel is required by Vehicle on object cart but the component is missing";
        // Linked once by the creation and once more by the cascade, which reaches the caller too.
        Assert.Equal([missing, missing, missing, missing], Errors);
        Assert.Null(cart.BaseWheel);
        Assert.NotNull(cart.LinkedWheels);
        Assert.Empty(cart.LinkedWheels);
    }

    [Fact]
    public void A_second_call_relinks_the_required_fields_and_does_nothing_else()
    {
        var obj = Detached("cart", typeof(Wheel));
        var cart = obj.AddComponent<Truck>();
        PlaceTree(obj);
        // The truck still lacks a seat, lamp and horn, so creation logs errors of its own; their
        // count lets the last check skip them.
        var errorsAfterCreation = Errors.Count;
        var second = obj.AddComponent<Wheel>();
        // Meets the lamp requirement, so the relink below must no longer report it.
        obj.AddComponent<Lamp>();

        cart.InitCheckedBehaviour();

        Assert.Equal([obj.GetComponent<Wheel>()!, second], cart.LinkedWheels);
        Assert.Single(cart.Lamps!);
        // Only the still-missing seat and horn are reported again; nothing is validated twice.
        Assert.Equal(
            ["Component Seat is required by Truck on object cart but the component is missing",
             "Component Horn is required by Truck on object cart but the component is missing"],
            Errors.Skip(errorsAfterCreation));
    }

    [Theory]
    [InlineData(typeof(Pilot), typeof(Navigator), typeof(Steward))]
    [InlineData(typeof(Steward), typeof(Navigator), typeof(Pilot))]
    [InlineData(typeof(Navigator), typeof(Steward), typeof(Pilot))]
    public void Every_component_of_an_object_and_below_is_validated_and_linked_before_the_first_OnAwake(Type first, Type second, Type third)
    {
        var obj = Detached("cockpit", first, second, third);
        var child = Detached("galley", typeof(Steward));
        // Attached before placement, so the child's component has to be validated in the same pass
        // as those of its parent.
        child.Transform.SetParent(obj.Transform);
        PlaceTree(obj);

        // Errors and notes go into one list with a letter in front, because their order relative
        // to each other is what is tested.
        var lines = Host.Log.Entries.Select(e => (e.Level == LogLevel.Error ? "E " : "I ") + e.Message).ToList();
        var firstAwake = lines.FindIndex(l => l.StartsWith("I OnAwake", StringComparison.Ordinal));
        // FindIndex gives -1 when no OnAwake ran and 0 when one ran ahead of every validation
        // message; both fail here.
        Assert.True(firstAwake > 0, "no OnAwake ran:\n" + string.Join("\n", lines));
        // Every validation message, of all three and of the child, and nothing else comes first.
        string[] expected =
        [
            "E headCount is 0 in Navigator on object cockpit" + ZeroCount,
            "E headCount is 0 in Pilot on object cockpit" + ZeroCount,
            "E headCount is 0 in Steward on object cockpit" + ZeroCount,
            "E headCount is 0 in Steward on object galley" + ZeroCount,
        ];
        // Sorted, because the component order differs between cases; what must be logged before
        // the first OnAwake is fixed, not its sequence.
        Assert.Equal(expected, lines.Take(firstAwake).Order(StringComparer.Ordinal));
        // Counts errors over the whole log, so a second validation after the first OnAwake fails
        // too.
        Assert.Equal(expected.Length, lines.Count(l => l.StartsWith("E ", StringComparison.Ordinal)));
        Assert.Contains("I Pilot sees navigator linked", lines);
        Assert.Equal(4, lines.Count(l => l.StartsWith("I OnAwake", StringComparison.Ordinal)));
    }

    [Fact]
    public void Linked_components_on_templates_are_validated_and_reference_cycles_end()
    {
        var template = Detached("template", typeof(Partner)).GetComponent<Partner>()!;
        var teammate = Detached("teammate", typeof(Partner)).GetComponent<Partner>()!;
        template.score = 1;
        teammate.score = 2;
        teammate.partner = template;
        var obj = Detached("player");
        var player = obj.AddComponent<Partner>();
        player.score = 3;
        player.partner = template;
        // The null element is permitted by CanHaveNullElements and must be passed over without an
        // error.
        player.team = [null, teammate];
        template.partner = player; // a cycle back to the component being created

        // The template is reached from the player and again through the teammate, and it points
        // back to the player. A single message for its 0 therefore shows that it is validated once
        // and that the cycle ends.
        template.score = 0;
        PlaceTree(obj);

        Assert.Equal(["score is 0 in Partner on object template" + ZeroCount], Errors);
        Assert.False(template.SceneObject.IsPlaced, "initialising a template must not place it");
    }

    [Fact]
    public void A_class_added_at_run_time_skips_the_checks_at_creation_but_still_runs_OnAwake()
    {
        var added = Place<RuntimeAdded>("builder");

        // count is still 0 here, which validation would report, so an empty log shows that the
        // checks did not run.
        Assert.Empty(Errors);
        Assert.Equal(1, added.awakeCalls);
        var info = Assert.Single(Host.Log.Messages(LogLevel.Info));
        Assert.StartsWith("Component RuntimeAdded ", info, StringComparison.Ordinal);

        // An explicit call does run the checks that creation left out, and now the 0 is reported.
        added.InitCheckedBehaviour();
        Assert.Equal(["count is 0 in RuntimeAdded on object builder" + ZeroCount], Errors);
    }

    [Fact]
    public void PrintScriptLocation_names_the_class_and_the_object()
    {
        var added = Place<RuntimeAdded>("Main Camera");
        Assert.Equal("RuntimeAdded on object Main Camera", added.PrintScriptLocation());
    }
}
