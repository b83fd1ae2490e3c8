namespace Brindle.Engine.Scene;

/// <summary>A recipe for an object and its children. Its components wake together, once the copy is complete.</summary>
/// <param name="build">Makes the copy under the given parent and returns the component that stands for it.</param>
public sealed class Template<T>(Func<Transform?, T> build) : ITemplate<T> where T : Component
{
    public Type ComponentType => typeof(T);

    public T Instantiate(Transform? parent = null)
    {
        T copy = null!;
        Lifecycle.Assemble(() => copy = build(parent));
        return copy;
    }
}

/// <summary>Lets templates of different components be listed under their common base.</summary>
public interface ITemplate<out T> where T : Component
{
    /// <summary>The class of the component that stands for a copy.</summary>
    Type ComponentType { get; }

    T Instantiate(Transform? parent = null);
}
