namespace Brindle.Simulation;

/// <summary>Something that a clock calls once in each of its steps.</summary>
public interface ISimulationEvent
{
    void Invoke();
}
