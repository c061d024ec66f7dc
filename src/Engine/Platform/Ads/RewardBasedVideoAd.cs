using Emberwild.Engine.Core;

namespace Emberwild.Engine.Platform.Ads;

/// <summary>
/// The one shared rewarded video of the local service: load one for a unit id, ask whether it is loaded, show
/// it. A shown video runs <see cref="RewardedVideoSettings.VideoSeconds"/> of real time, earns its reward at the
/// end, and is over when the viewer closes it (see <see cref="Close"/>); closing early earns nothing. Every event
/// is queued and delivered on the main loop, once a frame, in the order it happened.
/// </summary>
public sealed class RewardBasedVideoAd
{
    /// <summary>Where the video is in its load and show cycle.</summary>
    private enum State { Idle, Loading, Loaded, Showing }

    private readonly Queue<(Kind kind, EventArgs args)> _pending = new();
    private State _state;
    private float _timer;
    private bool _started;

    internal RewardBasedVideoAd(RewardedVideoService service) => Service = service;

    /// <summary>Which event a queued notification raises.</summary>
    private enum Kind { Loaded, FailedToLoad, Opening, Started, Rewarded, Closed, LeavingApplication }

    public static RewardBasedVideoAd Instance => Runtime.Current.Platform.Ads.Video;

    internal RewardedVideoService Service { get; }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdStarted;
    public event EventHandler<Reward>? OnAdRewarded;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<EventArgs>? OnAdLeavingApplication;

    /// <summary>The unit id of the last load asked for.</summary>
    public string UnitId { get; private set; } = "";
    public bool IsShowing => _state == State.Showing;
    /// <summary>While showing: true once the video has run to its end and earned its reward.</summary>
    public bool Earned { get; private set; }
    /// <summary>While showing: real seconds until the reward is earned.</summary>
    public float SecondsLeft => _state == State.Showing ? MathF.Max(0f, Service.Settings.VideoSeconds - _timer) : 0f;
    public float Progress => _state == State.Showing ? Math.Clamp(_timer / Service.Settings.VideoSeconds, 0f, 1f) : 0f;

    public bool IsLoaded() => _state == State.Loaded;

    public void LoadAd(AdRequest request, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(request);
        UnitId = adUnitId;
        switch (_state)
        {
            case State.Loaded: Queue(Kind.Loaded, EventArgs.Empty); return; // still there: say so again
            case State.Loading or State.Showing: return;
        }
        if (!Service.Initialized)
        {
            Queue(Kind.FailedToLoad, new AdFailedToLoadEventArgs("the service is not initialised"));
            return;
        }
        _state = State.Loading;
        _timer = 0f;
    }

    public void Show()
    {
        if (_state != State.Loaded) { Log.Debug("No rewarded video is loaded; nothing to show"); return; }
        _state = State.Showing;
        _timer = 0f;
        _started = false;
        Earned = false;
        Queue(Kind.Opening, EventArgs.Empty);
    }

    /// <summary>The viewer closes the video (before or after its reward).</summary>
    public void Close()
    {
        if (_state != State.Showing) return;
        _state = State.Idle;
        Queue(Kind.Closed, EventArgs.Empty);
    }

    internal void Pump(float realSeconds)
    {
        if (_state == State.Loading) AdvanceLoad(realSeconds);
        else if (_state == State.Showing) AdvanceVideo(realSeconds);
        Deliver();
    }

    private void AdvanceLoad(float dt)
    {
        _timer += dt;
        if (_timer + 1e-4f < Service.Settings.LoadSeconds) return;
        if (Service.Settings.FailLoads)
        {
            _state = State.Idle;
            Queue(Kind.FailedToLoad, new AdFailedToLoadEventArgs("No fill"));
        }
        else
        {
            _state = State.Loaded;
            Queue(Kind.Loaded, EventArgs.Empty);
        }
    }

    private void AdvanceVideo(float dt)
    {
        if (!_started)
        {
            _started = true;
            Queue(Kind.Started, EventArgs.Empty);
            return; // the clock runs from the first frame the video is on screen
        }
        _timer += dt;
        if (Earned || _timer + 1e-4f < Service.Settings.VideoSeconds) return;
        Earned = true;
        Queue(Kind.Rewarded, new Reward("coins", 1));
    }

    private void Queue(Kind kind, EventArgs args) => _pending.Enqueue((kind, args));

    private void Deliver()
    {
        // A handler may start another load or show; what it queues waits for the next frame.
        int n = _pending.Count;
        for (int i = 0; i < n; i++)
        {
            var (kind, args) = _pending.Dequeue();
            switch (kind)
            {
                case Kind.Loaded: OnAdLoaded?.Invoke(this, args); break;
                case Kind.FailedToLoad: OnAdFailedToLoad?.Invoke(this, (AdFailedToLoadEventArgs)args); break;
                case Kind.Opening: OnAdOpening?.Invoke(this, args); break;
                case Kind.Started: OnAdStarted?.Invoke(this, args); break;
                case Kind.Rewarded: OnAdRewarded?.Invoke(this, (Reward)args); break;
                case Kind.Closed: OnAdClosed?.Invoke(this, args); break;
                case Kind.LeavingApplication: OnAdLeavingApplication?.Invoke(this, args); break;
            }
        }
    }
}
