/*
 * Keeps the elements in a doubly linked list, so adding, removing and peeking at either end take
 * constant time however many elements it holds.
 */
namespace Townwatch.App;

/// <summary>A double-ended queue.</summary>
public sealed class Deque<T>
{
    private readonly LinkedList<T> linkedList = new();

    public int Count => linkedList.Count;

    public void Clear() => linkedList.Clear();

    public void Enqueue_begin(T val) => linkedList.AddFirst(val);

    public void Enqueue_end(T val) => linkedList.AddLast(val);

    public T Dequeue_begin() => Dequeue(linkedList.First);

    public T Dequeue_end() => Dequeue(linkedList.Last);

    public T Peek_begin() => Peek(linkedList.First);

    public T Peek_end() => Peek(linkedList.Last);

    private T Dequeue(LinkedListNode<T>? node)
    {
        // An empty list hands in null, which throws before Remove runs. A detached node keeps its
        // Value, so it can still be returned afterwards.
        linkedList.Remove(node ?? throw new InvalidOperationException("cannot dequeue from an empty queue"));
        return node.Value;
    }

    private static T Peek(LinkedListNode<T>? node) =>
        node is null ? throw new InvalidOperationException("cannot peek from an empty queue") : node.Value;
}
