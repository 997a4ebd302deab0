namespace Cradlewood.Engine.Rendering;

/// <summary>A stretch of text in one style; null colour or size means the text's own.</summary>
public readonly record struct TextRun(string text, Color? color, bool bold, bool italic, int? size);
