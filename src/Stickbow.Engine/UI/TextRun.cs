using Stickbow.Engine.Rendering;

namespace Stickbow.Engine.UI;

/// <summary>A piece of text in one colour; a null colour means the text's own.</summary>
public readonly record struct TextRun(string Text, Color? Color);
