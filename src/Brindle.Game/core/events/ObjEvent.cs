namespace Brindle.Core;

/// <summary>An action held by an <see cref="EventDispatcher"/>. Each class gives its id as its hash code.</summary>
public abstract class ObjEvent
{
    public abstract void Execute();
}
