namespace Brindle.Core;

/// <summary>Start-up objects that are brought up together. Stages never wait for one another.</summary>
public sealed class BootstrapStage
{
    /// <summary>Whether the objects start all at once, or each after the one before has succeeded.</summary>
    public bool isSolvedParallel;

    /// <summary>Whether a failure here fails the start-up, or only degrades it.</summary>
    public bool isMandatoryStage;

    public List<BootstrapObject> bootDependencies = [];

    public Task SolveDependencies() => isSolvedParallel ? SolveInParallel() : SolveInSequence();

    private async Task SolveInSequence()
    {
        foreach (BootstrapObject dependency in bootDependencies)
            await dependency.Init();
    }

    // Awaited here, so that an object that throws at once fails the stage's task and not its caller.
    private async Task SolveInParallel() =>
        await Task.WhenAll(bootDependencies.ConvertAll(dependency => dependency.Init()));
}
