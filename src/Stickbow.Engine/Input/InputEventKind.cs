namespace Stickbow.Engine.Input;

/// <summary>What a host report is about. The numbers are stored in replays and sent between games: never renumber.</summary>
public enum InputEventKind : byte { Contact = 0, MouseMove = 1, MouseButton = 2, Key = 3 }
