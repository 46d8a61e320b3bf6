using Quorvel.Utility.SharedAssets;

namespace Quorvel.Analytics;

/// <summary>One piece of a design event's name after the first: a text, or a field written as "name value".</summary>
public sealed class NamePart
{
    public NamePartType type;
    public QV_StringAssetReference stringValue = new();
    public QV_AnalyticsField field = new();

    public string Value => type == NamePartType.Field ? this.field.ToString() : stringValue.Value ?? "";
}
