namespace Emberwild.Engine.Core;

/// <summary>The per-frame callbacks a behaviour type actually overrides; the frame loop calls no others.</summary>
[Flags]
internal enum FrameCallbacks
{
    None = 0,
    Start = 1,
    Update = 2,
    FixedUpdate = 4,
    LateUpdate = 8,
    TriggerEnter = 16,
    TriggerStay = 32,
    TriggerExit = 64,
}
