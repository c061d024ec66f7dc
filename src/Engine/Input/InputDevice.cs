namespace Emberwild.Engine.Input;

/// <summary>What the player is playing with, as prompts name it: keyboard and mouse, a gamepad, or a touch screen.</summary>
public enum InputDevice { Keyboard, Gamepad, Touch }
