/*
 * Runs the classes of the SDL collection without other tests alongside.
 */
namespace LogicLands.App.Tests.Running;

[CollectionDefinition(InProcessSdl.Collection, DisableParallelization = true)]
public sealed class InProcessSdlCollection;
