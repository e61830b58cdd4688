namespace Kettrow.Desktop;

/// <summary>A stretch of one line drawn in one face: the CJK face, or a Latin one.</summary>
public readonly record struct TextRun(string Text, bool Cjk);
