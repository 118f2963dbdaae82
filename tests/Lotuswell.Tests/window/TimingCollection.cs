namespace Lotuswell.Tests.Window;

/// <summary>
/// Tests that measure real time run on their own, after every parallel test has finished, so the rest
/// of the suite cannot load the machine under them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TimingCollection
{
    public const string Name = "Timing";
}
