using Emberwild.Engine.Audio;
using Emberwild.Engine.Input;
using Emberwild.Engine.Platform;

namespace Emberwild.Engine.Core;

/// <summary>How a runtime is set up by its host.</summary>
public sealed class RuntimeOptions
{
    public int Seed { get; init; } = 1;
    /// <summary>Tests want faults to fail loudly; the desktop game logs them and goes on.</summary>
    public bool ThrowOnError { get; init; }
    public int MaxFixedStepsPerFrame { get; init; } = 8;
    public IAudioOutput? AudioOutput { get; init; }
    public SettingsStore? Settings { get; init; }
    public PlatformServices? Platform { get; init; }
    /// <summary>The bindings input starts with, for what runs before content installs its own (none: no action is ever down).</summary>
    public ActionMap? Actions { get; init; }
}
