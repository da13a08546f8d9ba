namespace Crease.Desktop.Interface;

/// <summary>One laid-out line: a run of the text and its drawn width.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);
