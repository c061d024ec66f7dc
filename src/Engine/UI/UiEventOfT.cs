using Emberwild.Engine.Core;

namespace Emberwild.Engine.UI;

/// <summary>
/// A UI event with a value (a slider's new value): persistent bindings get it as their one argument (an
/// operation without parameters is called plain), then code listeners added at run time.
/// </summary>
[Serializable]
public sealed class UiEvent<T>
{
    public List<PersistentCall> persistentCalls = new();
    [NonSerialized] private readonly List<Action<T>> _listeners = new();
    [NonSerialized] private Action<T>[]? _buffer = new Action<T>[4];

    public int listenerCount => _listeners.Count;

    public void AddPersistentListener(Behaviour target, string operation) =>
        persistentCalls.Add(new PersistentCall { target = target, operation = operation });

    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    /// <param name="owner">Names the control in warnings about broken bindings.</param>
    public void Invoke(T value, string owner = "UI event")
    {
        for (int i = 0; i < persistentCalls.Count; i++)
        {
            var call = persistentCalls[i];
            if (!call.target.Exists() || !OperationCache.TryCall(call.target, call.operation, value)) call.Warn(owner);
        }
        int n = _listeners.Count;
        var buffer = _buffer is { } b && b.Length >= n ? b : new Action<T>[Math.Max(4, n * 2)];
        _buffer = null;
        _listeners.CopyTo(buffer);
        try
        {
            for (int i = 0; i < n; i++) buffer[i](value);
        }
        finally
        {
            Array.Clear(buffer, 0, n);
            _buffer = buffer;
        }
    }
}
