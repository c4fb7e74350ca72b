namespace Stickbow.Engine.Input;

/// <summary>Bytes that are not recorded input of a version this game reads: truncated, out of bounds or plain garbage.</summary>
public sealed class InputFormatException : FormatException
{
    public InputFormatException(string message) : base(message) { }
}
