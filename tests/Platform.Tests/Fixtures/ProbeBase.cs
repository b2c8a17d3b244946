/*
 * Supplies inherited fields, one public and one protected but marked as stored.
 */
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Tests.Fixtures;

public abstract class ProbeBase : Component
{
    public int baseValue;
    [Stored] protected float baseStored;
}
