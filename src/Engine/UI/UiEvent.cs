using Emberwild.Engine.Core;

namespace Emberwild.Engine.UI;

/// <summary>
/// What a UI control does when it fires (a button's click): persistent bindings called by name through
/// <see cref="Behaviour.SendMessage"/>, then code listeners added at run time (not copied with the object).
/// </summary>
[Serializable]
public sealed class UiEvent
{
    public List<PersistentCall> persistentCalls = new();
    [NonSerialized] private readonly List<Action> _listeners = new();
    [NonSerialized] private Action[]? _buffer = new Action[4];

    public int listenerCount => _listeners.Count;

    /// <summary>Binds an operation by name, as scene data does (<c>AddPersistentListener(menu, nameof(Menu.Play))</c>).</summary>
    public void AddPersistentListener(Behaviour target, string operation) =>
        persistentCalls.Add(new PersistentCall { target = target, operation = operation });

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    /// <param name="owner">Names the control in warnings about broken bindings.</param>
    public void Invoke(string owner = "UI event")
    {
        for (int i = 0; i < persistentCalls.Count; i++)
        {
            var call = persistentCalls[i];
            if (!call.target.Exists() || !call.target.SendMessage(call.operation)) call.Warn(owner);
        }
        // A listener may add or remove listeners: call the ones present when the event fired.
        int n = _listeners.Count;
        var buffer = _buffer is { } b && b.Length >= n ? b : new Action[Math.Max(4, n * 2)];
        _buffer = null; // a nested fire takes a fresh buffer
        _listeners.CopyTo(buffer);
        try
        {
            for (int i = 0; i < n; i++) buffer[i]();
        }
        finally
        {
            Array.Clear(buffer, 0, n);
            _buffer = buffer;
        }
    }
}
