namespace Zunelo.Tests.Play;

/// <summary>
/// The long whole-game runs (many engines at once, each playing sounds) run on their own after the other tests, so
/// they neither crowd nor are crowded by tests that measure a thread's allocations.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlayedAlone
{
    public const string Name = "whole game played alone";
}
