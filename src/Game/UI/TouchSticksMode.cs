namespace Emberwild.Game.UI;

/// <summary>When the on-screen sticks show (the controls page's choice; the number is what the settings file keeps).</summary>
public enum TouchSticksMode
{
    /// <summary>After a touch, until keys, the mouse or a pad are used again.</summary>
    Auto = 0,
    /// <summary>Always, whatever the player uses.</summary>
    Always = 1,
    /// <summary>Never, not even for a touch.</summary>
    Never = 2,
}
