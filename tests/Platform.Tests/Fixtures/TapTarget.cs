/*
 * Fulfils ITapTarget by giving the component's name as its label.
 */
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Tests.Fixtures;

public sealed class TapTarget : Component, ITapTarget
{
    public string Label => Name;
}
