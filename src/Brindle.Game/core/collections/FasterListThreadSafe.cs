/*
 * Wraps a FasterList so that its calls run under one ReaderWriterLockSlim: readers may overlap,
 * while a writer runs alone. Methods obtain a Hold from Reading or Writing in a using statement,
 * which frees the lock on return and on an exception. Enumerators and the array from ToArrayFast
 * are used outside the lock.
 */
using System.Collections;

namespace Brindle.Core.DataStructures;

/// <summary>For a list that worker threads share: each call is atomic, a sequence of calls or a walk is not.</summary>
public sealed class FasterListThreadSafe<T>(FasterList<T> list) : IList<T>
{
    /// <summary>
    /// The list is wrapped, not copied, so code that keeps its own reference to it works on the
    /// same elements without this lock.
    /// </summary>
    private readonly FasterList<T> _list = list ?? throw new ArgumentException("invalid list");
    /// <summary>
    /// With NoRecursion, a thread that enters again while it holds the lock gets an exception, so
    /// no method here may call another locking one inside its using block. The same goes for an
    /// element's Equals, which IndexOf and Remove run under the lock.
    /// </summary>
    private readonly ReaderWriterLockSlim _lockQ = new(LockRecursionPolicy.NoRecursion);

    public FasterListThreadSafe() : this(new FasterList<T>())
    {
    }

    public int Count
    {
        get
        {
            using (Reading())
                return _list.Count;
        }
    }

    public bool IsReadOnly => false;

    public T this[int index]
    {
        get
        {
            using (Reading())
                return _list[index];
        }
        set
        {
            using (Writing())
                _list[index] = value;
        }
    }

    public bool Contains(T item) => IndexOf(item) != -1;

    public int IndexOf(T item)
    {
        using (Reading())
            return _list.IndexOf(item);
    }

    public void CopyTo(T[] array, int arrayIndex)
    {
        using (Reading())
            _list.CopyTo(array, arrayIndex);
    }

    /// <summary>The live buffer, which the caller then reads outside the lock.</summary>
    public T[] ToArrayFast(out int count)
    {
        // One hold covers both reads, so the count belongs to the returned buffer.
        using (Reading())
        {
            count = _list.Count;
            return _list.ToArrayFast();
        }
    }

    public void Add(T item)
    {
        using (Writing())
            _list.Add(item);
    }

    public void Add(uint location, T item)
    {
        // Storing at 5 in a list of 2 makes the count 6; slots 2 to 4 become elements with
        // whatever they held.
        using (Writing())
            _list.Add(location, item);
    }

    public void Insert(int index, T item)
    {
        using (Writing())
            _list.Insert(index, item);
    }

    public bool Remove(T item)
    {
        using (Writing())
            return _list.Remove(item);
    }

    public void RemoveAt(int index)
    {
        using (Writing())
            _list.RemoveAt(index);
    }

    public void UnorderedRemove(T value)
    {
        using (Writing())
            _list.UnorderedRemove(value);
    }

    public void UnorderedRemoveAt(int index)
    {
        using (Writing())
            _list.UnorderedRemoveAt(index);
    }

    public void Clear()
    {
        using (Writing())
            _list.Clear();
    }

    public void FastClear()
    {
        using (Writing())
            _list.FastClear();
    }

    /// <summary>
    /// Takes no lock: the walk keeps the buffer and count read here, so it sees later writes into
    /// that buffer but not a longer count.
    /// </summary>
    public FasterListEnumerator<T> GetEnumerator() => _list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private Hold Reading()
    {
        _lockQ.EnterReadLock();
        return new Hold(_lockQ);
    }

    private Hold Writing()
    {
        _lockQ.EnterWriteLock();
        return new Hold(_lockQ);
    }

    private readonly ref struct Hold(ReaderWriterLockSlim held)
    {
        public void Dispose()
        {
            // A thread holds at most one mode here, so this check, which concerns the calling
            // thread, picks the matching exit. The lock must be left on the thread that entered
            // it.
            if (held.IsWriteLockHeld)
                held.ExitWriteLock();
            else
                held.ExitReadLock();
        }
    }
}
