namespace Pinworks.Engine;

/// <summary>A piece of text with one style, from the rich-text tags of a <see cref="Text"/>.
/// <see cref="Size"/> is in canvas units; <see cref="Color"/> is null when the text's own colour applies.
/// Line breaks stay inside the runs as '\n'.</summary>
public readonly record struct TextRun(string Text, int Size, Color? Color, bool Bold, bool Italic);
