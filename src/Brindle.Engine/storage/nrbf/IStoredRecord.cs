namespace Brindle.Engine.Storage;

/// <summary>A type that can be the whole content of a file.</summary>
public interface IStoredRecord<T> where T : IStoredRecord<T>
{
    static abstract NrbfLayout<T> Layout { get; }
}
