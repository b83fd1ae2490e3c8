using System.Diagnostics.CodeAnalysis;

namespace Brindle.Engine.Scene;

/// <summary>A scene object or a component. A destroyed one stays safe to call but takes no part in the game.</summary>
public abstract class Entity
{
    public bool IsDestroyed { get; private protected set; }
}

/// <summary>The one way to treat a destroyed entity as none.</summary>
public static class EntityExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    public static T? OrNull<T>(this T? entity) where T : Entity => entity.IsAlive() ? entity : null;
}
