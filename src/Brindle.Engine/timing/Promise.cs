namespace Brindle.Engine.Timing;

/// <summary>An outcome that is settled once. Continuations run at once, on the thread that settles it.</summary>
public class Promise
{
    private Action? m_Continuations;

    public bool IsSettled { get; private set; }

    /// <summary>Why the promise was rejected; none while pending and once resolved.</summary>
    public Exception? Error { get; private set; }

    public static Promise Resolved() => new() { IsSettled = true };

    public static Promise<T> Resolved<T>(T value)
    {
        var promise = new Promise<T>();
        promise.Resolve(value);
        return promise;
    }

    public void Resolve() => Settle(null);

    public void Reject(Exception error) => Settle(error);

    /// <summary>Runs an action once resolved, and gives the same promise back.</summary>
    public Promise Then(Action onResolved) => WhenSettled(() =>
    {
        if (Error is null)
            onResolved();
    });

    /// <summary>Runs an action once rejected, and gives the same promise back.</summary>
    public Promise Catch(Action<Exception> onRejected) => WhenSettled(() =>
    {
        if (Error is not null)
            onRejected(Error);
    });

    private Promise WhenSettled(Action continuation)
    {
        if (IsSettled)
            continuation();
        else
            m_Continuations += continuation;
        return this;
    }

    private void Settle(Exception? error)
    {
        if (IsSettled)
            return;
        (IsSettled, Error) = (true, error);
        Action? continuations = m_Continuations;
        m_Continuations = null;
        continuations?.Invoke();
    }
}

/// <summary>A promise of a value.</summary>
public sealed class Promise<T> : Promise
{
    /// <summary>The value, once resolved.</summary>
    public T? Value { get; private set; }

    public void Resolve(T value)
    {
        if (!IsSettled)
            Value = value;
        Resolve();
    }

    public Promise<T> Then(Action<T> onResolved)
    {
        Then(() => onResolved(Value!));
        return this;
    }
}
