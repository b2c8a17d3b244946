using LogicLands.Game.Foundation;
using LogicLands.Platform.Scenes;

namespace LogicLands.Game.Tests.Fixtures;

#pragma warning disable CS0649 // fields are filled by the required-component linking

public sealed class Wheel : Component;
public sealed class Seat : Component;
public sealed class Lamp : Component;
public sealed class Horn : Component;

/// <summary>Requires wheels; holds them one way per linking rule.</summary>
[RequiresComponents(typeof(Wheel))]
public class Vehicle : CheckedBehaviour
{
    private Wheel? baseWheel;
    protected Wheel[]? allWheels;
    /// <summary>Of a base type of the declared one: never linked (types must be equal).</summary>
    private Component? anyComponent;

    public Wheel? BaseWheel => baseWheel;
    public Wheel[]? LinkedWheels => allWheels;
    public Component? AnyComponent => anyComponent;
}

/// <summary>Inherits the wheel declaration and adds two of its own, one with three types.</summary>
[RequiresComponents(typeof(Seat), typeof(Lamp), typeof(Horn))]
[RequiresComponents(typeof(Lamp))]
public sealed class Truck : Vehicle
{
    private Wheel? ownWheel;
    private Seat? seat;
    private Lamp[]? lamps;
    private Horn? horn;

    public Wheel? OwnWheel => ownWheel;
    public Seat? Seat => seat;
    public Lamp[]? Lamps => lamps;
    public Horn? Horn => horn;
}

/// <summary>One of three checked components on an object: an invalid count, a link to a sibling, and a note in the log when its own creation work runs.</summary>
public abstract class Crew : CheckedBehaviour
{
    public int headCount;

    protected override void OnAwake() => Engine.Log.Info("OnAwake " + GetType().Name);
}

[RequiresComponents(typeof(Navigator))]
public sealed class Pilot : Crew
{
    private Navigator? navigator;

    protected override void OnAwake()
    {
        base.OnAwake();
        Engine.Log.Info("Pilot sees navigator " + (navigator is null ? "missing" : "linked"));
    }
}

[RequiresComponents(typeof(Pilot))]
public sealed class Navigator : Crew
{
    private Pilot? pilot;
    public Pilot? Pilot => pilot;
}

public sealed class Steward : Crew;

/// <summary>Refers to another checked component (maybe on a template) and maybe back.</summary>
public sealed class Partner : CheckedBehaviour
{
    [CanBeNull] public Partner? partner;
    [CanBeNull, CanHaveNullElements] public Partner?[]? team;
    public int score;
}

[CanBeAddedInRuntime]
public sealed class RuntimeAdded : CheckedBehaviour
{
    public int count;
    public int awakeCalls;

    protected override void OnAwake() => awakeCalls++;
}
#pragma warning restore CS0649
