using System.Collections;
using System.Runtime.CompilerServices;

namespace LogicLands.Platform.Collections;

/// <summary>
/// A growable array for the engine's per-frame lists of small values (render items, GUI draw
/// commands, input events, touches): cleared and refilled every frame, never shrunk, so a steady
/// frame allocates nothing.
/// </summary>
/// <remarks>
/// It exists for start-up time rather than features. The framework's own list over one of our
/// value types cannot be precompiled with our assemblies, so every first start compiled its
/// methods on the main thread before the first frame; this type lives in the same assembly as
/// those values and is precompiled with them. For the same reason it leans on nothing generic
/// of the framework's (no spans, no generic array helpers).
/// </remarks>
public sealed class ValueList<T> : IReadOnlyList<T>
{
    private T[] _items;

    public ValueList(int capacity = 4) => _items = new T[Math.Max(capacity, 1)];

    public int Count { get; private set; }

    /// <summary>The item at <paramref name="index"/>, by reference so callers can read or change it in place.</summary>
    public ref T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
                throw new ArgumentOutOfRangeException(nameof(index), index, $"The list holds {Count} items.");
            return ref _items[index];
        }
    }

    T IReadOnlyList<T>.this[int index] => this[index];

    public void Add(in T item)
    {
        if (Count == _items.Length)
            Grow(Count + 1);
        _items[Count++] = item;
    }

    public void AddRange(ValueList<T> other)
    {
        if (Count + other.Count > _items.Length)
            Grow(Count + other.Count);
        Array.Copy(other._items, 0, _items, Count, other.Count);
        Count += other.Count;
    }

    /// <summary>Empties the list; slots that held references are cleared so nothing stays alive through it.</summary>
    public void Clear() => SetCount(0);

    /// <summary>
    /// Sets the count, growing when needed, for a caller that writes every item through the
    /// indexer next; the items in between are left as they were or default.
    /// </summary>
    public void SetCount(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (count > _items.Length)
            Grow(count);
        if (count < Count && RuntimeHelpers.IsReferenceOrContainsReferences<T>())
            Array.Clear(_items, count, Count - count);
        Count = count;
    }

    /// <summary>Removes every item <paramref name="remove"/> picks, keeping the others in order.</summary>
    public void RemoveAll(Func<T, bool> remove)
    {
        int kept = 0;
        for (int i = 0; i < Count; i++)
        {
            if (!remove(_items[i]))
                _items[kept++] = _items[i];
        }
        SetCount(kept);
    }

    /// <summary>Walks the items in order, by reference, without allocating.</summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator()
    {
        for (int i = 0; i < Count; i++)
            yield return _items[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<T>)this).GetEnumerator();

    private void Grow(int needed)
    {
        var bigger = new T[Math.Max(needed, _items.Length * 2)];
        Array.Copy(_items, bigger, Count);
        _items = bigger;
    }

    public struct Enumerator
    {
        private readonly ValueList<T> _list;
        private int _index;

        internal Enumerator(ValueList<T> list)
        {
            _list = list;
            _index = -1;
        }

        public readonly ref T Current => ref _list._items[_index];

        public bool MoveNext() => ++_index < _list.Count;
    }
}
