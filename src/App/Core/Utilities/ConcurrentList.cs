using System.Collections;

namespace App.Core.Utilities;

/// <summary>
/// A list that takes one lock around every member, for the one structure filled from other
/// threads (the log observer). Enumeration walks a copy made under the lock. A negative index
/// counts from the end: -1 is the last element.
/// </summary>
public sealed class ConcurrentList<T> : IList<T>
{
    private readonly object gate = new();
    private readonly List<T> storage = [];

    public T this[int index]
    {
        get { lock (gate) return storage[Resolve(index)]; }
        set { lock (gate) storage[Resolve(index)] = value; }
    }

    private int Resolve(int index) => index < 0 ? storage.Count + index : index;

    public int Count
    {
        get { lock (gate) return storage.Count; }
    }

    public bool IsReadOnly => false;

    public void Add(T item) { lock (gate) storage.Add(item); }

    public void Insert(int index, T item) { lock (gate) storage.Insert(index, item); }

    public bool Remove(T item) { lock (gate) return storage.Remove(item); }

    public void RemoveAt(int index) { lock (gate) storage.RemoveAt(index); }

    public void Clear() { lock (gate) storage.Clear(); }

    public bool Contains(T item) { lock (gate) return storage.Contains(item); }

    public int IndexOf(T item) { lock (gate) return storage.IndexOf(item); }

    public void CopyTo(T[] array, int arrayIndex) { lock (gate) storage.CopyTo(array, arrayIndex); }

    public void Sort() { lock (gate) storage.Sort(); }

    /// <summary>Removes the first element when more than <paramref name="limit"/> are held, testing and removing under one hold of the lock.</summary>
    public bool RemoveFirstWhenMoreThan(int limit)
    {
        lock (gate)
        {
            if (storage.Count <= limit) return false;
            storage.RemoveAt(0);
            return true;
        }
    }

    public IEnumerator<T> GetEnumerator()
    {
        T[] copy;
        lock (gate) copy = storage.ToArray();
        return ((IEnumerable<T>)copy).GetEnumerator();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
