namespace Stickbow.Engine.Input;

/// <summary>The pad buttons the game reads besides the stick and trigger: the d-pad and the two face buttons that confirm and go back.</summary>
public enum PadButton { A, B, DPadUp, DPadDown, DPadLeft, DPadRight }
