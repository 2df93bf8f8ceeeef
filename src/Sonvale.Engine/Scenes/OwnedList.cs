using System.Collections;

namespace Sonvale.Engine.Scenes;

/// <summary>The children or the components of an object: a list that tells its owner of every addition.</summary>
public sealed class OwnedList<T>(Action<T> added) : IReadOnlyList<T>
{
    private readonly List<T> items = [];

    public int Count => items.Count;

    public T this[int index] => items[index];

    public void Add(T item)
    {
        items.Add(item);
        added(item);
    }

    /// <summary>Lets a sequence stand among single items in a collection initialiser.</summary>
    public void Add(IEnumerable<T> range)
    {
        foreach (var item in range)
            Add(item);
    }

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    internal void Remove(T item) => items.Remove(item);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
