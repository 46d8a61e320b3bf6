namespace Quorvel.Attribution;

/// <summary>A resolved deep link: its text, the campaign's own passthrough text, and whether it came after the install.</summary>
public readonly record struct AttributionLink(string DeepLink, string Passthrough, bool IsDeferred);
