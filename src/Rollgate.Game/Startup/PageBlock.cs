namespace Rollgate.Startup;

/// <summary>A heading, paragraph or list item of a shipped page, as plain text.</summary>
public sealed record PageBlock(PageBlockKind Kind, string Text);
