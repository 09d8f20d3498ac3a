using System.Collections;

namespace BF;

/// <summary>
/// A growable array list for per-frame code. It never compares an index with <see cref="Count"/> (only the storage length
/// bounds it), has no modification stamp, and leaves vacated slots as they were. Walk it by index.
/// </summary>
public partial class BestList<T> : IList<T>
{
    private const int _defaultCapacity = 4;
    private const double TrimThreshold = 0.9;

    private static readonly T[] _emptyArray = [];
    private static readonly bool IsValueType = typeof(T).IsValueType;

    private T[] _items;
    private int _size;

    public BestList() => _items = _emptyArray;

    public BestList(int capacity) => _items = capacity == 0 ? _emptyArray : new T[capacity];

    public int Count => _size;

    public bool IsReadOnly => false;

    /// <summary>The storage itself; its length is the capacity.</summary>
    public T[] buff => _items;

    public int Capacity
    {
        get => _items.Length;
        set
        {
            if (value == _items.Length)
                return;

            var items = value > 0 ? new T[value] : _emptyArray;
            if (value > 0 && _size > 0)
                Array.Copy(_items, items, _size);
            _items = items;
        }
    }

    /// <summary>Grows the capacity to exactly this value; never shrinks it.</summary>
    public int minCapacity
    {
        set => Capacity = Math.Max(Capacity, value);
    }

    public T this[int index]
    {
        get => _items[index];
        set => _items[index] = value;
    }

    public ref T GetRef(int index) => ref _items[index];

    public T Last() => _items[_size - 1];

    public T Pop()
    {
        var item = Last();
        _size--;
        return item;
    }

    public void Add(T item)
    {
        if (_size < _items.Length)
            AddNoCheck(item);
        else
            AddWithResize(item);
    }

    /// <summary>Appends a slot, which holds whatever it held before, for the caller to fill.</summary>
    public ref T Add()
    {
        EnsureCapacity(_size + 1);
        return ref _items[_size++];
    }

    /// <summary>Appends without growing; the caller guarantees room.</summary>
    public void AddNoCheck(T item)
    {
        _items[_size] = item;
        _size++;
    }

    /// <inheritdoc cref="AddNoCheck"/>
    public void AddListNoCheck(BestList<T> list)
    {
        list.CopyTo(_items, _size);
        _size += list._size;
    }

    public void AddRange(IEnumerable<T> collection) => InsertRange(_size, collection);

    public void Insert(int index, T item)
    {
        OpenGap(index, 1);
        _items[index] = item;
        _size++;
    }

    public void InsertRange(int index, IEnumerable<T> collection)
    {
        if (collection is ICollection<T> sized)
        {
            InsertCollection(index, sized);
        }
        else if (index >= _size)
        {
            AddEnumerable(collection);
        }
        else
        {
            foreach (var item in collection)
                Insert(index++, item);
        }
    }

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index >= 0)
            RemoveAt(index);
        return index >= 0;
    }

    public void RemoveAt(int index) => RemoveRange(index, 1);

    public void RemoveRange(int index, int count)
    {
        if (count <= 0)
            return;

        _size -= count;
        if (index < _size)
            Array.Copy(_items, index + count, _items, index, _size - index);
    }

    /// <summary>Removes the matching elements, keeping the order of the others, and returns how many went.</summary>
    public int RemoveAll(Predicate<T> match)
    {
        var kept = 0;
        for (var i = 0; i < _size; i++)
        {
            if (!match(_items[i]))
                _items[kept++] = _items[i];
        }

        var removed = _size - kept;
        Truncate(kept);
        return removed;
    }

    /// <summary>Empties the list and lets go of the objects it held.</summary>
    public void Clear() => Truncate(0);

    /// <summary>Empties the list without touching the slots.</summary>
    public void ClearOnlySize() => _size = 0;

    /// <summary>Sets the count, growing as needed; slots that come into range hold whatever they held.</summary>
    public void ResetSize(int size)
    {
        EnsureCapacity(size);
        _size = size;
    }

    public void TrimExcess()
    {
        if (_size < (int)(_items.Length * TrimThreshold))
            Capacity = _size;
    }

    public void Sort() => Sort(null);

    public void Sort(IComparer<T>? comparer) => Sort(0, _size, comparer);

    public void Sort(int index, int count, IComparer<T>? comparer)
    {
        if (count > 1)
            Array.Sort(_items, index, count, comparer);
    }

    public void Reverse() => Reverse(0, _size);

    public void Reverse(int index, int count)
    {
        if (count > 1)
            Array.Reverse(_items, index, count);
    }

    public void CopyTo(T[] array) => CopyTo(array, 0);

    public void CopyTo(T[] array, int arrayIndex) => CopyTo(0, array, arrayIndex, _size);

    public void CopyTo(int index, T[] array, int arrayIndex, int count) => Array.Copy(_items, index, array, arrayIndex, count);

    public T[] ToArray() => _size == 0 ? _emptyArray : _items[.._size];

    /// <summary>Always fails: walk the list by index, or enumerate it as an <see cref="IEnumerable{T}"/>.</summary>
    public IEnumerator GetEnumerator() => throw new NotImplementedException("Walk a BestList by index.");

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => new Enumerator(this);

    private void AddWithResize(T item) => Add() = item;

    private void AddEnumerable(IEnumerable<T> enumerable)
    {
        foreach (var item in enumerable)
            Add(item);
    }

    private void InsertCollection(int index, ICollection<T> collection)
    {
        var count = collection.Count;
        if (count <= 0)
            return;

        OpenGap(index, count);
        if (ReferenceEquals(collection, this))
        {
            // The elements to insert now lie on both sides of the gap.
            Array.Copy(_items, 0, _items, index, index);
            Array.Copy(_items, index + count, _items, index * 2, _size - index);
        }
        else
        {
            collection.CopyTo(_items, index);
        }
        _size += count;
    }

    private void OpenGap(int index, int count)
    {
        EnsureCapacity(_size + count);
        if (index < _size)
            Array.Copy(_items, index, _items, index + count, _size - index);
    }

    private void Truncate(int size)
    {
        if (!IsValueType && size < _size)
            Array.Clear(_items, size, _size - size);
        _size = size;
    }

    private void EnsureCapacity(int min)
    {
        if (_items.Length >= min)
            return;

        var grown = _items.Length == 0 ? _defaultCapacity : int.CreateSaturating(2L * _items.Length);
        Capacity = Math.Max(grown, min);
    }
}
