namespace Brindle.Interfaces;

// A system implements the phases it wants to run in. MonoRunner.RegisterEngine starts each and stores its command.

public interface IEngineSystemEarlyUpdate
{
    IMonoRunnerCommand? EarlyUpdateCommand { get; set; }

    void EarlyUpdateEngine();
}

public interface IEngineSystemUpdate
{
    IMonoRunnerCommand? UpdateCommand { get; set; }

    void UpdateEngine();
}

public interface IEngineSystemLateUpdate
{
    IMonoRunnerCommand? LateUpdateCommand { get; set; }

    void LateUpdateEngine();
}

public interface IEngineSystemFixedUpdate
{
    IMonoRunnerCommand? FixedUpdateCommand { get; set; }

    void FixedUpdateEngine();
}

public interface IEngineSystemEndUpdate
{
    IMonoRunnerCommand? EndUpdateCommand { get; set; }

    void EndUpdateEngine();
}
