namespace Brindle.Engine.Input;

/// <summary>Finds and calls the handlers of pointer events.</summary>
public static class PointerDispatch
{
    /// <summary>The nearest object, from this one upwards, with an enabled handler of a kind; or none.</summary>
    public static SceneObject? Receiver<T>(SceneObject? from) where T : class
    {
        for (SceneObject? candidate = from; candidate is not null; candidate = candidate.Transform.Parent?.Object)
        {
            for (int i = 0; i < candidate.Components.Count; i++)
            {
                if (candidate.Components[i] is { IsActiveAndEnabled: true } and T)
                    return candidate;
            }
        }

        return null;
    }

    /// <summary>Calls every enabled handler on an object in order; an error ends only its own handler.</summary>
    internal static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> call)
    {
        for (int i = 0; i < target?.Components.Count; i++)
        {
            Component component = target.Components[i];
            try
            {
                if (component.IsActiveAndEnabled && component is T handler)
                    call(handler, pointer);
            }
            catch (Exception error)
            {
                Log.Error($"{component.GetType().Name} on '{target.Name}' failed", error);
            }
        }
    }
}
